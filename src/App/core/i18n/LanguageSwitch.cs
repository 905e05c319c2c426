namespace Aldimor.Core;

/// <summary>
/// A button for one language. Switching to it downloads that language's files and then retranslates the scene; a download that fails or
/// hangs is given up on, and the files on disk serve. Where the disk has none, the language stays as it was and <see cref="refusal"/>
/// says why: texts made of their keys would leave nobody able to read the way back. The child "SpinnerImage" shows meanwhile.
/// </summary>
public abstract class LanguageSwitch : Behaviour
{
    private const float SecondsPerFile = 10;

    /// <summary>The two-letter language of this button.</summary>
    public string languageCode = "";

    public SceneObject[] otherButtons = [];

    /// <summary>The page's save button.</summary>
    public SceneObject save = null!;

    /// <summary>Shown when the texts of the chosen language could not be fetched.</summary>
    public SceneObject? refusal;

    /// <summary>The language has been applied since the button was last shown or tapped.</summary>
    protected bool updated_flag;

    private double? startTime;

    /// <summary>The name of the object that carries the content updater.</summary>
    protected abstract string UpdaterName { get; }

    protected bool IsConfigured => languageCode == Helper.ConfigData().language;

    private AssetsUpdater Updater => field ??= Helper.Require(UpdaterName).Require<AssetsUpdater>();

    private SceneObject Spinner => Object.Child("SpinnerImage");

    private bool HasWaitedEnough =>
        Updater.DownloadState >= AssetsUpdater.Done || Time.Now - startTime >= SecondsPerFile * Math.Max(1, Updater.NumFiles());

    /// <summary>Starts the download of the configured language's files.</summary>
    public virtual void UpdateTranslations()
    {
        startTime = Time.Now;
        updated_flag = false;
        refusal?.SetActive(false);
        Spinner.SetActive(true);
        Log.Info("updating translations: " + Helper.CurrentLocale());
        Updater.UpdateTranslation(Helper.CurrentLocale(), null, true);
    }

    /// <summary>Makes this the configured language, in memory.</summary>
    protected void Configure()
    {
        Log.Info("switching to the language: " + languageCode);
        Helper.ConfigData().language = languageCode;
    }

    /// <summary>Runs when the wait is over, just before the texts change.</summary>
    protected abstract void OnDownloaded();

    /// <summary>Runs when the configured language has just been set back to the one on screen.</summary>
    protected virtual void OnRefused()
    {
    }

    /// <summary>Marks the button as chosen when its language is the configured one.</summary>
    protected abstract void ShowChoice();

    protected override void OnEnable()
    {
        updated_flag = false;
        refusal?.SetActive(false);
        ShowChoice();
    }

    protected override void OnUpdate()
    {
        if (!IsConfigured)
        {
            // Another language was chosen before this one's files arrived.
            Spinner.SetActive(false);
            return;
        }

        if (updated_flag || !HasWaitedEnough)
            return;

        updated_flag = true;
        Spinner.SetActive(false);
        var texts = I18nMgr.instance;
        var shown = texts._currentLocale;
        if (Locales.Of(languageCode) != shown && !texts.HasTexts(Locales.Of(languageCode)) && texts.HasTexts(shown))
            Refuse(shown);
        OnDownloaded();
        I18nMgr.instance.setLocale(Helper.CurrentLocale());
        Helper.Retranslate();
    }

    private void Refuse(string shownLocale)
    {
        Log.Warning($"The texts of \"{languageCode}\" could not be fetched, and the language stays that of {shownLocale}.");
        Helper.ConfigData().language = shownLocale[..2];
        OnRefused();
        refusal?.SetActive(true);
        foreach (var button in otherButtons.Append(Object))
            button.Require<LanguageSwitch>().ShowChoice();
    }
}
