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

    /// <summary>Keeps the set's score, and a second figure that depends on its kind, for the recap.</summary>
    protected void StoreForRecap(float setScore, float max) =>
        DB.Current.Insert("patients_results", new()
        {
            ["uid"] = User.id,
            ["session_id"] = Base.instance.activityMgr.currSessionId,
            ["exercise_name"] = name,
            ["score"] = setScore,
            ["side"] = SideName,
            ["currSet"] = sets,
            ["actGroup"] = realGroup,
            ["max"] = max,
        });

    protected static void QueueResult(string path, ResultBody body) => BufferedRequestsMgr.Add(Helper.ActualUrl(path), body.ToString());
}
