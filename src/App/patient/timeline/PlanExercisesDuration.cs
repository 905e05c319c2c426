namespace Aldimor.Patient;

/// <summary>Shows the minutes of the whole session in its object's text.</summary>
public sealed class PlanExercisesDuration : Behaviour
{
    protected override void OnEnable() =>
        Object.Require<Text>().Value = DbText.Of(Timeline.Minutes(Base.instance.activityMgr.activities, ": "));
}
