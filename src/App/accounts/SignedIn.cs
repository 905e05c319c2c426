namespace Aldimor.Accounts;

/// <summary>Whose tablet it is now, as the stored session tells: a clinician's calls carry no e-mail, a patient's carry theirs.</summary>
public static class SignedIn
{
    /// <summary>
    /// The session is a clinician's. It is also true while nobody is signed in; a patient who signed in with a code has the code's
    /// e-mail.
    /// </summary>
    public static bool IsClinician => Helper.GetEmail() == "";

    /// <summary>The scene that is home to whoever is signed in.</summary>
    public static string Home => HomeOf(IsClinician);

    /// <summary>The clinician's console, or the patient's home.</summary>
    public static string HomeOf(bool clinician) => clinician ? SceneCatalog.Dashboard : SceneCatalog.Patient;
}
