namespace Aldimor.Session;

/// <summary>A ring that fills clockwise to a score, with a handle at the end of the fill.</summary>
public sealed class CircularBar : Behaviour
{
    public Image fillImage = null!;
    public SceneObject fillerHandler = null!;

    /// <param name="value">From 0 to 100. An animated fill never goes down.</param>
    public void fillBar(float value, bool animate) =>
        RadialFill.Show(this, fillImage, value / 100, animate, fillerHandler, fill => -360 * fill);
}

/// <summary>Two arcs that rise from the bottom of one ring, for the left and the right side.</summary>
public sealed class DoubleCircularBar : Behaviour
{
    /// <summary>The share of the circle that a full score covers.</summary>
    public const float FullArc = 0.44f;

    public Image fillImageLeft = null!, fillImageRight = null!;
    public SceneObject fillerHandlerLeft = null!, fillerHandlerRight = null!;

    public void fillBarLeft(float value, bool animate) =>
        RadialFill.Show(this, fillImageLeft, value / 100 * FullArc, animate, fillerHandlerLeft, fill => -360 * fill + 1);

    public void fillBarRight(float value, bool animate) =>
        RadialFill.Show(this, fillImageRight, value / 100 * FullArc, animate, fillerHandlerRight, fill => 360 * fill - 1);
}

file static class RadialFill
{
    private const float DelaySeconds = 0.2f;
    private const float StepPerFrame = 0.01f;

    public static void Show(Behaviour owner, Image image, float target, bool animate, SceneObject handle, Func<float, float> handleDegrees)
    {
        // A side that has no score yet shows no handle.
        handle.SetActive(true);
        if (animate)
            owner.StartRoutine(Grow());
        else
            Set(target);

        IEnumerator Grow()
        {
            yield return Wait.Seconds(DelaySeconds);
            while (image.FillAmount < Math.Min(target, 1))
            {
                Set(Math.Min(image.FillAmount + StepPerFrame, target));
                yield return null;
            }
        }

        void Set(float fill)
        {
            image.FillAmount = fill;
            handle.Transform.LocalEuler = new Vector3(0, 0, handleDegrees(image.FillAmount));
        }
    }
}
