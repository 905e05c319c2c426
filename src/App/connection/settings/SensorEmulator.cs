namespace Aldimor.Connection;

/// <summary>The place of a control that stands in for the sensor. It hides itself.</summary>
public sealed class SensorEmulator : Behaviour
{
    /// <summary>The angle that the activities read when the sensor type is <see cref="ConfigData.SensorType.QUIB2"/>.</summary>
    public static float value;

    private static readonly ProcessState Statics = new(() => value = 0);

    protected override void OnStart() => Helper.Find(nameof(SensorEmulator))?.SetActive(false);
}
