namespace Aldimor.Storage;

/// <summary>
/// A banner that slides in from the top for a moment if its scene starts without a network. It stops short of the sensor's chips in the
/// headers, which stay in view.
/// </summary>
public sealed class noconnectionPopUp : Behaviour
{
    /// <summary>The band itself, as wide as the screen where no chip stands in its way.</summary>
    public SceneObject banner = null!;

    // Heights above the middle of the canvas.
    public const float HiddenY = 855;
    private const float ShownY = 575;

    private const float StepPerFrame = 6;
    private const float DelaySeconds = 0.5f;
    private const float StaySeconds = 2;

    /// <summary>Narrows the band so that it ends a gap before the first chip that stands in the strip it covers, and keeps its left edge.</summary>
    public void LeaveChipsInView(float coveredHeight)
    {
        var width = Canvas.Screen.Width;
        foreach (var chip in Stage.FindAll<SensorCaption>().Select(caption => caption.Object))
        {
            var place = chip.VisibleRect;
            if (!place.IsEmpty && chip.Opacity > 0 && place.Max.Y > Canvas.Screen.Max.Y - coveredHeight)
                width = Math.Min(width, place.X - Sizes.Gap);
        }

        banner.Width(width);
        banner.Transform.AnchoredPosition = banner.Transform.AnchoredPosition with { X = (width - Canvas.Screen.Width) / 2 };
    }

    protected override void OnStart()
    {
        if (!Network.IsReachable)
            StartRoutine(Slide());
    }

    private IEnumerator Slide()
    {
        var step = Vector3.UnitY * StepPerFrame;
        yield return Wait.Seconds(DelaySeconds);
        while (Transform.LocalPosition.Y > ShownY)
        {
            LeaveChipsInView(NoConnectionScreen.BannerHeight);
            Transform.LocalPosition -= step;
            yield return null;
        }

        var end = Time.Now + StaySeconds;
        while (Time.Now < end)
        {
            LeaveChipsInView(NoConnectionScreen.BannerHeight);
            yield return null;
        }

        while (Transform.LocalPosition.Y < HiddenY)
        {
            Transform.LocalPosition += step;
            yield return null;
        }
    }
}
