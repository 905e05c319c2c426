using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Tarvo.DemoClinic;

internal sealed record Reply(int Status, string ContentType, byte[] Body)
{
    private const string JsonType = "application/json; charset=utf-8";

    private static readonly JsonSerializerOptions Wire = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static Reply Done { get; } = Text("""{"success":true}""");

    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    /// <summary>Why the request was refused; null when it was not.</summary>
    public string? Reason { get; private init; }

    /// <summary>The members' names go on the wire as they are; null members are left out.</summary>
    public static Reply Json(object value, int status = StatusCodes.Status200OK) =>
        new(status, JsonType, JsonSerializer.SerializeToUtf8Bytes(value, Wire));

    public static Reply Text(string text, string contentType = JsonType) =>
        new(StatusCodes.Status200OK, contentType, Encoding.UTF8.GetBytes(text));

    public static Reply Error(int status, string reason) => Json(new { error = reason }, status) with { Reason = reason };
}

/// <summary>Ends a request with an error status. Handlers throw it before they change anything.</summary>
internal sealed class Refusal(int status, string reason) : Exception(reason)
{
    public int Status => status;

    public static Refusal Unauthorised(string reason) => new(StatusCodes.Status401Unauthorized, reason);

    public static Refusal NotFound(string reason) => new(StatusCodes.Status404NotFound, reason);

    public static Refusal Invalid(string reason) => new(StatusCodes.Status422UnprocessableEntity, reason);
}
