namespace Aldimor.MobileApplication.GUI;

/// <summary>
/// The pause dialog. Over an exercise, a jump or a game it can continue, skip, restart, take a pain rating, measure the movement again or
/// leave; over the warm-up or the cool-down it offers what makes sense for a video.
/// </summary>
public sealed class PauseModal : ExerciseModal
{
    /// <summary>What each hidden choice takes off the dialog's height: its button and the gap above it.</summary>
    private const float ChoiceHeight = Sizes.Button + Sizes.SmallGap;

    private static readonly string[] Choices = ["button1", "button2", "button3", "button4", "button5", "button6"];

    public SceneObject card = null!;

    /// <summary>The card beside <see cref="card"/>, level with it at the top and at least as tall; null where the dialog stands alone.</summary>
    public SceneObject? aside;

    /// <summary>
    /// The activity in which the sensor was lost while the patient had this dialog or the pain dialog open, and to which the lost-sensor
    /// panel brought her back once it was found: going on starts it again from the sensor's placement, as the panel does otherwise, and
    /// the way on says so.
    /// </summary>
    public Activity? restartsOnContinue
    {
        get;
        set
        {
            field = value;
            if (m_Widgets != null && Object.IsActiveSelf)
                ShowChoices();
        }
    }

    private Vector2 originalSize;

    /// <summary>The height of the card with the choices that this showing offers.</summary>
    private float choicesHeight;

    private static ActivityMgr Engine => Base.instance.activityMgr;

    /// <summary>Closes whichever dialog is open, and starts the current activity again from the sensor's placement.</summary>
    public static void RestartThroughGuide()
    {
        Helper.Find("PauseModal")?.Get<PauseModal>()?.restartsOnContinue = null;
        Base.instance.guiMgr.currentModal?.dismiss();
        if (Engine.currActivity is { Kind.Controls: { } controls } activity)
            controls.ThroughGuide(activity);
        HidePauseButton();
        Engine.RestartActivity();
    }

    public override void init()
    {
        base.init();
        originalSize = card.Transform.SizeDelta;
    }

    /// <summary>Shows or hides the button that measures the movement again, until the dialog is next shown.</summary>
    public void SetRegisterMovement(bool set) => Show("button6", set);

    public void back()
    {
        if (restartsOnContinue != null && restartsOnContinue == Engine.currActivity)
        {
            Log.Info("Restart exercise: the sensor was lost since it was paused");
            RestartThroughGuide();
            return;
        }

        Log.Info("Continue");
        dismiss();
        if (Engine.currActivity?.rtLogic is { onTutorial: true })
            Helper.Find("Tutorial")?.SetActive(true);
        EventNotification.center.send(new ResumeExericise(this));
    }

    public void backNotExercise()
    {
        Log.Info("Continue warm up / cool down");
        dismiss();
    }

    public void skipWarmUpCoolDown()
    {
        Log.Info("Skipping Warm up/Cool down");
        if (Stage.Find<WarmUpCoolDownPage>() is { } page)
            page.StartRoutine(page.nextPage());
        dismiss();
        Base.instance.videoMgr.pause();
    }

    public void replayWarmUpCoolDown()
    {
        Log.Info("Restart Warm up/Cool down");
        Stage.Find<WarmUpCoolDownPage>()?.videoPlayingBeforePause = false;
        dismiss(toOtherPopup: true);
    }

    public void exitWamUpCoolDown()
    {
        Log.Info("Exit WarmUp/CoolDown");
        EventNotification.center.send(new NewDismissModal(this, false));
        Helper.Require(ExitConfirm.ObjectName).SetActive(true);
    }

    public void restartExercise()
    {
        Log.Info("Restart exercise");
        replay?.Invoke();
        RestartThroughGuide();
    }

    public void registerMovement()
    {
        Log.Info("Register movement");

        // The worker must not add to the set that is about to be thrown away.
        Engine.currActivity?.stop(true);
        replay?.Invoke();
        dismiss();
        if (BiofeedbackPage.Shown is { } page)
        {
            page.restartMax = true;
            page.restartExer();
        }

        RestoreVideoColour();
    }

    public void nextExer()
    {
        Log.Info("Skip");
        HidePauseButton();
        EventNotification.center.send(new Activity.NextEvt(this, 0, skipped: true));
        dismiss();
    }

    public void showPain()
    {
        Log.Info("Pain");
        dismiss(toOtherPopup: true);
        Base.instance.guiMgr.showModal("PainModal");
    }

    public void exit()
    {
        Log.Info("Exit");
        RestoreVideoColour();

        // Before the dismissal, which would otherwise bring the music back up.
        Helper.Require(ExitConfirm.ObjectName).SetActive(true);
        dismiss(toOtherPopup: true);
    }

    /// <summary>Whether the dialog offers to skip the exercise or, over a game, to finish with the points so far.</summary>
    public bool OffersSkip => m_Widgets?["button2"].Object.IsActiveSelf == true;

    protected override void OnEnable()
    {
        if (m_Widgets != null)
            ShowChoices();
    }

    private void ShowChoices()
    {
        var overVideo = Stage.Find<WarmUpCoolDownPage>() != null;

        // Before an activity has begun there is nothing to skip, restart or rate.
        var overGuide = Stage.Find<VideoEnv>() != null || Stage.Find<BiofeedbackPage>() is { HasBegun: false };
        Bind("button1", overVideo || overGuide ? backNotExercise : back);
        Bind("button2", overVideo ? skipWarmUpCoolDown : nextExer);
        Bind("button3", overVideo ? replayWarmUpCoolDown : restartExercise);
        Bind("button4", showPain);
        Bind("button5", overVideo ? exitWamUpCoolDown : exit);
        Bind("button6", registerMovement);

        var activity = overVideo ? null : Engine.currActivity;
        var hasNoMaximal = activity?.Kind is { RemeasuresMovement: false };
        // A game's points come with play: on its level picker, in its tutorial and in its countdown there are none to finish with.
        var beforePlay = Stage.Find<MiniGame>() is { initialized: false };
        Show("button2", !overGuide && !beforePlay && activity is not { bonusSequence: true });
        // Going on that starts the activity again is labelled so, in place of the choice to start again that it would repeat.
        var restarts = !overVideo && !overGuide && restartsOnContinue != null && restartsOnContinue == activity;
        Label("button1", restarts ? "RESTART" : "CONTINUE_EXER", restarts ? Icons.Restart : Icons.Play);
        Show("button3", !overGuide && !restarts);
        Show("button4", !overVideo && !overGuide);
        Show("button6", !overVideo && !overGuide && !hasNoMaximal && Stage.SceneName != SceneCatalog.Games);
        choicesHeight = originalSize.Y - ChoiceHeight * Choices.Count(choice => !m_Widgets[choice].Object.IsActiveSelf);
        FitCards();
    }

    /// <summary>After the card beside has written what this showing tells, and whenever its words change.</summary>
    protected override void OnLateUpdate() => FitCards();

    /// <summary>
    /// Gives the card the height of its choices, and the card beside the same, or what it needs to hold its rows when that is more, as it
    /// is when only two choices are offered; never more than the screen holds within its margins, where its words give way instead.
    /// The two stand level at the top.
    /// </summary>
    private void FitCards()
    {
        var needed = aside?.Get<Layout>()?.PreferredHeight(aside.Transform.SizeDelta.X) ?? 0;
        var room = Transform.Size.Y - 2 * Sizes.Margin;
        var height = MathF.Max(choicesHeight, MathF.Min(MathF.Ceiling(needed), room));
        if (card.Transform.SizeDelta.Y == choicesHeight && (aside == null || aside.Transform.SizeDelta.Y == height))
            return;
        card.Height(choicesHeight);
        if (aside == null)
            return;
        aside.Height(height);
        card.Transform.AnchoredPosition = card.Transform.AnchoredPosition with { Y = (height - choicesHeight) / 2 };
    }

    private static void RestoreVideoColour() => Helper.Find(VideoMgr.ScreenName)?.Tinted(Color.White);

    private static void HidePauseButton()
    {
        if (Engine.currActivity?.Kind is { Controls.HidesPause: true, Page: { } page } kind)
            Base.instance.guiMgr.menus.GetValueOrDefault(kind.Menu)?.FindPage(page)?.Object.FindChild("pause")?.SetActive(false);
    }

    private void Bind(string button, Action command) => ((KeltButton)m_Widgets[button]).command = command;

    private void Label(string button, string key, Icons icon)
    {
        var widget = m_Widgets[button].Object;
        widget.Child(button + "Icon").Require<SpriteImage>().Sprite = Sprites.Of(icon);
        var label = widget.Child(button + "Label").Require<Translation>();
        if (label.code == key)
            return;
        label.code = key;
        label.Retranslate();
    }

    private void Show(string button, bool shown) => m_Widgets[button].Object.SetActive(shown);
}
