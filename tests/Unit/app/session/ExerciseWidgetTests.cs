/*
 * Checks the small widgets shown during an exercise by giving them values and reading back
 * positions, sizes, colours and texts. Most are put on the stage by Show with plain pictures in
 * place of their real parts; the sonar builds its own. Those that animate are read only after some
 * frames have run.
 */
namespace Tarvo.Tests;

public sealed class ExerciseWidgetTests : AppTest
{
    [Theory]
    [InlineData(18, true, 80)]
    [InlineData(30, false, 133.3)]
    [InlineData(60, false, 200)]
    public void The_pointer_is_jade_near_the_middle_dark_beyond_and_stops_at_the_rim(float degrees, bool good, double distance)
    {
        var target = Show(new BullsEye { innerArea = true }, "pointer", "area");
        target.setLimits(new Vector2(-45, 45), new Vector2(-15, 15));

        // 0.6 and 0.8 are the legs of a right triangle with hypotenuse 1, so the pointer lies
        // exactly the given degrees from the middle. With 45 degrees at the rim of 200, 18 degrees
        // give 80 and 30 give 133.3, while 60 would give 266.7 and is held at 200.
        target.setValue(0.6f * degrees, -0.8f * degrees);
        RunSeconds(1);

        Assert.Equal(good ? NamedColors.Jade : NamedColors.OliveDrab, target.pointer.Color);
        Assert.Equal(0.6 * distance, target.pointer.Transform.AnchoredPosition.X, 0.1);
        Assert.Equal(-0.8 * distance, target.pointer.Transform.AnchoredPosition.Y, 0.1);
        Assert.Equal(146.7, target.Object.Child("area").Transform.Size.X, 0.1);
    }

    [Theory]
    [InlineData(0.32f, 0)]
    [InlineData(0.34f, 1)]
    [InlineData(0.67f, 2)]
    [InlineData(1.5f, 3)]
    public void Stars_are_earned_by_thirds(float value, int stars)
    {
        // The values lie just beside the thirds: 0.32 is short of the first and 0.67 just past the
        // second. 1.5 is more than full, yet gives three stars and a bar of 400.
        var bar = Show(new MultiProgressBar(), "bar", "star1", "star2", "star3");

        bar.setValue(value);

        Assert.Equal(stars, bar.stars);
        Assert.Equal(stars, bar.Object.GetAllInChildren<Image>().Count(image => image.Sprite == bar.starSprites[0]));
        Assert.Equal(Math.Min(value, 1) * 400, bar.Object.Child("bar").Transform.Size.X, 0.1);
    }

    [Fact]
    public void The_counter_ripples_once_for_a_new_count()
    {
        var sonar = Stage.Add(Kit.Root("Canvas", Sonar.Build("sonarObj", 280))).Children[0].Require<Sonar>();
        sonar.setUp(6);

        sonar.setReps(1);
        RunSeconds(0.3);
        // A running ripple shows as a second radius larger than the first; equal radii below mean
        // that none is running.
        Assert.True(sonar.sonarMat.GetFloat("_c2Radius") > sonar.sonarMat.GetFloat("_c1Radius"));

        // The first ripple needs time to end, or it would be taken for one started by the repeated
        // count.
        RunSeconds(1);
        sonar.setReps(1);
        RunSeconds(0.3);
        Assert.Equal(sonar.sonarMat.GetFloat("_c1Radius"), sonar.sonarMat.GetFloat("_c2Radius"));
    }

    [Fact]
    public void A_histogram_and_a_gauge_stop_at_their_ends()
    {
        var histogram = Show(new HistogramMultiZone(), "bar", "line", "zone", "zone2");
        // With abs the sign is dropped, and 12.5 is written as 12.
        histogram.setValue(-12.5f, abs: true);
        histogram.setZones(2, 1, 5, 2);
        Assert.Equal("12°", histogram.Object.Child("value_label").Require<Text>().Value);
        Assert.Equal(400, histogram.Object.Child("bar").Transform.Size.Y);
        // 160 is two fifths of the height of 400, as 2 is of 5 in the zones.
        Assert.Equal(160, histogram.Object.Child("zone2").Transform.AnchoredPosition.Y);

        var gauge = Show(new Gauge(), "needle");
        gauge.setValue(-3);
        Assert.Equal(80, gauge.Object.Child("needle").Transform.LocalEuler.Z, 0.01);
    }

    /// <summary>
    /// The widget's object gets a child for each image name, and a value label in any case, before
    /// it enters the stage, so the widget can find them by name. Its size of 400 is what the
    /// expected distances and lengths in the tests rest on.
    /// </summary>
    private static T Show<T>(T widget, params string[] images) where T : Widget
    {
        var parts = images.Select(name => Kit.Picture(name).Size(40)).Append(Kit.Body("value_label"));
        Stage.Add(Kit.Root("Canvas", new SceneObject("widget", parts).With(widget).Size(400)));
        return widget;
    }
}
