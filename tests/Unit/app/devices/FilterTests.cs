/*
 * Feeds the Kalman and Madgwick filters with exact sensor readings computed from a known attitude,
 * and compares their estimates with that attitude. `Seen` turns an earth vector into what the
 * sensor would measure, `Feed` passes one such sample on, and `Estimate` converts the result back
 * for comparison. The filters keep state between updates, so each test builds its own and the
 * order of the samples matters. The conversions between quaternion and matrix are checked apart
 * from the filters.
 */
using Aldimor.Vorn.Devices.FusionFilter;

namespace Tarvo.Tests;

public sealed class FilterTests
{
    private const float Period = 0.02f;

    private static readonly Quaternion Attitude = Rotation.Euler(25, -40, 70);
    /// <summary>
    /// Z points up here, so the field runs along X and dips into the ground.
    /// </summary>
    private static readonly Vector3 EarthField = new(22, 0, -42);

    [Theory]
    [InlineData(nameof(Kalman))]
    [InlineData(nameof(Madgwick))]
    public void A_filter_converges_on_the_attitude_of_a_still_sensor(string kind)
    {
        var filter = NewFilter(kind);
        // One sample of another attitude comes first, so that a filter which starts from its first
        // sample still has to travel. The 3000 that follow are 60 seconds.
        Feed(filter, Quaternion.Identity, Vector3.Zero);

        for (var i = 0; i < 3000; i++)
            Feed(filter, Attitude, Vector3.Zero);

        Assert.InRange(Rotation.AngleBetween(Attitude, Estimate(filter)), 0, 0.5f);
    }

    /// <summary>
    /// A sensor turns steadily, in its own axes, from a tilted start, with exact vectors. The rates are in radians a second: a turn about
    /// the vertical, one about a level axis, and one about a slanted axis.
    /// </summary>
    [Theory]
    [InlineData(nameof(Kalman), 0, 0, 1)]
    [InlineData(nameof(Kalman), 1, 0, 0)]
    [InlineData(nameof(Kalman), 0.5f, -0.8f, 0.3f)]
    [InlineData(nameof(Madgwick), 0, 0, 1)]
    [InlineData(nameof(Madgwick), 1, 0, 0)]
    [InlineData(nameof(Madgwick), 0.5f, -0.8f, 0.3f)]
    public void A_filter_follows_a_steady_turn(string kind, float x, float y, float z)
    {
        var filter = NewFilter(kind);
        var (attitude, rate) = (Rotation.Euler(10, -15, 0), new Vector3(x, y, z));
        Feed(filter, attitude, Vector3.Zero);
        // Only Madgwick gets 60 seconds to settle on the tilted start; Kalman must follow the turn
        // after a single sample.
        for (var i = 0; i < 3000 && kind == nameof(Madgwick); i++)
            Feed(filter, attitude, Vector3.Zero);

        var worst = 0f;
        for (var i = 0; i < 5 / Period; i++)
        {
            // Multiplying on the right applies the small turn in the sensor's own axes, which is
            // what a gyroscope measures. At 1 rad/s each of the roughly 250 steps is 0.02 rad.
            attitude *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(rate), rate.Length() * Period);
            Feed(filter, attitude, rate);
            worst = Math.Max(worst, Rotation.AngleBetween(attitude, Estimate(filter)));
        }

        Assert.InRange(worst, 0, 2);
    }

    [Fact]
    public void Without_a_magnetometer_a_level_start_and_then_a_tilt_are_found()
    {
        foreach (var filter in (Filter[])[new Madgwick(Period, 0.1f), new Kalman(Period, 0.2f, 0.6f, 0.2f)])
        {
            filter.update([0, 0, 1], [0, 0, 0]);
            Assert.Equal([1, 0, 0, 0], filter.quaternion);

            for (var i = 0; i < 1500; i++)
                filter.update(Seen(Vector3.UnitZ, Attitude), [0, 0, 0]);
            // Acceleration alone says nothing about heading, so only the direction of the vertical
            // is compared. A dot product of 0.9999 allows about 0.8 degrees.
            Assert.InRange(Filter.v_dot(Seen(Vector3.UnitZ, Attitude), Seen(Vector3.UnitZ, Estimate(filter))), 0.9999f, 1.0001f);
        }
    }

    /// <summary>
    /// A turn of 170 degrees about one axis leaves W below 0.1 and makes that axis the largest
    /// element, so each of the last three rows leans on a different one.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(170, 10, 5)]
    [InlineData(10, 170, 5)]
    [InlineData(10, 5, 170)]
    public void A_rotation_survives_the_way_through_its_matrix(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        float[] elements = [q.W, q.X, q.Y, q.Z];

        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.Equal(1, Math.Abs(Filter.v_dot(elements, Filter.dcm2quat(Filter.quat2dcm(elements)))), 1e-5f);
    }

    [Fact]
    public void Figures_worked_out_by_hand()
    {
        // This matrix is a half turn about Z, where W is zero and cannot be divided by.
        Assert.Equal([0, 0, 0, 1], Filter.dcm2quat([[-1, 0, 0], [0, -1, 0], [0, 0, 1]]));
        Assert.Null(Filter.eulerFromQuatDeg([1, 0, 0, 0], "abc"));

        var kalman = new Kalman(Period, 0.2f, 0.6f, 0.2f);
        float[] acc = [0, 0, 1], field = [1, 0, 0];
        kalman.update(acc, [0, 0, 0], field);
        Assert.Equal([1, 0, 0, 0], kalman.quaternion, (expected, actual) => Math.Abs(expected - actual) < 1e-6f);
        // The update scales the caller's arrays in place, acceleration by `G` and field by 1e-6,
        // so an array must not be fed twice.
        Assert.Equal([0, 0, Kalman.G], acc);
        Assert.Equal([1e-6f, 0, 0], field);
    }

    /// <summary>With the weights and the gain that the measures give them.</summary>
    private static Filter NewFilter(string kind) =>
        kind == nameof(Kalman) ? new Kalman(Period, 0.2f, 0.6f, 0.2f) : new Madgwick(Period, 0.1f);

    private static void Feed(Filter filter, Quaternion attitude, Vector3 rate) =>
        filter.update(Seen(Vector3.UnitZ, attitude), [rate.X, rate.Y, rate.Z], Seen(EarthField, attitude));

    /// <summary>
    /// The conjugate takes earth axes to sensor axes. The `var` pattern matches any value and only
    /// names the result, so the empty array is never returned.
    /// </summary>
    private static float[] Seen(Vector3 onEarth, Quaternion attitude) =>
        Vector3.Transform(onEarth, Quaternion.Conjugate(attitude)) is var v ? [v.X, v.Y, v.Z] : [];

    /// <summary>
    /// Filters store W first, whereas the constructor takes it last.
    /// </summary>
    private static Quaternion Estimate(Filter filter) =>
        new(filter.quaternion[1], filter.quaternion[2], filter.quaternion[3], filter.quaternion[0]);
}
