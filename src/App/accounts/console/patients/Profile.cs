namespace Aldimor.Accounts;

/// <summary>The panel beside the patient list: the picked patient's week, the saved plans to run with them, and the hand-over.</summary>
public sealed class Profile : Behaviour
{
    /// <summary>The view that a plan's entry opens.</summary>
    public required FillPatientProgramClinic program;

    /// <summary>All that is shown of a patient.</summary>
    public SceneObject widgets = null!;

    /// <summary>Stands in for the widgets while nobody is picked.</summary>
    public SceneObject image = null!;

    /// <summary>The actions on the patient.</summary>
    public SceneObject BGPanel = null!;

    public SceneObject graph = null!;

    /// <summary>Stands in for the graph of a patient who has not exercised yet, whose week would read as seven scores of none.</summary>
    public SceneObject noSessions = null!;

    /// <summary>How many sessions of the programme are done, by the clinic's count.</summary>
    public Text sessionsDone = null!;

    public Text nameText = null!;

    /// <summary>The experience points that the clinic has counted for the patient, wherever the sessions were run.</summary>
    public Text xpText = null!;

    /// <summary>The object that holds the plans' entries.</summary>
    public SceneObject entries = null!;

    public SceneObject noPlansImage = null!;

    /// <param name="dis">True shows the placeholder, false the current patient.</param>
    public void Disable(bool dis)
    {
        nameText.Value = dis ? "" : User.name;
        xpText.Value = dis ? "" : $"{Helper.Points(User.xp)} XP";
        image.SetActive(dis);
        SetWidgets(!dis);
    }

    public void SetWidgets(bool shown)
    {
        // The week is drawn from the sessions stored on this tablet, and says so; the figures beside it are the clinic's.
        var hasHistory = shown && History.Scored().Count > 0;
        widgets.SetActive(shown);
        graph.SetActive(hasHistory);
        noSessions.SetActive(shown && !hasHistory);
        BGPanel.SetActive(shown);
        ShowSessionsDone(shown ? SessionNumberText.DoneByClinic() : null);
    }

    /// <summary>
    /// Told by the programme that was downloaded on this tablet and by the sessions done here, as far as the clinic has counted them, like
    /// the points beside it: a session whose record waits on the tablet or was refused is not added. Nothing is asked of the clinic for
    /// it. Without a figure the line under it stays empty rather than stand for one.
    /// </summary>
    private void ShowSessionsDone((int Count, DateTime? Last)? done)
    {
        sessionsDone.Object.SetActive(done != null);
        if (done is not { } figures)
            return;
        // The clinic counts a session that was left with exercises to go; the tablet knows that it is not finished. A count that comes
        // without the day of the last session still counts: only no session at all is told as none.
        var count = DbText.Of(figures.Count);
        sessionsDone.Value = figures switch
        {
            ( <= 0, _) => Page._("PATIENT_NO_SESSION_DONE"),
            (_, { } last) => Page._(last == Clock.Today && Programme.TodaysSessionUnfinished() ? "PATIENT_SESSIONS_BEGUN" : "PATIENT_SESSIONS_DONE")
                .Replace("{0}", count).Replace("{1}", last.DayMonthYear(Helper.CurrentCulture())),
            _ => Page._("PATIENT_SESSIONS_DONE_UNDATED").Replace("{0}", count),
        };
    }

    /// <summary>An entry of the side menu was chosen.</summary>
    public void ClickedBtn() => Disable(true);

    /// <summary>Lists the stored plans, the newest first.</summary>
    public void LoadPlans()
    {
        Clean();
        var plans = DB.Current.Get("plans", ["id", "name", "trunk_only", "side"]);
        noPlansImage.SetActive(plans.Count == 0);
        foreach (var plan in Enumerable.Reverse(plans))
        {
            var entry = new PerformPlanPatient { planId = plan["id"], program = program };
            entries.AddChild(ProfileScreen.Entry(entry, plan["name"], SideOf(plan)));
        }
    }

    public void Clean() => entries.DestroyChildren();

    /// <summary>A plan for one side is tagged with the side of its first exercise. Null when it has no side.</summary>
    private static string? SideOf(DbRow plan)
    {
        if (plan.Flag("trunk_only"))
            return null;
        if (plan["side"] == "both")
            return "both";

        var first = DB.Current.First("plans_seq", ["side"], new() { ["plan_id"] = plan["id"] }, "sorting", ascending: true);
        return first == null ? null : first["side"] == "left" ? "left" : "right";
    }
}
