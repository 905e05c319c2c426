namespace Aldimor.Partner;

/// <summary>The ways into and out of the partner edition's sessions.</summary>
public static class PartnerFlow
{
    public static void StartSession() => Stage.Load(SceneCatalog.Session);

    /// <summary>Forgets the session's key too: the next session would take it for a clinician's saved plan.</summary>
    public static void GoHome()
    {
        User.currPlan = null;
        Stage.Load(SceneCatalog.Patient);
    }
}
