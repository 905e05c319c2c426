namespace Aldimor.Patient;

/// <summary>Fetches the messages and their senders' portraits, and shows the newest under its object. It marks nothing as seen.</summary>
public sealed class FillPatientMessagesMain : Behaviour
{
    public required Template panelTemplate;

    /// <summary>Shown while there is no message: because there is none, or because the server could not be asked.</summary>
    public SceneObject empty = null!, unfetched = null!;

    private readonly FetchRetry retry = new();
    private bool portraitsDue, asking;

    /// <summary>Where the n-th such character stands in the text; -1 when there are fewer.</summary>
    public static int GetNthIndex(string text, char character, int n) =>
        Enumerable.Range(0, text.Length).Where(i => text[i] == character).Skip(n - 1).FirstOrDefault(-1);

    public void ProcessMessages()
    {
        asking = true;
        Inbox.Fetch(OnResponse);
    }

    public IEnumerator ProcessLater()
    {
        yield return retry.Waiting();
        ProcessMessages();
    }

    protected override void OnStart()
    {
        if (!asking)
            ProcessMessages();
    }

    // The list may have been read, or the language changed, while another page was open; a fetch that failed meanwhile is made again,
    // and so is one whose messages came in the language before.
    protected override void OnEnable()
    {
        Fill();
        if (portraitsDue)
            StartRoutine(Download());
        else if ((Inbox.Unfetched || Inbox.InOtherLanguage) && !asking && !retry.IsDue)
            ProcessMessages();
    }

    private static IEnumerator DownloadPortrait(string url, string file)
    {
        if (File.Exists(file))
        {
            Log.Info("skipping " + file);
            yield break;
        }

        var server = Helper.ConfigData().server;
        var host = GetNthIndex(server, '/', 3) is >= 0 and var end ? server[..end] : server;
        var address = $"{host}/{url.TrimStart('/')}";
        Log.Info("downloading " + address);
        var request = DownloadManager.Request(address, file);
        yield return request.Send();
        DownloadManager.Keep(address, file, request);
    }

    private void OnResponse(Response response)
    {
        (asking, portraitsDue) = (false, true);
        if (!IsRunning)
            return;

        StartRoutine(Download());
        retry.After(this, ProcessLater);
    }

    private IEnumerator Download()
    {
        foreach (var message in Inbox.Stored().DistinctBy(message => message.PictureUrl))
        {
            if (message.PictureFile is { } file)
                yield return DownloadPortrait(message.PictureUrl, file);
        }

        portraitsDue = false;
        NumMessages.UpdateShown();
        Fill();
    }

    private void Fill()
    {
        var newest = Inbox.Stored().FirstOrDefault();
        Object.DestroyChildren();
        empty.SetActive(newest == null && !Inbox.Unfetched);
        unfetched.SetActive(newest == null && Inbox.Unfetched);
        if (newest != null)
            panelTemplate.Instantiate(Object).Require<PatientMessage>().Show(newest, unread: newest.Written > Inbox.LastSeen());
    }
}
