namespace Aldimor.Storage;

/// <summary>A switch for testers that makes the application behave as if offline. Its control hides itself.</summary>
public sealed class InternetToggle : Behaviour
{
    public static bool isOn = true;

    private static readonly ProcessState Statics = new(() => isOn = true);

    protected override void OnStart() => Helper.Find(nameof(InternetToggle))?.SetActive(false);
}
