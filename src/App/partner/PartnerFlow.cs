namespace Aldimor.Partner;

/// <summary>The ways into and out of the partner edition's sessions.</summary>
public static class PartnerFlow
{
    /// <summary>
    /// Whether the patient has done to its end every one of today's exercises of that type that the tablet holds, as the tablet stored
    /// them.
    /// </summary>
    /// <param name="type">One of <see cref="PartnerPlan.Respiratory"/> and <see cref="PartnerPlan.Logopedic"/>.</param>
    public static bool DoneToday(string type) => Programme.TodaysSessionKey() is { } key && PartnerPlan.AllDone(key,
        [.. PartnerPlan.Exercises(key, type).Select(row => row["code"]).Distinct().Where(HasDescription)]);

    public static void StartSession() => Stage.Load(SceneCatalog.Session);

    /// <summary>Forgets the session's key too: the next session would take it for a clinician's saved plan.</summary>
    public static void GoHome()
    {
        User.currPlan = null;
        Stage.Load(SceneCatalog.Patient);
    }

    private static bool HasDescription(string code) => PartnerPlan.Description(code) != null;
}
