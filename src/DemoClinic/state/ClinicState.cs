namespace Tarvo.DemoClinic;

/// <summary>All that the clinic remembers. It is stored as JSON, so a new member needs a default.</summary>
internal sealed class ClinicState
{
    /// <summary>The ids below this are kept for the demo's own people.</summary>
    private const int FirstRegisteredId = 201;

    public List<Patient> Patients { get; init; } = [];

    public List<Token> Tokens { get; set; } = [];

    public string ClinicianPassword { get; set; } = DemoAccounts.Clinician.Password;

    /// <summary>The language whose texts the tablet asked for last. The clinician writes in it.</summary>
    public string Language { get; set; } = "en";

    /// <summary>The hashes of the results that have been counted.</summary>
    public HashSet<string> Results { get; init; } = [];

    public string? UpdateUrl { get; set; }

    /// <summary>The id after the highest; once the highest is the largest that ids reach, the lowest that is free.</summary>
    public int NextPatientId()
    {
        var taken = Patients.Select(patient => patient.Id).ToHashSet();
        var highest = taken.Count == 0 ? 0 : taken.Max();
        return highest < int.MaxValue
            ? Math.Max(FirstRegisteredId, highest + 1)
            : Enumerable.Range(FirstRegisteredId, int.MaxValue - FirstRegisteredId).First(id => !taken.Contains(id));
    }

    public Patient? FindUser(string userId) => Patients.Find(patient => patient.HasEmail(userId) || patient.HasCode(userId));

    public Patient PatientOf(DemoAccount account) =>
        Patients.Find(patient => patient.Id == account.PatientId) ?? throw new ArgumentException($"{account.Role} is no patient");
}

/// <param name="PatientId">Null for the clinician.</param>
/// <param name="ByLink">It came from the link users' sign-in.</param>
internal sealed record Token(string UserId, string Client, string Value, string Expiry, int? PatientId, bool ByLink);
