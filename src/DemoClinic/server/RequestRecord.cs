using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tarvo.Engine;

namespace Tarvo.DemoClinic;

/// <summary>A request as it arrived, and how it was answered.</summary>
/// <param name="User">The "uid" header, whether or not it was valid.</param>
/// <param name="Reason">Why it was refused.</param>
/// <param name="Fault">The fault that hit it.</param>
/// <param name="Body">The body as JSON, or as a JSON string when it was none.</param>
public sealed record Arrival(
    DateTime Time, string Method, string Path, string Query, string User, int Status, string? Reason, string? Fault, JsonNode? Body)
{
    internal static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>One line of JSON, with the members' names in lower case.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, Format);
}

/// <summary>Every arrival, one JSON line each, in a file that only grows.</summary>
internal sealed class RequestRecord(string folder)
{
    private readonly string path = Path.Combine(folder, "requests.jsonl");
    private readonly Lock turn = new();

    public void Append(Call call, Reply reply, Fault? fault)
    {
        var request = call.Request;
        var body = call.Json ?? (call.BodyText == "" ? null : call.BodyText);
        var arrival = new Arrival(
            Clock.Now, request.Method, request.Path.Value ?? "", request.QueryString.ToString(), request.Headers["uid"].ToString(),
            reply.Status, reply.Reason, fault?.Kind.ToString().ToLowerInvariant(), body);

        // The line break comes first, so that a line torn by a kill cannot spoil the next one.
        lock (turn)
            File.AppendAllText(path, "\n" + arrival.ToJson());
    }

    public IEnumerable<Arrival> Read()
    {
        lock (turn)
            return File.Exists(path) ? File.ReadAllLines(path).Where(line => line != "").Select(Parse).OfType<Arrival>() : [];
    }

    private static Arrival? Parse(string line)
    {
        try
        {
            return JsonSerializer.Deserialize<Arrival>(line, Arrival.Format);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
