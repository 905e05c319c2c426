namespace Aldimor.Session;

/// <summary>For a button that opens the pause dialog.</summary>
public sealed class ShowPauseModal : Behaviour
{
    public void ShowModal() => Base.instance.guiMgr.showModal("PauseModal");
}

/// <summary>For a button that goes to the patient's home.</summary>
public sealed class ReturnToMainPage : Behaviour
{
    public void OnButtonPressedToStart() => Stage.Load(SceneCatalog.Patient);
}

/// <summary>Hides the video-tutorial button for as long as its own object, a dialog, is shown.</summary>
public sealed class EnableTutorialBtnModal : Behaviour
{
    public required SceneObject VideoTutorialBtnOnModalMenu;

    protected override void OnEnable() => VideoTutorialBtnOnModalMenu.SetActive(false);

    protected override void OnDisable() => VideoTutorialBtnOnModalMenu.Alive()?.SetActive(true);
}
