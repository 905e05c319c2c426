namespace Aldimor.Activities.SmartObjects.Games;

/// <summary>The activity behind a mini-game. It supplies the angles and the clock; the score is kept by the scene's game.</summary>
public abstract class Game : AngleActivity
{
    private const string CatalogueCode = "01";

    /// <summary>The scene's game, from <see cref="start"/> on.</summary>
    public GameLogic? logic;
    public bool tutorial = true;

    /// <summary>The patient ended it for pain: its recap speaks of rest, and waits for the patient to leave it.</summary>
    public bool endedForPain;

    protected Game(GamePrescription plan, RealTimeLogic measuring)
        : base(CatalogueCode)
    {
        Plan = plan;
        name = plan.code;
        tutAudio = "";
        rtLogic = measuring;
        Place(PlacementOf(plan));
        side = ParseSide(plan.side);
        sensorParams = [SensorParams.Standard()];
        freq = sensorParams[0].freq;
        dataParams = [.. AnglesOf(plan.anglePlane).Select(angle => DataParam.Worn(angle, WorkPosition(plan.workSensorPosition, side)))];
        (from_angle, sign) = (plan.from_angle, plan.sign);

        time = plan.duration + plan.rest_initial_time_div;
        restTime = RestSeconds;
        (sets, difficulty, repetitions) = (plan.sets, plan.difficulty, plan.repetition_ideal);
        tools = [new Tools(ToolOf(plan.objectType))];
    }

    public GamePrescription Plan { get; }

    /// <summary>What holds the sensor: "Joystick", "Plate" or "Glass".</summary>
    public string smartObject => Plan.objectType;

    /// <summary>The minutes part of the time from the start of its guide to the end of the session.</summary>
    public int actualDurationMinutes => (endTime - startTime).Minutes;

    public override Typology typology => Typology.GAME;

    protected override string Noun => "Game";

    public override int stars => logic?.stars ?? 0;

    public override int score => logic?.score ?? 0;

    /// <summary>Builds a game with its logic, ready to start.</summary>
    /// <exception cref="NotSupportedException">No logic has the prescription's typology.</exception>
    public static Game gameFactory(KeltDeviceMgr? devMgr, GamePrescription plan)
    {
        var game = new GenericGame(plan, LogicOf(plan.typology, devMgr ?? new KeltDeviceMgr()));
        game.SetTargets(plan.work_ideal, plan.rest_ideal, plan.work_ideal);
        game.init(game);
        return game;
    }

    public override void start(bool visual)
    {
        logic = Base.instance.gameMgr.gameLogic;
        base.start(visual);
    }

    private static GameRTLogic LogicOf(string typology, KeltDeviceMgr devMgr) => typology switch
    {
        "TYPE_FRONTALPLANE" => new FrontalPlaneMovRTLogic(devMgr),
        "TYPE_KEY" => new KeyRtLogic(devMgr),
        "TYPE_CUTROTATION" => new CutRotationRTLogic(devMgr),
        "TYPE_ONLYHORIZONTAL" => new OnlyHorizontalRTLogic(devMgr),
        "TYPE_POURING" => new PouringRTLogic(devMgr),
        "TYPE_ANALOGSTICK" => new AnalogStickRTLogic(devMgr),
        _ => throw new NotSupportedException($"No game has the typology {typology}."),
    };

    // Unlike an exercise, a game always calibrates, and a sensor on the foot lies flat in every position.
    private static Placement PlacementOf(GamePrescription plan) => GetCalibrationParameters(plan.calibPos, plan.sensorPos) switch
    {
        { Calibration: null } none => none with { Calibration = GetCalibrationParameters("CALIB_STAND", "SENSOR_TIBIA").Calibration },
        { Strap: ActivityMgr.STRAP_STATE.FOOT } foot =>
            foot with { Calibration = GetCalibrationParameters("CALIB_STAND", "SENSOR_FOOT").Calibration },
        var placement => placement,
    };

    private static RawValue[] AnglesOf(string anglePlane) => anglePlane switch
    {
        "ANGLE_FRONTAL" => [RawValue.ANGLE_FRONTAL],
        "ANGLE_SAGITTAL" => [RawValue.ANGLE_SAGITTAL],
        "ANGLE_FRONTAL_SAGITTAL" => [RawValue.ANGLE_FRONTAL, RawValue.ANGLE_SAGITTAL],
        "ANGLE_HORIZONTAL_SAGITTAL" => [RawValue.ANGLE_HORIZONTAL, RawValue.ANGLE_SAGITTAL],
        _ => [RawValue.ANGLE_HORIZONTAL],
    };

    private static Tools.Type ToolOf(string objectType) => objectType switch
    {
        "Glass" => Tools.Type.GLASS,
        "Plate" => Tools.Type.PLATE,
        "Joystick" => Tools.Type.JOYSTICK,
        _ => Tools.Type.NONE,
    };
}
