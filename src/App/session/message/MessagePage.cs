namespace Aldimor.Session;

/// <summary>The clinician's words before the session and after it. Without any, the page passes on at once.</summary>
public sealed class MessagePage : Page
{
    public const string Id = "messagePage";

    public Translation title = null!;
    public Text message = null!;
    public Text fisioName = null!;
    public Image fiosoImg = null!;

    /// <summary>Who wrote the words, when the tablet knows.</summary>
    public SceneObject author = null!;

    /// <summary>Covers the portrait until it has loaded.</summary>
    public FadeOut fadeImg = null!;
    public SpeechIcon speechIcon = null!;

    private string beforeMessage = "";
    private string afterMessage = "";
    private bool before = true;

    public void setMessages(string before, string after) => (beforeMessage, afterMessage) = (before, after);

    public override void init()
    {
        base.init();
        ((KeltButton)m_Widgets["nextButton"]).command = nextPage;

        // Before the session nothing has been done yet, so the way back leads home; after it, only onward.
        ((KeltButton)m_Widgets["backButton"]).command = SessionPlan.GoHome;
    }

    public override void enter(GUIMgr.Direction dir)
    {
        before = Base.instance.activityMgr.currActIndex < 0;
        // Words for the end of a session that goes on later today would close a day that the next page leaves open.
        var words = before ? beforeMessage : AdvPage.GoesOnLaterToday ? "" : afterMessage;
        if (words == "")
        {
            nextPage();
            return;
        }

        m_Widgets["backButton"].Object.SetActive(before);
        message.Value = words;
        title.code = before ? "TITLE_BEFORE_MESSAGE" : "TITLE_AFTER_MESSAGE";
        title.Retranslate();
        base.enter(dir);
        if (!Object.IsActive)
            return;

        // The clinician stored is the one of the patient who signed in last, if any: in the console that need not be this patient's.
        var clinician = SignedIn.IsClinician ? null : DB.Current.First("professional_data", ["name", "lastname", "avatar"]);
        var name = clinician == null ? "" : $"{clinician["name"]} {clinician["lastname"]}".Trim();
        author.SetActive(name != "");
        fisioName.Value = name;
        StartRoutine(LoadPortrait(clinician?["avatar"] ?? ""));
    }

    public void nextPage()
    {
        var gui = Base.instance.guiMgr;
        if (before)
        {
            gui.showPageOfMenu(ToolsPage.Id, MenuNames.Main);
            return;
        }

        VoiceCommands.Bridge?.Disable();
        gui.currentMenu?.hideCurrentPage();
        Helper.Require("AdvPage").SetActive(true);
    }

    protected override void OnEnable()
    {
        fadeImg.Object.SetActive(true);
        VoiceCommands.Offer(speechIcon, (VoiceCommands.Forward, nextPage));
    }

    protected override void OnDisable()
    {
        // Hidden, so that it is opaque again when the page is next shown.
        fadeImg.Object.SetActive(false);
        VoiceCommands.Bridge?.ClearComands(speechIcon);
    }

    private IEnumerator LoadPortrait(string address)
    {
        if (address != "" && !address.EndsWith(".svg", StringComparison.Ordinal))
        {
            var request = new WebRequest("GET", address) { MaxBytes = FileKind.Picture.MaxBytes };
            yield return request.Send();
            if (request.IsSuccess)
                fiosoImg.Sprite = Sprite.FromBytes(request.Data);
            else
                Log.Info(request.Error ?? "");
        }

        fadeImg.StartFadeOut();
    }
}
