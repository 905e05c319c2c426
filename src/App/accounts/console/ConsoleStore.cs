namespace Aldimor.Accounts;

/// <summary>The tablet's copy of the clinician's patients and saved plans.</summary>
public static class ConsoleStore
{
    /// <summary>A routine that asks for one of the clinician's lists. It hands over null when the answer is a failure or no list.</summary>
    public static IEnumerator Fetch<T>(string path, Action<T[]?> received, Behaviour owner) =>
        new Get("").do_call(Helper.ActualUrl(path), response => received(ListOf<T>(response)), owner);

    public static void ReplacePlans(IReadOnlyList<PlanData> plans) => DB.Current.InTransaction(() =>
    {
        foreach (var table in (string[])["plans", "plans_seq", "plans_seq_tools"])
            DB.Current.Delete(table);
        foreach (var plan in plans)
        {
            DB.Current.Insert("plans", RowOf(plan));
            foreach (var exercise in plan.saved_sequences_exercises)
                DB.Current.Insert("plans_seq", PlanRows.Set(new() { ["plan_id"] = plan.id }, exercise));
        }
    });

    /// <summary>Who has seen the adaptive tutorial is known to the tablet alone, and is kept.</summary>
    public static void ReplacePatients(IReadOnlyList<UserData> patients) => DB.Current.InTransaction(() =>
    {
        var tutorials = new Dictionary<int, int>();
        foreach (var old in DB.Current.Get("patients", ["id", "adaptive_tutorial"]))
            tutorials[old.Int("id")] = old.Int("adaptive_tutorial");

        DB.Current.Delete("patients");
        foreach (var patient in patients)
            DB.Current.Insert("patients", RowOf(patient, tutorials.GetValueOrDefault(patient.id)));
    });

    /// <summary>The e-mail of the picked patient; null without one.</summary>
    public static string? PickedEmail() => DB.Current.First("patients", ["email"], new() { ["id"] = User.id })?["email"];

    // A lone object, such as an error report, would read as a list of one blank record.
    private static T[]? ListOf<T>(Response response) =>
        response.code == 200 && response.text.AsSpan().TrimStart().StartsWith('[') ? JsonHelper.TryFromJson<T>(response.text) : null;

    private static DbValues RowOf(PlanData plan) => PlanRows.Frame(
        new() { ["id"] = plan.id, ["name"] = DB.Escape(plan.name), ["side"] = plan.side },
        plan.duration, plan.trunk_only, (plan.warm_up_code, plan.warm_up_time), (plan.cool_down_code, plan.cool_down_time));

    private static DbValues RowOf(UserData patient, int adaptiveTutorial) => new()
    {
        ["id"] = patient.id,
        ["email"] = patient.email,
        ["user_typology"] = patient.user_typology.code,
        ["surgery_date"] = patient.surgery_date,
        ["center_id"] = patient.center_id,
        ["birth_date"] = patient.birth_date,
        ["weight"] = patient.weight,
        ["height"] = patient.height,
        ["bmi"] = patient.bmi,
        ["notes"] = DB.Escape(patient.notes),
        ["side"] = patient.side,
        ["gender"] = patient.gender,
        ["identifier"] = DB.Escape(patient.identifier),
        ["use_imperial"] = patient.use_imperial,
        ["active"] = patient.active ? "True" : "False",
        ["home_user_id"] = patient.home_user_id,
        ["name"] = DB.Escape(patient.name_lastname.name),
        ["lastname"] = DB.Escape(patient.name_lastname.lastname),
        ["from_clinic"] = true,
        ["simplified"] = patient.simplified,
        ["xp"] = patient.xp,
        ["video_list"] = "",
        ["adaptive_tutorial"] = adaptiveTutorial,
    };
}
