namespace Aldimor.Activities;

/// <summary>
/// The session engine: it builds the list of activities from the stored plan, walks it set by set and side by side, and tells the pages
/// where the session stands. This file holds its state and what can be asked of it.
/// </summary>
public sealed partial class ActivityMgr : Behaviour
{
    public enum STRAP_STATE { WRIST, TIBIA, THIGH, TRUNK, FOOT, NONE, ARM }

    public enum POSITION_STATE { STANDING_CHAIR, SUPINE, TABLE, SIT_NEAR, SIT_FAR, NONE }

    public enum SENSOR_LOCATION { POCKET, SMART_OBJECT_1, SMART_OBJECT_2, SMART_OBJECT_3, NONE }

    // The placement of the activity that the guide is preparing or running.
    public STRAP_STATE strapState = STRAP_STATE.NONE;
    public POSITION_STATE positionState = POSITION_STATE.NONE;
    public SENSOR_LOCATION sensorLocation = SENSOR_LOCATION.NONE;

    /// <summary>The session uses the trunk sensor only.</summary>
    public bool trunkOnly;
    public Activity? prevActivityDone;

    /// <summary>-1 before the first activity.</summary>
    public int currActIndex = -1;

    /// <summary>An index into <see cref="activitiesRef"/>; -1 before the first group.</summary>
    public int currActGroupIndex = -1;

    /// <summary>-1 before the current activity starts, 0 while it runs. To restart it, set -1 and run the guide again.</summary>
    public int currSetIndex = -1;

    /// <summary>A plan's id, or a programme's id followed by the session's index.</summary>
    public string currSessionId = "";

    /// <summary>How many of the session's rows were already done when it was resumed.</summary>
    public int? restoredIndex;

    /// <summary>The part of the body that the last row done before a resume works, where the sensor was left; null without one.</summary>
    public int? restoredDivision;

    /// <summary>The rows of the session, with those that were done before a resume.</summary>
    public int numActivities;

    /// <summary>The session's exercises, with those done before a resume and those that the tablet could not build.</summary>
    public int plannedExercises;

    /// <summary>
    /// Some exercise of the session is left out, in this run or in one before a resume, because the stored catalogue lacks it. Such a
    /// session is not whole.
    /// </summary>
    public bool leavesOut;

    /// <summary>The exercises done before a resume: all their rows were among those done, and the catalogue has them.</summary>
    public int ExercisesBefore { get; private set; }

    /// <summary>
    /// When the session was built. However long it runs, it counts for that day and under the number that the home showed then: one
    /// begun before midnight is yesterday's.
    /// </summary>
    public DateTime startedAt = Clock.Now;

    /// <summary>The number of the programme's session that was begun at <see cref="startedAt"/>, from 1.</summary>
    public int sessionNumber = 1;

    /// <summary>The session in its order. After removing from it, call <see cref="Regroup"/>.</summary>
    public List<Activity> activities { get; } = [];

    /// <summary>The index of each group's first activity.</summary>
    public List<int> activitiesRef { get; } = [];

    public Activity? currActivity => activities.ElementAtOrDefault(currActIndex);

    public Activity? prevActivity => activities.ElementAtOrDefault(currActIndex - 1);

    public Activity? nextActivity => activities.ElementAtOrDefault(currActIndex + 1);

    public Activity? currActivityCalib => currActivity;

    /// <summary>"left" or "right"; empty in a session for the trunk only.</summary>
    public string currSide => trunkOnly ? "" : currActivity?.side == Activity.Side.LEFT ? "left" : "right";

    public string currSideCalib => currSide;

    public Activity? prevReferencedAct => FirstOfGroup(currActGroupIndex - 1);

    public Activity? currReferencedAct => FirstOfGroup(currActGroupIndex);

    public Activity? nextReferencedAct => FirstOfGroup(currActGroupIndex + 1);

    /// <summary>The number of groups, that is of different exercises.</summary>
    public int numberOfActivities => activities.Where((activity, i) => i == 0 || activity.group != activities[i - 1].group).Count();

    public int currGroup => currActivity?.group ?? -1;

    /// <summary>The number of exercises as the plan counts them.</summary>
    public int totalActInSession => activities is [.., var last] ? last.realGroup + 1 : 0;

    public List<Activity> currentGroupActivities => activities.FindAll(activity => activity.group == currGroup);

    /// <summary>How many sets the current exercise has.</summary>
    public int currActivitySets => currentGroupActivities.Select(activity => activity.sets).DefaultIfEmpty().Max();

    /// <summary><see cref="currActivitySets"/>, but at least 1.</summary>
    public int totalSets => Math.Max(1, currActivitySets);

    /// <summary>The number that the plan gives the current set.</summary>
    public int currActivitySet => currActivity?.sets ?? 0;

    /// <summary>The current activity's position, from 1, among those of its group and side.</summary>
    public int currSet =>
        currActivity is { } current ? currentGroupActivities.FindAll(other => other.side == current.side).IndexOf(current) + 1 : 0;

    public bool isBilateral => currentGroupActivities.DistinctBy(activity => activity.side).Count() > 1;

    public List<List<Activity.Tools>> sessionTools => activities.ConvertAll(activity => activity.tools);

    public void init()
    {
        Log.Info("INIT");
        ClearSession();
        currSetIndex = -1;
        restoredIndex = null;
        TakePlacement(null);

        var bus = EventNotification.center;
        bus.addListnerOn(typeof(Activity.NextEvt), this, onNextExercise);
        bus.addListnerOn(typeof(Activity.ReplayTutorialEvt), this, onReplayTut);
        bus.addListnerOn(typeof(Activity.NextSequence), this, onNextSequenceForced);
    }

    /// <summary>Whether the current group is the last.</summary>
    public bool EndedSequences() => currActGroupIndex >= numberOfActivities - 1;

    /// <summary>Numbers the groups 0, 1, 2 in the order of the list, and notes where each begins.</summary>
    public void Regroup()
    {
        activitiesRef.Clear();
        for (var i = 0; i < activities.Count; i++)
        {
            if (i == 0 || activities[i].realGroup != activities[i - 1].realGroup)
                activitiesRef.Add(i);
            activities[i].group = activitiesRef.Count - 1;
        }
    }

    protected override void OnDestroy()
    {
        currActivity?.stop(true);
        foreach (var type in (Type[])[typeof(Activity.NextEvt), typeof(Activity.ReplayTutorialEvt), typeof(Activity.NextSequence)])
            EventNotification.center.removeListnerOn(type, this);
    }

    private Activity? FirstOfGroup(int index) =>
        index >= 0 && index < activitiesRef.Count ? activities.ElementAtOrDefault(activitiesRef[index]) : null;

    private void ClearSession()
    {
        currActIndex = currActGroupIndex = -1;
        LogIndex();

        // Loading drops the calibrations, so an activity of the session before must not spare the first one its own.
        prevActivityDone = null;
        activities.Clear();
        activitiesRef.Clear();
    }

    private void TakePlacement(Activity? activity)
    {
        strapState = activity?.strapState ?? STRAP_STATE.NONE;
        positionState = activity?.positionState ?? POSITION_STATE.NONE;
        sensorLocation = activity?.sensorLocation ?? SENSOR_LOCATION.NONE;
    }

    private void LogIndex() => Log.Info("currActIndex " + currActIndex);
}
