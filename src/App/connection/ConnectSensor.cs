namespace Aldimor.Connection;

/// <summary>
/// Where the sensor connection and the session flows meet. Its state belongs to the process; as a behaviour, it makes the device
/// manager once a user is signed in. It stands first in the home scenes, on a root object of its own, which it then keeps.
/// </summary>
public sealed class ConnectSensor : Behaviour
{
    /// <summary>Null until the first frame of a home scene after <see cref="unlocked"/> is set.</summary>
    public static DeviceMgr? appDevMgr;

    /// <summary>The signed-in user's data is ready. Never cleared.</summary>
    public static bool unlocked;

    /// <summary>The ring's recordings are being transferred, and the connection watchers stand still.</summary>
    public static bool hasPressedSendFile;

    /// <summary>The motion sensor gave way to the ring for that transfer, and is to be connected again.</summary>
    public static bool wasXsesn;

    /// <summary>The panel of the ring's recordings is open.</summary>
    public static bool isTheSendPannelActive;

    /// <summary>The session that is connected or running: "tarvo", "aerobic", "respiratory", "logopedic", or empty.</summary>
    public static string sessionOftype = "";

    // The rest is what the partner edition's lists, exercise pages and end panels hand to each other.

    /// <summary>The key of today's session: the period's key followed by the session's index.</summary>
    public static string sessionIdStatic = "";

    public static string respiratoryEsCode = "";

    /// <summary>The current exercise among <see cref="codesLogopedic"/>.</summary>
    public static int logopedicIndex;

    public static List<string> codesLogopedic = [];
    public static int numberOfSetsInRespiratory;
    public static int numberOfRepetitionInRespiratory;
    public static int numberOfSetsDoneForRespiratory;
    public static int numberOfSetsInLogopedic;
    public static int numberOfRepetitionInLogopedic;
    public static int numberOfSetsDoneForLogopedic;

    /// <summary>The seconds reached when a respiratory exercise was ended with its done button.</summary>
    public static float expectedDurationForSession;

    public static bool hasReachedRepetitionRespiratoryEnd;

    /// <summary>Ties the session's notifications to its summary.</summary>
    public static string? SessionHash;

    public static string? VideoPathOfRespiratoryExercise;

    /// <summary>The frame at which the exercise's video was left.</summary>
    public static long videoFrameDuringExercise;

    /// <summary>Today's aerobic exercises.</summary>
    public static List<DbRow>? exercisesFromDb;

    public static List<DbRow>? exercisesFromDbLogopedic;
    public static string aerobicExerciseCode = "";
    public static string aerobicExerciseId = "";
    public static string logopedicExerciseCode = "";
    public static string logopedicExerciseId = "";
    public static string? VideoPathOfLogopedicExercise;

    private static readonly ProcessState Statics = new(() =>
    {
        appDevMgr = null;
        unlocked = hasPressedSendFile = wasXsesn = isTheSendPannelActive = hasReachedRepetitionRespiratoryEnd = false;
        sessionOftype = sessionIdStatic = respiratoryEsCode = aerobicExerciseCode = aerobicExerciseId = "";
        logopedicExerciseCode = logopedicExerciseId = "";
        SessionHash = VideoPathOfRespiratoryExercise = VideoPathOfLogopedicExercise = null;
        logopedicIndex = numberOfSetsInRespiratory = numberOfRepetitionInRespiratory = numberOfSetsDoneForRespiratory = 0;
        numberOfSetsInLogopedic = numberOfRepetitionInLogopedic = numberOfSetsDoneForLogopedic = 0;
        (expectedDurationForSession, videoFrameDuringExercise) = (0, 0);
        (codesLogopedic, exercisesFromDb, exercisesFromDbLogopedic) = ([], null, null);
    });

    /// <summary>The root object with which a home scene begins.</summary>
    public static SceneObject Hub() => new SceneObject(nameof(ConnectSensor)).With(new ConnectSensor());

    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnUpdate()
    {
        if (!unlocked || appDevMgr.Alive() != null)
            return;

        appDevMgr = createManager<DeviceMgr>();
        Stage.Keep(Object);
    }

    private T createManager<T>() where T : Component, new() => Object.AddChild(new SceneObject(typeof(T).Name)).Add<T>();
}
