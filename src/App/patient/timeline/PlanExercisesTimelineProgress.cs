namespace Aldimor.Patient;

/// <summary>
/// Shows how far the session has come: a circle for each exercise, with a dot in the current one, a bar, and the exercises and planned
/// minutes that remain from the current exercise on, which count it whole until it is over. During the cool-down it says that every
/// exercise is done, and gives no minutes: what the exercises planned is not what they took.
/// </summary>
public sealed class PlanExercisesTimelineProgress : Behaviour
{
    public Text exercisesNum = null!;
    public Text minutesNum = null!;
    public SceneObject ExercisesCirclesRoot = null!;

    /// <summary>A circle, whose child "ToDo" covers it while its exercise is still to do, and whose grandchild "ToDo/Now" marks the current one.</summary>
    public required Template ExercisesCirclePrefab;

    public Image progressBar = null!;

    /// <summary>The picture and the name of the exercise under way, or of the last one during the cool-down.</summary>
    public SpriteImage? nowPicture;

    public Text? nowName;

    /// <summary>The side of an exercise done one side at a time; hidden for one that shows none.</summary>
    public Text? nowSide;

    /// <summary>
    /// The words of the figures, for what is showing: during the warm-up no exercise has begun, and during the cool-down all of them are
    /// over.
    /// </summary>
    private void Reword()
    {
        var moment = Stage.Find<WarmUpCoolDownPage>() switch
        {
            WarmUpPage => "_AFTER_WARM_UP",
            CoolDownPage => "_BEFORE_COOL_DOWN",
            _ => "_LEFT",
        };
        exercisesNum.Object.Parent!.Require<Singular>().Reword("TIMELINE_EXERCISE" + moment, "TIMELINE_EXERCISES" + moment);
        if (moment != "_BEFORE_COOL_DOWN")
            minutesNum.Object.Parent!.Require<Singular>().Reword("TIMELINE_MINUTE" + moment, "TIMELINE_MINUTES" + moment);
    }

    protected override void OnEnable()
    {
        var session = Base.instance.activityMgr;
        var ahead = session.activities.Skip(session.currActIndex).ToList();
        var total = Timeline.Exercises(session.activities);
        var remaining = Timeline.Exercises(ahead);
        var bookend = Stage.Find<WarmUpCoolDownPage>();

        // During the cool-down every exercise is over; during the warm-up every one is still to do and none is under way.
        var over = bookend is CoolDownPage;
        var done = over ? total : total - remaining;
        var current = bookend is WarmUpPage ? -1 : done;

        exercisesNum.Value = DbText.Of(over ? total : remaining);
        minutesNum.Object.Parent!.SetActive(!over);
        minutesNum.Value = DbText.Of(Timeline.Minutes(ahead, " "));
        Reword();
        progressBar.FillAmount = total == 0 ? 0 : (float)done / total;

        ShowCurrent(session);
        ExercisesCirclesRoot.DestroyChildren();
        for (var index = 0; index < total; index++)
        {
            var circle = ExercisesCirclePrefab.Instantiate(ExercisesCirclesRoot);
            circle.Child("ToDo").SetActive(index >= done);
            circle.Child("ToDo/Now").SetActive(index == current);
        }
    }

    /// <summary>
    /// The warm-up, the cool-down or the exercise under way, by the picture and the name of its programme card; an exercise's picture is
    /// turned for the left side as the card's is. Before the first exercise and after the last, the nearest one stands for it.
    /// </summary>
    private void ShowCurrent(ActivityMgr session)
    {
        if (nowPicture == null || nowName == null)
            return;

        var index = Math.Clamp(session.currActIndex, 0, session.activities.Count - 1);
        var exercise = session.activities.ElementAtOrDefault(index);
        var (path, nameKey, mirrored) = Stage.Find<WarmUpCoolDownPage>() switch
        {
            WarmUpPage => (BookendPicture(SessionPlan.WarmUpCode), "WARM_UP", false),
            CoolDownPage => (BookendPicture(SessionPlan.CoolDownCode), "COOL_DOWN", false),
            _ => (ExercisePicture(exercise?.code), exercise?.name, exercise?.side == Activity.Side.LEFT),
        };
        nowPicture.Sprite = path == null ? null : Helper.LoadSprite($"{Runtime.DataPath}/LocalAssets/{path}.png");
        nowPicture.Transform.LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1);
        nowName.Value = nameKey == null ? "" : I18nMgr.instance._(nameKey);

        // The side under way, as the exercise's title names it.
        var sided = Stage.Find<WarmUpCoolDownPage>() == null && exercise is { showSide: true, side: not Activity.Side.NONE }
            && !session.trunkOnly;
        nowSide?.Object.SetActive(sided);
        if (sided && nowSide != null)
            nowSide.Value = I18nMgr.instance._(exercise!.side == Activity.Side.LEFT ? "LEFT_SIDE" : "RIGHT_SIDE");
    }

    private static string? BookendPicture(string? code) =>
        code == null ? null : Folder("Images", DB.Current.First("generic_images", ["path"], new() { ["code"] = code })?["path"]);

    private static string? ExercisePicture(string? code) =>
        code == null ? null : Folder("ExercisesImages", DB.Current.First("used_exercises", ["imag_small"], new() { ["code"] = code })?["imag_small"]);

    private static string? Folder(string folder, string? file) => string.IsNullOrEmpty(file) ? null : $"{folder}/{file}";
}
