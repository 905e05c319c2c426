namespace Aldimor.Partner;

/// <summary>The ways into and out of the partner edition's sessions.</summary>
public static class PartnerFlow
{
    /// <summary>The day on which the last of the session's speech exercises ended, which the home then tells; none before.</summary>
    public static DateTime? SpeechDoneOn { get; set; }

    public static void StartSession() => Stage.Load(SceneCatalog.Session);

    /// <summary>Forgets the session's key too: the next session would take it for a clinician's saved plan.</summary>
    public static void GoHome()
    {
        User.currPlan = null;
        Stage.Load(SceneCatalog.Patient);
    }
}
