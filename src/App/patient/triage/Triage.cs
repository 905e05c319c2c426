namespace Aldimor.Patient;

/// <summary>
/// Asks for the patient's symptoms before or after a session and reports them to the clinic. The list is cached and a report that the
/// server does not take is queued, so it works offline. Its parent object is the panel that others show.
/// </summary>
public sealed class Triage : Behaviour
{
    private const string BeforeSession = "before", AfterSession = "after";
    private const string CacheTable = "triageSymptoms";
    private const string Example = "example_code";
    private const int HashLength = 20;
    private const float FreshTopInset = 95, CachedTopInset = 125;
    private const float DimmedAlpha = 0.5f;

    public readonly List<SymptomToggle> Symptoms = [];

    /// <summary>Covers the screen before the scene is left.</summary>
    public SceneObject? fadeInImg;
    public SceneObject container = null!;
    public Button symptomsButton = null!, noSymptomsButton = null!;

    /// <summary>Shown while the list is awaited, when it is empty, and while the report is on its way.</summary>
    public SceneObject loading = null!, noList = null!, sending = null!;

    /// <summary>
    /// Says what became of the report, until the patient goes on from it: the patient who reported symptoms must be able to read it.
    /// </summary>
    public SceneObject sent = null!;
    public Text sentText = null!;

    /// <summary>Under a report that reached the clinic or waits for the network, what to do meanwhile if the patient feels unwell.</summary>
    public SceneObject sentAdvice = null!;

    /// <summary>The confirmation's way on: back to what the panel covers, or home.</summary>
    public SceneObject sentContinue = null!, sentHome = null!;
    public Text title = null!;

    /// <summary>What follows when the patient has no symptoms; without it the triage ends as after a report.</summary>
    public Action? whenWell;

    /// <summary>
    /// The day of the last report of symptoms, and the words with which its confirmation told what became of it. The questions asked
    /// again, before or after a later exercise, take its place.
    /// </summary>
    private static (DateTime Day, string[] Keys)? lastReport;

    private static readonly ProcessState Statics = new(() => lastReport = null);

    /// <summary>
    /// The keys of the words with which the confirmation of today's last report of symptoms told what became of it; null when none was
    /// made today, or when the questions have been asked again since. The home says them again rather than read as if nothing had
    /// happened.
    /// </summary>
    public static IReadOnlyList<string>? ReportedToday => lastReport is { } report && report.Day == Clock.Today ? report.Keys : null;

    /// <summary>The moment: "before" or "after".</summary>
    public string suffix = "";
    public string jsonToSend = "";

    private SceneObject Panel => Object.Parent!;

    private static string Address => Helper.ActualUrl(Api.AcceptNotification);

    public void SendNotification()
    {
        if (sending.IsActiveSelf || sent.IsActiveSelf)
            return;

        sending.SetActive(true);
        jsonToSend = Json.Write(new TriageModuleJSON
        {
            notification_type = $"triage_warning_{suffix}_session",
            session_notification_hash = SessionHash(),
            notification_symptoms = [.. Symptoms.Select(symptom => new SymptomValue { code = symptom.Code, value = IsTicked(symptom) })],
        });

        // On an object that is never hidden: the report must reach the queue whatever becomes of this panel.
        Config.Current.StartRoutine(new Post(Helper.GetEmail()).do_call(Address, jsonToSend, End, Config.Current));
    }

    public void End(Response response)
    {
        if (response.code != 200)
            Log.Info($"Error {response.code}");
        if (response.MayPassLater)
            BufferedRequestsMgr.Add(Address, jsonToSend);

        var outcome = response.MayPassLater ? "TRIAGE_QUEUED" : response.IsAccepted ? "TRIAGE_SENT" : "TRIAGE_NOT_SENT";
        // The words of a report that failed already say whom to call.
        var advised = response.MayPassLater || response.IsAccepted;
        lastReport = (Clock.Today, advised ? [outcome, "TRIAGE_ADVICE"] : [outcome]);
        if (this.Alive() is null)
            return;

        sending.SetActive(false);
        sentText.Value = Page._(outcome);
        sentAdvice.SetActive(advised);
        sentContinue.SetActive(StaysOnPage);
        sentHome.SetActive(!StaysOnPage);
        sent.SetActive(true);
    }

    /// <summary>Goes on from the report's confirmation.</summary>
    public void Acknowledge()
    {
        if (sent.IsActiveSelf)
            Finish();
    }

    public void NoSymptoms()
    {
        if (!noSymptomsButton.Interactable)
            return;

        if (whenWell is null)
        {
            Finish();
            return;
        }

        Panel.SetActive(false);
        whenWell();
    }

    public void BackToHomepage()
    {
        fadeInImg?.Tinted(Colors.Surface).SetActive(true);
        if (fadeInImg is { IsActive: true })
            StartRoutine(GoHomeOnceCovered(fadeInImg.Require<Image>()));
        else
            PartnerFlow.GoHome();
    }

    public void AddSymptom() => Append(Example, Example);

    public void RemoveSymptom()
    {
        if (Symptoms is not [.., var last])
            return;
        GetSymptom(last.Index).DestroyNow();
        Symptoms.Remove(last);
    }

    public SceneObject GetSymptom(int index) => container.Child(index);

    protected override void OnEnable()
    {
        lastReport = null;
        while (Symptoms.Count > 0)
            RemoveSymptom();
        suffix = IsBeforeSession() ? BeforeSession : AfterSession;
        title.Value = Page._(suffix == BeforeSession ? "TRIAGE_BEFORE_TITLE" : "TRIAGE_AFTER_TITLE");
        loading.SetActive(true);
        noList.SetActive(false);
        sending.SetActive(false);
        sent.SetActive(false);

        ShowButtons();

        var language = I18nMgr.instance._currentLocale.Split('-')[0].ToLowerInvariant();
        StartRoutine(new Get(Helper.GetEmail()).do_call(Helper.ActualUrl(Api.Symptoms(suffix, language)), ShowList, this));
    }

    protected override void OnUpdate() => ShowButtons();

    /// <summary>Lets one of the two answers be given: a report once a symptom is ticked, else none once the list has come.</summary>
    private void ShowButtons()
    {
        var anyTicked = Symptoms.Exists(IsTicked);
        // While the list is awaited, there is nothing yet to answer.
        var well = !anyTicked && !loading.IsActiveSelf;
        symptomsButton.Interactable = anyTicked;
        noSymptomsButton.Interactable = well;
        TriageScreen.ShowUsable(symptomsButton, anyTicked, Colors.AlarmText);
        TriageScreen.ShowUsable(noSymptomsButton, well, Colors.Accent);
        foreach (var icon in symptomsButton.Object.Child(0).GetAllInChildren<Image>())
            icon.Color = icon.Color.WithAlpha(anyTicked ? 1 : DimmedAlpha);
    }

    private static IEnumerator GoHomeOnceCovered(Image cover)
    {
        yield return Wait.Until(() => cover.Color.A >= 1);
        PartnerFlow.GoHome();
    }

    private static string SessionHash()
    {
        if (Stage.Find("Tarvo") is not null)
            return PatientSession.session_notification_hash;

        return Stage.Find<O2RingPage>()?.SessionHash
            ?? Stage.Find<O2RingPageNewExer>()?.SessionHash
            ?? (Stage.Find<LogopedicExercisePage>() is null ? null : ConnectSensor.SessionHash)
            ?? SaveSession.RandomString(HashLength);
    }

    private bool IsBeforeSession()
    {
        if (Stage.Find("Tarvo") is not null && Panel.Name.Contains(TriageScreen.InitialName, StringComparison.OrdinalIgnoreCase))
            return true;

        var effortPanel = ConnectSensor.sessionOftype switch
        {
            "aerobic" => "FatiguePanel",
            "respiratory" => "FatiguePanelNewExerType",
            "logopedic" => "FatiguePanelLogopedic",
            _ => null,
        };
        return effortPanel is not null && Stage.Find(ActivityKinds.PartnerLayer) is not null && Stage.Find(effortPanel) is not null;
    }

    private void ShowList(Response response)
    {
        var fresh = response.code == 200 && JsonHelper.TryFromJson<TriageSymptomsJSON>(response.text) is [var list, ..] ? list : null;
        if (fresh is null)
        {
            foreach (var row in DB.Current.Get(CacheTable, ["code", "symptom"], new() { ["moment"] = suffix }))
                Append(row["code"], row["symptom"]);
        }
        else
        {
            foreach (var symptom in fresh.symptoms)
            {
                Append(symptom.code, symptom.translation);
                Cache(symptom);
            }
        }

        var layout = Object.Require<Layout>();
        layout.Padding = layout.Padding with { Top = fresh is null ? CachedTopInset : FreshTopInset };
        loading.SetActive(false);
        noList.SetActive(Symptoms.Count == 0);
    }

    private void Cache(SymptomsTranslationJSON symptom)
    {
        var row = new DbValues { ["moment"] = suffix, ["code"] = symptom.code, ["symptom"] = DB.Escape(symptom.translation) };
        if (DB.Current.First(CacheTable, [DB.RowId], row) is null)
            DB.Current.Insert(CacheTable, row);
    }

    private void Append(string code, string text) => Symptoms.Add(new SymptomToggle(container.Children.Count, container, code, text));

    private bool IsTicked(SymptomToggle symptom) => GetSymptom(symptom.Index).Require<Toggle>().IsOn;

    /// <summary>The end panel of a ring exercise has figures still to be read; everywhere else the session is over.</summary>
    private bool StaysOnPage => Panel.Parent?.Name == "EndPanel";

    private void Finish()
    {
        if (StaysOnPage)
            Panel.SetActive(false);
        else
            BackToHomepage();
    }
}
