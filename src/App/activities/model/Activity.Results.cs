namespace Aldimor.Activities;

// What the results of all kinds of exercise have in common.
public abstract partial class Activity
{
    /// <summary>"skipped", "completed" or "interrupted".</summary>
    protected string ResultState => skipped ? "skipped" : rtLogic is { doneAcquiring: true } ? "completed" : "interrupted";

    /// <summary>The side as the server is told it: "none" unless the plan shows it.</summary>
    protected string ShownSide => showSide ? SideName : "none";

    /// <summary>1 for a patient at home, 0 for a clinician.</summary>
    protected static int IsHome => SignedIn.IsClinician ? 0 : 1;

    /// <summary>The set's score and second figure, when a full disk refused to store them: the recap shows them all the same.</summary>
    public (float Score, float Max)? UnstoredRecap { get; private set; }

    /// <summary>
    /// Keeps the set's score, and a second figure that depends on its kind, for the recap. A set done again, when the session goes on
    /// after the lost sensor cut it off, takes the place of what it kept then.
    /// </summary>
    protected void StoreForRecap(float setScore, float max)
    {
        var row = OfSet();
        (row["score"], row["max"]) = (setScore, max);
        var stored = DB.Stored(() => DB.Current.Edit("patients_results", row, OfSet()));
        UnstoredRecap = stored ? null : (setScore, max);

        DbValues OfSet() => new()
        {
            ["uid"] = User.id,
            ["session_id"] = Base.instance.activityMgr.currSessionId,
            ["exercise_name"] = name,
            ["side"] = SideName,
            ["currSet"] = sets,
            ["actGroup"] = realGroup,
        };
    }

    /// <summary>
    /// Keeps the score among the patient's best, which the results list shows: it replaces the first lower one of this exercise and side,
    /// or joins them.
    /// </summary>
    public void addBonusExer() => Score().Store(User.id);

    /// <summary>The score that <see cref="addBonusExer"/> keeps.</summary>
    public KeptScore Score() => new(name, side.ToString(), showSide ? side.ToString() : "BOTH", GetExperienceValue());

    protected static void QueueResult(string path, ResultBody body) => BufferedRequestsMgr.Add(Helper.ActualUrl(path), body.ToString());
}
