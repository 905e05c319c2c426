using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarvo.DemoClinic;

/// <summary>The keys of a body and their JSON types. It is strict, because a lax server would hide the application's faults.</summary>
internal sealed record BodyShape(params string[] Texts)
{
    public string[] Numbers { get; init; } = [];

    public string[] Arrays { get; init; } = [];

    public (string Key, BodyShape Shape)[] Objects { get; init; } = [];

    /// <summary>Those of the keys above that may be missing or null.</summary>
    public string[] Optional { get; init; } = [];

    /// <exception cref="Refusal">A key is missing, of the wrong type, or unknown.</exception>
    public void Check(JsonObject body)
    {
        var unknown = body.Select(member => member.Key).ToHashSet();
        Expect(Texts, JsonValueKind.String);
        Expect(Numbers, JsonValueKind.Number);
        Expect(Arrays, JsonValueKind.Array);
        Expect(Objects.Select(member => member.Key), JsonValueKind.Object);
        if (unknown.Count > 0)
            throw Refusal.Invalid($"unknown key {string.Join(", ", unknown)}");
        foreach (var (key, shape) in Objects)
            shape.Check(body[key]!.AsObject());

        void Expect(IEnumerable<string> keys, JsonValueKind kind)
        {
            foreach (var key in keys)
            {
                unknown.Remove(key);
                if (body[key] is not { } value)
                {
                    if (!Optional.Contains(key))
                        throw Refusal.Invalid($"{key} is missing");
                }
                else if (value.GetValueKind() != kind)
                {
                    throw Refusal.Invalid($"{key} is not of type {kind}");
                }
            }
        }
    }
}
