namespace Aldimor.Partner;

/// <summary>A card of one of the home's lists, with a moving preview. One card of a list is the chosen one.</summary>
/// <param name="startButtonName">The list's start button.</param>
public abstract class ExerciseCard(string startButtonName) : Behaviour
{
    public static readonly Vector2 RestingSize = new(452, 326), SelectedSize = new(476, 344);
    private static readonly Color selectedColor = Color.Hex("#FFD100");

    public Text exercisDescription = null!, exercisTime = null!;
    public VideoPlayer? videoPlayer;
    public Image background = null!;
    public SceneObject selectionFrame = null!;

    /// <summary>Set by the list.</summary>
    public string exerciseCode = "";

    /// <summary>Set by a list whose exercises follow one another: the card is shown as chosen, since its exercise is the one that starts.</summary>
    public bool isNext;

    private Color restingColor;
    private bool hasStarted;

    public bool isSelected { get; private set; }

    /// <summary>The id of the exercise in the catalogue.</summary>
    protected string exerciseId { get; private set; } = "";

    protected Button StartButton => Helper.Require(startButtonName).Require<Button>();

    public virtual void OnExerciseSelected()
    {
        foreach (var other in Stage.FindAll<ExerciseCard>().Where(card => card != this && card.GetType() == GetType() && card.isSelected))
            other.Deselect();
        Show(selected: true);
    }

    protected virtual void Deselect() => Show(selected: false);

    /// <summary>Writes the card's texts and gives the file of its preview, if it has one.</summary>
    protected abstract string? Describe(DbRow description);

    protected override void OnStart()
    {
        (restingColor, hasStarted) = (background.Color, true);
        LookUpDescription();
        if (isNext)
            OnExerciseSelected();
    }

    protected override void OnEnable()
    {
        if (hasStarted)
            LookUpDescription();
    }

    private void LookUpDescription()
    {
        if (PartnerPlan.Description(exerciseCode) is not { } description)
            return;

        exerciseId = description["id"];
        if (Describe(description) is not { } preview || videoPlayer == null)
            return;

        videoPlayer.Url = preview;
        videoPlayer.Play();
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
