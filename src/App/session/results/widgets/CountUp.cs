namespace Aldimor.Session;

/// <summary>How the results' numbers, rings and bars move to their values: fast at first, then settling.</summary>
public static class CountUp
{
    /// <summary>The pause before a bar or a number begins to move.</summary>
    public const float DelaySeconds = 0.5f;

    /// <param name="show">Called every frame with the value to show and the share of the time that has passed; last with the target and
    /// 1.</param>
    public static IEnumerator Run(float from, float to, float seconds, Action<float, float> show, float delay = 0)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);

        for (var elapsed = Time.Delta; elapsed < seconds; elapsed += Time.Delta)
        {
            from = Maths.Lerp(from, to, elapsed / seconds);
            show(from, elapsed / seconds);
            yield return null;
        }

        show(to, 1);
    }
}
