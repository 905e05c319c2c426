/*
 * Answers the requests about accounts: signing in and out, changing and recovering a password,
 * accepting the consent and finishing the set-up. Map ties each path to a handler, the access it
 * needs and the body it expects. A sign-in checks the credentials, takes its token headers from
 * Authentication.Issue and describes the account; later handlers rely on call.Token and
 * call.Patient. MustConsent and MustSetPassword are reported in the sign-in answer until
 * AcceptConsent and ChangePassword clear them on the patient.
 */
namespace Tarvo.DemoClinic;

/// <summary>Signing in and out, passwords, consent and the link flow.</summary>
internal static class AccountEndpoints
{
    /// <summary>
    /// Sent with the sign-in answer while consent is due; AcceptConsent takes only this name
    /// together with the version below.
    /// </summary>
    private const string ConsentFile = "consent-home-rehabilitation.pdf";
    private const int ConsentVersion = 2;
    /// <summary>
    /// Counted in characters and checked by ChangePassword: six pass, five are refused.
    /// </summary>
    private const int ShortestPassword = 6;

    /// <summary>
    /// Shared by the three sign-in routes, whose handlers read only the e-mail and the password.
    /// </summary>
    private static readonly BodyShape Credentials = new("email", "password", "firebase_token") { Optional = ["firebase_token"] };

    public static void Map(Routes routes)
    {
        routes.Post("professionals/auth/sign_in.json", Access.Open, Credentials, SignInClinician);
        // Both patient routes use one handler. The flag set here decides whether only link users
        // may enter, and is passed on when the token is issued.
        routes.Post("home_users/auth/sign_in.json", Access.Open, Credentials, call => SignInPatient(call, byLink: false));
        routes.Post("link_users/auth/sign_in.json", Access.Open, Credentials, call => SignInPatient(call, byLink: true));
        routes.Delete("professionals/auth/sign_out", Access.Clinician, SignOut);
        routes.Delete("home_users/auth/sign_out", Access.Patient, SignOut);
        routes.Post("home_users/change_password.json", Access.HomeUser, new("password"), ChangePassword);
        routes.Post("unlogged/recover_password", Access.Open, new("email_to_recover"), RecoverPassword);
        routes.PostForPatients("accept_consent", new("consent_filename", "version"), AcceptConsent);
        routes.Post("commons/add_tarvo_tablet_and_sensor", Access.Patient, new("uuid", "bt_address"), RegisterTablet);
        routes.Post("home_users/set_lumivo_home_complete", Access.HomeUser, null, CompleteCompanionSetUp);
    }

    /// <summary>
    /// The address is compared without regard to case, the password exactly, against the one the
    /// clinic holds at that moment.
    /// </summary>
    public static bool IsClinician(Call call, string email, string password) =>
        IsClinicianAddress(email) && password == call.State.ClinicianPassword;

    /// <summary>The account record of a sign-in and of a hand-over.</summary>
    public static object AccountData(Patient patient, string userId) => new
    {
        id = patient.Id,
        email = userId,
        provider = "email",
        uid = userId,
        surgery_date = patient.Person.SurgeryDate,
        patient_id = patient.Id,
        version = "1",
    };

    private static Reply SignInClinician(Call call)
    {
        if (!IsClinician(call, call.Text("email"), call.Text("password")))
            throw WrongCredentials();

        // Takes the address as the account has it, not as it was typed, so the answer and the
        // token carry one spelling.
        var email = DemoAccounts.Clinician.Email;
        var data = new { id = Patients.ClinicianId, email, provider = "email", uid = email };
        var answer = new { data, professional = Clinician(call) };
        // The null stands where a patient's sign-in passes the patient.
        return Reply.Json(answer) with { Headers = Authentication.Issue(call.State, email, null, byLink: false) };
    }

    private static Reply SignInPatient(Call call, bool byLink)
    {
        // Lower-cased once, so the look-up, the checks, the token and the answer all use the same
        // id.
        var userId = call.Text("email").ToLowerInvariant();
        var patient = call.State.FindUser(userId);
        // Comparing with true covers both an unknown user, where the result is null, and a refused
        // password. On the link route the id must also be that of a link user. All three failures
        // get the same refusal.
        if (patient?.Accepts(userId, call.Text("password")) != true || (byLink && !DemoAccount.IsLinkUser(userId)))
            throw WrongCredentials();

        List<(string, string)> headers = [.. Authentication.Issue(call.State, userId, patient, byLink)];
        // Only a patient who moves to the link server and signed in with the e-mail address is
        // told where it is. LinkUrl is sent from either server, LinkCode only when the call is
        // already on the link server.
        if (patient.MovesToLinkServer && patient.HasEmail(userId))
        {
            headers.Add(LinkUrl(call));
            if (call.OnLinkServer)
                headers.Add(("LinkCode", patient.Code));
        }

        return SignInAnswer(call, patient, userId) with { Headers = headers };
    }

    /// <summary>
    /// Shared by the sign-in and AcceptConsent. It sets no headers; SignInPatient adds them to the
    /// reply. The introduction is listed whole, IntroductionRepeats times: 2 gives WELCOME,
    /// SAFE_SPACE, WELCOME, SAFE_SPACE, and 0 gives an empty list.
    /// </summary>
    private static Reply SignInAnswer(Call call, Patient patient, string userId) => Reply.Json(new
    {
        data = AccountData(patient, userId),
        consent = patient.MustConsent
            ? new { filename_consent = ConsentFile, version = ConsentVersion, text = call.Translate("CLINIC_CONSENT") }
            : null,
        patient = new
        {
            name = patient.Person.Name,
            lastname = patient.Person.Lastname,
            email = userId,
            birth_date = patient.Person.BirthDate,
            weight = patient.Person.WeightKg,
            height = patient.Person.HeightCm,
            side = patient.Person.Side,
            gender = patient.Person.Gender,
            user_typology = patient.Person.PathologyId(),
            professional_id = Patients.ClinicianId,
            badges = patient.Progress.Badges.Select(badge_code => new { badge_code }),
            video_list = Enumerable.Repeat(GeneralMedia.Introduction, patient.IntroductionRepeats).SelectMany(list => list)
                .Select(video => video.Code),
            simplified = 0,
            oxygen_saturation_threshold = patient.SaturationThreshold,
            polls_type = patient.PollsType,
            lumivo_home_complete = patient.CompanionSetUp,
        },
        professional = Clinician(call),
        password_to_set = patient.MustSetPassword,
    });

    /// <summary>
    /// The avatar is a full address when there is a portrait, and an empty text when PortraitPath
    /// finds none.
    /// </summary>
    private static object Clinician(Call call) => new
    {
        name = Patients.ClinicianName,
        lastname = Patients.ClinicianLastname,
        avatar = FileEndpoints.PortraitPath(call) is { Length: > 0 } path ? call.Origin + path : "",
    };

    private static Reply SignOut(Call call)
    {
        // Passes on the token of this call alone, not the account's others. Both routes to this
        // handler demand a signed-in clinician or patient, which is what the "!" relies on.
        call.State.Tokens.Remove(call.Token!);
        return Reply.Done;
    }

    private static Reply ChangePassword(Call call)
    {
        // Checked before anything is written, so a refusal leaves the old password and the flag in
        // place.
        if (call.Text("password").Length < ShortestPassword)
            throw Refusal.Invalid("the password is too short");
        call.Patient.Password = call.Text("password");
        call.Patient.MustSetPassword = false;
        return Reply.Done;
    }

    /// <summary>
    /// Changes nothing; the reply only tells whether the clinician or a patient has the address.
    /// </summary>
    private static Reply RecoverPassword(Call call)
    {
        var email = call.Text("email_to_recover");
        return IsClinicianAddress(email) || call.State.Patients.Any(patient => patient.HasEmail(email))
            ? Reply.Done
            : throw Refusal.NotFound("no account has this e-mail address");
    }

    private static Reply AcceptConsent(Call call)
    {
        // The version is compared as text, so it must be written exactly as the number is, without
        // leading zeros.
        if (call.Text("consent_filename") != ConsentFile || call.Text("version") != $"{ConsentVersion}")
            throw Refusal.Invalid("this is not the consent that was asked for");
        // Cleared before the answer is built, so that the answer already shows the consent as
        // null. The user id comes from the token, and no new token is issued.
        call.Patient.MustConsent = false;
        return SignInAnswer(call, call.Patient, call.Token!.UserId);
    }

    /// <summary>
    /// The body's two members are not read here; what the tablet gets back is the address of the
    /// link server.
    /// </summary>
    private static Reply RegisterTablet(Call call) => Reply.Done with { Headers = [LinkUrl(call)] };

    private static Reply CompleteCompanionSetUp(Call call)
    {
        // Reported as lumivo_home_complete in later sign-in answers; repeating the call changes
        // nothing more.
        call.Patient.CompanionSetUp = true;
        return Reply.Done;
    }

    /// <summary>
    /// Built from the origin of the call, and shared so that a sign-in and a tablet's registration
    /// name the same address.
    /// </summary>
    private static (string, string) LinkUrl(Call call) => ("LinkUrl", call.Origin + Routes.LinkRoot);

    private static bool IsClinicianAddress(string email) => email.Equals(DemoAccounts.Clinician.Email, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Returned rather than thrown, so that the throw stands in the caller and the compiler knows
    /// that the patient is not null after it.
    /// </summary>
    private static Refusal WrongCredentials() => Refusal.Unauthorised("wrong user or password");
}
