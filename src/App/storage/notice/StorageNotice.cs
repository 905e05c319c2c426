using System.Globalization;

namespace Aldimor.Storage;

/// <summary>
/// Tells the patient, over whatever scene is shown, what the tablet's storage could not do: that a damaged database was set aside, or
/// that a full disk keeps results in memory only. One object for the whole run, kept across scenes.
/// </summary>
public sealed class StorageNotice : Behaviour
{
    private static bool damageUntold;

    /// <summary>Whether the damaged file stayed where it was, so that this run keeps what it does in memory only.</summary>
    private static bool keptInMemory;

    public required SceneObject damageDialog;
    public required SceneObject fullDialog;
    public required Text fullText;
    public required Translation damageText;

    /// <summary>How many held results the patient was last told of; 0 once all of them are safe.</summary>
    private int toldHeld;

    public static bool IsStarted { get; private set; }

    private static readonly ProcessState Statics = new(() => damageUntold = keptInMemory = IsStarted = false);

    /// <summary>The key of a text that says finished exercises are stored, or, while a full disk holds some, one that says not.</summary>
    public static string Saved(string savedKey) =>
        DB.InMemoryOnly ? "RESULTS_IN_MEMORY" : BufferedRequestsMgr.HeldCount > 0 ? "RESULTS_NOT_STORED" : savedKey;

    /// <summary>The database was found damaged and replaced; the patient hears of it at the next frame.</summary>
    public static void ReportDamage(bool keptInMemory)
    {
        damageUntold = true;
        StorageNotice.keptInMemory = keptInMemory;
    }

    /// <summary>
    /// Goes on. Outside the first scene, whatever the scene had read may be gone from the new file, so the application starts again from
    /// the sign-in, which signs the user in again if the sign-in could be carried over and downloads the programme anew.
    /// </summary>
    public void DismissDamage()
    {
        damageDialog.SetActive(false);
        if (Stage.SceneName != Scenes.SceneCatalog.First)
            Stage.Load(Scenes.SceneCatalog.First);
    }

    public void DismissFull() => fullDialog.SetActive(false);

    protected override void OnCreate() => IsStarted = true;

    protected override void OnDestroy() => IsStarted = false;

    protected override void OnStart() => Stage.Keep(Object);

    protected override void OnUpdate()
    {
        if (damageUntold)
        {
            damageUntold = false;
            damageText.code = keptInMemory ? "DATA_DAMAGED_IN_MEMORY_TEXT" : "DATA_DAMAGED_TEXT";
            damageText.Retranslate();
            damageDialog.SetActive(true);
        }

        var held = BufferedRequestsMgr.HeldCount;
        if (held > toldHeld && !fullDialog.IsActiveSelf)
            fullDialog.SetActive(true);
        if (fullDialog.IsActiveSelf && held != toldHeld)
        {
            var key = held switch { 0 => "DISK_FULL_ALL_SAFE", 1 => "DISK_FULL_HELD_ONE", _ => "DISK_FULL_HELD" };
            fullText.Value = string.Format(CultureInfo.CurrentCulture, I18nMgr.instance._(key), held);
        }

        toldHeld = held;
    }
}
