namespace Aldimor.Patient;

/// <summary>
/// The badges that the patient's sessions won while a full disk kept them out of the table, all of them in one record that the badges
/// page counts meanwhile and that the note for a full disk carries across a restart.
/// </summary>
public sealed record KeptBadges(string PatientId, IReadOnlyList<string> Codes)
{
    /// <summary>What the record is known as while it waits for space.</summary>
    public static string WaitName(string patientId) => $"badges won by {patientId}";

    /// <summary>The badges of the patient that wait for space, won here or listed by the clinic.</summary>
    public static IEnumerable<string> Of(string patientId) =>
        SpaceWait.Kept<KeptBadges>().Where(kept => kept.PatientId == patientId).SelectMany(kept => kept.Codes)
            .Concat(SpaceWait.Kept<LocalAccount.ClinicBadges>().Where(kept => kept.PatientId == patientId).SelectMany(kept => kept.Codes));

    /// <summary>
    /// Keeps <paramref name="codes"/> waiting with those of the patient that wait already, unless they are stored: each is stored once.
    /// </summary>
    public static void Keep(string patientId, IEnumerable<string> codes)
    {
        var waiting = SpaceWait.Kept<KeptBadges>().Where(kept => kept.PatientId == patientId).SelectMany(kept => kept.Codes);
        var kept = new KeptBadges(patientId, [.. waiting.Concat(codes).Distinct()]);
        SpaceWait.Keep(WaitName(patientId), kept.Store, kept);
    }

    /// <summary>Adds those of the badges that the table lacks. Made again, it adds nothing.</summary>
    public void Store()
    {
        var possessed = DB.Current.Get("patient_badges", ["code"]).Select(row => row["code"]).ToHashSet();
        var missing = Codes.Where(code => !possessed.Contains(code)).ToList();
        if (missing.Count > 0)
            DB.Current.InTransaction(() => missing.ForEach(code => DB.Current.Insert("patient_badges", new() { ["code"] = code })));
    }
}
