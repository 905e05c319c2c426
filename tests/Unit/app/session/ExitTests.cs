namespace Tarvo.Tests;

/// <summary>Where the confirmed exit from the pause dialog leads, by where the session stands and whose session it is.</summary>
public sealed class ExitTests : SessionPagesTest
{
    private const string Home = "anna@example.org", Clinician = "";

    /// <summary>What became of the current set: nothing yet, started on its page, or finished.</summary>
    private const string Untouched = "untouched", Begun = "begun", Done = "done";

    public ExitTests() => Stage.Register("Dashboard", () => []);

    [Theory]
    [InlineData(WarmUpPage.Id, Clinician, 0, Untouched, "Dashboard")]
    [InlineData(WarmUpPage.Id, Home, 0, Untouched, "Patient")]
    [InlineData(VideoEnv.Id, Clinician, 0, Untouched, "Dashboard")]
    [InlineData(VideoEnv.Id, Home, 0, Untouched, "Patient")]
    [InlineData(VideoEnv.Id, Home, 0, Begun, "Patient")]
    [InlineData(VideoEnv.Id, Home, 1, Untouched, nameof(Results))]
    [InlineData(VideoEnv.Id, Home, 1, Begun, nameof(Results))]
    [InlineData(VideoEnv.Id, Clinician, 1, Begun, nameof(Results))]
    [InlineData(CoolDownPage.Id, Clinician, 1, Done, nameof(Results))]
    public void The_exit_leads_home_or_to_the_results_and_keeps_the_time_of_a_session_under_way(
        string page, string email, int activity, string set, string destination)
    {
        Db.UpdateSet("session", new() { ["email"] = email }, new() { ["email"] = Home });
        (User.from, User.singlePlan) = ("Dashboard", "LIFT-left");
        Plan();
        Plan();
        Db.Insert("seq_sessions", new() { ["session_id"] = SessionId, ["warm_up_code"] = "WARM_UP", ["cool_down_code"] = "COOL_DOWN" });
        Engine.currActIndex = activity;
        (Engine.activities[activity].begun, Engine.activities[activity].ended) = (set != Untouched, set == Done);
        Open(page);

        Base.instance.guiMgr.showModal("PauseModal");
        RunFrames();
        Tap("button5");
        // The patient hears that finished exercises are kept only when there are some, and whoever leaves that the set begun is not.
        Assert.Equal(email != Clinician && activity > 0, Shows("DescText"));
        Assert.Equal(set == Begun, Shows(ExitConfirm.SetTextName));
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
