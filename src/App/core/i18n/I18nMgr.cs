namespace Aldimor.MobileApplication.Managers;

/// <summary>
/// Answers a key with its text in the current locale: from the general file, else the exercise file, else the texts that come with the
/// application. Main thread only.
/// </summary>
public sealed class I18nMgr
{
    public const string ApplicationTag = "KELT-MOBILE-APP";

    private static readonly SortedSet<string> missedKeys = new(StringComparer.Ordinal);
    private static I18nMgr? m_Instance;

    private static readonly ProcessState Statics = new(() =>
    {
        Reset();
        ForgetMissingKeys();
    });

    private readonly IReadOnlyList<string> locales = Locales.Supported;
    private readonly string _localePath = Runtime.DataPath + "/LocalAssets/Translations/";
    private Dictionary<string, string>? config;
    private Dictionary<string, string> config_exe = [];
    private string applicationTag = ApplicationTag;

    private I18nMgr()
    {
    }

    public static I18nMgr instance => m_Instance ??= new I18nMgr();

    /// <summary>
    /// The keys that have been asked for in vain and that the files in use still lack. A key that was missed only until its file had been
    /// downloaded is not among them.
    /// </summary>
    public static IReadOnlyList<string> MissingKeys => [.. missedKeys.Where(key => instance.Find(key) is null)];

    public string _currentLocale { get; private set; } = Helper.CurrentLocale();

    public static void Reset() => m_Instance = null;

    public static void ForgetMissingKeys() => missedKeys.Clear();

    public void init(string _applicationTag, string? code)
    {
        Log.Info("Translations Manager INIT");
        applicationTag = _applicationTag;
        _currentLocale = locales[0];
        setLanguage(code);
    }

    public void setLanguage(string? locale)
    {
        Log.Info("set " + locale);
        setLocale(locale);
    }

    /// <summary>Loads the files of a locale. Texts on screen follow at the next <see cref="Helper.Retranslate"/>.</summary>
    public void setLocale(string? newLocale)
    {
        if (newLocale is null)
            return;

        _currentLocale = newLocale;
        initConfig();
    }

    /// <summary>Reads both files of the current locale again.</summary>
    public void initConfig()
    {
        MainLoop.Scheduler.EnsureOwner();
        if (!locales.Contains(_currentLocale))
        {
            Log.Warning($"Missing: locale [{_currentLocale}] not found in supported list");
            _currentLocale = Locales.Fallback;
        }

        config = Load(_localePath + _currentLocale + ".json");
        config_exe = Load(_localePath + _currentLocale + "_exe.json");
    }

    /// <summary>The text of a key given in camel or upper snake case. A key that no file holds comes back, in upper snake case.</summary>
    public string _(string? key)
    {
        MainLoop.Scheduler.EnsureOwner();
        key ??= "";
        if (!key.Replace("_", "").IsAllUpperCase())
            key = key.camelToUpperSnake();
        if (Find(key) is { } text)
            return InEdition(text);

        if (key.Length > 0)
        {
            Log.Warning("Missing translation for:" + key);
            missedKeys.Add(key);
        }

        return key;
    }

    /// <summary>Whether the general file of a locale is on disk. One that held no texts has been deleted.</summary>
    public bool HasTexts(string locale) => File.Exists(_localePath + locale + ".json");

    /// <summary>
    /// The texts name the application by the standard edition's name; the partner edition is called by its own, as its logo is.
    /// </summary>
    private static string InEdition(string text) => BuildSettings.Current.ProductName is var name && name != Edition.StandardName
        ? text.Replace(Edition.StandardName, name, StringComparison.Ordinal)
        : text;

    public string? Find(string key)
    {
        if (config is null)
            initConfig();
        return config!.GetValueOrDefault(key) ?? config_exe.GetValueOrDefault(key)
            ?? ShippedTexts.Of(_currentLocale).GetValueOrDefault(key);
    }

    private Dictionary<string, string> Load(string path)
    {
        var content = Read(path);
        if (content.Length == 0)
            return new() { ["APPLICATION_NAME"] = applicationTag };

        var texts = TranslationFile.Parse(content);
        if (texts.Count == 0)
        {
            // The content update fetches only a file that is missing or out of date.
            Log.Warning($"{path} holds no texts, and is deleted");
            File.Delete(path);
        }

        return texts;
    }

    private static string Read(string path)
    {
        try
        {
            if (File.Exists(path))
                return File.ReadAllText(path);
            Log.Info("not found " + path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot read {path}: {error.Message}");
        }

        return "";
    }
}
