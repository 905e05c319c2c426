namespace Aldimor;

/// <summary>The base of WarmUpPage and CoolDownPage, as PauseModal uses it.</summary>
public abstract class WarmUpCoolDownPage : Page
{
    public bool videoPlayingBeforePause;

    public abstract IEnumerator nextPage();
}
