namespace Aldimor.Activities;

/// <summary>
/// One item of a session: one set and side of an exercise, a game, or a partner-edition exercise. Angles are in degrees and times in
/// seconds.
/// </summary>
public abstract partial class Activity
{
    public enum Typology { STABILITY, MOVEMENT, REPETITION, ISOMETRIC, DYNAMIC, PULMORA, GAME }

    public enum Side { NONE, LEFT, RIGHT }

    /// <summary>Its kind among the exercises; null for a game.</summary>
    internal ActivityKind? Kind { get; set; }

    /// <summary>A skipped activity takes the rest of its group with it.</summary>
    public bool skipped;

    /// <summary>The patient left the session during this activity.</summary>
    public bool abruptExit;

    /// <summary>
    /// The activity came to its end on its own page, done, skipped or stopped by pain, and its result went to the session's record. One
    /// skipped with the rest of its group, left with the session or never reached has not.
    /// </summary>
    public bool ended;

    /// <summary>The patient pressed start on its page: it was under way, even before it measured anything.</summary>
    public bool begun;

    /// <summary>
    /// The lost sensor cut it off after it was begun, and the patient left the session from there. It was stopped before its end, and
    /// is still to do when the session goes on.
    /// </summary>
    public bool cutOff;

    /// <summary>The exercise's key in the catalogue.</summary>
    public string code;
    public string name;

    /// <summary>The planned duration.</summary>
    public float time;
    public string tutVideoName = "";
    public string videoName = "";

    /// <summary>The file of the spoken instructions, in the configured language.</summary>
    public string tutAudio;

    /// <summary>Samples a second.</summary>
    public int freq;

    /// <summary>The sets and sides of one exercise share a group. Groups are numbered from 0 in the order of the session.</summary>
    public int group;

    /// <summary>The group as the plan numbers it, which is what the server knows.</summary>
    public int realGroup;
    public float restTime;

    /// <summary>The running number of this set, from 1.</summary>
    public int sets;
    public int pain;
    public SensorParams[] sensorParams = [];
    public DataParam[] dataParams = [];
    public ControlParam[] controlParams = [];

    /// <summary>What measures the activity. The partner edition's activities have none.</summary>
    public RealTimeLogic? rtLogic;
    public bool[] tutorialSteps = [];
    public Side side;

    // Corrections of the sensor's angle, in the order in which they apply.
    public float from_angle;
    public bool flip_left;
    public bool absValue;
    public float offset;
    public int sign;

    public bool preCalibration;
    public float quality;

    /// <summary>"easy", "medium" or "hard".</summary>
    public string difficulty = "";

    /// <summary>The part of the body; the sensor has to be moved when it changes.</summary>
    public int division;
    public bool showSide;
    public List<Tools> tools = [];

    /// <summary>Null when the activity needs no calibration.</summary>
    public CalibParams? calibParams;
    public DateTime startTime;
    public DateTime endTime;

    /// <summary>A single extra exercise, chosen from the results.</summary>
    public bool bonusSequence;
    public ActivityMgr.STRAP_STATE strapState = ActivityMgr.STRAP_STATE.NONE;
    public ActivityMgr.POSITION_STATE positionState = ActivityMgr.POSITION_STATE.NONE;
    public ActivityMgr.SENSOR_LOCATION sensorLocation = ActivityMgr.SENSOR_LOCATION.NONE;

    protected Activity(string code, CalibParams? calibParams)
    {
        this.code = name = code;
        this.calibParams = calibParams;
        tutAudio = ExerciseCatalogue.TutorialAudio(code);
    }

    public KeltDeviceMgr mDevMgr { get; protected init; } = Base.instance.appDevMgr.devMgr;

    /// <summary>The planned repetitions.</summary>
    public virtual int repetitions { get; set; }

    public abstract Typology typology { get; }

    public abstract int stars { get; }

    public abstract int score { get; }

    /// <summary>The time measured so far.</summary>
    public float duration => rtLogic?.time ?? 0;

    /// <summary>The seconds of exercise that it plans, as the session's timeline counts them.</summary>
    public virtual float PlannedSeconds => time;

    public bool isStarted => rtLogic is { isUpdating: true };

    /// <summary>The sensors to calibrate. The configuration decides, not the codes in the data parameters.</summary>
    public SensorCode[] sensorCodes
    {
        get
        {
            Log.Info("GET SENSOR CODES " + name);
            return dataParams.Any(data => data.sCodes.Length > 0) && SensorLogic.ConfiguredSensor is { } sensor ? [sensor] : [];
        }
    }

    /// <summary>"none", "left" or "right".</summary>
    public string SideName => side.ToString().ToLowerInvariant();

    /// <summary>
    /// The days of its start and of its end, as the statistics store them and a session's badges compare them. The engine gives an end
    /// time only to the activity that the session ends on, and not to one that it was left from or that the lost sensor cut off: until
    /// then one ends now, as one that is saved has just ended.
    /// </summary>
    public string Dates => DbText.Of(startTime) + DbText.Of(endTime == default ? Clock.Now : endTime);

    public static Side ParseSide(string text) => text switch
    {
        "left" => Side.LEFT,
        "right" => Side.RIGHT,
        _ => Side.NONE,
    };

    public void init(Activity activity) => rtLogic?.init(activity);

    /// <summary>Starts the calibration. The callback may come on another thread.</summary>
    public void calibrate(KeltDeviceMgr.CalibDevCB callback)
    {
        if (calibParams == null)
            throw new InvalidOperationException($"{name} has no calibration.");
        mDevMgr.calibrate(sensorCodes, calibParams, callback);
    }

    public abstract void start(bool visual);

    public abstract void stop(bool visual);

    public abstract void reset(int currSet);

    /// <summary>Makes ready what its page needs as the page opens for a set.</summary>
    public virtual void PreparePage()
    {
    }

    /// <summary>Keeps what its page measured, before the page clears it for the next set.</summary>
    public virtual void Conclude()
    {
    }

    public abstract Experience GetExperience();

    /// <summary>From 0 to 100: what counts towards the session's mean score.</summary>
    public abstract float GetExperienceValue();

    /// <summary>The score as the server receives it, which is also the experience that it earns.</summary>
    public abstract float GetResultValue();

    /// <summary>The whole points that the activity adds to the patient's experience, and that every screen gives as its score.</summary>
    public virtual int EarnedPoints => Points.Whole(GetResultValue());

    /// <summary>Queues the result for the server and stores it for the recap.</summary>
    public abstract void SendResult(Activity act, string session_id);

    public override string ToString() =>
        $"[Activity: name={name}, time={time}, tutVideoNames={tutVideoName}, videoName={videoName}, freq={freq}, " +
        $"repetitions={repetitions},restTime={restTime}, sensorParam={Listed(sensorParams)}, " +
        $"dataParams={Listed(dataParams)}, controlParams={Listed(controlParams)}, rtLogic={rtLogic}, " +
        $"tutorialSteps={Listed(tutorialSteps)}]";

    private static string Listed<T>(T[] items) => string.Join(", ", items);

    public sealed record Experience(float score, float duration)
    {
        public static Experience operator +(Experience a, Experience b) => new(a.score + b.score, a.duration + b.duration);
    }

    /// <summary>Something that the patient needs at hand. Tools of one type are equal.</summary>
    public sealed record Tools(Tools.Type type = Tools.Type.NONE)
    {
        public enum Type
        {
            NONE, SMALL_BALL, FIT_BALL, STEP, ELASTIC_BAND, UNSTABLE_PILLOW, PILLOW, TOWEL, CHAIR, CHAIR_ARMREST, PHYSIO_CUSHION,
            TENNIS_BALL, SLIDER, DUMBBELL, TWOCHAIRS, STICK, TABLE, GLASS, PLATE, JOYSTICK,
        }

        public override int GetHashCode() => (int)type;
    }

    /// <summary>The current activity is over.</summary>
    public sealed class NextEvt(Component? sender, float delay, bool skipped) : EventNotification.Notification(sender)
    {
        /// <summary>The rest before the next activity.</summary>
        public float delay { get; } = delay;

        public bool skipped { get; } = skipped;
    }

    /// <summary>End the current activity at once.</summary>
    public sealed class NextSequence(Component? sender) : EventNotification.Notification(sender);

    /// <summary>Show the current activity's tutorial again.</summary>
    public sealed class ReplayTutorialEvt(Component? sender) : EventNotification.Notification(sender);
}
