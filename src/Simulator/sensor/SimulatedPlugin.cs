namespace Tarvo.Simulator;

/// <summary>
/// The sensor plugin without a radio. It hands over packet bytes, never angles, so that decoding, calibration and measure all run as they
/// do with a real sensor. The one sensor answers to any address, as a device of whichever motion family is switched on.
/// </summary>
public sealed class SimulatedPlugin : ISensorPlugin
{
    private readonly SimulatedSensor sensor;
    private readonly BleLink link;
    private BleFamily family = BleFamily.Quib;
    private SensorSample? received;
    private bool streaming;
    private bool observing;
    private string? logPath;

    public SimulatedPlugin(SimulatedSensor sensor)
    {
        this.sensor = sensor;
        link = new BleLink(wanted => IsBluetoothOn && (wanted == BleFamily.Ring ? Ring : sensor) is { IsInRange: true }, OnLinkChanged);
    }

    /// <summary>The ring that a scan finds while the ring family is on. Without one that scan goes on for ever.</summary>
    public IBlePeripheral? Ring { get; set; }

    public bool IsRingConnected => link.IsConnectedTo(BleFamily.Ring);

    public ISerialPlugin Serial { get; set; } = new NoSerialDevices();

    public bool IsBluetoothOn { get; set; }

    public bool initialize(bool activate, string logPath)
    {
        this.logPath = logPath;
        IsBluetoothOn |= activate;
        Write("started");
        return true;
    }

    public bool reset()
    {
        link.Close();
        observing = false;
        return true;
    }

    public void activateBT() => IsBluetoothOn = true;

    public bool isBTAvailable() => true;

    public bool isBLEAvailable() => true;

    public bool isBTEnabled() => IsBluetoothOn;

    public void BLERestartBT(string address)
    {
        link.Close();
        link.Open(address, family);
    }

    public void XSensOn() => family = BleFamily.XSens;

    public void XSensOff() => Leave(BleFamily.XSens);

    public void O2RingOn() => family = BleFamily.Ring;

    public void O2RingOff() => Leave(BleFamily.Ring);

    public void BLEConnect(string address)
    {
        link.Open(address, family);
        streaming = true;
    }

    public void BLEDiscoveryAndConnect(string address, int freq, bool reset) => BLEConnect(address);

    public void BLEDisconnect(string address)
    {
        if (link.IsFor(address))
            link.Close();
    }

    public string BLEGetState() => link.State;

    public string GetDeviceName() => link.State != BleState.Connected ? "" : link.Family switch
    {
        BleFamily.Ring => "O2Ring",
        BleFamily.XSens => "XSens",
        _ => "Quib",
    };

    public int BLEGetScanAttempt() => link.ScansUnderWay;

    public int BLEGetStoredScanAttempt() => link.ScansTaken;

    /// <summary>A device that is found always connects at the first attempt.</summary>
    public int BLEGetConnectionAttempt() => Math.Min(link.ScansTaken, 1);

    public long BLEGetLastSample() => Receive(link.Family) is { } sample ? new DateTimeOffset(sample.TakenUtc).ToUnixTimeMilliseconds() : 0;

    public void BLEStart() => streaming = true;

    public void BLEStop() => streaming = false;

    public void BLEIdle(string address) => BLEStop();

    public byte[]? BLEGetConnectionPacket(string address) => Receive(BleFamily.Quib) is { } sample ? SensorPackets.Quib(sample) : null;

    public byte[]? BLEGetInfoPacket(string address) => link.IsConnectedTo(BleFamily.Quib) ? SensorPackets.QuibInfo(sensor.Battery) : null;

    public void BLEStartObserving(string address) => observing = true;

    public void BLEStopObserving() => observing = false;

    public int BLEObservedFrequency() => BLEGetObservedPacket() is null ? 0 : SimulatedSensor.SamplesPerSecond;

    public byte[]? BLEGetObservedPacket() => observing && IsBluetoothOn && sensor.IsInRange ? SensorPackets.Quib(sensor.Latest()) : null;

    public bool BLEIsXSensConnected() => link.IsConnectedTo(BleFamily.XSens);

    public void BLEXSensStart() => BLEStart();

    public void BLEXSensStop() => BLEStop();

    /// <summary>The link ends. The patient switches the sensor on again, so the next scan finds it.</summary>
    public void XSensPowerOff()
    {
        if (link.Family == BleFamily.XSens)
            link.Close();
    }

    public byte[]? BLEGetPacket() => Receive(BleFamily.XSens) is { } sample ? SensorPackets.XSens(sample) : null;

    public byte[]? BLEGetBatteryPacket() => BLEIsXSensConnected() ? SensorPackets.XSensBattery(sensor.Battery) : null;

    public double[] UseFilt(double[] b, double[] a, double[] x) => ZeroPhaseFilter.Apply(b, a, x);

    // With no radio, these requests have nothing to act on.

    public void BLESetLogLevel(int level) => Write($"log level {level}");

    public void BLESetFreq(int freq) => Write($"asked for {freq} Hz, sampling at {SimulatedSensor.SamplesPerSecond} Hz");

    public void BLEDiscovery() => Write("discovery");

    public void BLEStartAdvertising(int manufacturerId, byte[] data) => Write($"advertising {manufacturerId} {Convert.ToHexString(data)}");

    public void BLEStopAdvertising() => Write("advertising stopped");

    /// <summary>The latest sample that came over a link to a motion sensor of this family.</summary>
    private SensorSample? Receive(BleFamily from)
    {
        if (from == BleFamily.Ring || !link.IsConnectedTo(from))
            return null;
        return streaming ? received = sensor.Latest() : received;
    }

    private void Leave(BleFamily left)
    {
        if (family == left)
            family = BleFamily.Quib;
    }

    private void OnLinkChanged(string state)
    {
        received = null;
        Write($"{link.Family} {state}");
    }

    private void Write(string line)
    {
        if (logPath is null)
            return;

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(logPath)!);
            File.AppendAllLines(logPath, [$"{Clock.Now:s} {line}"]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e);
            logPath = null;
        }
    }
}
