namespace Aldimor.Games.ColorDisks;

/// <summary>The pointer. It presses a button on which it has stayed for an instant, once for each visit.</summary>
public sealed class Hand : ContactBehaviour
{
    public delegate void CallisioCallBackDelegate();

    /// <summary>What the name of every button begins with.</summary>
    public const string ButtonPrefix = "btn";
    public const float PulseSeconds = 0.2f;

    private const float ShrinkPerSecond = 0.3f;

    public CallisioCallBackDelegate? collisionCallbackListener;

    /// <summary>Seconds.</summary>
    public float timeToStayInMarker = 0.05f;
    public bool inMarker;

    private double timeEnteredMarker;

    /// <summary>Lets a thing of scale 1 shrink a little and swell back.</summary>
    public void Pulse(SceneObject thing) => StartRoutine(pressHand(thing));

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsButton(other))
            return;

        inMarker = true;
        timeEnteredMarker = Time.Now;
    }

    protected override void OnTriggerExit(Collider other) => inMarker &= !IsButton(other);

    protected override void OnUpdate()
    {
        if (!inMarker || Time.Now <= timeEnteredMarker + timeToStayInMarker)
            return;

        inMarker = false;
        Pulse(Object);
        collisionCallbackListener?.Invoke();
    }

    private static bool IsButton(Collider other) => other.Name.StartsWith(ButtonPrefix, StringComparison.Ordinal);

    private static IEnumerator pressHand(SceneObject thing)
    {
        for (var elapsed = 0f; elapsed < PulseSeconds; elapsed += Time.Delta)
        {
            thing.Scaled(1 - ShrinkPerSecond * Maths.PingPong(elapsed, PulseSeconds / 2));
            yield return null;
        }

        thing.Scaled(1);
    }
}
