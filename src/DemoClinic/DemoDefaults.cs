using System.Text.Json.Nodes;

namespace Tarvo.DemoClinic;

/// <summary>How a tablet that the demo clinic hands out is set up.</summary>
public static class DemoDefaults
{
    public const string SensorAddress = "D4:22:CD:00:4A:17";
    public const string RingAddress = "E8:5B:31:7C:02:9F";

    /// <summary>The members of config.json that a first start sets on top of the application's own first-start values.</summary>
    public static JsonObject FirstStart(string language = "en") => new()
    {
        ["address"] = SensorAddress,
        ["O2RingAddress"] = RingAddress,
        ["games"] = true,
        ["language"] = language,
    };
}
