namespace Aldimor.GUI;

/// <summary>Covers a scene for its first half second, and lets time run again in case the scene before left it stopped.</summary>
public sealed class WaitPanel : Behaviour
{
    private const float ShownSeconds = 0.5f;

    protected override void OnStart()
    {
        Time.Resume();
        Object.Destroy(ShownSeconds);
    }
}
