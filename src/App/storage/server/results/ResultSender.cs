namespace Aldimor.Storage;

/// <summary>Closes a session: counts it, sends what is queued, and warns the clinic when the plan has run out.</summary>
public sealed class ResultSender : Behaviour
{
    /// <param name="callback">Runs when the queue's replay ends. A single exercise has none, and no callback.</param>
    public void CreateResultSequence(Action? callback)
    {
        // A single exercise's record goes out with a later replay, and with its badges too.
        var record = Stage.Find(SaveSession.ObjectName)?.Get<SaveSession>();
        record?.QueueBadges();
        record?.Close();
        if (User.singlePlan is not null)
        {
            User.singlePlan = null;
            return;
        }

        var engine = Base.instance.activityMgr;
        var isPatient = !SignedIn.IsClinician;
        if (isPatient)
            SessionNumberText.RecordSession(engine);

        BufferedRequestsMgr.Replay(callback);
        if (User.NumericId is { } patientId && !engine.activities.Any(activity => activity.abruptExit))
            PatientSession.RemoveSession(engine.currSessionId, patientId);
        if (isPatient && PlanEnding() is { } notificationType)
            Notify(notificationType);
    }

    /// <summary>Why the patient has no next session; null when there is one.</summary>
    private static string? PlanEnding()
    {
        if (DB.Current.First("sequences", ["session_done"], new() { ["patient_id"] = User.id }) is not { } period)
            return null;

        var sessions = DB.Current.Get("seq_sessions", ["code"]);
        return sessions.Skip(period.Int("session_done")).ToList() switch
        {
            [var current, var next, ..] => current["code"] != "" && next["code"] != "" ? null : "no_next_session",
            _ => "no_more_session",
        };
    }

    private static void Notify(string notificationType)
    {
        // Not on this behaviour: the patient may leave the page before the request is through.
        var body = new JsonBody { ["patient_id"] = User.id, ["notification_type"] = notificationType };
        Config.Current.StartRoutine(new Post(Helper.GetEmail()).do_call(
            Helper.ActualUrl(Api.AcceptNotification), body, response => Log.Info($"{response.code} {response.text}"), Config.Current));
    }
}
