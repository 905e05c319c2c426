namespace Aldimor.GUI.Core;

/// <summary>A dialog above the current menu. <see cref="GUIMgr.showModal"/> only activates it: prepare it when enabled.</summary>
public abstract class Modal : Page
{
    /// <summary>Asks to be closed.</summary>
    /// <param name="toOtherPopup">Another modal follows.</param>
    public virtual void dismiss(bool toOtherPopup = false) => EventNotification.center.send(new DismissModal(this, toOtherPopup));

    /// <summary>Closes the modal that sends it and gives the page below back to the user.</summary>
    public class DismissModal(Component? aSender, bool toOtherPopup) : EventNotification.Notification(aSender, toOtherPopup);

    /// <summary>Closes the modal that sends it and leaves the page below disabled, because that page is about to go.</summary>
    public class NewDismissModal(Component? aSender, bool toOtherPopup) : EventNotification.Notification(aSender, toOtherPopup);

    /// <summary>The exercise goes on after a pause.</summary>
    public class ResumeExericise(Component? aSender) : EventNotification.Notification(aSender);
}
