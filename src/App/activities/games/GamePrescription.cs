namespace Aldimor.Activities.SmartObjects.Games;

/// <summary>One way to play one game: what holds the sensor, which angles steer, and for how many seconds.</summary>
/// <param name="code">The game's name.</param>
/// <param name="objectType">"Joystick", "Plate" or "Glass".</param>
public sealed record GamePrescription(
    string code, string objectType, string typology, string anglePlane, string calibPos, string workSensorPosition)
{
    public float duration { get; init; } = 64;

    public string side { get; init; } = "left";

    public int sign { get; init; } = 1;

    public string sensorPos { get; init; } = "SENSOR_TIBIA";

    public float work_ideal { get; init; } = 30;

    public float rest_ideal { get; init; } = 5;

    public int sets { get; init; } = 1;

    public string difficulty { get; init; } = "medium";

    public int repetition_ideal { get; init; } = 8;

    public float from_angle { get; init; } = -180;

    /// <summary>Seconds added to the duration.</summary>
    public float rest_initial_time_div { get; init; } = 1;

    /// <summary>What the game is chosen by: its name, a dash, and the first letter of the object.</summary>
    public string Id => $"{code}-{objectType[0]}";
}
