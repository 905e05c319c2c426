namespace Aldimor.Session;

/// <summary>Keeps track of the tools that the patient has at hand, and takes the activities that need another out of the session.</summary>
public sealed class RemoveToolCtrl : Behaviour
{
    public Button startProgramButton = null!;

    /// <summary>Says that no activity is left.</summary>
    public PopUp popUp = null!;

    /// <summary>The session's minutes on the page, which follow the tools at hand. None on a page that shows no minutes.</summary>
    public PlanExercisesDuration? duration;

    private HashSet<Activity.Tools> currentAvailableTools = [];

    private static List<Activity> Activities => Base.instance.activityMgr.activities;

    public void DisableTool(Activity.Tools.Type type)
    {
        currentAvailableTools.Remove(new Activity.Tools(type));
        ShowMinutes();
        if (activitiesAvailable() > 0)
            return;

        startProgramButton.Interactable = false;
        popUp.StopAllRoutines();
        popUp.showFromDown();
    }

    public void EnableTool(Activity.Tools.Type type)
    {
        currentAvailableTools.Add(new Activity.Tools(type));
        ShowMinutes();
        if (activitiesAvailable() <= 0)
            return;

        startProgramButton.Interactable = true;
        popUp.StopAllRoutines();
        popUp.downToOriginal();
    }

    /// <summary>Above 0 while some activity needs no tool, or one that is at hand.</summary>
    public int activitiesAvailable() =>
        Activities.Sum(activity => Needs(activity).Any() ? Needs(activity).Count(currentAvailableTools.Contains) : 1);

    /// <summary>Removes every activity that needs a missing tool, and goes home when none is left.</summary>
    public void WriteChanges()
    {
        PatientSession.notToolIndex = [.. Activities.Index().Where(entry => LacksTool(entry.Item)).Select(entry => entry.Index)];
        Activities.RemoveAll(LacksTool);
        Base.instance.activityMgr.Regroup();
        if (Activities.Count == 0)
            Stage.Load(User.HomeScene);
    }

    protected override void OnEnable() => currentAvailableTools = [.. Activities.SelectMany(Needs)];

    private void ShowMinutes() => duration?.Show([.. Activities.Where(activity => !LacksTool(activity))]);

    private static IEnumerable<Activity.Tools> Needs(Activity activity) =>
        activity.tools.Where(tool => tool.type != Activity.Tools.Type.NONE);

    private bool LacksTool(Activity activity) => !Needs(activity).All(currentAvailableTools.Contains);
}
