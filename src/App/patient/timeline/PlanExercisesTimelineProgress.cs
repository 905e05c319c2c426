namespace Aldimor.Patient;

/// <summary>
/// Shows how far the session has come: a circle for each exercise, with a dot in the current one, a bar, and the exercises and planned
/// minutes that remain from the current exercise on, which count it whole until it is over.
/// </summary>
public sealed class PlanExercisesTimelineProgress : Behaviour
{
    public Text exercisesNum = null!;
    public Text minutesNum = null!;
    public SceneObject ExercisesCirclesRoot = null!;

    /// <summary>A circle, whose child "ToDo" covers it while its exercise is still to do, and whose grandchild "ToDo/Now" marks the current one.</summary>
    public required Template ExercisesCirclePrefab;

    public Image progressBar = null!;

    /// <summary>
    /// The words of the figures, for what is showing: during the warm-up no exercise has begun, and during the cool-down the figures are
    /// those of the last exercise, which is over.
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
        minutesNum.Object.Parent!.Require<Singular>().Reword("TIMELINE_MINUTE" + moment, "TIMELINE_MINUTES" + moment);
    }

    protected override void OnEnable()
    {
        var session = Base.instance.activityMgr;
        var ahead = session.activities.Skip(session.currActIndex).ToList();
        var total = Timeline.Exercises(session.activities);
        var remaining = Timeline.Exercises(ahead);
        var done = total - remaining;

        exercisesNum.Value = DbText.Of(remaining);
        minutesNum.Value = DbText.Of(Timeline.Minutes(ahead, " "));
        Reword();
        progressBar.FillAmount = total == 0 ? 0 : (float)done / total;

        ExercisesCirclesRoot.DestroyChildren();
        for (var index = 0; index < total; index++)
        {
            var circle = ExercisesCirclePrefab.Instantiate(ExercisesCirclesRoot);
            circle.Child("ToDo").SetActive(index >= done);
            circle.Child("ToDo/Now").SetActive(index == done);
        }
    }
}
