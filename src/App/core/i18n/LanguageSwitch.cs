namespace Aldimor.Core;

/// <summary>
/// A button for one language. Switching to it downloads that language's files and then retranslates the scene; a download that fails or
/// hangs is given up on, and the files on disk serve. The child "SpinnerImage" shows meanwhile.
/// </summary>
public abstract class LanguageSwitch : Behaviour
{
    private const float SecondsPerFile = 10;

    /// <summary>The two-letter language of this button.</summary>
    public string languageCode = "";

    public SceneObject[] otherButtons = [];

    /// <summary>The page's save button.</summary>
    public SceneObject save = null!;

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

    protected override void OnEnable() => updated_flag = false;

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
        OnDownloaded();
        I18nMgr.instance.setLocale(Helper.CurrentLocale());
        Helper.Retranslate();
    }
}
