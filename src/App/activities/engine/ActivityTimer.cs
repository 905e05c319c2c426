namespace Aldimor.Activities;

/// <summary>The real time that the patient spends in a session, pauses and pages included. An interrupted session counts on.</summary>
public sealed class ActivityTimer : Behaviour
{
    private const string Table = "session_timer_rec";

    private double timer;
    private bool stopped = true;

    /// <summary>The patient, the session and the time that the last save was to store, when a full disk kept it out of the table.</summary>
    private (string Patient, string Session, float Seconds)? unsaved;

    /// <summary>Seconds.</summary>
    public float _timer => (float)timer;

    private static string SessionId => Base.instance.activityMgr.currSessionId;

    private static DbValues ThisSession => new() { ["user_id"] = User.id, ["session_id"] = SessionId };

    /// <summary>Starts counting, from the stored time if there is one.</summary>
    public void StartTimer()
    {
        if (DB.Current.First(Table, ["timer"], ThisSession)?.Double("timer") is > 0 and var stored)
            timer = stored;
        stopped = false;
    }

    public void StopTimer() => stopped = true;

    public void SaveTimer()
    {
        var row = ThisSession;
        row["timer"] = _timer;
        unsaved = DB.Stored(() => DB.Current.Edit(Table, row, ThisSession)) ? null : (User.id, SessionId, _timer);
    }

    /// <summary>
    /// Seconds, as the last save left them: the stored time of the session, or the time that a full disk kept out of the table, which
    /// may still hold an older one. 0 when nothing is saved.
    /// </summary>
    public float SavedTimer() => unsaved is { } kept && (kept.Patient, kept.Session) == (User.id, SessionId)
        ? kept.Seconds
        : DB.Current.First(Table, ["timer"], ThisSession)?.Float("timer") ?? 0;

    /// <summary>Goes back to 0, but keeps the stored time for a resume.</summary>
    public void ResetTimer() => timer = 0;

    public void ResetAndDelete()
    {
        timer = 0;
        unsaved = null;
        DB.Current.Delete(Table, ThisSession);
    }

    protected override void OnUpdate()
    {
        if (!stopped)
            timer += Time.UnscaledDelta;
    }

    protected override void OnQuit()
    {
        // At 0 the session is over, and saving would bring back a row just deleted or blank one that a resume needs.
        if (timer > 0 && Base.instance.Alive()?.activityMgr is { currActIndex: > 0, currActivity: not null })
            SaveTimer();
        stopped = true;
    }
}
