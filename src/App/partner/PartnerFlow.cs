namespace Aldimor.Partner;

/// <summary>The ways into and out of the partner edition's sessions.</summary>
public static class PartnerFlow
{
    private static readonly ProcessState Statics = new(() => speechDone = null);

    /// <summary>The patient and the day for which the last of the session's speech exercises ended, which the home then tells.</summary>
    private static (string Patient, DateTime Day)? speechDone;

    /// <summary>Whether the signed-in patient has ended today's speech exercises while the application ran.</summary>
    public static bool SpeechDoneToday => speechDone == (User.id, Clock.Today);

    public static void EndSpeech() => speechDone = (User.id, Clock.Today);

    public static void StartSession() => Stage.Load(SceneCatalog.Session);

    /// <summary>Forgets the session's key too: the next session would take it for a clinician's saved plan.</summary>
    public static void GoHome()
    {
        User.currPlan = null;
        Stage.Load(SceneCatalog.Patient);
    }
}
