namespace Aldimor.MobileApplication.GUI.Pages;

/// <summary>
/// Shows the points and the stars of a game, and after a while goes back to the choice. After a game ended for pain it plays no chime,
/// says to rest, and waits for the patient to leave.
/// </summary>
public sealed class GameRecapPage : Page
{
    public const string Id = "gameRecap";

    public const float StripWidth = 3075;

    /// <summary>The skills that the session's games trained, which a single game does not tell apart.</summary>
    public const string SkillsPanel = "skillsPanel";

    private const float ShownSeconds = 10;

    private static readonly Vector2 MarkerSize = new(100, 250);
    private static readonly string[] SkillKeys = ["ROTATION_INDEX", "FLEXO_EXT_INDEX", "PRONO_SUP_INDEX"];

    /// <summary>By the number of stars.</summary>
    public required IReadOnlyList<Sprite> starsImages;
    public required Sprite progressMarker;
    public Image starsImg = null!;

    /// <summary>The seconds until the choice comes back by itself, and their ring.</summary>
    public Text countdownText = null!;
    public Image countdownRing = null!;

    /// <summary>Shown after a game ended for pain.</summary>
    public SceneObject painNote = null!;

    private float secondsLeft;

    private static ActivityMgr Engine => Base.instance.activityMgr;

    public override void init()
    {
        base.init();
        m_Texts["title"].Value = _("GAME_ENDED");
        ((KeltButton)m_Widgets["exitBtn"]).command = forcedExitClick;
    }

    public override void enter(GUIMgr.Direction dir)
    {
        base.enter(dir);
        m_Texts["points"].Value = _("POINTS");
        m_Texts["stars"].Value = _("STARS");

        // Leaving the game page has cleared the score already.
        m_Texts["pointsNum"].Value = Helper.Require(GamePage.ScoreLabel).Require<Text>().Value;
        starsImg.Sprite = starsImages[Engine.currActivity?.stars ?? 0];
        ShowProgress(Engine.currActIndex, Engine.numActivities);
        ShowSkills();

        var forPain = Engine.currActivity is Game { endedForPain: true };
        painNote.SetActive(forPain);
        countdownRing.Object.SetActive(!forPain);
        if (forPain)
            return;
        Object.Require<SoundSource>().Play();
        secondsLeft = ShownSeconds;
        ShowCountdown();
        After(ShownSeconds, forcedExitClick);
    }

    protected override void OnUpdate()
    {
        secondsLeft = Math.Max(0, secondsLeft - Time.Delta);
        ShowCountdown();
    }

    public static void forcedExitClick()
    {
        Log.Info("forcedExitClick");
        Stage.Load(SceneCatalog.Games);
    }

    /// <summary>
    /// A marker for each row of the programme that the scene's load read, and the fill up to the activity after this one. Shown only in
    /// a session of several activities: the games' scene has a session of this one game, which is not among those rows, so a strip of
    /// them would tell the patient nothing of the game.
    /// </summary>
    private void ShowProgress(int index, int count)
    {
        Helper.Find("exProgressBar")?.SetActive(count > 1 && Engine.activities.Count > 1);
        if (count <= 1)
            return;

        var markers = Helper.Require("exProgressCircles");
        for (var step = 0; step <= count; step++)
        {
            var marker = markers.AddChild(new SceneObject("circle").With(new Image { Sprite = progressMarker })).Transform;
            marker.AnchorMin = marker.AnchorMax = new Vector2(0, 0.5f);
            marker.SizeDelta = MarkerSize;
            marker.AnchoredPosition = new Vector2(StripWidth * step / count, 0);
        }

        var fill = Helper.Require("exProgressBarFill").Transform;
        fill.AnchoredPosition = fill.AnchoredPosition with { X = StripWidth * (index - count + 1) / count - StripWidth / 2 };
    }

    private void ShowCountdown()
    {
        countdownText.Value = $"{Math.Ceiling(secondsLeft)}";
        countdownRing.FillAmount = secondsLeft / ShownSeconds;
    }

    private void ShowSkills()
    {
        m_Texts["skills"].Value = _("SKILLS");
        m_Texts["gameContribution"].Value = "";
        Helper.Find(SkillsPanel)?.SetActive(Engine.activities.Count > 1);
        foreach (var (index, key) in SkillKeys.Index())
        {
            if (Engine.activities.Count > 1)
                m_Texts[$"game{index + 1}CounterTab"].Value = _(key);
            else
                Helper.Find($"game{index + 1}CounterBarFill")?.SetActive(false);
        }
    }
}
