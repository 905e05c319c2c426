namespace Aldimor.Activities.Sequences;

/// <summary>An older model of a session: named activities that share one calibration. The session engine does not use it.</summary>
public class Sequence(string name, CalibParams? calibParams)
{
    /// <summary>The time allowed for getting from one activity to the next.</summary>
    private const float ChangeoverSeconds = 10;

    public DateTime startTime;
    public DateTime endTime;
    public bool bonusSequence;
    public ActivityMgr.STRAP_STATE strapState = ActivityMgr.STRAP_STATE.NONE;
    public ActivityMgr.POSITION_STATE positionState = ActivityMgr.POSITION_STATE.NONE;
    public ActivityMgr.SENSOR_LOCATION sensorLocation = ActivityMgr.SENSOR_LOCATION.NONE;

    private readonly KeltDeviceMgr devMgr = Base.instance.appDevMgr.devMgr;

    public string name { get; } = name;

    public CalibParams? calibParams { get; } = calibParams;

    public List<Activity> activities { get; } = [];

    /// <summary>The planned seconds.</summary>
    public float duration => activities.Sum(activity => activity.time + activity.restTime + ChangeoverSeconds);

    public int score => activities.Sum(activity => activity.score);

    public int stars => activities.Sum(activity => activity.stars);

    public int activityCount => activities.Count;

    public int activitySkipped => activities.Count(activity => activity.skipped);

    public int activityDone => activityCount - activitySkipped;

    public string exercisesNames => string.Concat(activities.Select(activity => activity.name + " "));

    public int actualDurationMinutes => (endTime - startTime).Minutes;

    public SensorCode[] sensorCodes
    {
        get
        {
            activities.ForEach(activity => Log.Info("GET SENSOR CODES " + activity.name));
            var readsSensor = activities.SelectMany(activity => activity.dataParams).Any(data => data.sCodes.Length > 0);
            return readsSensor ? [Helper.ConfigData().quib ? SensorCode.QUIB : SensorCode.XSens] : [];
        }
    }

    public void calibrate(KeltDeviceMgr.CalibDevCB callback) =>
        devMgr.calibrate(sensorCodes, calibParams ?? throw new InvalidOperationException($"{name} has no calibration."), callback);
}
