/*
 * Drives the simulated sensor plugin frame by frame and checks what it reports through link
 * states, scan counts, samples and filtered signals. Each test sets the sensor's condition (lost
 * or frozen), lets time pass through EachFrame or RunSeconds, then reads the plugin. Frames are
 * the only source of progress here, so the order of these steps decides what a test sees.
 */
using Tarvo.Simulator;

namespace Tarvo.Tests;

public sealed class SimulatedPluginTests : SensorTest
{
    [Fact]
    public void A_link_goes_through_its_states_breaks_with_the_sensor_and_comes_back_with_it()
    {
        Plugin.activateBT();
        Plugin.BLEDiscoveryAndConnect(Address, 20, false);
        Assert.Equal(["scanning", "connecting", "connected"], StatesFor(2));

        Sensor.IsLost = true;
        Assert.Equal(["not_connected"], StatesFor(5));
        Assert.Null(Plugin.BLEGetConnectionPacket(Address));

        // No second discovery call follows: the link has to come back by itself once the sensor
        // does.
        Sensor.IsLost = false;
        Assert.Equal(["scanning", "connecting", "connected"], StatesFor(2));

        // The other case of the address must still name the same link.
        Plugin.BLEDisconnect(Address.ToUpperInvariant());
        Assert.Equal(["not_connected"], StatesFor(5));
    }

    [Fact]
    public void A_scan_for_an_absent_sensor_goes_on_and_counts_its_attempts()
    {
        Sensor.IsLost = true;
        Plugin.activateBT();
        Plugin.BLEDiscoveryAndConnect(Address, 20, false);
        Assert.Equal(["scanning"], StatesFor(13));
        Assert.Equal(5, Plugin.BLEGetScanAttempt());

        Sensor.IsLost = false;
        Assert.Equal("connected", StatesFor(1)[^1]);
        Assert.Equal(5, Plugin.BLEGetStoredScanAttempt());
    }

    [Fact]
    public void A_sensor_at_rest_looks_alive_at_fifty_samples_a_second_and_a_frozen_one_does_not()
    {
        Connect();
        var measure = (XSensMeasure)Device.measure;
        Assert.Equal(9.81f, measure.getAccelerometer()["x"], 0.001f);
        // At fifty samples a second, a window of one second can touch part of one more sample,
        // hence 51.
        Assert.InRange(EachFrame(1, () => measure.mPktCnt).Distinct().Count(), 50, 51);
        Assert.InRange(EachFrame(1, () => measure.getAngularVelocity()["y"]).Distinct().Count(), 50, 51);

        Sensor.IsFrozen = true;
        // Count and rate are read as a pair, so a change in either would make a second distinct
        // value.
        Assert.Single(EachFrame(1, () => (measure.mPktCnt, measure.getAngularVelocity()["y"])).Distinct());
        Assert.True(Front.readyToStart);
    }

    [Fact]
    public void The_time_of_the_last_Quib_sample_is_fresh_until_the_sensor_freezes()
    {
        Connect(ConfigData.SensorType.QUIB);
        Assert.InRange(Age(), 0, 20);

        Sensor.IsFrozen = true;
        RunSeconds(2);
        // A sample comes every 20 ms, so after 2 s the last one is 2000 ms old plus at most one
        // period.
        Assert.InRange(Age(), 2000, 2020);

        long Age() => new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds() - VornLib.instance.BLEGetLastSample();
    }

    [Fact]
    public void The_zero_phase_filter_removes_a_fast_wave_and_leaves_a_slow_one_where_it_was()
    {
        // The coefficients of b and of a both add up to about 3.7552, so a constant passes with a
        // gain of 1, which keeps the offset of 3.
        double[] b = [0.234699495309831, 0.938797981239323, 1.40819697185898, 0.938797981239323, 0.234699495309831];
        double[] a = [1.0, 1.30660514410105, 1.03045383541958, 0.362369044768858, 0.0557639006678089];
        double[] slow = [.. Enumerable.Range(0, 120).Select(i => 3 + Math.Sin(i * 0.3))];

        var clean = Plugin.UseFilt(b, a, slow);
        var noisy = Plugin.UseFilt(b, a, [.. slow.Select((value, i) => value + Math.Sin(i * 2.9))]);

        Assert.All(Enumerable.Range(0, 120), i => Assert.Equal(slow[i], clean[i], 0.01));
        // Compares only samples 12 to 107: near the ends the filter lacks neighbours on one side.
        Assert.All(Enumerable.Range(12, 96), i => Assert.Equal(slow[i], noisy[i], 0.01));
        Assert.Equal(7, Assert.Single(Plugin.UseFilt(b, a, [7])), 1e-9);
    }

    /// <summary>
    /// Distinct keeps the first appearance of each state, so a return to an earlier state within
    /// the time does not show.
    /// </summary>
    private List<string> StatesFor(int seconds) => [.. EachFrame(seconds, Plugin.BLEGetState).Distinct()];

    /// <summary>
    /// Lazy: no frame runs until the caller enumerates, and enumerating twice runs the frames
    /// twice.
    /// </summary>
    private IEnumerable<T> EachFrame<T>(int seconds, Func<T> read)
    {
        for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
        {
            RunFrames();
            yield return read();
        }
    }
}
