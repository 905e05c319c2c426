namespace Tarvo.Simulator;

/// <summary>
/// Lets a person take the virtual patient over: with the arrow keys (finely with Shift), or by dragging during an exercise.
/// </summary>
/// <param name="panel">The open panel, if any. It lets the keys work outside an exercise, and keeps the drags that begin on it.</param>
internal sealed class ManualControl(VirtualPatient patient, Func<SceneObject?> panel) : Behaviour
{
    private const float RangesPerSecond = 0.75f;
    private const float FineShare = 0.25f;
    private const float PixelsPerRange = 700;

    /// <summary>A tap that slips less than this many pixels does not take the patient over.</summary>
    private const float Slip = 24;

    private Vector2? pressedAt;
    private bool dragging;

    /// <summary>Still while no arrow key and no finger is down: then it steers nobody.</summary>
    protected override TimeSpan? StillUntil =>
        Input.PointerIsDown || Input.IsDown(Key.Left) || Input.IsDown(Key.Right) || Input.IsDown(Key.Up) || Input.IsDown(Key.Down)
            ? null
            : Stillness.Forever;

    protected override void OnUpdate()
    {
        var push = KeyPush() + DragPush();
        if (push != Vector2.Zero)
            patient.Steer(push);
    }

    private static float Axis(Key less, Key more) => (Input.IsDown(more) ? 1 : 0) - (Input.IsDown(less) ? 1 : 0);

    private Vector2 KeyPush()
    {
        var direction = new Vector2(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));
        if (direction == Vector2.Zero || Input.WantsText || (!patient.Movement.IsUnderWay && panel() is null))
            return Vector2.Zero;
        return direction * RangesPerSecond * Time.UnscaledDelta * (Input.IsDown(Key.Shift) ? FineShare : 1);
    }

    private Vector2 DragPush()
    {
        if (Input.PointerWentDown)
            (pressedAt, dragging) = (IsFree(Input.PointerPosition) ? Input.PointerPosition : null, false);
        if (!Input.PointerIsDown || pressedAt is not { } start)
            return Vector2.Zero;

        dragging |= Vector2.Distance(start, Input.PointerPosition) > Slip;
        return dragging ? Input.Touches[0].Delta / PixelsPerRange : Vector2.Zero;
    }

    private bool IsFree(Vector2 point) =>
        patient.Movement.IsUnderWay && Pointer.TargetAt(point) is null && panel()?.ScreenRect.Contains(point) != true;
}
