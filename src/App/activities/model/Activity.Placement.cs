/*
 * Maps the catalogue's sensor position and calibration posture to one Placement, which bundles
 * calibration parameters, sensor location, strap and patient position. GetCalibrationParameters
 * matches the pair with the sensor first, the reverse of its argument order, and by exact text, so
 * a null or an unlisted pair falls through to Placement.None. Place then copies the record's four
 * parts into the activity's fields, which calibrate reads later. Rows that build a calibration go
 * through the six-argument constructor, which fixes the pocket location, the frontal orientation
 * and the limits for S1.
 */
using static Aldimor.Activities.ActivityMgr;
using static Aldimor.Vorn.Devices.Measure.BodyPos;
using static Aldimor.Vorn.Devices.Measure.SensArrangement;
using static Aldimor.Vorn.Devices.Measure.SensPosition;

namespace Aldimor.Activities;

public abstract partial class Activity
{
    /// <summary>The placement for the catalogue's two texts; <see cref="Placement.None"/> for a pair that cannot be calibrated.</summary>
    public static Placement GetCalibrationParameters(string? calibPos, string? sensorPos) => (sensorPos, calibPos) switch
    {
        ("SENSOR_CHEST", "CALIB_STAND") => new(STAND, LEGS, "stand", STAND_FORWARD, STRAP_STATE.TRUNK, POSITION_STATE.STANDING_CHAIR),
        ("SENSOR_THIGH", "CALIB_STAND") => new(STAND, LEGS, "stand", STAND_FORWARD, STRAP_STATE.THIGH, POSITION_STATE.STANDING_CHAIR),
        ("SENSOR_THIGH", "CALIB_SUPINE") => new(LYING_UP, LEGS, "supine", LAY_UP, STRAP_STATE.THIGH, POSITION_STATE.SUPINE),
        ("SENSOR_THIGH", "CALIB_SITTING") => new(SIT, LEGS, "sit", LAY_UP, STRAP_STATE.THIGH, POSITION_STATE.SIT_FAR),
        ("SENSOR_TIBIA", "CALIB_STAND") => new(STAND, LEGS, "stand", STAND_FORWARD, STRAP_STATE.TIBIA, POSITION_STATE.STANDING_CHAIR),
        ("SENSOR_TIBIA", "CALIB_SUPINE") => new(LYING_UP, LEGS, "supine", LAY_UP, STRAP_STATE.TIBIA, POSITION_STATE.SUPINE),
        ("SENSOR_TIBIA", "CALIB_SITTING") => new(SIT, LEGS, "sit", STAND_FORWARD, STRAP_STATE.TIBIA, POSITION_STATE.TABLE),
        ("SENSOR_FOOT", "CALIB_STAND") => new(LYING_UP, LEGS, "sit", LAY_UP, STRAP_STATE.FOOT, POSITION_STATE.STANDING_CHAIR),
        ("SENSOR_FOOT", "CALIB_SUPINE") => new(LYING_UP, LEGS, "sit", FOOT_SUPINE, STRAP_STATE.FOOT, POSITION_STATE.SUPINE),
        ("SENSOR_FOOT", "CALIB_SITTING") => new(LYING_UP, LEGS, "sit", LAY_UP, STRAP_STATE.FOOT, POSITION_STATE.SIT_FAR),
        ("SENSOR_ARM", "CALIB_STAND") => new(STAND, ARMS, "stand", STAND_FORWARD, STRAP_STATE.ARM, POSITION_STATE.STANDING_CHAIR),
        ("SENSOR_ARM", "CALIB_SITTING") => new(STAND, ARMS, "stand", STAND_FORWARD, STRAP_STATE.ARM, POSITION_STATE.SIT_FAR),
        ("SENSOR_WRIST", "CALIB_STAND") => new(STAND, ARMS, "stand", STAND_FORWARD, STRAP_STATE.WRIST, POSITION_STATE.STANDING_CHAIR),
        ("SENSOR_WRIST", "CALIB_SITTING") => new(SIT, ARMS, "sit", STAND_FORWARD, STRAP_STATE.WRIST, POSITION_STATE.SIT_FAR),
        _ => Placement.None,
    };

    /// <summary>
    /// Deconstructs the record by position, so the fields on the left must keep the order of its
    /// parameters. The four are overwritten together: placing None also clears an earlier
    /// calibration, after which calibrate throws InvalidOperationException.
    /// </summary>
    protected void Place(Placement placement) => (calibParams, sensorLocation, strapState, positionState) = placement;

    /// <summary>Where the sensor goes, how the patient stands or lies, and how the sensor is calibrated there.</summary>
    public sealed record Placement(CalibParams? Calibration, SENSOR_LOCATION Location, STRAP_STATE Strap, POSITION_STATE Position)
    {
        /// <summary>
        /// Shared by the placements that the six-argument constructor builds; one made with a null
        /// calibration has no use for it.
        /// </summary>
        private const float CalibrationSeconds = 1;
        /// <summary>
        /// Goes into the first of the two dictionaries given to CalibParams, with S1 as its one
        /// key.
        /// </summary>
        private const float AngleThresholdDegrees = 25;
        /// <summary>
        /// Goes into the second dictionary, so the order of those two arguments decides which limit
        /// is which.
        /// </summary>
        private const float MovementThresholdDegrees = 10;

        /// <param name="key">The name under which the device keeps the calibration.</param>
        public Placement(BodyPos body, SensArrangement limbs, string key, SensPosition sensor, STRAP_STATE strap, POSITION_STATE position)
            : this(
                new CalibParams(body, limbs, SensOrientation.O_FRONTAL, key, CalibrationSeconds,
                    new() { [SensorCode.S1] = AngleThresholdDegrees }, new() { [SensorCode.S1] = MovementThresholdDegrees }, sensor),
                SENSOR_LOCATION.POCKET, strap, position)
        {
        }

        /// <summary>
        /// Uses the four-argument constructor, because the other one would create a CalibParams and
        /// set the location to POCKET. One instance is shared, and records compare by value, so a
        /// test with == works.
        /// </summary>
        public static Placement None { get; } = new(null, SENSOR_LOCATION.NONE, STRAP_STATE.NONE, POSITION_STATE.NONE);
    }
}
