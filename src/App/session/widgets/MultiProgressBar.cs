/*
 * Fills the bar and derives the stars from the same value, on thresholds spaced by the number of
 * star children.
 */
namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>A bar that earns its children "star1" to "star3" on the way.</summary>
public sealed class MultiProgressBar : ProgressBar
{
    private const int MostStars = 3;

    public int stars { get; private set; }

    /// <summary>
    /// A float, so that 2 / levels keeps its fraction.
    /// </summary>
    private float levels => Object.Children.Count(child => child.Name.Contains("star", StringComparison.Ordinal));

    public override void setValue(float value)
    {
        ShowBar(value);
        // With three star children, 0.7 passes 2/3 but not 1 and earns two.
        stars = value >= 1 ? MostStars : value >= 2 / levels ? 2 : value >= 1 / levels ? 1 : 0;
        for (var star = 1; star <= MostStars; star++)
            ShowStar($"star{star}", earned: star <= stars);
    }
}
