using System.Runtime.CompilerServices;

namespace Aldimor.Activities.Logics;

/// <summary>
/// Measures one activity on a worker thread, and keeps what the pages show and the results are made of. The worker writes what it
/// measures under <see cref="Shared"/>, and a page reads it under the same lock; single numbers may be read at any time. What a page
/// changes in the measuring while the worker runs, it hands over (<see cref="HandOver"/>): the worker owns <see cref="Measuring"/>
/// during a run and makes the change between two passes, so that each value has one writer and no pass sees half of a change.
/// </summary>
/// <remarks>
/// Each value of a logic says whose it is with its mark, and its setter checks: the worker's (<see cref="WorkerOwnedAttribute"/>), the
/// page's (<see cref="PageOwnedAttribute"/>), or both sides' under <see cref="Shared"/> (<see cref="UnderLockAttribute"/>).
/// </remarks>
public abstract class RealTimeLogic(KeltDeviceMgr devMgr) : SensorLogic(devMgr)
{
    public enum State { CREATED, INIZIALIZED, STARTED_NO_VISUAL, STARTED, STOPPED_ONLY_VISUAL, STOPPED }

    public enum Side { BOTH, RIGHT, LEFT }

    /// <summary>The pause of a logic that must notice every packet, well under the time between two.</summary>
    protected const int ShortPauseMilliseconds = 5;

    /// <summary>Results carry at most one sample in this time, which keeps them small.</summary>
    private const int SampleGapMilliseconds = 100;

    /// <summary>A silence of the sensor longer than this is not credited to the sample that it sent before it.</summary>
    private const float LongestSampleGapSeconds = 0.1f;

    /// <summary>The latest quality of each set, by its index.</summary>
    [UnderLock]
    protected Dictionary<int, float> qualities { get => UnderLock(field); } = [];

    // The latest values of each set, by its index.
    [UnderLock]
    protected Dictionary<int, int> scores { get => UnderLock(field); } = [];

    [UnderLock]
    protected Dictionary<int, int> sRepetitions { get => UnderLock(field); } = [];

    [UnderLock]
    protected Dictionary<int, int> frontDists { get => UnderLock(field); } = [];

    [UnderLock]
    protected Dictionary<int, int> sagDists { get => UnderLock(field); } = [];

    [UnderLock]
    protected Dictionary<int, int> meanAngles { get => UnderLock(field); } = [];

    [UnderLock]
    protected Dictionary<int, int> maxAngles { get => UnderLock(field); } = [];

    [UnderLock]
    private Dictionary<Activity.RawValue, List<float>> mSamples { get => UnderLock(field); } = [];

    /// <summary>Read at any time, from either thread.</summary>
    [UnderLock]
    private State mState
    {
        get => (State)Volatile.Read(ref Unsafe.As<State, int>(ref field));
        set => Volatile.Write(ref Unsafe.As<State, int>(ref field), (int)UnderLock(value));
    } = State.CREATED;

    [UnderLock]
    private TimeSpan lastTicks { get; set => field = UnderLock(value); }

    [WorkerOwned]
    private long lastSample { get; set => field = ByWorker(value); } = long.MinValue;

    [WorkerOwned]
    private bool failing { get; set => field = ByWorker(value); }

    /// <summary>The length of the last pass, with its sleep.</summary>
    [WorkerOwned]
    private float passSeconds { get; set => field = ByWorker(value); }

    /// <summary>The seconds of the passes since the latest sample, which found none.</summary>
    [UnderLock]
    private float sinceSample { get; set => field = UnderLock(value); }

    /// <summary><see cref="time"/> before this pass added to it.</summary>
    [WorkerOwned]
    private float timeBeforePass { get; set => field = ByWorker(value); }

    /// <summary>What <see cref="time"/> holds.</summary>
    [UnderLock]
    private float measuredSeconds { get; set => field = UnderLock(value); }

    /// <summary>Read at any time, from either thread.</summary>
    [UnderLock]
    private bool waitsForSensor { get => Volatile.Read(ref field); set => Volatile.Write(ref field, UnderLock(value)); }

    /// <summary>The seconds measured in this set. Games set it; the lock keeps a pass under way from undoing that.</summary>
    public float time
    {
        get => measuredSeconds;
        set
        {
            lock (Shared)
                measuredSeconds = value;
        }
    }

    /// <summary>While set, passes run but <see cref="time"/> stands still.</summary>
    [PageOwned]
    public bool onTutorial { get; set => field = ByPage(value); }

    /// <summary>
    /// Whether <see cref="time"/> waits for the sensor, which has sent nothing for longer than a sample is credited. It goes on with the
    /// next sample. Only the logics that score each sample once wait.
    /// </summary>
    public bool WaitsForSensor => waitsForSensor;

    public Side currSide => Side.BOTH;

    [UnderLock]
    public float quality { get; protected set => field = UnderLock(value); }

    /// <summary>A game's page adds to it; a reset clears it.</summary>
    [PageOwned]
    public int score { get; set => field = ByPage(value); }

    [UnderLock]
    public virtual int repetitions { get; protected set => field = UnderLock(value); }

    /// <summary>Only the repetition logic has one.</summary>
    [UnderLock]
    public QualityComputer? qualityComputer { get; protected set => field = UnderLock(value); }

    /// <summary>The angle that a game logic publishes for its game.</summary>
    [WorkerOwned]
    public float game_angle { get; protected set => field = ByWorker(value); }

    public State state => mState;

    /// <summary>The worker of the latest run.</summary>
    [UnderLock]
    public Worker? mAcqThread { get; private set => field = UnderLock(value); }

    public bool isUpdating => mState is State.STARTED_NO_VISUAL or State.STARTED;

    public virtual bool doneAcquiring => time > mActivity.time;

    /// <summary>The share of the possible experience that was earned, from 0 to 1.</summary>
    public abstract float Xp { get; }

    public virtual int frontDist => 0;

    public virtual int sagDist => 0;

    public virtual int meanDist => (int)((frontDist + sagDist) * 0.5f);

    /// <summary>The mean of the peak angles.</summary>
    public virtual int dataBuffer => 0;

    public virtual int maxAngle => 0;

    public virtual int? maxAvgAngle => null;

    public virtual int movDone => 0;

    /// <summary>Held during each pass, and never while sleeping.</summary>
    protected Lock Shared { get; } = new();

    /// <summary>
    /// What the page hands over to the worker. The worker of a run owns it from its first pass until the run is stopped, and between
    /// runs nobody does; it changes hands only under <see cref="Shared"/>. State that only the worker may change while it runs calls
    /// its <see cref="Scheduler.EnsureOwner"/>.
    /// </summary>
    protected Scheduler Measuring { get; } = new("the logic's worker");

    [UnderLock]
    protected int currentSet { get; set => field = UnderLock(value); }

    /// <summary>The seconds for which the latest sample stands: those since the one before it, up to the longest gap.</summary>
    [WorkerOwned]
    protected float sampleSeconds { get; private set => field = ByWorker(value); }

    /// <summary>The counter of the packet that <see cref="IsNewSample"/> saw last.</summary>
    [WorkerOwned]
    private int? lastCounter { get; set => field = ByWorker(value); }

    /// <summary>Whether the sensor has been silent for longer than a sample is credited.</summary>
    protected bool SilentTooLong => sinceSample > LongestSampleGapSeconds;

    /// <summary>How long the worker sleeps at the end of a pass: one period of the sensor.</summary>
    protected virtual int PauseMilliseconds => 1000 / mActivity.freq;

    public override void init(Activity activity)
    {
        lock (Shared)
        {
            mAcqThread?.RequestStop();
            Measuring.Clear();
            Measuring.Release();
            base.init(activity);
            (time, score, currentSet, repetitions, mState) = (0, 0, 0, 0, State.INIZIALIZED);
            foreach (var bySet in (IDictionary[])[qualities, scores, sRepetitions, frontDists, sagDists, meanAngles, maxAngles])
                bySet.Clear();
            internalInit();
        }
    }

    /// <summary>Begins to measure, or goes on with the same set after a pause.</summary>
    public virtual bool start(bool visual)
    {
        lock (Shared)
        {
            if (mState is not (State.INIZIALIZED or State.STOPPED))
            {
                Log.Warning("TRY TO START A LOGIC IN STATE " + mState);
                return false;
            }

            Log.Info("RT logic started");
            mState = visual ? State.STARTED : State.STARTED_NO_VISUAL;
            lastTicks = Clock.Elapsed;
            mAcqThread = Clock.StartWorker(GetType().Name, update);
            return true;
        }
    }

    /// <summary>Ends the run, from either thread. Once it has returned, the worker writes nothing more.</summary>
    public virtual bool stop(bool visual)
    {
        lock (Shared)
        {
            if (!isUpdating)
                return false;

            Log.Info("RT logic stopped");
            mState = visual ? State.STOPPED : State.STOPPED_ONLY_VISUAL;
            mAcqThread?.RequestStop();

            // No worker will take them now, and what comes after the run must see them made.
            Measuring.Claim();
            Measuring.Update();
            Measuring.Release();
            return true;
        }
    }

    /// <summary>Clears the clock and the counters for a new set. The state stays as it is.</summary>
    public abstract void reset(int set);

    /// <summary>Releases the logic's buffers.</summary>
    public virtual void destroy()
    {
    }

    public int getStar() => doneAcquiring ? 1 : 0;

    public float getQuality(int set) => OfSet(() => qualities, set);

    public int getScores(int set) => OfSet(() => scores, set);

    public int getRepetitions(int set) => OfSet(() => sRepetitions, set);

    public int getFrontDist(int set) => OfSet(() => frontDists, set);

    public int getSagDist(int set) => OfSet(() => sagDists, set);

    public int getMeanAngle(int set) => OfSet(() => meanAngles, set);

    public int getMaxAngle(int set) => OfSet(() => maxAngles, set);

    /// <summary>A copy of the samples kept for the activity's data parameter of that index.</summary>
    public List<float> Samples(int index)
    {
        lock (Shared)
            return mActivity.dataParams.ElementAtOrDefault(index) is { } data && mSamples.TryGetValue(data.rValue, out var kept)
                ? [.. kept]
                : [];
    }

    public void ResetSamples()
    {
        lock (Shared)
            mSamples.Clear();
    }

    protected virtual void internalInit() => reset(0);

    /// <summary>Passes on a value that only the worker may write while it runs, and fails on another thread then.</summary>
    protected T ByWorker<T>(T value, [CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        Measuring.EnsureOwner(file, member);
        return value;
    }

    /// <summary>Passes on a value that either side may write while it holds <see cref="Shared"/>, and fails without it.</summary>
    protected T UnderLock<T>(T value, [CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        Scheduler.EnsureHeld(Shared, "the holder of the logic's lock", file, member);
        return value;
    }

    /// <summary>
    /// Makes a change that the main thread asks of what the worker owns: at once when no worker runs, else by the worker before its next
    /// pass, in the order asked.
    /// </summary>
    protected void HandOver(Action change)
    {
        lock (Shared)
            Measuring.Run(change);
    }

    /// <summary>One pass: reads the sensor, computes and publishes. It runs under <see cref="Shared"/>, and must not sleep.</summary>
    protected abstract void acquireAndCompute();

    /// <summary>Reports the first pass that failed after one that did not. The worker goes on with the next pass.</summary>
    protected virtual void PassFailed(Exception exception) => Log.Error(exception);

    /// <summary>Reports how long a pass took, with its sleep.</summary>
    protected virtual void PassEnded(float seconds)
    {
    }

    /// <summary>
    /// Whether the pass has a new sample to score. A sensor that falls silent leaves its last sample in the measure; read again, it is
    /// no movement and no stillness. After the longest gap the set's time waits for the sensor, and the next sample is credited no more
    /// than that gap, so that the time measured is the time that samples stand for.
    /// </summary>
    protected bool TakeSample()
    {
        sinceSample += passSeconds;
        if (!IsNewSample())
        {
            waitsForSensor = SilentTooLong;
            if (waitsForSensor)
                time = timeBeforePass;
            return false;
        }

        sampleSeconds = Math.Min(sinceSample, LongestSampleGapSeconds);
        sinceSample = 0;
        waitsForSensor = false;
        return true;
    }

    /// <summary>
    /// Whether the worn sensor has sent a packet since the previous call. A sensor that falls silent leaves its last packet in the
    /// measure, and that angle, read again, measures nothing. The emulator has no packets, and is always new.
    /// </summary>
    private bool IsNewSample()
    {
        if (ConfiguredSensor is not { } worn || devMgr.device(worn)?.measure is not { } measure)
            return true;

        var counter = measure.mPktCnt;
        var isNew = counter != lastCounter;
        lastCounter = counter;
        return isNew;
    }

    /// <summary>Starts a set's count of silences afresh.</summary>
    protected void ForgetSilences()
    {
        sinceSample = 0;
        waitsForSensor = false;
    }

    protected void SampleAngle(Activity.RawValue kind, float angle) => Keep((kind, angle));

    protected void SampleAngles(Activity.RawValue frontalKind, float frontal, Activity.RawValue sagittalKind, float sagittal) =>
        Keep((frontalKind, frontal), (sagittalKind, sagittal));

    /// <summary>The seconds since the previous pass, or since the start of this run: time spent paused never counts.</summary>
    private double getDeltaTime()
    {
        var previous = lastTicks;
        lastTicks = Clock.Elapsed;
        return (lastTicks - previous).TotalSeconds;
    }

    private void update(Worker self)
    {
        while (BeginPass(self))
        {
            Clock.Sleep(PauseMilliseconds);
            lock (Shared)
            {
                if (self.StopRequested)
                    return;
                passSeconds = (float)(Clock.Elapsed - lastTicks).TotalSeconds;
                PassEnded(passSeconds);
                if (doneAcquiring)
                    stop(true);
            }
        }
    }

    private bool BeginPass(Worker self)
    {
        lock (Shared)
        {
            // Each run has its own worker and its own flag, so after a quick stop and start the old one just leaves.
            if (self.StopRequested)
                return false;

            Measuring.Claim();
            Measuring.Update();
            var dt = getDeltaTime();
            timeBeforePass = time;
            if (!onTutorial)
                time += (float)dt;

            try
            {
                acquireAndCompute();
                failing = false;
            }
            catch (Exception exception)
            {
                // A lost sensor fails every pass: one line an outage, or the log would hold nothing else.
                if (!failing)
                    PassFailed(exception);
                failing = true;
            }

            return true;
        }
    }

    private void Keep(params ReadOnlySpan<(Activity.RawValue Kind, float Angle)> angles)
    {
        var now = (long)Clock.Elapsed.TotalMilliseconds;
        if (lastSample + SampleGapMilliseconds >= now)
            return;

        lastSample = now;
        foreach (var (kind, angle) in angles)
        {
            if (!mSamples.TryGetValue(kind, out var kept))
                mSamples[kind] = kept = [];
            kept.Add(angle);
        }
    }

    /// <summary>The value of a set, from the values of each set that the lock shares.</summary>
    private T OfSet<T>(Func<Dictionary<int, T>> bySet, int set) where T : struct
    {
        lock (Shared)
        {
            if (!bySet().TryGetValue(set, out var value))
                Log.Warning($"Set {set} of {mActivity.name} has not been measured.");
            return value;
        }
    }
}
