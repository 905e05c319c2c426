/*
 * Checks notifications, trophies and exercise previews by building their screens or components
 * directly and reading back texts, material values and the player's address.
 */
using Aldimor.Storage.Legacy;

namespace Tarvo.Tests;

/// <summary>The records that no tap leads to.</summary>
public sealed class RecordPagesTests : SessionPagesTest
{
    [Fact]
    public void A_notification_is_unread_the_first_time_only()
    {
        Base.instance.notifications = [new(1, "Weiter so!", NotificationEntity.Typology.PERSONAL_NOTIFICATION, new(2026, 3, 1), "")];
        Open(NotificationPage.Id, null, NotificationScreen.Build(), Kit.Screen(DashboardPage.Id).With(new Blank()));
        Assert.Equal(("Ungelesen", "01 · 03 · 2026"), (Words("topText"), Words("date")));
        Look("notifications");

        // Leaving for the blank page and coming back is what turns the entry from unread to read.
        // The list must still hold one row, so a second showing may not append the same
        // notification again.
        Tap("endButton");
        Assert.True(Shows(nameof(Blank)));
        Base.instance.guiMgr.showPageOfMenu(NotificationPage.Id, "MainMenu");
        RunFrames(2);

        Assert.Equal("Gelesen", Words("topText"));
        Assert.Single(Stage.Find<NotificationPage>()!.listParent.Children);
    }

    /// <summary>
    /// The fill is a fraction with 1 as its ceiling: a quantity of 3 gives 0.6, while 50 stays at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(50, 1)]
    [InlineData(3, 0.6f)]
    public void A_trophy_fills_toward_its_next_level(int quantity, float filled)
    {
        Stage.Add(Kit.Root("Canvas", Kit.Page("Trophies", TrophyScreen.Build())));

        Stage.Find<Trophy>()!.fill(new TrophyPatient(9, quantity, 1));
        RunFrames();

        Assert.Equal(filled, Stage.Find("hexagon")!.Require<Image>().Material!.GetFloat("_Angle"));
        Look("trophy");
    }

    [Fact]
    public void The_previews_play_in_a_loop()
    {
        var (plan, player) = (Spawn(new FillPlan()), Spawn(new VideoPlayer()));
        var view = Spawn(new VideoView(), "VideoRenderImg");
        plan.videos.AddRange(FillPlan.loadMap().Values.Take(3).Select(name => name + ".mp4"));
        // The previews are played from the data folder, so the three clips must be there before
        // the first EndReached.
        foreach (var name in plan.videos)
            File.Copy($"{Runtime.AssetsPath}/clinic/videos/{name}", $"{Runtime.DataPath}/LocalAssets/ExercisesVideos/{name}");

        // Playback counts as standing at index 0 to begin with, so the first end leads to 1, the
        // next to 2, and the third wraps round to 0.
        foreach (var next in (int[])[1, 2, 0])
        {
            plan.EndReached(player);
            RunUntil(() => player.IsPlaying);
            Assert.EndsWith(plan.videos[next], player.Url, StringComparison.Ordinal);
        }

        Assert.Same(player, view.Player);
    }

    private static string? Words(string name) => Stage.Find(name)!.Require<Text>().Value;

    private sealed class Blank : Page;
}
