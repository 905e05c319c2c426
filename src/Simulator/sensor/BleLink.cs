namespace Tarvo.Simulator;

/// <summary>
/// The plugin's one BLE link. It has no loop of its own: whenever it is asked, it catches up with the clock. A link that breaks is
/// "not_connected" until the device is back in range, and then connects again by itself.
/// </summary>
/// <param name="isInRange">Whether a device of the family can be found now.</param>
/// <param name="changed">Told each new state.</param>
internal sealed class BleLink(Func<BleFamily, bool> isInRange, Action<string> changed)
{
    private static readonly TimeSpan TimeToFind = TimeSpan.FromSeconds(0.6);
    private static readonly TimeSpan TimeToConnect = TimeSpan.FromSeconds(0.4);
    private static readonly TimeSpan ScanLength = TimeSpan.FromSeconds(3);

    private string state = BleState.NotConnected;
    private TimeSpan since;

    /// <summary>The device that the application wants; null after it has let go.</summary>
    private string? address;

    /// <summary>The family that was switched on when the link was asked for.</summary>
    public BleFamily Family { get; private set; }

    /// <summary>The scans that the last connection took.</summary>
    public int ScansTaken { get; private set; }

    public int ScansUnderWay => State == BleState.Scanning ? ScansSoFar : 0;

    public string State
    {
        get
        {
            while (Advance())
                changed(state);
            return state;
        }
    }

    private int ScansSoFar => 1 + (int)((Clock.Elapsed - since) / ScanLength);

    public bool IsConnectedTo(BleFamily family) => State == BleState.Connected && Family == family;

    public bool IsFor(string wanted) => string.Equals(address, wanted, StringComparison.OrdinalIgnoreCase);

    public void Open(string wanted, BleFamily family)
    {
        if (IsFor(wanted) && IsConnectedTo(family))
            return;

        (address, Family) = (wanted, family);
        Enter(BleState.Scanning, Clock.Elapsed);
        changed(state);
    }

    public void Close()
    {
        if (address is null)
            return;

        address = null;
        Enter(BleState.NotConnected, Clock.Elapsed);
        changed(state);
    }

    /// <summary>Takes the next step that is due. False when none is.</summary>
    /// <remarks>It looks at the clock only where the time decides, so that a steady link leaves the frames that ask about it still.</remarks>
    private bool Advance()
    {
        var reachable = !string.IsNullOrWhiteSpace(address) && isInRange(Family);
        switch (state)
        {
            case BleState.Scanning when reachable && Clock.Elapsed >= since + TimeToFind:
                ScansTaken = ScansSoFar;
                return Enter(BleState.Connecting, since + TimeToFind);
            case BleState.Connecting when reachable && Clock.Elapsed is var now && now >= since + TimeToConnect:
                return Enter(BleState.Connected, now);
            case BleState.Connecting or BleState.Connected when !reachable:
                return Enter(BleState.NotConnected, Clock.Elapsed);
            case BleState.NotConnected when reachable:
                return Enter(BleState.Scanning, Clock.Elapsed);
            default:
                return false;
        }
    }

    private bool Enter(string next, TimeSpan at)
    {
        (state, since) = (next, at);
        return true;
    }
}
