/*
 * Checks where the sensor goes and how it is calibrated, for exercises through the static lookup
 * and for games through a game built from a plan. Both results become an Activity.Placement, which
 * one helper turns into text, so that a row of the theory can state them side by side.
 */
namespace Tarvo.Tests;

public sealed class PlacementTests : ActivityTest
{
    /// <summary>
    /// Two words alone mean no calibration. SENSOR_CHEST with CALIB_SITTING gives an exercise "NONE
    /// NONE", while the game still gets "STAND LEGS stand STAND_FORWARD" before the same two words.
    /// The lower-case sensor_foot counts as unknown, so names must match in case. For a supine foot
    /// the two differ in sPos alone: FOOT_SUPINE against LAY_UP.
    /// </summary>
    [Theory]
    [InlineData("SENSOR_FOOT", "CALIB_STAND", "LYING_UP LEGS sit LAY_UP FOOT STANDING_CHAIR", "LYING_UP LEGS sit LAY_UP FOOT STANDING_CHAIR")]
    [InlineData("SENSOR_FOOT", "CALIB_SUPINE", "LYING_UP LEGS sit FOOT_SUPINE FOOT SUPINE", "LYING_UP LEGS sit LAY_UP FOOT SUPINE")]
    [InlineData("SENSOR_ARM", "CALIB_SITTING", "STAND ARMS stand STAND_FORWARD ARM SIT_FAR", "STAND ARMS stand STAND_FORWARD ARM SIT_FAR")]
    [InlineData("SENSOR_CHEST", "CALIB_STAND", "STAND LEGS stand STAND_FORWARD TRUNK STANDING_CHAIR",
        "STAND LEGS stand STAND_FORWARD TRUNK STANDING_CHAIR")]
    [InlineData("SENSOR_CHEST", "CALIB_SITTING", "NONE NONE", "STAND LEGS stand STAND_FORWARD NONE NONE")]
    [InlineData("SENSOR_WRIST", "CALIB_SUPINE", "NONE NONE", "STAND LEGS stand STAND_FORWARD NONE NONE")]
    [InlineData("sensor_foot", "CALIB_STAND", "NONE NONE", "STAND LEGS stand STAND_FORWARD NONE NONE")]
    public void An_exercise_calibrates_only_the_known_pairs_while_a_game_always_calibrates(string sensor, string calibration,
        string exercise, string game)
    {
        var played = Game.gameFactory(null, GamePrescriptions.Find("Cart-P")! with { sensorPos = sensor, calibPos = calibration });

        Assert.Equal((exercise, game), (Described(Activity.GetCalibrationParameters(calibration, sensor)), Described(Placed(played))));
    }

    [Fact]
    public void The_configuration_names_the_sensor_to_calibrate_not_the_data_parameters()
    {
        var game = Game.gameFactory(null, GamePrescriptions.Find("Colors-J")!);
        Assert.Equal([SensorCode.XSens], game.sensorCodes);

        // The same game is read again after the switch, so its codes must follow the current
        // setting rather than the one at construction.
        Settings.sensorType = ConfigData.SensorType.QUIB2;
        Assert.Empty(game.sensorCodes);
        Assert.Equal(KeltDeviceMgr.DeviceVendors.XSENS, new Activity.SensorParams(50, 16, 500, 240, PacketType.AO, true, false).vendor);
    }

    private static Activity.Placement Placed(Activity activity) =>
        new(activity.calibParams, activity.sensorLocation, activity.strapState, activity.positionState);

    private static string Described(Activity.Placement placement)
    {
        var (calibration, location, strap, position) = placement;
        // The location is checked here because the text leaves it out: NONE exactly when the strap
        // is NONE, otherwise POCKET.
        Assert.Equal(strap == ActivityMgr.STRAP_STATE.NONE ? ActivityMgr.SENSOR_LOCATION.NONE : ActivityMgr.SENSOR_LOCATION.POCKET,
            location);
        return calibration is { } known
            ? $"{known.bPos} {known.sAgm} {known.keyID} {known.sPos} {strap} {position}"
            : $"{strap} {position}";
    }
}
