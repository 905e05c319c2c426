namespace Aldimor.Patient;

/// <summary>Counts the unread messages in its object's text. Its parent, the tag around the number, hides when there are none.</summary>
public sealed class NumMessages : Behaviour
{
    public const string ObjectName = "MessageMainPanelText";

    /// <summary>Updates the scene's counter, if it has one.</summary>
    public static void UpdateShown() => Helper.Find(ObjectName)?.Require<NumMessages>().UpdateNumMessages();

    public void UpdateNumMessages()
    {
        var lastSeen = Inbox.LastSeen();
        var unread = Inbox.Stored().Count(message => message.Written > lastSeen);
        Object.Require<Text>().Value = DbText.Of(unread);
        Object.Parent!.SetActive(unread > 0);
    }
}
