namespace Aldimor.Patient;

/// <summary>Seven circles on a bar, which show how many days in a row, up to the newest one, have a session.</summary>
public sealed class PatientWorkoutDays : Chart
{
    /// <summary>Runs from the first circle's centre, at this object's left edge, to the last full one's.</summary>
    public Transform BarRT = null!;

    /// <summary>The first six have the children "Full" and "CircleItemText"; the seventh shows as a whole.</summary>
    public readonly SceneObject[] WOutCirclesGObjs = new SceneObject[History.WeekDays];

    public float MaxBarWidth = 964;

    private int streak;

    /// <summary>From 0 to 7.</summary>
    public static int RetrieveData()
    {
        var sessions = History.Sessions();
        var newest = History.NewestDay(sessions);
        return Enumerable.Range(0, History.WeekDays).TakeWhile(age => sessions.Exists(each => each.Day == newest.AddDays(-age))).Count();
    }

    protected override void OnEnable()
    {
        streak = RetrieveData();
        foreach (var (i, circle) in WOutCirclesGObjs.SkipLast(1).Index())
        {
            circle.Child("Full").SetActive(i < streak);
            circle.Child("CircleItemText").SetActive(i < streak);
        }

        WOutCirclesGObjs[^1].SetActive(streak == History.WeekDays);
        UpdateGraph();
    }

    protected override void LayOut(Vector2 size) =>
        BarRT.SizeDelta = BarRT.SizeDelta with { X = Math.Clamp(size.X * (streak - 1) / (History.WeekDays - 1), 0, MaxBarWidth) };
}
