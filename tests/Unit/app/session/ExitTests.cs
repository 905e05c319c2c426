namespace Tarvo.Tests;

/// <summary>Where the confirmed exit from the pause dialog leads, by where the session stands and whose session it is.</summary>
public sealed class ExitTests : SessionPagesTest
{
    private const string Home = "anna@example.org", Clinician = "";

    public ExitTests() => Stage.Register("Dashboard", () => []);

    [Theory]
    [InlineData(WarmUpPage.Id, Clinician, 0, "Dashboard")]
    [InlineData(WarmUpPage.Id, Home, 0, "Patient")]
    [InlineData(VideoEnv.Id, Clinician, 0, "Dashboard")]
    [InlineData(VideoEnv.Id, Home, 0, "Patient")]
    [InlineData(VideoEnv.Id, Home, 1, nameof(Results))]
    [InlineData(CoolDownPage.Id, Clinician, 1, nameof(Results))]
    public void The_exit_leads_home_or_to_the_results_and_keeps_the_time_of_a_session_under_way(
        string page, string email, int activity, string destination)
    {
        Db.UpdateSet("session", new() { ["email"] = email }, new() { ["email"] = Home });
        (User.from, User.singlePlan) = ("Dashboard", "LIFT-left");
        Plan();
        Plan();
        Db.Insert("seq_sessions", new() { ["session_id"] = SessionId, ["warm_up_code"] = "WARM_UP", ["cool_down_code"] = "COOL_DOWN" });
        Engine.currActIndex = activity;
        Open(page);

        Base.instance.guiMgr.showModal("PauseModal");
        RunFrames();
        Tap("button5");
        // The patient hears that finished exercises are kept only when there are some.
        Assert.Equal(email != Clinician && activity > 0, Shows("DescText"));
        Tap("leave");
        RunFrames(3);

        Assert.True(destination == nameof(Results) ? Shows(destination) : Stage.SceneName == destination);
        Assert.Equal(activity > 0 && page == VideoEnv.Id, Engine.activities[activity].abruptExit);
        Assert.Equal(page == VideoEnv.Id ? null : "LIFT-left", User.singlePlan);

        // A scene that has been left takes its database with it.
        if (Stage.Find("DB") == null)
            Spawn(new DB());
        Assert.Equal(activity, Db.Get("session_timer_rec", ["timer"]).Count);
    }
}
