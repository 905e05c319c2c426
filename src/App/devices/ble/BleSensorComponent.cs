namespace Aldimor.Devices;

/// <summary>
/// Asks the plugin for a BLE sensor's latest packet once a frame, whatever the link's state, and hands it to the measure.
/// </summary>
public abstract class BleSensorComponent : Behaviour
{
    /// <summary>Polling ends when this turns false, and does not begin again by itself.</summary>
    public bool notInCall = true;

    public string identifier { get; private set; } = "";

    public AbsMeasure measure { get; private set; } = null!;

    public Packet? currPacket { get; private set; }

    /// <summary>The polling that began last.</summary>
    private Routine? watch;

    /// <summary>Whether the polling that began last goes on.</summary>
    protected bool IsWatching => watch is { IsDone: false };

    /// <summary>The seconds between the start of polling and the first question.</summary>
    protected abstract float StartDelay { get; }

    /// <summary>Has the plugin find and connect the sensor, and starts polling.</summary>
    public virtual void StartWatching(string identifier, AbsMeasure measure)
    {
        (this.identifier, this.measure) = (identifier, measure);
        var config = Helper.ConfigData();
        VornLib.instance.BLEDiscoveryAndConnect(identifier.ToUpperInvariant(), config.quibFreq, config.quibReset);
        watch = StartRoutine(Watch());
    }

    /// <summary>Starts polling afresh. A routine that still runs goes on beside the new one.</summary>
    public virtual void Restart() => watch = StartRoutine(Watch());

    public void StopWatching() => StopAllRoutines();

    /// <summary>Reads what the plugin holds, and returns the wait before the next time.</summary>
    protected abstract Wait Poll();

    protected void Deliver(Packet packet)
    {
        currPacket = packet;
        measure.update(packet);
    }

    private IEnumerator Watch()
    {
        yield return Wait.Seconds(StartDelay);
        while (notInCall)
        {
            yield return Poll();
        }
    }
}
