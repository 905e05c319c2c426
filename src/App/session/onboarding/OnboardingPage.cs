using static Aldimor.MobileApplication.Managers.SwipeDirection;

namespace Aldimor.Session;

/// <summary>Three slides that introduce the application, and a fourth with objectives to choose. No scene shows it at present.</summary>
public sealed class OnboardingPage : Page
{
    public const string Id = "onboardingPage";

    public const int SlideCount = 4;

    private const int LastSlide = SlideCount - 1;
    private const float SlideSeconds = 0.8f;
    private const float TextFadeSeconds = 0.3f;
    private const float SliderEasing = 0.1f;
    private const float SliderStep = 0.5f;

    /// <summary>The row of slides, as wide as all of them.</summary>
    public Transform scroll = null!;

    /// <summary>The backdrop, which moves less than the slides.</summary>
    public Transform scroll2 = null!;
    public Curve curve = Curve.Eased((0, 0), (1, 1));
    public RectSlider[] sliders = [];

    /// <summary>The colour of the words on each slide but the last.</summary>
    public required Color[] colors;

    private List<ObjButton> objs = [];
    private bool canScroll;
    private float sliderPerc;

    public int scrollIndex { get; private set; }

    public override void init()
    {
        base.init();
        objs = Object.GetAllInChildren<ObjButton>(includeInactive: true);
        ((KeltButton)m_Widgets["nextButton"]).command = nextPage;
        ((KeltButton)m_Widgets["jumpButton"]).command = exitOnboard;
        foreach (var slider in sliders)
            slider.setParent();
    }

    public override void loadTranslations()
    {
        for (var slide = 1; slide <= SlideCount; slide++)
        {
            m_Texts[$"title{slide}"].Value = _($"ONBOARD_TITLE_{slide}");
            m_Texts[$"subtitle{slide}"].Value = _($"ONBOARD_SUBTITLE_{slide}");
        }

        m_Texts["jumpBtLabel"].Value = _("JUMP_LABEL");
    }

    public override void enter(GUIMgr.Direction dir)
    {
        sliderPerc = 0;
        EventNotification.center.addListnerOn(typeof(OnSwipe), this, onSwipe);
        base.enter(dir);
        canScroll = true;
        StartRoutine(FadeTexts());
    }

    public override void exit(GUIMgr.Direction dir)
    {
        base.exit(dir);
        EventNotification.center.removeListnerOn(typeof(OnSwipe), this);
        canScroll = false;
        scrollIndex = 0;
        ScrollTo(0);
        objs.ForEach(objective => objective.deactivate());
    }

    public void nextPage() => ChangeSlide(+1);

    public void prevPage() => ChangeSlide(-1);

    public void onSwipe(EventNotification.Notification evt)
    {
        var direction = ((OnSwipe)evt).sAction.direction;
        if (direction is Left or UpLeft or DownLeft && scrollIndex < LastSlide)
            nextPage();
        else if (direction is Right or UpRight or DownRight)
            prevPage();
    }

    public void exitOnboard()
    {
        var chosen = objs.Where(objective => objective.active).Select(objective => objective.objId);
        Base.instance.localDB?.createNewObjectiveForPatient([.. chosen]);
        Base.instance.guiMgr.showPageOfMenu(PatientDataPage.Id, MenuNames.Main);
    }

    protected override void OnUpdate()
    {
        foreach (var slider in sliders)
        {
            sliderPerc = Maths.Lerp(sliderPerc, scrollIndex * SliderStep, SliderEasing);
            slider.setPosition(sliderPerc, width: true);
        }

        m_Widgets["jumpButton"].Object.SetActive(scrollIndex != LastSlide);
        m_Texts["nextBtLabel"].Value = _(scrollIndex == LastSlide ? "END_LABEL" : "NEXT_LABEL");

        ObjButton.LimitChoice(objs);
    }

    private void ChangeSlide(int step)
    {
        if (!canScroll)
            return;

        if (scrollIndex + step > LastSlide)
        {
            exitOnboard();
            return;
        }

        var from = scrollIndex;
        scrollIndex = Math.Max(0, scrollIndex + step);
        StartRoutine(Slide(from));
    }

    private IEnumerator Slide(int from)
    {
        canScroll = false;
        for (var elapsed = 0f; elapsed < SlideSeconds; elapsed += Time.Delta)
        {
            ScrollTo(Maths.Lerp(from, scrollIndex, curve.Evaluate(elapsed / SlideSeconds)));
            yield return null;
        }

        ScrollTo(scrollIndex);
        canScroll = true;
        if (scrollIndex < LastSlide)
            yield return FadeTexts();
    }

    private void ScrollTo(float slide)
    {
        scroll.Pivot = new Vector2(slide / SlideCount, 0.5f);
        scroll2.Pivot = new Vector2(slide / LastSlide, 0.5f);
        scroll.AnchoredPosition = scroll2.AnchoredPosition = Vector2.Zero;
    }

    private IEnumerator FadeTexts()
    {
        for (var progress = 0f; progress < 1;)
        {
            progress = Maths.MoveTowards(progress, 1, Time.Delta / TextFadeSeconds);
            for (var slide = 0; slide < LastSlide; slide++)
            {
                var color = colors[slide].WithAlpha(slide == scrollIndex ? progress : 1 - progress);
                m_Texts[$"title{slide + 1}"].Color = m_Texts[$"subtitle{slide + 1}"].Color = color;
            }

            yield return null;
        }
    }
}
