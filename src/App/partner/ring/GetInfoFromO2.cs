namespace Aldimor.Partner;

/// <summary>
/// Copies the ring's recordings to the server, one after another, and then says how that went while the device front hands the link
/// back in the background: every start waits for that. Nothing is kept on the tablet: the recordings stay on the ring, so a run that
/// failed is simply made again.
/// </summary>
public sealed class GetInfoFromO2 : Behaviour
{
    private const float PollSeconds = 0.25f, LinkSettlingSeconds = 1, AnswerSeconds = 3, SecondAnswerSeconds = 4, CountShownSeconds = 1.5f;
    private const float SensorSettlingSeconds = 3;

    /// <summary>A ring that has not answered for so long is out of range or off: the run ends and says so.</summary>
    private const float GiveUpSeconds = 60;

    public Text CompletionLabel = null!, LabelFinishDownload = null!;
    public Image ProgressImage = null!;

    /// <summary>Closes the panel. It shows once the run has ended.</summary>
    public SceneObject Button = null!;

    public SceneObject FinishDowloadImage = null!, failureImage = null!, busyImage = null!, cancelButton = null!;

    /// <summary>Turns while the ring is waited for, before there is a count of recordings for the bar to show.</summary>
    public SceneObject waitingSpinner = null!;

    private readonly List<string> listOfJsons = [];
    private int indexOfRequests;
    private bool hasFailed;

    /// <summary>The run ended because the ring did not answer, or because the patient stopped it.</summary>
    private bool ringSilent, cancelled;

    /// <summary>The run has taken the link for the ring, and is to hand it back.</summary>
    private bool tookLink;

    private int FileDownloadedCounter => listOfJsons.Count;

    public void GetTheInfoPacket()
    {
        listOfJsons.Clear();
        (indexOfRequests, hasFailed, ringSilent, cancelled, tookLink) = (0, false, false, false, false);
        StartRoutine(getThePack());
    }

    public void OnFileContentSendResponse(Response response)
    {
        Log.Info($"Sending file content response: {response.code}");
        hasFailed |= !response.IsAccepted;
        indexOfRequests++;
        SendNext();
    }

    /// <summary>Stops the run before anything is sent.</summary>
    public void Cancel()
    {
        StopAllRoutines();
        hasFailed = cancelled = true;
        Finish();
    }

    protected override void OnEnable()
    {
        ShowProgress(true);
        Button.SetActive(false);
        ProgressImage.FillAmount = 0;
        CompletionLabel.Value = I18nMgr.instance._("RECORDINGS_CONNECTING");
        GetTheInfoPacket();
    }

    private static IEnumerator restartXsesConnection()
    {
        if (VornLib.IsLinked)
            VornLib.instance.BTXSensStart();
        yield return Wait.Seconds(RingLink.PluginPauseSeconds);
        yield return EnableSensor.ReleaseRing();
        yield return Wait.Seconds(RingLink.PluginPauseSeconds);

        ConnectSensor.wasXsesn = false;
        ConnectSensor.appDevMgr!.connectSensorInBackground();
        yield return Wait.Seconds(SensorSettlingSeconds);
    }

    private static IEnumerator closeConnectionO2()
    {
        yield return RingLink.Release();
        yield return Wait.Seconds(RingLink.PluginResetSeconds + RingLink.PluginPauseSeconds);
    }

    private static IEnumerator AskForRecordings()
    {
        yield return Wait.Seconds(LinkSettlingSeconds);
        VornLib.instance.O2SyncTime();
        yield return Wait.Seconds(AnswerSeconds);
        VornLib.instance.O2SendInfoDataRequest();
        yield return Wait.Seconds(AnswerSeconds);
        if (!string.IsNullOrWhiteSpace(VornLib.instance.GetO2RingInfoPacket()))
            yield break;

        Log.Info("rifaccio la richiesta");
        VornLib.instance.O2SendInfoDataRequest();
        yield return Wait.Seconds(SecondAnswerSeconds);
    }

    private IEnumerator getThePack()
    {
        // The run before may still be letting go of the link.
        yield return WaitForRing(() => ConnectSensor.appDevMgr.Alive() is not { IsReleasing: true });
        if (!ringSilent)
        {
            tookLink = true;
            yield return ConnectO2.BringTheRing();
            Log.Info($"waiting for the o2 connection to get files {ConnectSensor.isTheSendPannelActive} {VornLib.instance.BLEGetState()}");
            yield return WaitForRing(() => ConnectSensor.isTheSendPannelActive && VornLib.IsLinked);
        }
        if (ringSilent)
        {
            Finish();
            yield break;
        }

        yield return AskForRecordings();

        // The names end with a comma, so there is one part more than there are recordings.
        var info = VornLib.instance.GetO2RingInfoPacket() ?? "";
        Log.Info("the o2 info " + info);
        var names = info.Split(',');
        ShowCount(names.Length - 1);
        yield return Wait.Seconds(CountShownSeconds);

        foreach (var name in names.Where(name => !string.IsNullOrWhiteSpace(name)))
        {
            yield return Read(name);
            if (ringSilent)
            {
                Finish();
                yield break;
            }

            ShowCount(names.Length - 1);
            yield return Wait.Seconds(PollSeconds);
        }

        yield return Wait.Seconds(PollSeconds);

        // Once something is on its way to the clinic, the run is no longer stopped.
        cancelButton.SetActive(false);
        CompletionLabel.Value = I18nMgr.instance._("RECORDINGS_SENDING");
        Log.Info("Has finsh reading all files, start sending first file content");
        SendNext();
    }

    private IEnumerator Read(string name)
    {
        VornLib.instance.O2SendReadStartCmd(name);
        Log.Info("still reading " + name);
        yield return WaitForRing(() => VornLib.instance.GetO2ReadingState() == "end");
        if (!ringSilent)
            listOfJsons.Add(VornLib.instance.GetO2FileContent() ?? "");
    }

    private IEnumerator WaitForRing(Func<bool> isDone)
    {
        var waited = 0f;
        do
        {
            if (waited >= GiveUpSeconds)
            {
                hasFailed = ringSilent = true;
                yield break;
            }

            yield return Wait.Seconds(PollSeconds);
            waited += PollSeconds;
        }
        while (!isDone());
    }

    private void ShowCount(int total)
    {
        waitingSpinner.SetActive(false);
        ProgressImage.Object.SetActive(true);
        CompletionLabel.Value = PartnerTexts.Of("RECORDINGS_COUNT", FileDownloadedCounter, total);
        ProgressImage.FillAmount = Math.Min(1, FileDownloadedCounter / (float)Math.Max(1, total));
    }

    private void SendNext()
    {
        if (indexOfRequests >= listOfJsons.Count)
        {
            Finish();
            return;
        }

        var (url, recording) = (Helper.ActualUrl(Api.RecordingTrack), listOfJsons[indexOfRequests]);
        StartRoutine(new Post(Helper.GetEmail()).do_call(url, recording, OnFileContentSendResponse, this));
    }

    /// <summary>Says at once how the run ended, and leaves the link to be handed back behind the panel, which may then be closed.</summary>
    private void Finish()
    {
        ConnectSensor.isTheSendPannelActive = false;
        if (tookLink)
            HandLinkBack();

        LabelFinishDownload.Value = I18nMgr.instance._(
            cancelled ? "RECORDINGS_CANCELLED"
            : ringSilent ? "RECORDINGS_UNREACHED"
            : hasFailed ? "RECORDINGS_FAILED"
            : listOfJsons.Count == 0 ? "RECORDINGS_NONE"
            : "RECORDINGS_SENT");
        ShowProgress(false);
        Button.SetActive(true);
    }

    private static void HandLinkBack()
    {
        // An aerobic session that is about to start keeps its ring.
        if (ConnectSensor.sessionOftype == PartnerPlan.Aerobic)
            ConnectSensor.hasPressedSendFile = false;
        else
            ConnectSensor.appDevMgr!.GiveUp(LetGo());
    }

    /// <summary>Gives the link back to the motion sensor that held it, or to nobody; until then the connection watchers stand still.</summary>
    private static IEnumerator LetGo()
    {
        yield return ConnectSensor.wasXsesn ? restartXsesConnection() : closeConnectionO2();
        O2Ring.Current?.Object.Destroy();
        ConnectSensor.hasPressedSendFile = false;
    }

    private void ShowProgress(bool underWay)
    {
        busyImage.SetActive(underWay);
        CompletionLabel.Object.SetActive(underWay);
        waitingSpinner.SetActive(underWay);
        ProgressImage.Object.SetActive(false);
        cancelButton.SetActive(underWay);
        FinishDowloadImage.SetActive(!underWay && !hasFailed);
        failureImage.SetActive(!underWay && hasFailed);
        LabelFinishDownload.Object.SetActive(!underWay);
    }
}
