using System.Globalization;

namespace Aldimor.Partner;

/// <summary>
/// The pulse-oximeter ring's latest readings. It polls from <see cref="MonitorData"/> until its object is destroyed, and raises the
/// lost-ring panel when the ring is taken off or stops answering.
/// </summary>
public class O2Ring : Behaviour
{
    /// <summary>The object that the device manager makes for each connection, and keeps across scenes.</summary>
    public const string ObjectName = "O2RingDevice";

    private const float AnswerSeconds = 0.25f, PauseSeconds = 2, SilenceSeconds = 4;
    private const int SaturationByte = 0, PulseLowByte = 1, PulseHighByte = 2, BatteryByte = 7, ChargingByte = 8, WornByte = 11;
    private const int PacketDigits = 2 * (WornByte + 1);
    private const string FlagSet = "01";

    private bool isRunning;
    private string? prevDataPacket;

    /// <summary>The last request for a reading brought no new packet.</summary>
    private bool missedAnswer;

    /// <summary>When the packet last changed.</summary>
    private DateTime start;

    public event EventHandler? WearnessChanged;

    /// <summary>Null while no ring has been asked to connect.</summary>
    public static O2Ring? Current => Helper.Find(ObjectName)?.Get<O2Ring>();

    /// <summary>Pairs of hexadecimal digits, perhaps with blanks between them.</summary>
    public string? DataPacket { get; set; }

    public int BatteryPercentageLevel { get; set; }

    /// <summary>"IN_CHARGE" or "NOT_IN_CHARGE".</summary>
    public string? BatteryState { get; set; }

    /// <summary>SpO2 in percent; 0 while the ring is not worn.</summary>
    public int BloodOxygenLevel { get; set; }

    /// <summary>Beats a minute; 0 while the ring is not worn.</summary>
    public int PulseRate { get; set; }

    /// <summary>The pulse and the saturation while the ring is worn and answers; else 0 and 0, for a silent ring keeps its last ones.</summary>
    public (int Pulse, int Saturation) LiveReadings => IsWorn && IsAnswering ? (PulseRate, BloodOxygenLevel) : (0, 0);

    /// <summary>Whether the first sample has been through the decoder.</summary>
    public bool IsInWatch { get; set; }

    /// <summary>False while the packet stands still: the readings are then old ones.</summary>
    public bool IsAnswering { get; private set; } = true;

    /// <summary>Its readings are being asked for, and bring its battery with them.</summary>
    public bool IsMonitoring => isRunning;

    /// <summary>
    /// The readings are being watched, and they are no longer live: the link is gone, or the last request brought no new packet. Both
    /// are known as soon as they happen, some seconds before the ring counts as not responding.
    /// </summary>
    public bool IsLate => isRunning && (missedAnswer || !VornLib.IsLinked);

    public bool IsWorn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            OnWearnessChanged(value);
        }
    }

    /// <summary>Starts polling. A second call only gives the ring more time to answer.</summary>
    public void MonitorData() => StartRoutine(StartReceivingData());

    public void SetBatteryPercentage(int value) => BatteryPercentageLevel = value;

    /// <summary>Takes the readings from <see cref="DataPacket"/>, which it returns. A packet that is too short changes nothing.</summary>
    public string? DecodeO2Packet()
    {
        Log.Info("the data pachect before if: " + DataPacket);
        if (DataPacket?.Replace(" ", "") is not { Length: >= PacketDigits } digits)
            return DataPacket;

        Log.Info("the data pachect: " + DataPacket);
        IsWorn = Byte(digits, WornByte) == FlagSet;
        BatteryState = Byte(digits, ChargingByte) == FlagSet ? "IN_CHARGE" : "NOT_IN_CHARGE";
        if (IsWorn)
            ReadValues(digits);
        else
            BloodOxygenLevel = PulseRate = 0;
        return DataPacket;
    }

    public virtual void OnWearnessChanged(bool worn)
    {
        WearnessChanged?.Invoke(this, EventArgs.Empty);
        if (!worn)
            ReportLost("Sensor isn't worn");
    }

    private static string Byte(string digits, int index) => digits.Substring(2 * index, 2);

    private static int Hex(string digits) => int.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    private static void ReportLost(string why)
    {
        Log.Info(why);
        LostSensorPanel.Raise();
    }

    private void ReadValues(string digits)
    {
        try
        {
            BloodOxygenLevel = Hex(Byte(digits, SaturationByte));
            BatteryPercentageLevel = Hex(Byte(digits, BatteryByte));
            PulseRate = Hex(Byte(digits, PulseHighByte) + Byte(digits, PulseLowByte));
        }
        catch (FormatException garbled)
        {
            Log.Info("Error durring O2 pachett read " + garbled.StackTrace);
        }
    }

    private IEnumerator StartReceivingData()
    {
        start = Clock.UtcNow;
        if (isRunning)
            yield break;

        isRunning = true;
        Log.Info("Start watching O2Ring");
        ReadPacket();
        while (true)
        {
            Log.Info("Reading an O2Ring's packet");
            VornLib.instance.O2SendRTDataRequest();
            yield return Wait.Seconds(AnswerSeconds);

            missedAnswer = !ReadPacket();
            Log.Info("Data packet: " + DataPacket);
            IsAnswering = (Clock.UtcNow - start).TotalSeconds <= SilenceSeconds;
            if (!IsAnswering)
                ReportLost("Sensor is not responding");
            yield return Wait.Seconds(AnswerSeconds);

            DecodeO2Packet();
            IsInWatch = true;
            yield return Wait.RealSeconds(PauseSeconds);
        }
    }

    /// <summary>Reads the plugin's last packet, and says whether it is a new one.</summary>
    private bool ReadPacket()
    {
        DataPacket = VornLib.instance.GetO2RingPacket();
        if (DataPacket == prevDataPacket)
            return false;

        (prevDataPacket, start) = (DataPacket, Clock.UtcNow);
        return true;
    }
}
