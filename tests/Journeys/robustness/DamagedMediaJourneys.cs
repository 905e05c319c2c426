/*
 * Spoils the media that a first run left on the tablet, then takes a second run through a session
 * and checks that its result still reaches the server.
 */
namespace Tarvo.Journeys;

public sealed class DamagedMediaJourneys : Journey
{
    [Fact]
    public void Damaged_voices_and_videos_give_way_to_silence_and_the_placeholder_and_the_result_is_sent()
    {
        var app = Start(language: "en").ArriveHome("quick").Quit();
        // Matches .mp3 and .mp4 alike; the check below makes sure that sounds were among the files
        // spoilt.
        var media = Directory.GetFiles(Path.Combine(app.DataPath, "LocalAssets"), "*.mp?", SearchOption.AllDirectories);
        Assert.Contains(media, file => file.EndsWith(".mp3", StringComparison.Ordinal));
        foreach (var file in media)
            File.WriteAllText(file, "ID3 not what was stored here, by a long way");

        app.Restart().PassIntroduction().StartSession().PassOpening().PassGuide().TapWhenReady("StartButton");
        app.Until("@ResultBioPage", seconds: 150).PassClosing();

        Assert.NotEmpty(app.Log("Cannot load sound .*voice_en_knee_lift.mp3"));
        Assert.NotEmpty(app.Log("Video loaded: .*load.mp4"));
        Assert.Equal(201, (int)Assert.Single(app.Requests("rep_result"))["status"]!);
    }
}
