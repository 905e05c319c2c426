using System.Runtime.CompilerServices;

namespace Aldimor.Activities.Logics;

/// <summary>Reads an activity's angles from the sensor.</summary>
public abstract class SensorLogic(KeltDeviceMgr devMgr)
{
    /// <summary>The sensor that the configuration selects; null for the emulator.</summary>
    public static SensorCode? ConfiguredSensor => Helper.ConfigData().sensorType switch
    {
        ConfigData.SensorType.XSENS => SensorCode.XSens,
        ConfigData.SensorType.QUIB => SensorCode.QUIB,
        _ => null,
    };

    protected KeltDeviceMgr devMgr { get; } = devMgr;

    /// <summary>The activity that the page measures. The worker reads it.</summary>
    [PageOwned]
    protected Activity mActivity { get; private set => field = ByPage(value); } = null!;

    /// <summary>What a frontal angle is multiplied by, so that outwards is positive however the sensor lies.</summary>
    public static int sensorSign(Activity.AcqParam param) =>
        IsOwnFrontalAngle(param)
        && param.sensPos is SensPosition.STAND_FORWARD or SensPosition.LAY_UP or SensPosition.LAY_LEFT or SensPosition.LAY_RIGHT
            ? -1
            : 1;

    /// <summary>The degrees that are added to a frontal angle after <see cref="sensorSign"/>.</summary>
    public static float offset(Activity.AcqParam param) =>
        IsOwnFrontalAngle(param) && param.sensPos is SensPosition.LAY_LEFT or SensPosition.LAY_RIGHT ? 180 : 0;

    public virtual void init(Activity activity) => mActivity = activity;

    /// <summary>The angle in degrees; 0 when the number of sensors does not fit the parameter's type.</summary>
    /// <exception cref="InvalidOperationException">The sensor is not open.</exception>
    protected float acquireAngle(Activity.AcqParam param)
    {
        if (ConfiguredSensor is not { } worn)
            return SensorEmulator.value * sensorSign(param) + offset(param);

        float? angle = (param.sCodes, param.rType) switch
        {
            ([_], Activity.RawType.ABSOLUTE) => AngleOf(worn),
            ([var first, var second], Activity.RawType.RELATIVE) => AngleOf(first) - AngleOf(second),
            _ => null,
        };
        return angle * Math.Sign(param.sign) * sensorSign(param) + offset(param) ?? 0;

        float AngleOf(SensorCode code) => MeasureOf(code).getAngle(param.planes[0], param.planes[1], param.sensPos);
    }

    /// <summary>Passes on a value that only the main thread may write, and fails on another thread.</summary>
    protected static T ByPage<T>(T value, [CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        MainLoop.Scheduler.EnsureOwner(file, member);
        return value;
    }

    /// <summary>The latest sample of the parameter's one sensor.</summary>
    protected Packet? acquireRaw(Activity.AcqParam param) =>
        param is { sCodes: [var code], rType: Activity.RawType.ABSOLUTE } ? MeasureOf(code).lastPacket : null;

    private static bool IsOwnFrontalAngle(Activity.AcqParam param) =>
        param is { rValue: Activity.RawValue.ANGLE_FRONTAL, rType: Activity.RawType.ABSOLUTE };

    private AbsMeasure MeasureOf(SensorCode code) =>
        devMgr.device(code)?.measure ?? throw new InvalidOperationException($"The sensor {code} is not open.");
}
