namespace Aldimor.Games.Constellation;

/// <summary>The sight. A lit star that it touches holds it for a second, while the line to that star grows.</summary>
public sealed class ShootingStar : Actor
{
    public const string Marker = "marker";

    private const float timeToStayInMarker = 1;

    // Shares of a line that vanish in a second: as a rule, and just after a star is joined.
    private const float QuickFade = 10, SlowFade = 2;
    private const float SlowFadeSeconds = 0.5f;

    /// <summary>Runs when a star has been held long enough.</summary>
    public Action? collisionCallbackListener;

    /// <summary>It is pinned to a star, and is not to be moved.</summary>
    public bool isSettingPosition;

    /// <summary>How much of the line to the lit star is drawn, from 0 to 1.</summary>
    public float percFactor;

    private bool inMarker;
    private double timeEnteredMarker;
    private Vector3 markerCollidedPosition;
    private float decSpeed = QuickFade;

    public void drawLineBetweenPoints(WorldLine line, Vector3 pos1, Vector3 pos2) =>
        line.Points = [pos1, Maths.Lerp(pos1, pos2, percFactor)];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsMarker(other))
            return;

        inMarker = true;
        timeEnteredMarker = Time.Now;
        markerCollidedPosition = other.Transform.Position;

        // At once, or a quick movement would carry it off the star before the next step of the physics.
        Pin();
    }

    protected override void OnFixedUpdate()
    {
        if (inMarker)
            Pin();
    }

    protected override void OnUpdate()
    {
        if (!inMarker)
        {
            percFactor = Math.Max(0, percFactor - decSpeed * Time.Delta);
            return;
        }

        percFactor = Maths.Clamp01((float)(Time.Now - timeEnteredMarker) / timeToStayInMarker);
        if (percFactor < 1)
            return;

        StartRoutine(FadeSlowly());
        collisionCallbackListener?.Invoke();
        isSettingPosition = inMarker = false;
    }

    protected override void OnDisable()
    {
        isSettingPosition = inMarker = false;
        percFactor = 0;
        decSpeed = QuickFade;
    }

    private static bool IsMarker(Collider other) => other.Name.StartsWith(Marker, StringComparison.Ordinal);

    private void Pin()
    {
        isSettingPosition = true;
        Transform.Position = markerCollidedPosition;
    }

    private IEnumerator FadeSlowly()
    {
        decSpeed = SlowFade;
        yield return Wait.Seconds(SlowFadeSeconds);
        decSpeed = QuickFade;
    }
}
