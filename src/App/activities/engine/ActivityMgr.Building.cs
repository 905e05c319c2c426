/*
 * Turns stored rows into the list of activities and shows the session's first page.
 * loadUserSession clears the old session and lets BuildSession choose one source: a single
 * exercise, a saved plan or today's session. Each source calls BeginBuild before it reads any
 * rows, then sets currSessionId, trunkOnly and restoredIndex, which the methods share. Plans and
 * programme sessions pass their rows to AddRows, which builds those not yet done, counts them all
 * and regroups the list. An empty list sends the patient home, except in the games' scene.
 */
namespace Aldimor.Activities;

// From the stored plan to the list of activities.
public sealed partial class ActivityMgr
{
    private static DB database => DB.Current;

    public static DbRow GetExerciseDct(string code) => ExerciseCatalogue.Row(code);

    public static string GetTools(string exerciseId) => ExerciseCatalogue.ToolNames(exerciseId);

    /// <summary>
    /// Builds the session that <see cref="User"/> asks for and shows its first page. With nothing to do, it goes back home.
    /// </summary>
    public void loadUserSession()
    {
        ClearSession();
        Base.instance.appDevMgr.resetAllCalibrations();
        BuildSession();

        if (Stage.SceneName == SceneCatalog.Games)
        {
            // The choice page opens whatever was built, so an empty list is no error in this
            // scene.
            ShowMainPage(choiceGame.Id);
        }
        else if (activities is not [var first, ..])
        {
            Log.Error("The session has no activity.");
            Stage.Load(User.HomeScene);
        }
        else if (first.Kind is { OpensItself: true })
        {
            ShowPartnerPages(true);
            first.start(true);
        }
        else
        {
            ShowPartnerPages(false);
            ShowMainPage(MessagePage.Id);
        }
    }

    /// <summary>One extra exercise, named in <see cref="User.singlePlan"/> as "code-side".</summary>
    public void CreateSinglePlanHome()
    {
        BeginBuild();
        // An extra exercise is not resumed, so no restore point is looked up.
        restoredIndex = null;
        currSessionId = User.currPlan ?? "";
        // Splits at the first dash only: "AB-L" gives code "AB" and side "L", which is lowered to
        // "l" further down. Text without a dash, or with nothing before it, does not match, and no
        // activity is added.
        if (User.singlePlan?.Split('-', 2) is not [{ Length: > 0 } code, var side])
        {
            Log.Error("Position of the char to trim can't be less then 1");
            return;
        }

        User.singlePlan = code;
        if (database.First("exercises", ["session_id", .. PlanRows.SetColumns], new() { ["code"] = code }) is not { } row)
            return;

        // The flag comes from the session that the found row belongs to, and is false when that
        // session is not stored.
        trunkOnly = database.First("seq_sessions", ["trunk_only"], new() { ["session_id"] = row["session_id"] })?.Flag("trunk_only")
            ?? false;
        var plan = ExercisePrescription.Read(row, GetExerciseDct(code)) with { side = side.ToLowerInvariant() };
        activities.Add(Exercise.exerFactory(Base.instance.appDevMgr.devMgr, plan));
        activities[0].bonusSequence = true;
        if (activities.Count > 1)
            Log.Error("ERROR: This single plan has loaded more than one activity!");
        Regroup();
    }

    /// <summary>The clinician's saved plan <see cref="User.currPlan"/>.</summary>
    public void CreatePlan()
    {
        BeginBuild();
        Log.Info("we have a plan");
        currSessionId = User.currPlan ?? "";
        trunkOnly = database.First("plans", ["trunk_only"], new() { ["id"] = currSessionId })?.Flag("trunk_only") ?? trunkOnly;
        // RestorePoint looks up currSessionId, so that must be set first. A null is kept in
        // restoredIndex, while AddRows gets 0 and builds every row.
        restoredIndex = RestorePoint(resumable: true);
        AddRows(database.Get("plans_seq", PlanRows.SetColumns, new() { ["plan_id"] = currSessionId }, "sorting"), restoredIndex ?? 0);
    }

    /// <summary>Today's session of the patient's programme, from where it was interrupted.</summary>
    public void CreateSequence()
    {
        BeginBuild();
        var sequences = database.Get(
            "sequences", ["sequence_id", "date_from", "date_to", "session_done", "last_session_date"], new() { ["patient_id"] = User.id });
        // Both end dates count, so a programme that ends today still runs. The session's id is the
        // sequence's id with today's index appended directly. With no sequences the body does not
        // run, so the first one is not asked for.
        foreach (var sequence in sequences.Where(row => row.Date("date_from") <= Clock.Today && Clock.Today <= row.Date("date_to")))
            AddSession(sequence["sequence_id"] + DbText.Of(SessionNumberText.TodaysIndex(sequences[0])));
    }

    private void BuildSession()
    {
        try
        {
            // A single exercise goes before a saved plan, and a plan before the programme. With
            // neither of the first two and a selected_plan other than 0, nothing is built.
            if (!string.IsNullOrEmpty(User.singlePlan))
                CreateSinglePlanHome();
            else if (!string.IsNullOrEmpty(User.currPlan))
                CreatePlan();
            else if (FavPlan.selected_plan == 0)
                CreateSequence();
        }
        catch (Exception exception) when (exception is KeyNotFoundException or NotSupportedException or FormatException)
        {
            // Half a session would be recorded as the whole of it.
            Log.Error(exception);
            ClearSession();
        }
    }

    /// <summary>
    /// Runs once per build, not once per session: AddRows only adds to the counts of activities and
    /// exercises, which would otherwise carry on from the build before.
    /// </summary>
    private void BeginBuild()
    {
        TabletPosition.Reset();
        PatientSession.Reset();
        (numActivities, plannedExercises, ExercisesBefore, leavesOut) = (0, 0, 0, false);
        restoredDivision = null;
        startedAt = Clock.Now;
        sessionNumber = SessionNumberText.ShownNumber();
    }

    private void AddSession(string sessionId)
    {
        var type = ConnectSensor.sessionOftype;
        var session = database.First(
            "seq_sessions", ["trunk_only", "message_before", "message_after"],
                new() { ["session_id"] = sessionId, ["sequenceOfType"] = type });
        if (session == null)
            return;

        trunkOnly = session.Flag("trunk_only");
        Stage.Find<MessagePage>(includeInactive: true)?.setMessages(session["message_before"], session["message_after"]);
        currSessionId = sessionId;
        var done = RestorePoint(resumable: type is "tarvo" or "logopedic") ?? 0;
        // Taken before the step back below. With 3 stored for a speech session, restoredIndex is
        // 3, but AddRows gets 2 and starts at the row with index 2.
        restoredIndex = done;

        // A speech session stores the exercise that comes next, where the others store the last one finished.
        if (type == "logopedic")
            done = ConnectSensor.logopedicIndex = Math.Max(0, done - 1);

        Log.Info("Session selected is of type: " + type);
        var sets = database.Get("exercises", PlanRows.SetColumns, new() { ["session_id"] = sessionId, ["exerciseOfType"] = type }, "sorting");
        AddRows(sets, done);
    }

    /// <summary>
    /// Null when the session may not be resumed, when the user's id is not numeric or when nothing
    /// was stored.
    /// </summary>
    private int? RestorePoint(bool resumable)
    {
        var done = resumable && User.NumericId is { } patient ? PatientSession.Restore(currSessionId, patient) : null;
        Log.Info($"Restored session:  {currSessionId} {User.id} {done}");
        return done;
    }

    /// <param name="done">How many rows were done before the session was interrupted.</param>
    private void AddRows(List<DbRow> rows, int done)
    {
        var known = new bool[rows.Count];
        foreach (var (index, row) in rows.Index())
        {
            // Counts rows already done and rows that fail too, since BuildActivity uses it as the
            // order: with two rows done, the first activity built has order 3.
            numActivities++;
            if (index < done)
            {
                known[index] = SessionPreview.IsKnown(ExData.From(row));
                continue;
            }

            var activity = TryBuildActivity(row);
            known[index] = activity != null;
            if (activity != null)
                activities.Add(activity);
            else
                PatientSession.unloadedIndex.Add(index - done);
        }

        leavesOut = known.Contains(false);
        restoredDivision = done > 0 ? rows.ElementAtOrDefault(done - 1)?.Int("division") : null;
        foreach (var (first, last) in Exercises(rows))
        {
            plannedExercises++;
            // An exercise counts as done only when its last row is: a run at rows 0 and 1 does not
            // count with done at 1, but does with 2, if both rows are known.
            if (last < done && known[first..(last + 1)].All(has => has))
                ExercisesBefore++;
        }

        Regroup();
    }

    /// <summary>The first and last row of each exercise: a run of rows, its sets and sides, that share one position.</summary>
    private static List<(int First, int Last)> Exercises(List<DbRow> rows)
    {
        // Positions 1, 1, 2 give the runs (0, 1) and (2, 2). Only neighbours are compared, so the
        // rows must come ordered by "sorting".
        List<(int First, int Last)> runs = [];
        for (var index = 0; index < rows.Count; index++)
        {
            if (index > 0 && rows[index]["sorting"] == rows[index - 1]["sorting"])
                runs[^1] = (runs[^1].First, index);
            else
                runs.Add((index, index));
        }

        return runs;
    }

    /// <summary>Null for an exercise that the stored catalogue lacks: the programme's list says so, and the others run.</summary>
    private Activity? TryBuildActivity(DbRow row)
    {
        // Only a missing key costs just this row. Other exceptions go up to BuildSession, which
        // gives up the whole session for those it catches.
        try
        {
            return BuildActivity(row);
        }
        catch (KeyNotFoundException exception)
        {
            Log.Error($"The session goes on without {row["code"]}: {exception.Message}");
            return null;
        }
    }

    private Activity BuildActivity(DbRow row)
    {
        var code = row["code"];
        var entry = GetExerciseDct(code);
        var kind = ActivityKinds.Of(entry["exercise_typology"]);
        if (kind.NewActivity is not { } build)
        {
            var plan = ExercisePrescription.Read(row, entry) with { sets = row.Int("sets"), order = numActivities };
            return Exercise.exerFactory(Base.instance.appDevMgr.devMgr, plan, kind);
        }

        var activity = build(new PlannedRow(code, entry, row));
        // Set here because such a builder gets only the row and its entry, while loadUserSession
        // reads the kind to decide how the activity opens.
        activity.Kind = kind;
        return activity;
    }
}
