/*
 * Checks what the sensor chip of the home and session scenes shows as the simulated sensor goes
 * from off through searching to connected. The constructor hands the test's device manager to a
 * static field that the chips' code shares, and Dispose clears it again. Time moves only through
 * the Run calls, so each assertion holds for the frames or seconds run before it.
 */
namespace Tarvo.Tests;

public sealed class SensorChipTests : SensorTest
{
    public SensorChipTests()
    {
        // The partner edition is set for every test here; the two theories replace it with the
        // standard edition before they build a chip.
        BuildSettings.Current = BuildSettings.Current with { ProductName = Edition.PartnerName };
        ConnectSensor.appDevMgr = Front;
        Stage.Keep(ConnectSensor.appDevMgr!.Object);
    }

    public override void Dispose()
    {
        ConnectSensor.appDevMgr = null;
        base.Dispose();
    }

    [Fact]
    public void The_partner_homes_chip_shows_the_motion_sensor_once_it_holds_the_link_and_its_battery_with_it()
    {
        var chip = Stage.Add(SensorChip.Home());
        var icon = chip.Child("SensorIcon").Require<Image>();
        RunFrames(3);
        Assert.Same(Sprites.OximeterRing, icon.Sprite);
        Assert.Equal("SENSOR_STATE_OFF", chip.Child("SensorState").Require<Text>().Value);

        Sensor.Battery = 55;
        Front.connectSensorInBackground();
        RunFrames(3);
        Assert.Equal("SENSOR_STATE_SEARCHING", chip.Child("SensorState").Require<Text>().Value);
        // The link may take up to five seconds; the further twelve give the battery reading time
        // to reach the chip.
        RunUntil(() => Front.readyToStart, 5);
        RunSeconds(12);

        Assert.NotSame(Sprites.OximeterRing, icon.Sprite);
        Assert.Equal("55", chip.FindDescendant("SensorLevel")!.Require<Text>().Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_chip_follows_the_sensors_battery_within_two_seconds(bool sessionScene)
    {
        BuildSettings.Current = BuildSettings.Current with { ProductName = Edition.StandardName };
        var chip = Stage.Add(sessionScene ? SensorChip.Session() : SensorChip.Home());
        Connect();
        RunSeconds(12);
        var level = chip.FindDescendant("SensorLevel")!.Require<Text>();
        Assert.Equal("85", level.Value);

        foreach (var percent in (int[])[12, 60])
        {
            Sensor.Battery = percent;
            // The label object is fetched once and read again, so the chip has to update it in
            // place: 85, then 12, then 60, two seconds apart.
            RunSeconds(2);
            Assert.Equal(DbText.Of(percent), level.Value);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sensor_that_is_not_connected_shows_no_search_until_one_is_under_way(bool sessionScene)
    {
        BuildSettings.Current = BuildSettings.Current with { ProductName = Edition.StandardName };
        var chip = Stage.Add(sessionScene ? SensorChip.Session() : SensorChip.Home());
        var (icon, state) = (chip.Child("SensorIcon").Require<Image>(), chip.Child("SensorState").Require<Text>());

        // The frames add up, so the chip is checked after 1, 4 and 64 frames. A search icon that
        // flashes up at the start or appears later without a search would fail.
        foreach (var frames in (int[])[1, 3, 60])
        {
            RunFrames(frames);
            Assert.Equal(("SENSOR_STATE_OFF", ""), (state.Value, icon.Sprite?.Name));
        }

        Front.connectSensorInBackground();
        RunFrames(3);
        Assert.Equal("SENSOR_STATE_SEARCHING", state.Value);
        Assert.StartsWith("loading_", icon.Sprite?.Name);
    }
}
