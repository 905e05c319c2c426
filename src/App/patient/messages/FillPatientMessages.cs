namespace Aldimor.Patient;

/// <summary>Each time it is shown, fetches the messages and lists them under its object: the new ones, then those already seen.</summary>
public sealed class FillPatientMessages : Behaviour
{
    public required Template headerTemplate;
    public required Template panelTemplate;

    /// <summary>Shown while the server is asked, in place of an empty list, and in place of one that the server could not fill.</summary>
    public SceneObject waiting = null!, empty = null!, unfetched = null!;

    /// <summary>The way to the newest message, which only a list with messages offers.</summary>
    public SceneObject? toNewest;

    private readonly List<PatientMessage> newMessagesGOs = [];
    private readonly FetchRetry retry = new();

    /// <summary>How far the patient had read before this visit.</summary>
    private DateTime last_message;

    public void SetMessagesAsReaded() => newMessagesGOs.ForEach(panel => panel.hideUnreadImgFeedback());

    public void DebugPrintPos()
    {
        foreach (var child in Object.Children)
            Log.Info($"child: {child.Name} pos:{child.Transform.Position}");
    }

    protected override void OnEnable()
    {
        ClearMessages();
        last_message = Inbox.LastSeen();
        waiting.SetActive(true);
        empty.SetActive(false);
        unfetched.SetActive(false);
        retry.Reset();
        Inbox.Fetch(OnResponse);
    }

    // A list that was left before the answer came has shown nothing, so it must not mark anything as seen.
    private void OnResponse(Response response)
    {
        if (!IsRunning)
            return;

        Fill();
        retry.After(this, FetchLater);
    }

    private IEnumerator FetchLater()
    {
        yield return retry.Waiting();
        Inbox.Fetch(OnResponse);
    }

    private void ClearMessages()
    {
        Object.DestroyChildren();
        newMessagesGOs.Clear();
    }

    private void Fill()
    {
        var messages = Inbox.Stored();
        if (messages is [var newest, ..])
            Inbox.MarkSeen(newest);

        ClearMessages();
        waiting.SetActive(false);
        empty.SetActive(messages.Count == 0 && !Inbox.Unfetched);
        unfetched.SetActive(messages.Count == 0 && Inbox.Unfetched);
        toNewest?.SetActive(messages.Count > 0);
        newMessagesGOs.AddRange(AddSection("NEW_PLURAL", messages.FindAll(message => message.Written > last_message), unread: true));
        AddSection("ALREADY_READ", messages.FindAll(message => message.Written <= last_message), unread: false);
    }

    private List<PatientMessage> AddSection(string key, List<ClinicianMessage> messages, bool unread)
    {
        if (messages.Count > 0)
            headerTemplate.Instantiate(Object).Require<Text>().Value = I18nMgr.instance._(key);

        return messages.ConvertAll(message =>
        {
            var panel = panelTemplate.Instantiate(Object).Require<PatientMessage>();
            panel.Show(message, unread);
            return panel;
        });
    }
}
