/*
 * Gives the base page the cool-down's video code and planned time; the base runs the opening and
 * the film or countdown, and its nextPage then runs Close. Close ends the music and opens the
 * results, while exit and OnQuit fade the music too.
 */
namespace Aldimor.Session;

/// <summary>The video that closes a session. The results follow it.</summary>
public sealed class CoolDownPage : WarmUpCoolDownPage
{
    public const string Id = "coolDownPage";

    private const float MusicFadeSeconds = 0.5f;
    private const float ClosingSeconds = 1;

    protected override string? VideoCode => SessionPlan.CoolDownCode;

    protected override float PlannedSeconds => SessionPlan.CoolDownSeconds;

    public override void exit(GUIMgr.Direction dir)
    {
        FadeMusic();
        base.exit(dir);
    }

    protected override IEnumerator Close()
    {
        FadeMusic();
        // Outlasts the half-second music fade, so that the channel is already silent when EndMusic
        // unloads it.
        yield return Wait.Seconds(ClosingSeconds);

        EndMusic();
        Video.playerEnabled = false;
        Base.instance.guiMgr.showPageOfMenu(ResultBioPage.Id, MenuNames.Main);
        // Stamped after the closing second, which therefore counts towards the activity; without a
        // current activity nothing is stamped.
        Base.instance.activityMgr.currActivity?.endTime = Clock.Now;
    }

    protected override void OnQuit()
    {
        // During the last exercise the session can still be resumed, and needs its timer.
        if (!Object.IsActive || Base.instance.Alive() is not { activityMgr.nextActivity: null } application)
            return;

        FadeMusic();
        application.activityTimer.ResetAndDelete();
    }

    private static void FadeMusic() => Audio.StartFadeOut(Audio.music.ActiveChannel, MusicFadeSeconds, volume: 0);
}
