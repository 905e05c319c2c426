namespace Aldimor.Session;

/// <summary>
/// Covers the loading of a game: its circle grows over the screen, a logo spins, and the circle shrinks once the game is there.
/// </summary>
public sealed class CrossFadeCircle : Behaviour
{
    /// <summary>The scale at which the circle must cover the screen.</summary>
    public const float FullScale = 10;

    private const float speed = 0.4f;
    private const float endZRot = 405;
    private const float duration = 2;
    private const float LogoScale = 0.75f;
    private const float LogoSpeed = 0.1f;
    private const float PauseSeconds = 0.5f;

    /// <summary>
    /// Shrinking, the circle is gone by this scale, while it still holds the middle of the screen: a disc left over the page that it
    /// uncovers would hide the page's words.
    /// </summary>
    public const float FadedScale = 7.5f;

    public SceneObject logo = null!;

    /// <summary>Set by whoever loads the game.</summary>
    public bool loaded;

    private Quaternion startRotation;

    public void OnClick()
    {
        StopAllRoutines();
        Fade(1);
        StartRoutine(Cover());
    }

    protected override void OnCreate()
    {
        logo.SetActive(false);
        startRotation = logo.Transform.LocalRotation;
    }

    private static IEnumerator Scale(Transform target, float to, float step, Action<float>? then = null)
    {
        while (target.LocalScale.X != to)
        {
            target.LocalScale = new Vector2(Maths.MoveTowards(target.LocalScale.X, to, step)).WithZ(1);
            then?.Invoke(target.LocalScale.X);
            yield return null;
        }
    }

    private void Fade(float opacity)
    {
        var circle = Object.Require<Image>();
        circle.Color = circle.Color.WithAlpha(opacity);
        circle.BlocksPointer = opacity > 0;
    }

    private IEnumerator Cover()
    {
        yield return Scale(Transform, FullScale, speed);
        yield return Wait.Seconds(PauseSeconds);

        logo.SetActive(true);
        yield return Scale(logo.Transform, LogoScale, LogoSpeed);
        for (var t = 0f; t < 1;)
        {
            t = Math.Min(1, t + Time.Delta / duration);
            logo.Transform.LocalRotation = Rotation.Euler(0, 0, endZRot * t) * startRotation;
            yield return null;
        }

        yield return Scale(logo.Transform, 0, LogoSpeed);
        logo.SetActive(false);

        while (!loaded)
            yield return null;
        yield return Scale(Transform, 0, speed, scale => Fade(Maths.InverseLerp(FadedScale, FullScale, scale)));
    }
}
