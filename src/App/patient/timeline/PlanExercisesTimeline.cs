namespace Aldimor.Patient;

/// <summary>Marks the exercises of a timeline that will not be done.</summary>
public sealed class PlanExercisesTimeline : Behaviour
{
    /// <summary>A mark for each exercise.</summary>
    public readonly List<SceneObject> DisabledExerciseFeedbacks = [];

    /// <summary>How many of the session's activities can be done with these tools.</summary>
    public static int CountPossible(IReadOnlyCollection<Activity.Tools> available) =>
        Base.instance.activityMgr.activities.Count(activity => activity.tools.All(available.Contains));

    /// <summary>Shows the mark of every exercise that is not among the active ones.</summary>
    public void UpdateTimeline(IReadOnlyCollection<int> activeExercises)
    {
        foreach (var (index, mark) in DisabledExerciseFeedbacks.Index())
            mark.SetActive(!activeExercises.Contains(index));
    }

    protected override void OnEnable() => DisabledExerciseFeedbacks.Clear();
}
