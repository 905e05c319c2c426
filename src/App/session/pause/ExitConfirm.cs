namespace Aldimor.Session;

/// <summary>Asks before a session is abandoned. Confirming is the only way out of a running session.</summary>
public sealed class ExitConfirm : Behaviour
{
    public const string ObjectName = "ExitImage";

    /// <summary>The line that says that the set under way is not kept: the exit sends and stores nothing of it.</summary>
    public const string SetTextName = "SetText";

    /// <summary>The partner edition asks how the patient feels before they leave.</summary>
    private static SceneObject? PanelTriage => Edition.IsPartner ? Helper.Find("PanelTriage") : null;

    public void OnClickBack()
    {
        Base.instance.guiMgr.showModal("PauseModal");
        Object.SetActive(false);
    }

    public void OnClickConfirm()
    {
        var app = Base.instance;
        app.activityTimer.StopTimer();
        if (Helper.ConfigData().sensorType == ConfigData.SensorType.XSENS)
            app.appDevMgr.devMgr.stop(SensorCode.XSens);
        if (app.activityMgr.currActIndex >= 1)
            app.activityTimer.SaveTimer();

        Time.Resume();
        if (!Leave(app.activityMgr))
            return;

        Object.SetActive(false);
        Stage.Find<AndroidBridge>()?.Disable();
    }

    /// <summary>
    /// A clinician's session cannot be taken up again later, so they are not told that it can; nor is a patient before the first exercise
    /// is finished. Whoever leaves from a set that has begun is told that it is lost. A game is left as a game, not as a session, and keeps
    /// nothing, which the patient is told.
    /// </summary>
    protected override void OnEnable()
    {
        var inGame = Stage.SceneName == SceneCatalog.Games;
        Object.FindDescendant(SetTextName)?.SetActive(!inGame && Base.instance.activityMgr.SetUnderWay != null);
        if (Object.FindDescendant("exitTitle")?.Get<Translation>() is { } title)
        {
            title.code = inGame ? "EXIT_TITLE_GAME" : "EXIT_TITLE";
            title.Retranslate();
        }

        var text = Object.FindDescendant("DescText");
        text?.SetActive(inGame || !SignedIn.IsClinician && Base.instance.activityMgr.currActIndex > 0);
        if (text?.Get<Translation>() is { } words)
        {
            words.code = inGame ? "EXIT_TEXT_GAME" : StorageNotice.Saved("EXIT_TEXT");
            words.Retranslate();
        }
    }

    /// <summary>False when the triage has taken over, and will do the leaving.</summary>
    private static bool Leave(ActivityMgr engine)
    {
        if (Stage.Find(nameof(WarmUpPage)) != null)
        {
            Stage.Load(SignedIn.Home);
            return true;
        }

        if (Stage.Find(nameof(CoolDownPage)) != null)
        {
            ShowResults();
            return true;
        }

        User.singlePlan = null;
        if (Stage.SceneName == SceneCatalog.Games)
        {
            Stage.Load(SceneCatalog.Games);
        }
        else if (engine.currActivity is { } abandoned && (engine.currActIndex > 0 || HasRecorded))
        {
            abandoned.abruptExit = true;
            PanelTriage?.Transform.LocalPosition = Vector3.Zero;
            ShowResults();
        }
        else if (PanelTriage is { } triage)
        {
            triage.SetActive(true);
            triage.Transform.LocalPosition = Vector3.Zero;
            return false;
        }
        else
        {
            Stage.Load(SignedIn.Home);
        }

        return true;
    }

    /// <summary>
    /// A result of the session is recorded. In its first set that is only the one that the lost sensor cut off, kept on the way out.
    /// </summary>
    private static bool HasRecorded => Helper.Find(SaveSession.ObjectName)?.Get<SaveSession>() is { HasRecorded: true };

    private static void ShowResults() => Base.instance.guiMgr.showPageOfMenu(ResultBioPage.Id, MenuNames.Main);
}
