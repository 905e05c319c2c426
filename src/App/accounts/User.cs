using System.Globalization;

namespace Aldimor.Accounts;

/// <summary>The current patient, and where the running exercise session was started. It outlives every scene. Main thread only.</summary>
public static class User
{
    /// <summary>The server's patient id; empty while a clinician works without a patient.</summary>
    public static string id = "";

    public static int xp;

    /// <summary>The remembered password of the signed-in home user.</summary>
    public static string pwd = "";

    public static string name = "";
    public static string operationDate = "";

    /// <summary>The operated side: 0 left, 1 right.</summary>
    public static int side;

    /// <summary>0 for a hip replacement.</summary>
    public static int opType;

    /// <summary>The plan to run in place of the home programme: a clinician's saved plan, or the partner edition's session.</summary>
    public static string? currPlan;

    /// <summary>The code of a single exercise to run; it goes before <see cref="currPlan"/>.</summary>
    public static string? singlePlan;

    /// <summary>Where the session was started, such as "Patient" or "Dashboard.Plans"; empty until the first one is.</summary>
    public static string from = "";

    public static bool from_clinic = true;

    private static readonly ProcessState Statics = new(() =>
    {
        (id, pwd, name, operationDate, from) = ("", "", "", "", "");
        (xp, side, opType, from_clinic) = (0, 0, 0, true);
        (currPlan, singlePlan) = (null, null);
    });

    /// <summary><see cref="id"/> as a number; null without a patient.</summary>
    public static int? NumericId => int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>The scene to which a session returns.</summary>
    public static string HomeScene =>
        from.StartsWith(SceneCatalog.Dashboard, StringComparison.Ordinal) ? SceneCatalog.Dashboard : SceneCatalog.Patient;

    /// <summary>Takes the signed-in patient from the database. What it does not find there stays as it is.</summary>
    public static void Restore()
    {
        var db = DB.Current;
        if (db.First("session", ["email", "uid"]) is not { } session)
            return;

        var account = session["email"] != "" ? session["email"] : session["uid"];
        var patients = db.GetJoin("session", "email", "patients", "email",
            [
                "patients.id", "patients.identifier", "patients.surgery_date", "patients.side", "patients.user_typology",
                "patients.from_clinic",
            ],
            new() { ["session.email"] = account });
        if (patients is [var patient, ..])
        {
            id = patient["patients.id"];
            pwd = StoredPassword.Reveal(db.First("credentials", ["pwd"])?["pwd"] ?? "");
            name = patient["patients.identifier"];
            operationDate = patient["patients.surgery_date"];
            side = patient["patients.side"] == "left" ? 0 : 1;
            opType = patient["patients.user_typology"] == "thr" ? 0 : 1;
            from_clinic = patient["patients.from_clinic"] != "0";
            xp = 0;
        }

        xp = db.First("sequences", ["patient_xp"], new() { ["patient_id"] = id })?.Int("patient_xp", xp) ?? xp;

        // A session whose figures wait for space, from this run or noted by an earlier one, has left the patient more.
        xp = Math.Max(xp, KeptSession.ExperienceOf(id) ?? xp);
    }

    /// <summary>
    /// For a sign-out and a sign-in: nothing of the last user's session, nor of a start that she left half-way, steers the next one's. A
    /// session left back to the console asks the patient's home to open the programme again, and the console never reads that.
    /// </summary>
    public static void ForgetSessionStart()
    {
        currPlan = null;
        singlePlan = null;
        from = "";
        EnableSensor.startOnArrival = false;
        if (Config.Loaded is { } config)
            config.openProgram = config.bonusExercise = false;
    }
}
