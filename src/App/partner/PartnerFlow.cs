namespace Aldimor.Partner;

/// <summary>The ways into and out of the partner edition's sessions.</summary>
public static class PartnerFlow
{
    /// <summary>Whether the patient has done every one of today's speech exercises that the tablet holds, as the tablet stored them.</summary>
    public static bool SpeechDoneToday => Programme.TodaysSessionKey() is { } key && PartnerPlan.AllDone(key,
        [.. PartnerPlan.Exercises(key, PartnerPlan.Logopedic).Select(row => row["code"]).Distinct().Where(HasDescription)]);

    public static void StartSession() => Stage.Load(SceneCatalog.Session);

    /// <summary>Forgets the session's key too: the next session would take it for a clinician's saved plan.</summary>
    public static void GoHome()
    {
        User.currPlan = null;
        Stage.Load(SceneCatalog.Patient);
    }

    private static bool HasDescription(string code) => PartnerPlan.Description(code) != null;
}
