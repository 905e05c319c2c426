/*
 * Defines the sign-in data of the demo's users, which Patients.Seed turns into patient records
 * with the same ids, codes and passwords. Accounts with an e-mail address come from ByEmail, the
 * others only carry a code. Get finds an account by its role, comparing case, and searches nothing
 * but All.
 */
namespace Tarvo.DemoClinic;

/// <summary>The accounts that the demo comes with. They are public, and open nothing but the clinic on this machine.</summary>
public static class DemoAccounts
{
    /// <summary>The code that the link server gives to <see cref="Link"/>.</summary>
    public const string LinkCode = "MOVED7";

    private const string Password = "tarvo-demo";

    public static DemoAccount Patient { get; } = new("patient", 101, "a patient in her second week with a new knee") { Code = "DEMO42" };

    /// <summary>
    /// The id is null because no patient record belongs to this account; passing it to Patients.Of
    /// would throw.
    /// </summary>
    public static DemoAccount Clinician { get; } = ByEmail("clinician", null, "her physiotherapist, with patients and saved plans");

    public static DemoAccount Partner { get; } = new("partner", 102, "a patient of the partner edition") { Code = "LUNGS1" };

    public static DemoAccount Quick { get; } = new("quick", 103, "a patient whose session is one short exercise") { Code = "QUICK1" };

    public static DemoAccount Email { get; } = ByEmail("email", 104, "a patient who signs in by e-mail");

    /// <summary>
    /// With five characters the domain starts at index 5 of the user id, not 6, so
    /// DemoAccount.IsLinkUser returns false for it.
    /// </summary>
    public static DemoAccount ShortCode { get; } = new("shortcode", 105, "a patient with a five-character code") { Code = "DEMO5" };

    /// <summary>
    /// Has an e-mail address and a code; Credentials then shows only the code.
    /// </summary>
    public static DemoAccount Consent { get; } = ByEmail("consent", 106, "a patient who has yet to consent") with { Code = "AGREE1" };

    public static DemoAccount NewPassword { get; } = ByEmail("newpassword", 107, "a patient who must choose a new password");

    public static DemoAccount Questionnaire { get; } = new("questionnaire", 108, "a patient with a questionnaire") { Code = "ASKME1" };

    public static DemoAccount Pain { get; } = new("pain", 109, "a patient with the pain questionnaire") { Code = "PAIN10" };

    /// <summary>
    /// Its Code stays empty here, so Credentials shows the e-mail address and password.
    /// Patients.Seed puts LinkCode on the patient record instead.
    /// </summary>
    public static DemoAccount Link { get; } = ByEmail("link", 110, "a patient who is moved to the link server and given a code");

    /// <summary>
    /// Must stay below the accounts: initializers run in textual order, and one declared further
    /// down would enter the list as null.
    /// </summary>
    public static IReadOnlyList<DemoAccount> All { get; } =
        [Patient, Clinician, Partner, Quick, Email, ShortCode, Consent, NewPassword, Questionnaire, Pain, Link];

    /// <exception cref="ArgumentException">No account has that role; the message lists the roles.</exception>
    public static DemoAccount Get(string role) => All.FirstOrDefault(account => account.Role == role)
        ?? throw new ArgumentException($"no account {role}; there are {string.Join(", ", All.Select(account => account.Role))}");

    private static DemoAccount ByEmail(string role, int? patientId, string description) =>
        new(role, patientId, description) { Email = role + "@tarvo.example", Password = Password };
}
