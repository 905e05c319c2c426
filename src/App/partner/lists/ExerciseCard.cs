namespace Aldimor.Partner;

/// <summary>A card of one of the home's lists, with a moving preview. One card of a list is the chosen one.</summary>
/// <param name="startButtonName">The list's start button.</param>
public abstract class ExerciseCard(string startButtonName) : Behaviour
{
    public static readonly Vector2 RestingSize = new(452, 326), SelectedSize = new(476, 344);
    private static readonly Color selectedColor = Color.Hex("#FFD100");

    /// <summary>How often a card whose exercise the catalogue still lacks looks for it again, while the content update runs.</summary>
    private const double RetrySeconds = 1;

    public Text exercisDescription = null!, exercisTime = null!;
    public VideoPlayer? videoPlayer;
    public Image background = null!;
    public SceneObject selectionFrame = null!;

    /// <summary>The picture that stands for a missing preview, and the spinner that takes its place while the exercise is loading.</summary>
    public SceneObject placeholder = null!, loading = null!;

    /// <summary>The mark of the exercise's place in the day's order, and its number.</summary>
    public SceneObject orderMark = null!;

    public Text orderNumber = null!;

    /// <summary>Says that the card's exercise is done today.</summary>
    public SceneObject doneMark = null!;

    /// <summary>Set by the list.</summary>
    public string exerciseCode = "";

    /// <summary>
    /// Set by a list whose exercises follow one another, where no card can be tapped: the exercise's place in the day's order, which the
    /// card shows; 0 on a list that offers a choice.
    /// </summary>
    public int order;

    /// <summary>Set by a list whose exercises follow one another: the card's exercise is the one that starts.</summary>
    public bool isNext;

    private Color restingColor;
    private bool hasStarted;

    /// <summary>The catalogue did not hold the exercise yet, and the content update that brings it still runs.</summary>
    private bool isLoading;

    private double nextTry;

    public bool isSelected { get; private set; }

    /// <summary>The id of the exercise in the catalogue.</summary>
    protected string exerciseId { get; private set; } = "";

    protected Button StartButton => Helper.Require(startButtonName).Require<Button>();

    public void OnExerciseSelected()
    {
        if (isLoading)
            return;

        foreach (var other in Stage.FindAll<ExerciseCard>().Where(card => card != this && card.GetType() == GetType() && card.isSelected))
            other.Deselect();
        Show(selected: true);
        Choose();
    }

    /// <summary>Makes the card's exercise the one that the list's start button starts.</summary>
    protected abstract void Choose();

    protected virtual void Deselect() => Show(selected: false);

    /// <summary>Writes the card's texts and gives the file of its preview, if it has one.</summary>
    protected abstract string? Describe(DbRow description);

    protected override void OnStart()
    {
        (restingColor, hasStarted) = (background.Color, true);
        // The mark of a card done today takes the place of its number in the order.
        var done = PartnerPlan.IsDone(ConnectSensor.sessionIdStatic, exerciseCode);
        orderMark.SetActive(order > 0 && !done);
        orderNumber.Value = DbText.Of(order);
        doneMark.SetActive(done);
        if (LookUpDescription() || !IsContentComing)
            Ready();
        else
            ShowLoading(true);
    }

    protected override void OnEnable()
    {
        if (hasStarted && !isLoading)
            LookUpDescription();
    }

    /// <summary>Fills the card once the content update has brought its exercise; one that it does not bring stays as it is.</summary>
    protected override void OnUpdate()
    {
        if (!isLoading || Clock.Elapsed.TotalSeconds < nextTry)
            return;

        nextTry = Clock.Elapsed.TotalSeconds + RetrySeconds;
        if (PartnerPlan.Description(exerciseCode) == null && IsContentComing)
            return;

        ShowLoading(false);
        LookUpDescription();
        Ready();
    }

    /// <summary>On a new tablet the catalogue arrives a little after the home; until it has, a card has neither name nor picture.</summary>
    public static bool IsContentComing => Stage.Find<UpdateAssets>() is { IsPending: true };

    private void Ready()
    {
        if (isNext)
            Choose();
    }

    private void ShowLoading(bool shown)
    {
        isLoading = shown;
        loading.SetActive(shown);
        placeholder.SetActive(!shown);
        exercisDescription.Value = shown ? I18nMgr.instance._("PARTNER_LOADING") : "";
    }

    /// <returns>Whether the catalogue holds the exercise.</returns>
    private bool LookUpDescription()
    {
        if (PartnerPlan.Description(exerciseCode) is not { } description)
            return false;

        exerciseId = description["id"];
        if (Describe(description) is { } preview && videoPlayer != null)
        {
            videoPlayer.Url = preview;
            videoPlayer.Play();
        }

        return true;
    }

    private void Show(bool selected)
    {
        isSelected = selected;
        background.Color = selected ? selectedColor : restingColor;
        exercisDescription.Color = exercisTime.Color = selected ? Color.Black : Color.White;
        selectionFrame.SetActive(selected);

        var size = selected ? SelectedSize : RestingSize;
        Object.Size(size.X, size.Y);
    }
}
