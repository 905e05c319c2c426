/*
 * Builds the patients that the clinic starts with and, on request, a crowd of invented ones. Seed
 * makes those who can sign in through Of, from their DemoAccount, and those without a demo account
 * through Registered; with expressions then set what is special about each. AddCrowd appends to
 * the patients of a given state, also through Registered. Dates are worked out from the clock at
 * the moment of the call.
 */
using Tarvo.Engine;

namespace Tarvo.DemoClinic;

/// <summary>The demo's people. Their dates are counted back from the day of the first start.</summary>
internal static class Patients
{
    public const int ClinicianId = 1;
    public const string ClinicianName = "Elena";
    public const string ClinicianLastname = "Conti";

    /// <summary>
    /// Eleven first names against thirteen last names: the lengths share no factor, so consecutive
    /// ids give 143 different pairs before one repeats. Adding or removing a name changes who
    /// belongs to an id.
    /// </summary>
    private static readonly string[] FirstNames =
        ["Ada", "Bruno", "Chloé", "Dario", "Elke", "Franz", "Gina", "Hugo", "Irene", "Jean", "Kira"];

    private static readonly string[] LastNames =
        ["Abate", "Berger", "Caron", "Dahl", "Esposito", "Faure", "Galli", "Huber", "Izzo", "Jung", "Klein", "Leroy", "Moretti"];

    /// <summary>
    /// Read from the application's clock at each use, not stored, so a later call to Registered or
    /// AddCrowd counts from its own day.
    /// </summary>
    private static DateOnly Today => DateOnly.FromDateTime(Clock.Today);

    /// <summary>
    /// The account patients take ids 101 to 110 from DemoAccounts, and the registered ones have 121
    /// to 124 written out; a new entry needs an id outside both. Where with appears twice, the
    /// inner one changes the personal data and the outer one the patient. The first patient has
    /// done as many sessions as the Recovery cycle holds, five, which brings her back to its first
    /// session.
    /// </summary>
    public static IEnumerable<Patient> Seed() =>
    [
        Of(DemoAccounts.Patient, Person("Maria", "Bianchi", "female", age: 68, kg: 66, cm: 163)) with
        {
            Standard = StandardProgramme.Recovery,
            Listed = true,
            Progress = Done(sessions: Programmes.Recovery.Cycle.Count, xp: 1460, "FIRST_1", "POINTS_1", "POINTS_5", "CONSECUTIVE_1"),
            Messages = [Note("MESSAGE_WELCOME", daysAgo: 8), Note("MESSAGE_ICE", daysAgo: 4), Note("MESSAGE_PROGRESS", daysAgo: 1)],
        },
        Of(DemoAccounts.Partner, Person("Giorgio", "Ferri", "male", age: 72, kg: 78, cm: 174) with { Pathology = "other" }) with
        {
            Standard = StandardProgramme.Pulmonary,
            SaturationThreshold = 92,
            Progress = Done(sessions: 2, xp: 200),
            Messages = [Note("MESSAGE_RING", daysAgo: 1)],
        },
        Of(DemoAccounts.Quick, Person("Luca", "Romano", "male", age: 54, kg: 81, cm: 180)),
        Of(DemoAccounts.Email, Person("Claire", "Martin", "female", age: 61, kg: 62, cm: 166) with { Pathology = "thr" }) with
        {
            Listed = true,
        },
        Of(DemoAccounts.ShortCode, Person("Otto", "Weber", "male", age: 75, kg: 84, cm: 177)),
        Of(DemoAccounts.Consent, Person("Rosa", "Greco", "female", age: 70, kg: 70, cm: 160)) with { MustConsent = true },
        Of(DemoAccounts.NewPassword, Person("Paul", "Girard", "male", age: 66, kg: 75, cm: 172)) with { MustSetPassword = true },
        Of(DemoAccounts.Questionnaire, Person("Ingrid", "Koch", "female", age: 64, kg: 68, cm: 169)) with
        {
            Questionnaires = [Questionnaires.Recovery.Id],
        },
        Of(DemoAccounts.Pain, Person("Carlo", "Riva", "male", age: 59, kg: 88, cm: 182)) with
        {
            PollsType = "pain",
            Questionnaires = [Questionnaires.Pain.Id],
        },
        Of(DemoAccounts.Link, Person("Nadia", "Costa", "female", age: 57, kg: 64, cm: 165)) with
        {
            MovesToLinkServer = true,
            Code = DemoAccounts.LinkCode,
        },
        Registered(121, Person("Jürgen", "Müller", "male", age: 71, kg: 86, cm: 179) with { Pathology = "thr", Side = "right" }),
        Registered(122, Person("Sofia", "D'Angelo", "female", age: 24, kg: 58, cm: 171) with { Pathology = "acl" }),
        Registered(123, Person("Henri", "Lefèvre", "male", age: 47, kg: 79, cm: 176) with { Pathology = "knee", Side = "right" }),
        Registered(124, Person("Grace", "Okafor", "female", age: 63, kg: 72, cm: 168) with { Side = "right" }),
    ];

    /// <summary>A patient on the clinician's list, who gets an account when a tablet is handed over.</summary>
    public static Patient Registered(int id, PersonalData person) => new()
    {
        Id = id,
        Person = person,
        Email = $"patient{id}@tarvo.example",
        ProgrammeStart = Today,
        Standard = StandardProgramme.Recovery,
    };

    /// <summary>
    /// A count of zero or less adds nobody.
    /// </summary>
    public static void AddCrowd(ClinicState state, int count)
    {
        for (var added = 0; added < count; added++)
        {
            // The id also picks the names and the age, so the same id gives the same person, apart
            // from dates. For id 125, 125 % 11 = 4 takes the fifth first name, 125 % 13 = 8 the
            // ninth last name, and 30 + 125 % 55 = 45 is the age.
            var id = state.NextPatientId();
            var person = Person(FirstNames[id % FirstNames.Length], LastNames[id % LastNames.Length], "female", 30 + id % 55, 70, 170);
            state.Patients.Add(Registered(id, person));
        }
    }

    /// <summary>
    /// Gives the defaults that Seed overrides: the Quick programme, begun eight days ago, and not
    /// listed. The account must have a patient id, since a null one throws here.
    /// </summary>
    private static Patient Of(DemoAccount account, PersonalData person) => new()
    {
        Id = account.PatientId!.Value,
        Person = person,
        Email = account.Email,
        Password = account.Password,
        Code = account.Code,
        ProgrammeStart = Today.AddDays(-8),
        Standard = StandardProgramme.Quick,
        Listed = false,
    };

    /// <summary>
    /// The last birthday is put 100 days back, so the stated age is right today and for about 265
    /// days more. Surgery is set 30 days back, before the programme start that Of gives.
    /// </summary>
    private static PersonalData Person(string name, string lastname, string gender, int age, int kg, int cm) =>
        new(name, lastname, gender, Wire.Date(Today.AddYears(-age).AddDays(-100)), kg, cm) { SurgeryDate = Wire.Date(Today.AddDays(-30)) };

    /// <summary>
    /// The last session is dated yesterday, however many were done. Without badges the array is
    /// empty, not null.
    /// </summary>
    private static Progress Done(int sessions, int xp, params string[] badges) =>
        new() { SessionsDone = sessions, LastSession = Today.AddDays(-1), Xp = xp, Badges = badges };

    /// <summary>
    /// The time of day shifts with the age of the message: 8 days ago gives 10:40, 1 day ago 10:05.
    /// </summary>
    private static Message Note(string key, int daysAgo) => new(key, Clock.Today.AddDays(-daysAgo).AddHours(10).AddMinutes(5 * daysAgo));
}
