/*
 * Plays the videos around a session, the introduction, warm-up and cool-down, and checks which
 * page follows each and what is stored. Most tests put a seq_sessions row and, where needed, a
 * video file in place, open a page and let frames run until the next page shows. The row must
 * precede the opening, and Engine.currActIndex is set by hand where a test skips the pages that
 * would start the first activity. Missing files are tested as well, since a session has to go on
 * without them.
 */
using System.Globalization;

namespace Tarvo.Tests;

public sealed class VideoPagesTests : SessionPagesTest
{
    [Fact]
    public void The_warm_up_resumes_after_a_pause_and_starts_exactly_one_activity()
    {
        StartWithWarmUp(download: true);
        RunSeconds(1);
        Look("warm-up-strip");
        RunUntil(() => Video.time > 5);
        Look("warm-up");

        Tap("pause");
        // The film must stand still through the 30 seconds, so that after resuming it is still
        // within the second in which it was paused.
        RunSeconds(30);
        Tap("button1");
        Assert.InRange(Video.time, 5, 6);

        Tap("pause");
        Tap("button3");
        Assert.Equal((true, 6), (Shows("startStrip"), Video.frame));

        RunUntil(() => Shows("CalibrationTutorial"));
        // Runs on after the first activity has started, so that a second start by the warm-up
        // would show as index 1.
        RunSeconds(3);
        Assert.Equal(0, Engine.currActIndex);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_warm_up_without_its_video_or_even_the_placeholder_still_leads_on(bool placeholder)
    {
        // Removes the fallback film too, so neither the named video nor its replacement can be
        // played.
        if (!placeholder)
            File.Delete($"{Runtime.DataPath}/{VideoMgr.Placeholder}");
        Settings.music = false;
        StartWithWarmUp(download: false);

        RunUntil(() => Shows("CalibrationTutorial"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Whoever_waits_for_a_missing_video_is_called_back_once(bool placeholder)
    {
        if (!placeholder)
            File.Delete($"{Runtime.DataPath}/{VideoMgr.Placeholder}");
        Plan(side: "left");
        Engine.currActIndex = 0;
        Open(VideoEnv.Id);
        var calls = 0;

        // The film is asked to loop, and the count after 4 seconds shows that the callback does
        // not come again with each round.
        Video.setVideoUrl("missing.mp4", play: true, loop: true, () => calls++);
        RunSeconds(4);

        Assert.Equal((1, placeholder), (calls, Video.isPlaying));
        // With the placeholder, the screen is mirrored for the left side. Without it there is no
        // screen object at all, and the null stands for that.
        Assert.Equal(placeholder ? -1 : null, Stage.Find(VideoMgr.ScreenName)?.Transform.LocalScale.X);
    }

    [Fact]
    public void The_cool_down_follows_the_last_activity_and_leads_to_the_results()
    {
        var last = Plan();
        Engine.currActIndex = 0;
        Db.Insert("seq_sessions", new() { ["session_id"] = SessionId, ["sequenceOfType"] = "tarvo", ["cool_down_code"] = "COOL_DOWN" });
        Download("COOL_DOWN");
        Open(VideoEnv.Id);

        Engine.EndActivities();
        RunUntil(() => Video.time > 15);
        Look("cool-down");
        RunUntil(() => Shows(nameof(Results)), seconds: 6);

        Assert.False(Video.playerEnabled);
        // The last activity's end time is expected within a second of now, with the cool-down
        // over, and not back when EndActivities was called.
        Assert.InRange(Clock.Now - last.endTime, TimeSpan.Zero, TimeSpan.FromSeconds(1));
    }

    [Theory]
    [InlineData("tarvo", null)]
    [InlineData("aerobic", "BREATHING")]
    public void A_session_opens_and_closes_with_the_videos_of_its_own_type_where_the_typed_lists_share_its_id(
        string type, string? video)
    {
        Plan();
        Engine.currActIndex = 0;
        // Both rows carry the same session id, so the type alone tells them apart. The empty codes
        // of the "tarvo" row must be read as null, which leads straight to the results.
        foreach (var (of, code) in new[] { ("aerobic", "BREATHING"), ("tarvo", "") })
        {
            Db.Insert("seq_sessions",
                new() { ["session_id"] = SessionId, ["sequenceOfType"] = of, ["warm_up_code"] = code, ["cool_down_code"] = code });
        }

        ConnectSensor.sessionOftype = type;
        Open(VideoEnv.Id);

        Engine.EndActivities();
        RunFrames();

        Assert.Equal((video, video), (SessionPlan.WarmUpCode, SessionPlan.CoolDownCode));
        Assert.Equal((video != null, video == null), (Shows(nameof(CoolDownPage)), Shows(nameof(Results))));
    }

    [Theory]
    [InlineData(VideoEnv.Id, 1)]
    [InlineData(CoolDownPage.Id, 0)]
    public void Quitting_forgets_the_timer_only_during_the_cool_down(string page, int rowsLeft)
    {
        Plan();
        Engine.currActIndex = 0;
        Base.instance.activityTimer.SaveTimer();
        Open(page);

        Runtime.Quit();
        RunFrames();
        // The rows are counted through a newly spawned DB, so the count is of what outlived the
        // quit.
        Spawn(new DB());

        Assert.Equal(rowsLeft, Db.Get("session_timer_rec", ["timer"]).Count);
    }

    /// <param name="list">As the sign-in answer gave it: repeats, and a code that the tablet has no video of, are passed over.</param>
    [Theory]
    [InlineData("WELCOME", false)]
    [InlineData("WELCOME-SAFE_SPACE-WELCOME-WELCOME", true)]
    [InlineData("WELCOME-NOT_A_VIDEO-SAFE_SPACE-WELCOME", false)]
    public void The_introduction_plays_each_known_video_once_ends_at_a_skip_and_counts_as_seen_only_at_its_end(string list, bool skip)
    {
        Download("WELCOME");
        Download("SAFE_SPACE");
        // Resets videos_seen to 0, so that the flag found at the end must have been set by this
        // run.
        Db.UpdateSet("patients", new() { ["video_list"] = list, ["videos_seen"] = 0 }, new() { ["id"] = User.id });
        Stage.Add(Kit.Root("Canvas", VideoScreens.Introduction())).Child(0).SetActive(true);
        RunSeconds(3);
        Look("introduction");
        Assert.False(Db.First("patients", ["videos_seen"])!.Flag("videos_seen"));
        Assert.Matches("^\u2212[0-9]:[0-5][0-9]$", Stage.Find("timeEnd")!.Require<Text>().Value);
        var video = Stage.Find("Video_player")!.Require<VideoController>();
        // Waits for a moment well inside a second, because close to a whole one the two labels
        // could round to different sides.
        RunUntil(() => video.player.Position % 1 is > 0.1 and < 0.9);
        Assert.Equal((int)Math.Ceiling(video.totalVideoTime), Seconds("time") + Seconds("timeEnd"));

        if (skip)
            Tap("skipVideo");
        // A skip has to end everything within half a second, not just the current film. Otherwise
        // the limit is 7 seconds for each distinct code, the unknown one included: 21 for the list
        // with NOT_A_VIDEO.
        RunUntil(() => !Shows("Video_player"), seconds: skip ? 0.5 : 7 * list.Split('-').Distinct().Count());
        Assert.True(Db.First("patients", ["videos_seen"])!.Flag("videos_seen"));
    }

    /// <summary>A time that a video's bar shows, "1:05" or "\u22120:07", in whole seconds.</summary>
    private static int Seconds(string text) =>
        Stage.Find(text)!.Require<Text>().Value.TrimStart('\u2212').Split(':') is [var minutes, var seconds]
            ? int.Parse(minutes, CultureInfo.InvariantCulture) * 60 + int.Parse(seconds, CultureInfo.InvariantCulture)
            : throw new FormatException(text);

    /// <summary>
    /// Plans two activities, so that one started too many has somewhere to go, and returns once the
    /// warm-up page shows. Without the download the session still names a warm-up whose file is
    /// missing.
    /// </summary>
    private void StartWithWarmUp(bool download)
    {
        Plan();
        Plan();
        Db.Insert("seq_sessions", new() { ["session_id"] = SessionId, ["sequenceOfType"] = "tarvo", ["warm_up_code"] = "WARM_UP" });
        if (download)
            Download("WARM_UP");
        Open(ToolsPage.Id);
        RunUntil(() => Shows(nameof(WarmUpPage)));
    }
}
