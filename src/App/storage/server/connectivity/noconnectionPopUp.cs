namespace Aldimor.Storage;

/// <summary>A banner that slides in from the top for a moment if its scene starts without a network.</summary>
public sealed class noconnectionPopUp : Behaviour
{
    // Heights above the middle of the canvas.
    public const float HiddenY = 855;
    private const float ShownY = 575;

    private const float StepPerFrame = 6;
    private const float DelaySeconds = 0.5f;
    private const float StaySeconds = 2;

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
            Transform.LocalPosition -= step;
            yield return null;
        }

        yield return Wait.Seconds(StaySeconds);
        while (Transform.LocalPosition.Y < HiddenY)
        {
            Transform.LocalPosition += step;
            yield return null;
        }
    }
}
