namespace Aldimor.Accounts;

/// <summary>The server's answer to a sign-in.</summary>
public sealed class LoginJson
{
    public LoginData data = new();
    public ConsentModel consent = new();
    public LoginPatient patient = new();
    public LoginProfessionalData professional = new();

    /// <summary>The account still has a password that its user must replace.</summary>
    public bool password_to_set;
    public string version_app = "";

    /// <summary>Null unless the server accepted the sign-in and its answer can be read.</summary>
    public static LoginJson? Of(Response response) =>
        response.code == 200 ? JsonHelper.TryFromJson<LoginJson>(response.text)?.FirstOrDefault() : null;

    /// <summary>
    /// As <see cref="Of"/>, and null too for an answer that names no patient, as one whose id is outside the server's range does not:
    /// storing it would wipe the last one's records and leave a home without a programme.
    /// </summary>
    public static LoginJson? OfPatient(Response response) =>
        Of(response) is { data.patient_id: >= LoginData.SmallestPatientId and <= LoginData.LargestPatientId } answer ? answer : null;
}

public sealed class LoginData
{
    /// <summary>The server's patients have positive 32-bit ids.</summary>
    public const long SmallestPatientId = 1, LargestPatientId = int.MaxValue;

    public int id;
    public string email = "", provider = "", uid = "", surgery_date = "", version = "";

    /// <summary>Read wide, so that an id beyond the server's range is refused as such rather than taken for a missing one.</summary>
    public long patient_id;
}

public sealed class LoginPatient
{
    public string name = "", lastname = "", email = "", birth_date = "", side = "", gender = "";
    public int weight, height, user_typology, professional_id;
    public Badge[] badges = [];

    /// <summary>The codes of the videos that the patient is to watch.</summary>
    public string[] video_list = [];
    public int simplified;

    /// <summary>The SpO2, in per cent, below which the partner edition warns.</summary>
    public int oxygen_saturation_threshold;

    /// <summary>"pain" selects the pain questionnaire.</summary>
    public string polls_type = "";

    /// <summary>The companion application is already set up for this patient.</summary>
    public bool lumivo_home_complete;
}

/// <summary>The clinician who follows the patient.</summary>
public sealed class LoginProfessionalData
{
    public string name = "", lastname = "", avatar = "";
}

/// <summary>A consent that the patient has to accept before going on.</summary>
public sealed class ConsentModel
{
    public string? filename_consent;
    public int version;
    public string text = "";

    public bool IsAsked => !string.IsNullOrEmpty(filename_consent);

    /// <summary>
    /// Tells the server that it was accepted. The sign-in does not wait for the answer, so the request outlives the scene.
    /// </summary>
    public void Accept(string path, string email)
    {
        var body = new JsonBody { ["consent_filename"] = filename_consent, ["version"] = DbText.Of(version) };
        Config.Current.StartRoutine(
            new Post(email.Trim()).do_call(Helper.ActualUrl(path), body, answer => Log.Info($"Consent: {answer.code}"), Config.Current));
    }
}
