namespace Aldimor.Patient;

/// <summary>Shows the minutes of the whole session in its object's text, or of the activities that the tools at hand leave in it.</summary>
public sealed class PlanExercisesDuration : Behaviour
{
    /// <summary>Shows the minutes of these activities, the ones that the session will run.</summary>
    public void Show(IReadOnlyList<Activity> activities) =>
        Object.Require<Text>().Value = DbText.Of(Timeline.Minutes(activities, ": "));

    protected override void OnEnable() => Show(Base.instance.activityMgr.activities);
}
