using Aldimor.Vorn.Devices.FusionFilter;

namespace Aldimor.Vorn.Devices.Measure;

/// <summary>
/// The balance board's measure: the load under each foot and the board's tilt. It has no joint angles and no calibration.
/// </summary>
public sealed class BoardMeasure(int freq) : AbsMeasure(freq, PacketType.FRS)
{
    /// <summary>The size of one foot's grid of cells.</summary>
    public const int XDIM = 16, YDIM = 10;

    /// <summary>The filter's gain.</summary>
    public const float BETA = 0.1f;

    private readonly Filter mFilter = new Madgwick(1f / freq, BETA);

    /// <summary>Replaced whole at each packet, so that other threads see the two feet of one moment.</summary>
    private Feet feet = new(new int[XDIM, YDIM], new int[XDIM, YDIM]);

    public int[,] lFootMatrix => feet.Left;

    public int[,] rFootMatrix => feet.Right;

    public int totW => feet.Total;

    /// <summary>The left foot's share of the load in per cent; half on an empty board.</summary>
    public float lFootp => feet.LeftPercent;

    public float rFootp => 100 - feet.LeftPercent;

    public bool lFootOn => matrixSum(feet.Left) > 0;

    public bool rFootOn => matrixSum(feet.Right) > 0;

    public float[] quaternion => mFilter.quaternion;

    public float pitch => mFilter.euler[0];

    public float roll => mFilter.euler[1];

    public static int matrixSum(int[,] matrix) => matrix.Cast<int>().Sum();

    public static int matrixMax(int[,] matrix) => matrix.Cast<int>().Max();

    public static int matrixMin(int[,] matrix) => matrix.Cast<int>().Min();

    /// <param name="side">0 for the left foot, 1 for the right.</param>
    public static int[,] fsrToFootMatrix(int[] fsr, int side)
    {
        var foot = new int[XDIM, YDIM];
        for (var cell = 0; cell < XDIM * YDIM; cell++)
            foot[cell % XDIM, cell / XDIM] = fsr[side * XDIM * YDIM + cell];
        return foot;
    }

    public override void updateSpecific(Packet newVal)
    {
        mAcc = newVal.acc;
        mGyro = Filter.v_scale(newVal.gyro, deg2Rad);
        feet = new Feet(fsrToFootMatrix(newVal.fsr, 0), fsrToFootMatrix(newVal.fsr, 1));

        // Copies, because the filter scales its arguments in place.
        mFilter.updateImu([.. mAcc], [.. mGyro]);
    }

    public override void calibrate(string _identifier, SensorCode _sCode, CalibParams calibParams, KeltDeviceMgr.CalibDevCB calCb) =>
        throw new NotSupportedException("The balance board has no calibration.");

    // Every open device is asked to forget its calibrations when a session starts, the board too.
    public override void removeCalibration(string keyID) => DropCalibration(keyID);

    public override void reset() => mFilter.reset();

    private sealed record Feet(int[,] Left, int[,] Right)
    {
        public int Total { get; } = matrixSum(Left) + matrixSum(Right);

        public float LeftPercent => Total == 0 ? 50 : 100f * matrixSum(Left) / Total;
    }
}
