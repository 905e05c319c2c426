namespace Aldimor.Session;

/// <summary>Slides a card aside, a few seconds after it is shown.</summary>
public sealed class ResultAnimation : Behaviour
{
    private const float DelaySeconds = 2.5f;
    private const float Distance = 350;

    /// <summary>-1 for the left, 1 for the right.</summary>
    public int direction = 1;

    private double startTime;
    private Vector3 startPos;

    protected override void OnEnable() => (startTime, startPos) = (Time.Now, Transform.LocalPosition);

    protected override void OnUpdate()
    {
        var sliding = (float)(Time.Now - startTime) - DelaySeconds;
        if (sliding is >= 0 and <= 1)
            Transform.LocalPosition = startPos with { X = startPos.X + (1 - MathF.Cos(sliding * MathF.PI)) / 2 * direction * Distance };
    }
}
