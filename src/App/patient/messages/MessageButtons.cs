using Aldimor.Accounts.Navigation;

namespace Aldimor.Patient;

/// <summary>A button that shows the newest message on a page of its own.</summary>
public sealed class Assign() : SceneButton(SceneCatalog.NewestMessage);

/// <summary>A button that leaves the list of messages: it brings the count of the unread ones up to date.</summary>
public sealed class BackToMainPage : Behaviour
{
    public void OnClick() => NumMessages.UpdateShown();
}

/// <summary>A button that takes the session one activity back, to the clinician's message.</summary>
public sealed class BackToSummary : Behaviour
{
    public void OnClick()
    {
        Base.instance.activityMgr.backSequence();
        Base.instance.guiMgr.showPageOfMenu(MessagePage.Id, MenuNames.Main);
    }
}
