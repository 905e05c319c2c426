namespace Aldimor.Connection;

/// <summary>How hard it has been to keep the sensor connected: the one row of "sensor_stats", which the clinic is sent.</summary>
public sealed record SensorStats(int session, int scan_tries, int connection_tries, int disconnection)
{
    private const string Table = "sensor_stats";

    /// <summary>Zeros while there is no row.</summary>
    public static SensorStats Read() =>
        DB.Current.First(Table, ["session", "scan_tries", "connection_tries", "disconnection"]) is { } row
            ? new(row.Int("session"), row.Int("scan_tries"), row.Int("connection_tries"), row.Int("disconnection"))
            : new(0, 0, 0, 0);

    public static void Add(int session = 0, int scan_tries = 0, int connection_tries = 0, int disconnection = 0)
    {
        var stored = Read();
        DB.Current.Edit(Table, new()
        {
            ["session"] = stored.session + session,
            ["scan_tries"] = stored.scan_tries + scan_tries,
            ["connection_tries"] = stored.connection_tries + connection_tries,
            ["disconnection"] = stored.disconnection + disconnection,
        });
    }
}
