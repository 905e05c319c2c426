using Tarvo.Engine.Web;

namespace Aldimor.Storage;

/// <summary>
/// The body of a request, with its keys in the order they are set: <c>new JsonBody { ["email"] = email, ["score"] = 12.5f }</c>.
/// A value is a text (null is the empty one), a boolean, a number, another body, or a list of these.
/// </summary>
public sealed class JsonBody
{
    private readonly OrderedDictionary<string, string> members = [];

    public object? this[string key]
    {
        set => members[key] = Write(value);
    }

    public static implicit operator string(JsonBody body) => body.ToString();

    public override string ToString() => $"{{{string.Join(',', members.Select(member => $"{Json.Quote(member.Key)}: {member.Value}"))}}}";

    private static string Write(object? value) => value switch
    {
        null or string => Json.Quote((string?)value),
        bool flag => flag ? "true" : "false",
        int or long => DbText.Of(value),
        float number => Json.Number(number),
        double number => Json.Number(number),
        JsonBody body => body,
        IEnumerable items => $"[{string.Join(',', items.Cast<object?>().Select(Write))}]",
        _ => throw new ArgumentException($"A {value.GetType().Name} has no form in a request.", nameof(value)),
    };
}
