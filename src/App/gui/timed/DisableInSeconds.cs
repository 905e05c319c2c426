namespace Aldimor.GUI;

/// <summary>Hides its object a while after each time it is shown.</summary>
public sealed class DisableInSeconds : Behaviour
{
    public float seconds = 2;

    protected override void OnEnable() => After(seconds, () => Object.SetActive(false));
}
