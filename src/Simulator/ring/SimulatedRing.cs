using System.Globalization;
using System.Text.Json.Nodes;

namespace Tarvo.Simulator;

/// <summary>A pulse-oximeter ring on the virtual patient's finger. It answers only while the plugin has it on the link.</summary>
/// <param name="effortPulse">The pulse that the patient's present effort leads to.</param>
public sealed class SimulatedRing(Func<bool> isLinked, Func<int> effortPulse) : IRingPlugin, IBlePeripheral
{
    /// <summary>The share of the way to the effort's pulse that each sample covers.</summary>
    private const float PulseResponse = 0.3f;

    private const float PulseWobble = 1.5f, ReadingSeconds = 1.5f;
    private const int RecordedSamples = 60, RecordedIntervalSeconds = 4;

    private float pulse = Exertion.RestingPulse;
    private byte sampleCount;
    private string? packet, info, battery, fileName;
    private DateTime readStart;

    /// <summary>Beats a minute, or null to follow the effort.</summary>
    public int? HeldPulse { get; set; }

    public int Pulse => HeldPulse ?? (int)MathF.Round(pulse);

    /// <summary>SpO2 in percent.</summary>
    public int Saturation { get; set; } = 97;

    public int Battery { get; set; } = 80;

    public bool IsWorn { get; set; } = true;

    /// <summary>How many recordings the ring holds: one for each of the last nights.</summary>
    public int Recordings { get; set; } = 2;

    /// <summary>Still connected, but answering nothing.</summary>
    public bool IsFrozen { get; set; }

    public bool IsInRange { get; set; } = true;

    public bool IsLinked => isLinked();

    private bool Answers => IsLinked && !IsFrozen;

    private bool HasRead => Answers && fileName != null && (Clock.UtcNow - readStart).TotalSeconds >= ReadingSeconds;

    public void O2SyncTime() => Log.Info("The ring's clock is set");

    public void SendO2RTDataRequest()
    {
        if (!Answers)
            return;

        // The count makes every packet differ from the last, which is how the application knows that the ring is alive.
        sampleCount++;
        pulse = float.Lerp(pulse, effortPulse(), PulseResponse) + PulseWobble * MathF.Sin(sampleCount);
        byte[] bytes =
            [(byte)Saturation, (byte)Pulse, (byte)(Pulse >> 8), sampleCount, 0, 0, 0, (byte)Battery, 0, 0, 0, (byte)(IsWorn ? 1 : 0)];
        packet = BitConverter.ToString(bytes).Replace('-', ' ');
    }

    public string? BLEGetO2Packet() => packet;

    public void WriteO2InfoCmd()
    {
        info = Answers ? string.Concat(Enumerable.Range(0, Recordings).Select(index => RecordingName(Recordings - index) + ",")) : "";
        battery = Answers ? $"{Battery}%" : null;
    }

    public string? BLEGetO2InfoPaccket() => info;

    public string? GetO2Battery() => battery;

    public void WriteO2ReadCmd(string fileName) => (this.fileName, readStart) = (fileName, Clock.UtcNow);

    public string? GetReadState() => HasRead ? "end" : "reading";

    public string? GetO2FileContent() => !HasRead ? null : new JsonObject
    {
        ["name"] = fileName,
        ["interval"] = RecordedIntervalSeconds,
        ["spo2"] = Track(Saturation - 1, swing: 1),
        ["pulse"] = Track(Exertion.RestingPulse, swing: 4),
    }.ToJsonString();

    private static string RecordingName(int nightsAgo) =>
        Clock.Today.AddDays(-nightsAgo).ToString("yyyyMMdd'220000'", CultureInfo.InvariantCulture);

    private static JsonArray Track(int mean, int swing) =>
        [.. Enumerable.Range(0, RecordedSamples).Select(index => (JsonNode)(mean + (int)MathF.Round(swing * MathF.Sin(index))))];
}
