namespace Aldimor.Connection;

/// <summary>Lets something happen at most once in five minutes.</summary>
public sealed class Reminder
{
    private const double PauseSeconds = 300;

    private double? lastTime;

    /// <summary>Whether it is due; if so, the next is five minutes from now.</summary>
    public bool Take()
    {
        if (Time.Now - lastTime is >= 0 and <= PauseSeconds)
            return false;

        lastTime = Time.Now;
        return true;
    }
}
