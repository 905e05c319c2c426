using Aldimor.Vorn.Devices.Exel;
using Aldimor.Vorn.Devices.Quib;
using Aldimor.Vorn.Devices.XSens;

namespace Aldimor.Vorn.Devices.Measure;

/// <summary>
/// Turns one sensor's packets into what the application reads. Packets, queries and calibrations come on different threads, so an
/// update replaces whole arrays and never writes into one.
/// </summary>
public abstract class AbsMeasure(int freq, PacketType pktType)
{
    public const float deg2Rad = 0.01745329f;

    /// <summary>The queue keeps this many packets, ten minutes at 50 Hz, and drops the oldest when nobody reads it.</summary>
    public const int StreamCapacity = 30_000;

    /// <summary>The counter of the last packet.</summary>
    public volatile int mPktCnt;

    private readonly Lock mStreamLock = new();
    private readonly Queue<Packet> mStreamBuffer = new();
    private readonly Lock mCalibLock = new();
    private readonly Dictionary<string, AbsCalibration> mCalibs = [];

    /// <summary>Samples a second.</summary>
    public int mFreq { get; } = freq;

    public PacketType mPacketType { get; } = pktType;

    public float[] mAcc { get; protected set; } = new float[3];

    /// <summary>Radians a second.</summary>
    public float[] mGyro { get; protected set; } = new float[3];

    public float[] mMag { get; protected set; } = new float[3];

    public float[] mAngVel { get; protected set; } = new float[3];

    public float mBatt { get; protected set; }

    public Packet? lastPacket { get; set; }

    /// <summary>The key of the calibration that angle queries apply.</summary>
    public string? mCurrCalibID { get; private set; }

    /// <summary>Whether every packet is also queued.</summary>
    protected bool mStream { get; init; }

    /// <summary>The measure for the packets of the decoder class <paramref name="sType"/>; null for an unknown one.</summary>
    public static AbsMeasure? mFactory(Type sType, DeviceParams _params) => sType.Name switch
    {
        nameof(ExelS3) => new S3Measure(_params.freq, _params.upsideDown, _params.stream, _params.packetType),
        nameof(StavixBoard) => new BoardMeasure(_params.freq),
        nameof(QuibSensor) => new QuibMeasure(_params.freq, _params.upsideDown, _params.stream, _params.packetType),
        nameof(XSensSensor) => new XSensMeasure(_params.freq, _params.upsideDown, _params.stream, _params.packetType),
        _ => null,
    };

    /// <summary>The calibrated angle in degrees, from -180 to 180; 0 until the first packet.</summary>
    public virtual float getAngle(Planes anglePlane, Planes refPlane, SensPosition ideal) => getAngle(anglePlane, refPlane, true, ideal);

    public virtual float getAngle(Planes anglePlane, Planes refPlane, bool addCalib, SensPosition ideal) => 0;

    public void update(Packet newVal)
    {
        mPktCnt = newVal.cnt;
        updateSpecific(newVal);
    }

    public abstract void updateSpecific(Packet newVal);

    /// <summary>
    /// Samples for about <see cref="CalibParams.time"/>, blocking its thread, and reports to <paramref name="calCb"/> there.
    /// </summary>
    public abstract void calibrate(string _identifier, SensorCode _sCode, CalibParams calibParams, KeltDeviceMgr.CalibDevCB calCb);

    /// <summary>Forgets the calibration of this key. No calibration is current afterwards, whichever was.</summary>
    public abstract void removeCalibration(string keyID);

    /// <summary>Returns the filters to their starting state.</summary>
    public abstract void reset();

    public void addToStream(Packet _pkt)
    {
        if (!mStream)
            return;

        lock (mStreamLock)
        {
            if (mStreamBuffer.Count == StreamCapacity)
                mStreamBuffer.Dequeue();
            mStreamBuffer.Enqueue(_pkt);
        }
    }

    /// <summary>Takes the oldest queued packet.</summary>
    public Packet? readStream()
    {
        lock (mStreamLock)
            return mStreamBuffer.TryDequeue(out var packet) ? packet : null;
    }

    public void resetStream()
    {
        lock (mStreamLock)
            mStreamBuffer.Clear();
    }

    public int streamSize()
    {
        lock (mStreamLock)
            return mStreamBuffer.Count;
    }

    protected AbsCalibration? CalibrationOf(string? keyID)
    {
        lock (mCalibLock)
            return keyID is null ? null : mCalibs.GetValueOrDefault(keyID);
    }

    /// <summary>Stores a calibration and makes it the current one.</summary>
    protected void StoreCalibration(string keyID, AbsCalibration calibration)
    {
        lock (mCalibLock)
        {
            mCalibs[keyID] = calibration;
            mCurrCalibID = keyID;
        }
    }

    /// <summary>Drops a calibration and leaves none current. False when the key was not held.</summary>
    protected bool DropCalibration(string keyID)
    {
        lock (mCalibLock)
        {
            mCurrCalibID = null;
            return mCalibs.Remove(keyID);
        }
    }
}
