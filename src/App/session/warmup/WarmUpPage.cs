/*
 * Takes the warm-up's video and length from the session plan, and on closing fades the music
 * before moving the session on.
 */
namespace Aldimor.Session;

/// <summary>The video that opens a session. The first activity follows it.</summary>
public sealed class WarmUpPage : WarmUpCoolDownPage
{
    public const string Id = "warmUpPage";

    private const float MusicFadeSeconds = 1.25f;
    private const float ClosingSeconds = 1.5f;

    protected override string? VideoCode => SessionPlan.WarmUpCode;

    protected override float PlannedSeconds => SessionPlan.WarmUpSeconds;

    protected override IEnumerator Close()
    {
        Audio.StartFadeOut(Audio.music.ActiveChannel, MusicFadeSeconds, volume: 0);
        // Outlasts the 1.25-second fade by a quarter of a second, so the clip is not unloaded
        // while still audible.
        yield return Wait.Seconds(ClosingSeconds);

        Audio.UnloadMusicClip(Audio.music.ActiveChannel, loadAnother: true);
        Base.instance.activityMgr.nextSequence();
        EndMusic();
    }
}
