namespace Aldimor.GUI;

/// <summary>Counts seconds down on screen and then runs a command.</summary>
public sealed class SkipCountdown : Behaviour
{
    public Text countdown = null!;

    /// <summary>Set it to end the countdown at its next step, without the command.</summary>
    public bool stop;

    private int latestRun;

    /// <summary>
    /// Shows the object, counts down to 0, runs the command and hides the object again. The caller starts this on a behaviour of its own.
    /// A new countdown ends the one before it.
    /// </summary>
    public IEnumerator CoutdownAndSkip(Action comand, int count)
    {
        var run = ++latestRun;
        Object.SetActive(true);
        stop = false;
        for (; run == latestRun; count--)
        {
            countdown.Value = $"{count}";
            if (stop)
                break;
            if (count <= 0)
            {
                comand();
                break;
            }

            yield return Wait.Seconds(1);
        }

        if (run == latestRun)
            Object.SetActive(false);
    }
}
