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

    /// <summary>
    /// Stands in for the graph of a patient of whom this tablet keeps no session, whose week would read as seven scores of none: one new
    /// to the tablet, or one whose records another patient's sign-in cleared, which the clinic keeps.
    /// </summary>
    public SceneObject noSessions = null!;

    /// <summary>How many sessions of the programme are done, by the clinic's count.</summary>
    public Text sessionsDone = null!;

    /// <summary>How many this tablet has, while it holds some that the clinic has not counted.</summary>
    public Text sessionsHere = null!;

    public Text nameText = null!;

    /// <summary>The experience points that the clinic has counted for the patient, wherever the sessions were run.</summary>
    public Text xpText = null!;

    /// <summary>Those that this tablet has, while it holds sessions that the clinic has not counted.</summary>
    public Text xpHere = null!;

    /// <summary>The object that holds the plans' entries.</summary>
    public SceneObject entries = null!;

    public SceneObject noPlansImage = null!;

    /// <param name="dis">True shows the placeholder, false the current patient.</param>
    public void Disable(bool dis)
    {
        nameText.Value = dis ? "" : User.name;
        image.SetActive(dis);
        SetWidgets(!dis);
    }

    public void SetWidgets(bool shown)
    {
        // The week is drawn from the sessions stored on this tablet, and says so; the figures beside it are the clinic's, with this
        // tablet's while it holds sessions that the clinic has not counted.
        var hasHistory = shown && History.Scored().Count > 0;
        widgets.SetActive(shown);
        graph.SetActive(hasHistory);
        noSessions.SetActive(shown && !hasHistory);
        if (shown && !hasHistory && noSessions.GetInChildren<Translation>(includeInactive: true) is { } words)
            words.Rekey(SessionNumberText.ClearedHere(User.id) ? "PATIENT_HISTORY_CLEARED" : "PATIENT_NO_HISTORY");
        BGPanel.SetActive(shown);
        ShowFigures(shown ? SessionRecordQueue.HeldOf(User.id) : null);
    }

    /// <summary>
    /// The clinic's figures, and while this tablet holds sessions of the patient that the clinic has not counted, this tablet's beside
    /// them, each said to be whose: the patient's own pages count those sessions, and a clinician who reads two figures knows which is
    /// which. Where the clinic counted them all, the results of exercises that it refused are told. Nothing is asked of the clinic.
    /// </summary>
    /// <param name="held">Null while nobody is picked.</param>
    private void ShowFigures(SessionRecordQueue.Held? held)
    {
        var labelled = held is SessionRecordQueue.Held.Waiting or SessionRecordQueue.Held.Refused;
        var points = Helper.Points(User.xp);
        xpText.Value = held == null ? "" : labelled ? Page._("PATIENT_XP_AT_CLINIC").Replace("{0}", points) : $"{points} XP";
        var here = labelled ? PatientScore.OnThisTablet(User.id) : null;
        // The clinic has counted every session, and still lacks the results of exercises that it refused.
        var refused = held == SessionRecordQueue.Held.None ? SessionRecordQueue.RefusedResultsOf(User.id) : 0;
        xpHere.Object.SetActive(here != null || refused > 0);
        if (here != null)
        {
            xpHere.Value = Page._(held == SessionRecordQueue.Held.Refused ? "PATIENT_XP_HERE_REFUSED" : "PATIENT_XP_HERE_WAITING")
                .Replace("{0}", Helper.Points(here.Value));
        }
        else if (refused > 0)
        {
            xpHere.Value = Page._(refused == 1 ? "PATIENT_RESULT_HERE_REFUSED" : "PATIENT_RESULTS_HERE_REFUSED")
                .Replace("{0}", DbText.Of(refused));
        }

        ShowSessions(sessionsDone, held == null ? null : SessionNumberText.DoneByClinic(), labelled ? AtTheClinic : TheClinic);
        ShowSessions(sessionsHere, labelled ? SessionNumberText.Done() : null, OnThisTablet);
    }

    /// <summary>Keeps a date on one line, rather than its day apart from its month.</summary>
    private const char NoBreakSpace = '\u00A0';

    /// <summary>The words of a count of sessions: done with the day of the last, done, the last begun today and unfinished, none.</summary>
    private sealed record SessionWords(string Done, string Undated, string Begun, string? None);

    private static SessionWords TheClinic =>
        new("PATIENT_SESSIONS_DONE", "PATIENT_SESSIONS_DONE_UNDATED", "PATIENT_SESSIONS_BEGUN", "PATIENT_NO_SESSION_DONE");

    private static SessionWords AtTheClinic => new("PATIENT_SESSIONS_DONE_CLINIC", "PATIENT_SESSIONS_DONE_UNDATED_CLINIC",
        "PATIENT_SESSIONS_BEGUN_CLINIC", "PATIENT_NO_SESSION_DONE_CLINIC");

    /// <summary>Without the day of the last, which the week beside it shows.</summary>
    private static SessionWords OnThisTablet =>
        new("PATIENT_SESSIONS_HERE", "PATIENT_SESSIONS_HERE", "PATIENT_SESSIONS_BEGUN_HERE", None: null);

    /// <summary>
    /// Told by the programme that was downloaded on this tablet and by the sessions done here. Without a figure, or with none where the
    /// words have no sentence for none, the line stays empty rather than stand for one.
    /// </summary>
    private static void ShowSessions(Text line, (int Count, DateTime? Last)? done, SessionWords words)
    {
        // The tablet counts a session that was left with exercises to go, and knows that it is not finished. A count that comes
        // without the day of the last session still counts: only no session at all is told as none.
        var count = done is { } figures ? DbText.Of(figures.Count) : "";
        string? text = done switch
        {
            null => null,
            ( <= 0, _) => words.None is { } none ? Page._(none) : null,
            (_, { } last) => last.InText(
                Page._(last == Clock.Today && Programme.TodaysSessionUnfinished() ? words.Begun : words.Done).Replace("{0}", count), "{1}",
                last.DayMonthYear(Helper.CurrentCulture()).Replace(' ', NoBreakSpace), Helper.CurrentCulture()),
            _ => Page._(words.Undated).Replace("{0}", count),
        };
        line.Object.SetActive(text != null);
        if (text != null)
            line.Value = text;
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
