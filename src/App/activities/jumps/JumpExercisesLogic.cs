namespace Aldimor.Activities.Logics;

/// <summary>Collects one axis of the sensor's signal for the jump page: one value for each new packet.</summary>
public sealed class JumpExercisesLogic : RealTimeLogic
{
    /// <summary>Standard gravity in m/s².</summary>
    public const double g = 9.80665;

    private readonly string deviceAddress = Helper.ConfigData().address;
    [WorkerOwned]
    private int prevPktCnt { get; set => field = ByWorker(value); } = -1;

    public JumpExercisesLogic(KeltDeviceMgr devMgr)
        : base(devMgr) => Log.Info("Logic for jump exercise created");

    /// <summary>Every value since the page last cleared it. It outlives stops and starts.</summary>
    public SignalBuffer inputDataBuffer { get; } = new();

    /// <summary>The values of the exercise phase, for the page to notice a patient who does not move.</summary>
    public SignalBuffer checkMovementList { get; } = new();

    public int numberOfJumpsToDo => Exercise.repetitions;

    /// <summary>The jumps in a quarter of the exercise.</summary>
    public int incrementNumber => numberOfJumpsToDo / 4;

    public int incrementPercentage => numberOfJumpsToDo > 0 ? incrementNumber * 100 / numberOfJumpsToDo : 0;

    public Vector3 Accelerometer => new(Measure.mAcc);

    public Vector3 Gyroscope => new(Measure.mAngVel);

    public override bool doneAcquiring => numberOfJumpsToDo > 0 && Exercise.jumpsDone >= numberOfJumpsToDo;

    /// <summary>Judged by the logic's own time, which is short, so all the jumps earn full marks and anything less the base for time.</summary>
    public override float Xp => Exercise.ShareFor(time);

    protected override int PauseMilliseconds => ShortPauseMilliseconds;

    private DynamicExercise Exercise => (DynamicExercise)mActivity;

    private XSensMeasure Measure =>
        devMgr.device(deviceAddress)?.measure as XSensMeasure ?? throw new InvalidOperationException("Jumps need an open Xsens sensor.");

    public override void reset(int set)
    {
        checkMovementList.Clear();
        time = 0;
    }

    protected override void internalInit()
    {
    }

    protected override void acquireAndCompute()
    {
        var measure = Measure;
        var pktCnt = measure.mPktCnt;
        if (pktCnt == prevPktCnt)
            return;

        var signal = Exercise.inputWanted == "accelerometer"
            ? measure.getAccelerometer()[Exercise.component] - g
            : measure.getAngularVelocity()[Exercise.component];
        inputDataBuffer.Add(signal * Exercise.sign);
        if (Exercise.page.phase == JumpPage.ExercisePhase)
            checkMovementList.Add(signal * Exercise.sign);
        prevPktCnt = pktCnt;
    }

    /// <summary>The page keeps the exercise's clock, so this logic's own time is only the length of its last pass.</summary>
    protected override void PassEnded(float seconds) => time = seconds;
}
