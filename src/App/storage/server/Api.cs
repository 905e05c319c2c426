namespace Aldimor.Storage;

/// <summary>
/// The path of every request to the REST server; <see cref="Helper.ActualUrl"/> makes an address of it. Those that are not constants
/// depend on who is signed in at the moment. The spellings are the server's.
/// </summary>
public static class Api
{
    // Sign-in and accounts
    public const string ProfessionalSignIn = "professionals/auth/sign_in.json";
    public const string HomeSignIn = "home_users/auth/sign_in.json";
    public const string LinkSignIn = "link_users/auth/sign_in.json";
    public const string ProfessionalSignOut = "professionals/auth/sign_out";
    public const string HomeSignOut = "home_users/auth/sign_out";
    public const string ChangePassword = "home_users/change_password.json";
    public const string RecoverPassword = "unlogged/recover_password";
    public const string LinkAcceptConsent = "link_users/accept_consent";
    public static string AcceptConsent => $"{Helper.UserPrefix()}/accept_consent";

    // The link server; see OnLinkServer
    public const string AddTabletAndSensor = "commons/add_tarvo_tablet_and_sensor";
    public const string SetCompanionComplete = "home_users/set_lumivo_home_complete";

    // The clinician's console
    public const string Patients = "professionals/patients";
    public const string SavedPlans = "professionals/get_saved_sequences";
    public const string SetPatientHome = "professionals/set_patient_home";
    public static string Patient(string id) => $"{Patients}/{Uri.EscapeDataString(id)}";

    // Programme, messages, questionnaires and notifications
    public const string PersonalSequences = "home_users/personal_sequences";
    public const string HomeAcceptNotification = "home_users/accept_notification";
    public static string Messages => $"{Helper.UserPrefix()}/home_personal_sentences";
    public static string SendAnswers => $"{Helper.UserPrefix()}/send_answers";
    public static string AcceptNotification => $"{Helper.UserPrefix()}/accept_notification";
    public static string CreateRequest => $"{Helper.UserPrefix()}/create_request";
    public static string Programme(string uid) => $"{Helper.UserPrefix()}/home_personal_sequences?patient_id={Query(uid)}";
    public static string Symptoms(string moment, string locale) => $"home_users/symptoms/?moment={moment}&locale={locale}";

    // Content and updates
    public const string GenericVideos = "commons/get_generic_videos";
    public const string GenericImages = "commons/get_generic_images";
    public const string GenericAudios = "commons/get_generic_audios";
    public const string AppUpdate = "commons/get_update_app";
    public static string Polls => $"{AccountPrefix}/get_polls";
    public static string UsedExercises(string prefix) => $"{prefix}/get_used_exercises";
    public static string TranslationVersion(string locale) => $"commons/get_version?code={locale}";

    // Results, which go through the queue
    public const string HomeDailySequence = "results/home_daily_sequence";
    public static string DailySequence => $"results/{Home}daily_sequence";
    public static string RepetitionResult => $"results/{Home}rep_result";
    public static string BalanceResult => $"results/{Home}bal_result";
    public static string JumpResult => $"results/{Home}activity_jump_result";
    public static string AerobicResult(string id) => $"results/home_pulmora_result?patient_id={Query(id)}";
    public static string RespiratoryResult(string id) => $"results/home_pulmora_respiratory_result?patient_id={Query(id)}";
    public static string LogopedicResult(string id) => $"results/home_pulmora_logopedic_result?patient_id={Query(id)}";

    // Recordings, statistics and video calls
    public const string RecordingTrack = "results/home_recording_track";
    public const string CreateStatistic = "statistics/create_statistic";
    public const string AnswerCall = "calls/answer";
    public const string HangUpCall = "calls/hangup";
    public const string CloseCall = "calls/close";

    /// <summary>The full address of a path on the server that a "LinkUrl" header named.</summary>
    public static string OnLinkServer(string linkUrl, string path) => $"{linkUrl}/api/v1/app/{path}";

    private static string AccountPrefix => SignedIn.IsClinician ? "professionals" : Helper.UserPrefix();

    private static string Home => SignedIn.IsClinician ? "" : "home_";

    // The at sign needs no escape in a query, but the plus sign of an e-mail address would arrive as a blank.
    private static string Query(string value) => Uri.EscapeDataString(value).Replace("%40", "@");
}
