namespace Aldimor.Accounts;

/// <summary>What every way of signing in does to the tablet: storing the account, tidying the queue, and opening the home.</summary>
public static class LocalAccount
{
    /// <summary>The tables that belong to one patient. The time spent in a session broken off goes with where it resumes.</summary>
    private static readonly string[] PatientTables =
    [
        "sequences", "seq_sessions", "exercises", "left_out_exercises", "patient_stats", "messages", "patients_messages",
        "patients_results", "patient_settings", "plans", "plans_seq_tools", "sessions", "patient_badges", "surveil_jsons", "partner_done",
        "partner_sets", "session_timer_rec",
    ];

    /// <summary>The tables in which a clinician's tablet keeps rows of many patients, each with the column that names its patient.</summary>
    private static readonly (string Table, string Patient)[] RowsByPatient =
    [
        ("patient_stats", "uid"), ("sequences", "patient_id"), ("messages", "patient_id"), ("patients_messages", "uid"),
        ("patients_results", "uid"), ("patient_settings", "uid"), ("sessions", "home_user_id"), ("patient_session", "patient_id"),
        ("O2ring_phases", "patient_id"), ("exercises_maximals", "patient_id"), ("bonus_exercises", "uid"), ("toggles", "patient_ID"),
        ("session_timer_rec", "user_id"), ("partner_done", "patient_id"),
        ("partner_sets", "patient_id"),
    ];

    /// <summary>
    /// The tables that belong to one patient but do not say whose their rows are, and the clinician's saved plans. A patient who signs
    /// in where others were gets them again from her sign-in and the content update.
    /// </summary>
    private static readonly string[] SharedTables = ["plans", "plans_seq_tools", "patient_badges", "surveil_jsons"];

    private static DB Db => DB.Current;

    /// <summary>Whether the tablet holds this patient and no other.</summary>
    public static bool SamePatient(string email) => Db.Get("patients", ["email"]) is [var only] && only["email"] == email;

    /// <summary>Whether one of the patients that the tablet holds is this one: a row with the answer's e-mail and id.</summary>
    private static bool IsAmongOthers(LoginJson answer) => Db.Get("patients", ["id", "email"])
        .Any(row => row["email"] == answer.patient.email && row["id"] == DbText.Of(answer.data.patient_id));

    public static void CleanDB()
    {
        Log.Info("cleaning the db");
        Array.ForEach(PatientTables, table => Db.Delete(table));
        PatientSession.ForgetPoints();
    }

    /// <summary>
    /// Makes the tablet this patient's. Another patient's records go, but never their queued results. When her clinician has used the
    /// tablet since, she is among the patients of the clinician's list: she keeps her records, and the others' go. So does she on a
    /// tablet that holds no patient, where a damaged database left only what could be carried over of her records.
    /// </summary>
    public static void SaveUserInfoOnDatabase(LoginJson answer, string password) => Db.InTransaction(() =>
    {
        StoreNames(answer);
        if (!SamePatient(answer.patient.email))
        {
            if (IsAmongOthers(answer) || Db.First("patients", ["id"]) == null)
                KeepOnly(answer, password);
            else
                ForgetAll();
        }

        if (Db.First("patients", ["id"], new() { ["id"] = answer.data.patient_id }) == null)
            Db.Insert("patients", PatientRow(answer, password));
        StoreSettings(answer);
        StoreBadges(BadgesOf(answer));
    });

    /// <summary>
    /// For a sign-in on a full disk, which keeps the programme out: a session done on the full disk before a restart left its badges in
    /// memory alone, and the clinic's list is all that is left of them. The list is stored as a sign-in stores its badges once there is
    /// space, and the badges page counts it meanwhile.
    /// </summary>
    private static void KeepClinicBadges(LoginJson answer)
    {
        var patient = DbText.Of(answer.data.patient_id);
        if (!SpaceWait.Holds(PlanStore.WaitName(patient)))
            return;
        var codes = BadgesOf(answer);
        SpaceWait.Keep($"badges of {patient}", () => Db.InTransaction(() => StoreBadges(codes)), new ClinicBadges(patient, codes));
    }

    /// <summary>The badges that the clinic listed at a sign-in and a full disk keeps out of the table.</summary>
    public sealed record ClinicBadges(string PatientId, IReadOnlyList<string> Codes);

    private static List<string> BadgesOf(LoginJson answer) => [.. answer.patient.badges.Select(badge => badge.badge_code)];

    // Badges that were earned offline have not reached the server yet.
    private static void StoreBadges(IReadOnlyList<string> codes)
    {
        if (codes.Count >= Db.Get("patient_badges", ["code"]).Count)
            Db.MultipleInsert("patient_badges", [.. codes.Select(code => new DbValues { ["code"] = code })], delete: true);
    }

    /// <summary>For a tablet that a clinician hands to one patient: the records of every other patient go, the queue stays.</summary>
    public static void ForgetOtherPatients(long patientId) => Db.InTransaction(() =>
    {
        var kept = DbText.Of(patientId);
        DeleteRows("patients", "id", id => id != kept);
        foreach (var (table, patient) in RowsByPatient)
            DeleteRows(table, patient, id => id != kept);

        var periods = Db.Get("sequences", ["sequence_id"]).Select(row => row["sequence_id"]).ToHashSet();
        foreach (var table in (string[])["seq_sessions", "exercises", "left_out_exercises"])
            DeleteRows(table, "sequence_id", period => !periods.Contains(period));
    });

    private static void ForgetAll()
    {
        SessionNumberText.TakeBackBrokenOff();
        CleanDB();
        Db.Delete("patients");
    }

    /// <summary>Forgets every other patient of the clinician's list, and what may be theirs or the clinician's.</summary>
    private static void KeepOnly(LoginJson answer, string password)
    {
        ForgetOtherPatients(answer.data.patient_id);
        Array.ForEach(SharedTables, table => Db.Delete(table));

        // The list stored her without what her own sign-in brings, such as the videos that she is to watch.
        Db.UpdateSet("patients", PatientRow(answer, password), new() { ["id"] = answer.data.patient_id });
    }

    public static void StoreNames(LoginJson answer)
    {
        Db.Insert("pt", new() { ["name"] = FullName(answer) }, delete: true);
        var clinician = answer.professional;
        Db.Insert(
            "professional_data",
            new() { ["name"] = DB.Escape(clinician.name), ["lastname"] = DB.Escape(clinician.lastname), ["avatar"] = clinician.avatar },
            delete: true);
    }

    /// <summary>What the clinician may have changed since the last sign-in.</summary>
    public static void StoreSettings(LoginJson answer) => Db.UpdateSet(
        "patients",
        new()
        {
            ["oxygen_saturation_threshold"] = answer.patient.oxygen_saturation_threshold,
            ["simplified"] = answer.patient.simplified,
            ["polls_type"] = answer.patient.polls_type,
        },
        new() { ["id"] = answer.data.patient_id });

    /// <summary>The e-mail names the sender of the professional's queued results.</summary>
    public static void StoreProfessional(LoginJson answer, string email)
    {
        Db.Insert("pt", new() { ["name"] = FullName(answer), ["email"] = DB.Escape(email) }, delete: true);
        User.id = "";
    }

    /// <summary>Older versions queued numbers that JSON does not have, and one such body would hold up the queue for ever.</summary>
    public static void FixRequestsInDB()
    {
        foreach (var row in Db.Get("requests", [DB.RowId, "json"]))
        {
            var mended = row["json"].Replace("Infinity", "100").Replace("NaN", "0");
            if (mended != row["json"])
                Db.UpdateSet("requests", new() { ["json"] = DB.Escape(mended) }, new() { [DB.RowId] = row[DB.RowId] });
        }
    }

    /// <summary>Downloads the patient's programme, and calls back whether that worked or not.</summary>
    /// <param name="key">What the server is asked for the programme by.</param>
    public static void UpdatePlan(Behaviour owner, LoginJson answer, string key, Action done) =>
        owner.Object.Add<UpdatePlans>().DoUpdate(answer.patient.email, key, DbText.Of(answer.data.patient_id), () =>
        {
            KeepClinicBadges(answer);
            done();
        });

    public static void OpenHome(bool professional)
    {
        var scene = SignedIn.HomeOf(professional);
        Log.Info("Loading " + scene);
        User.ForgetSessionStart();
        if (!professional)
            User.Restore();
        ConnectSensor.unlocked = true;
        Stage.Load(scene);
    }

    /// <summary>Forgets who is signed in, and goes back to the first screen. The patient's records and the queue stay.</summary>
    public static void SignOut()
    {
        ForgetSignIn();
        Leave();
    }

    /// <summary>
    /// Signs out as <see cref="SignOut"/> does, unless the tablet could not forget the sign-in: then it stays where it is, and says so.
    /// </summary>
    public static bool TrySignOut()
    {
        if (!ForgetSignIn())
            return false;
        Leave();
        return true;
    }

    /// <summary>
    /// Forgets the session and the remembered sign-in. When the file keeps them, as a full disk does, the key that protects their token
    /// and password goes instead, which takes no space: neither this run nor a later one can sign in with them again. False when even
    /// that failed.
    /// </summary>
    private static bool ForgetSignIn()
    {
        var forgotten = DB.Stored(() =>
        {
            AbsCall.ForgetSession();
            LoginInfo.Forget();
        }) && !DB.InMemoryOnly;
        if (forgotten)
            return true;
        if (Tablet.Secrets.Forget())
        {
            Log.Warning("The file keeps the session and the sign-in: their key was destroyed instead");
            return true;
        }

        Log.Error("The file keeps the session and the sign-in, and their key could not be destroyed");
        return false;
    }

    private static void Leave()
    {
        User.ForgetSessionStart();
        AndroidBridge.Current?.Disable();
        Stage.Load(SceneCatalog.Login);
    }

    private static void DeleteRows(string table, string column, Func<string, bool> goes)
    {
        var gone = Db.Get(table, [DB.RowId, column]).Where(row => goes(row[column]))
            .Select(row => new DbValues { [DB.RowId] = row[DB.RowId] }).ToList();
        if (gone.Count > 0)
            Db.MultipleDelete(table, gone);
    }

    private static string FullName(LoginJson answer) => DB.Escape($"{answer.patient.lastname} {answer.patient.name}");

    private static DbValues PatientRow(LoginJson answer, string password)
    {
        var patient = answer.patient;
        return new DbValues
        {
            ["id"] = answer.data.patient_id,
            ["pwd"] = StoredPassword.Protect(password),
            ["email"] = DB.Escape(patient.email),
            ["user_typology"] = patient.user_typology,
            ["surgery_date"] = answer.data.surgery_date,
            ["birth_date"] = patient.birth_date,
            ["weight"] = patient.weight,
            ["height"] = patient.height,
            ["side"] = patient.side,
            ["gender"] = patient.gender,
            ["name"] = DB.Escape(patient.name),
            ["lastname"] = DB.Escape(patient.lastname),
            ["identifier"] = DB.Escape($"{patient.name} {patient.lastname}"),
            ["from_clinic"] = "0",
            ["video_list"] = string.Join('-', patient.video_list.Distinct()),
        };
    }
}
