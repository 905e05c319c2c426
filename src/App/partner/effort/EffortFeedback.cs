namespace Aldimor.Partner;

/// <summary>
/// The scale on which the patient rates effort. During an aerobic exercise it slides in for each rating and stores it on the page. On
/// the object <see cref="FatigueName"/> it is the question before an exercise, and lets only a rested patient go on.
/// </summary>
public sealed class EffortFeedback : Behaviour
{
    public const string FatigueName = "FatigueSelection";

    /// <summary>How far the scale slides, which is also its height: that of the footer it covers, so its buttons sit where the footer's do.</summary>
    public const float Travel = Sizes.Footer;

    private const int MostFatigueToStart = 2;

    // Each way takes a second.
    private const float SlidePerSecond = Travel, BubbleSeconds = 10, OptionalSeconds = 120, LingerSeconds = 3;

    public required O2RingPage o2RingPage;
    public SceneObject noFeedbackText = null!, feedbackBubble = null!;

    /// <summary>Only on the fatigue question: the way on, and the advice to a patient who is too tired.</summary>
    public SceneObject skipButton = null!, tooTiredAdvice = null!;

    /// <summary>Only during the exercise.</summary>
    public ButtonChoice ShowScale = null!;

    /// <summary>Only during the exercise: the question, and the thanks that take its place once a rating is given.</summary>
    public SceneObject question = null!, thanks = null!;

    /// <summary>Only during the exercise: drains while the scale waits, after a rating, before it closes.</summary>
    public Image closingBar = null!;

    public SceneObject movableScale = null!;

    /// <summary>A button's index is its rating.</summary>
    public List<EffortStep> feedbacknumbers = [];

    /// <summary>The patient opened the scale, so it closes by itself in the end.</summary>
    public bool isOptional;

    public bool anyButtonPressed, askingEffort;

    private int effort = -1;

    /// <summary>When the last rating was given, or the request closed unanswered.</summary>
    private double answered;

    private bool IsFatigueQuestion => Name == FatigueName;

    public void SelectEffort(int tempEffort)
    {
        (effort, anyButtonPressed, answered) = (tempEffort, true, Time.Now);
        Mark(effort);
        if (IsFatigueQuestion)
        {
            ShowVerdict(rested: effort <= MostFatigueToStart);
            return;
        }

        feedbackBubble.SetActive(false);
        ShowThanks(true);
        if (!o2RingPage.IsRunning || o2RingPage.exerciseEnded || o2RingPage.isStaurationOnScreen)
            return;

        if (effort < o2RingPage.currentPhaseMinEffort)
            o2RingPage.Alert(RingExercisePage.IncreaseIntensity);
        else if (effort > o2RingPage.currentPhaseMaxEffort)
            o2RingPage.Alert(RingExercisePage.DecreaseIntensity);
    }

    /// <summary>Asks for a rating, unless one is being asked for already.</summary>
    public void StartFeedback()
    {
        if (askingEffort)
            return;

        askingEffort = true;
        StartRoutine(AskForFeedback());
    }

    public void SaveEffort() => o2RingPage.SaveEffort(effort);

    public void ResetBorgRating()
    {
        Mark(rating: -1);
        SetUsable(false);
        askingEffort = isOptional = anyButtonPressed = false;
        if (!IsFatigueQuestion)
            ShowThanks(false);
    }

    public void ResetForRestart()
    {
        ResetBorgRating();
        o2RingPage.ClearEffortList();
    }

    protected override void OnEnable()
    {
        ResetBorgRating();
        if (!IsFatigueQuestion)
        {
            ShowScale.allowFeedback = false;
            return;
        }

        SetUsable(true);
        ShowVerdict(rested: null);
    }

    private IEnumerator AskForFeedback()
    {
        ShowScale.allowFeedback = false;
        ShowScale.Object.SetActive(false);
        noFeedbackText.SetActive(false);
        yield return SlideTo(0);

        if (effort < 0)
        {
            feedbackBubble.SetActive(true);
            After(BubbleSeconds, () => feedbackBubble.SetActive(false));
        }

        SetUsable(true);
        var opened = Time.Now;
        yield return Wait.Until(() => anyButtonPressed || (isOptional && Time.Now - opened > OptionalSeconds));
        if (!anyButtonPressed)
            answered = Time.Now;

        // A rating given meanwhile, to change the first, waits as long again.
        for (double left; (left = answered + LingerSeconds - Time.Now) > 0;)
        {
            closingBar.FillAmount = (float)(left / LingerSeconds);
            yield return null;
        }

        SetUsable(false);
        // After the run's end the page's end takes the screen as soon as the rating is in, and puts the scale away beneath it: sliding
        // away first would leave a bare footer for as long.
        if (!o2RingPage.exerciseEnded)
            yield return SlideTo(-Travel);

        ShowScale.Object.SetActive(!o2RingPage.exerciseEnded);
        SaveEffort();
        ResetBorgRating();
    }

    /// <summary>Puts the scale beneath the screen at once, where something else has taken the screen.</summary>
    public void Stow()
    {
        var scale = movableScale.Transform;
        scale.AnchoredPosition = scale.AnchoredPosition with { Y = -Travel };
    }

    private IEnumerator SlideTo(float height)
    {
        var scale = movableScale.Transform;
        for (var y = scale.AnchoredPosition.Y; y != height;)
        {
            y = Maths.MoveTowards(y, height, SlidePerSecond * Time.Delta);
            scale.AnchoredPosition = scale.AnchoredPosition with { Y = y };
            yield return null;
        }
    }

    /// <param name="rested">Null while there is no rating.</param>
    private void ShowVerdict(bool? rested)
    {
        noFeedbackText.SetActive(rested == null);
        feedbackBubble.SetActive(rested == true);
        tooTiredAdvice.SetActive(rested == false);
        skipButton.Require<Button>().Interactable = rested == true;
    }

    private void ShowThanks(bool shown)
    {
        question.SetActive(!shown);
        thanks.SetActive(shown);
        closingBar.FillAmount = 1;
    }

    private void Mark(int rating)
    {
        foreach (var (index, step) in feedbacknumbers.Index())
            step.Show(reached: index <= rating, chosen: index == rating);
    }

    private void SetUsable(bool usable) => feedbacknumbers.ForEach(step => step.Object.Require<Button>().Interactable = usable);
}
