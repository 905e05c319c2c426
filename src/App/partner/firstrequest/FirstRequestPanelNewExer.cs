namespace Aldimor.Partner;

/// <summary>The ring check of the respiratory flow. Each time it is shown, a new run begins.</summary>
public sealed class FirstRequestPanelNewExer : FirstRequestPanel
{
    private const int HashLength = 20;

    protected override void OnEnable()
    {
        ConnectSensor.SessionHash = SaveSession.RandomString(HashLength);
        base.OnEnable();
    }
}
