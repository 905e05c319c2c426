using System.Globalization;

namespace Aldimor.Core;

/// <summary>The small things that every part of the application needs. As a behaviour, it records the product name.</summary>
public sealed class Helper : Behaviour
{
    private const int LinkCodeLength = 6;

    /// <summary>The product name; empty until the first scene has been created.</summary>
    public static string appName { get; private set; } = "";

    private static readonly ProcessState Statics = new(() => appName = "");

    /// <summary>The first object of that name, active or not.</summary>
    public static SceneObject? Find([ObjectName] string name) =>
        name.Contains('/') ? FindAll(name).FirstOrDefault() : Stage.Find(name, includeInactive: true);

    /// <summary><see cref="Find"/> for an object that the scene must have.</summary>
    public static SceneObject Require([ObjectName] string name) =>
        Find(name) ?? throw new InvalidOperationException($"The scene {Stage.SceneName} has no object \"{name}\".");

    /// <summary>Every object of that name, active or not.</summary>
    public static List<SceneObject> FindAll([ObjectName] string name) => Stage.AllObjects(includeInactive: true).FindAll(found => found.Name == name);

    /// <summary>The settings in use. Any thread may read them.</summary>
    public static ConfigData ConfigData() => Config.Current.configData;

    /// <summary>The address of a REST path, which is written without a leading "/".</summary>
    public static string ActualUrl(string url) => ConfigData().server + url;

    /// <summary>Logs the line only when the configuration asks for a verbose log.</summary>
    public static void LogV(string msg)
    {
        if (Config.Loaded?.configData.verbose == 1)
            Log.Info(msg);
    }

    public static bool IsOnline() => Tarvo.Engine.Web.Network.IsReachable && InternetToggle.isOn;

    /// <summary>The e-mail of the stored session. It is empty for a professional, and when nobody is signed in.</summary>
    public static string GetEmail() => DB.Current.First("session", ["email"])?["email"] ?? "";

    /// <summary>The id of the stored patient with that e-mail.</summary>
    /// <exception cref="ArgumentOutOfRangeException">There is no such patient.</exception>
    public static string email2uid(string email) =>
        DB.Current.First("patients", ["id", "email"], new() { ["email"] = email })?["id"]
        ?? throw new ArgumentOutOfRangeException(nameof(email), "No stored patient has this e-mail.");

    /// <summary>How the REST paths of the remembered patient begin: "link_users" or "home_users".</summary>
    public static string UserPrefix()
    {
        var uid = DB.Current.First("credentials", ["uid"])?["uid"] ?? "";
        var isLinkUser = uid.EndsWith(BuildSettings.Current.CodeUserDomain, StringComparison.Ordinal) && uid.IndexOf('@') == LinkCodeLength;
        return isLinkUser ? "link_users" : "home_users";
    }

    /// <summary>The locale of the configured language, such as "it-IT".</summary>
    public static string CurrentLocale() => Locales.Of(ConfigData().language);

    /// <summary>The culture for numbers and dates that the user reads.</summary>
    public static CultureInfo CurrentCulture() => CultureInfo.GetCultureInfo(CurrentLocale());

    /// <summary>
    /// A whole number of points with its thousands grouped as the user's language writes them: "2,083" in English, "2.083" in German and
    /// Italian. A full stop alone would read as a decimal point in English.
    /// </summary>
    public static string Points(int points) => points.ToString("N0", CurrentCulture());

    /// <summary>Brings every translated text up to date, the hidden ones too.</summary>
    public static void Retranslate() => Stage.FindAll<Translation>(includeInactive: true).ForEach(text => text.Retranslate());

    /// <summary>
    /// Collects what nothing refers to any more, in the background: a blocking collection would hold up the frame that asks for it, a
    /// change of page. Pictures and sounds give their memory back as they are finalised, on the runtime's own thread.
    /// </summary>
    public static void FreeMem() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    /// <summary>Forgets the session's application object, the translations and the event bus; the next use makes new ones.</summary>
    public static void ResetAll()
    {
        Base.Reset();
        I18nMgr.Reset();
        EventNotification.Reset();
    }

    /// <summary>Base64, which hides a text from a glance and protects nothing.</summary>
    public static string Obfuscate(string input) => input.Base64Encode();

    /// <exception cref="FormatException">The text is not Base64.</exception>
    public static string Deobfuscate(string input) => input.Base64Decode();

    /// <summary>The picture in a file; null when the file is missing or is no picture.</summary>
    public static Sprite? LoadSprite(string fpath) => Sprite.Load(fpath);

    /// <summary>A picture that ships with the application, named by its path among the assets without ".png".</summary>
    public static Sprite? BuiltInSprite(string path) => LoadSprite(Path.Combine(Runtime.AssetsPath, path + ".png"));

    protected override void OnCreate() => appName = BuildSettings.Current.ProductName;
}
