using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tarvo.Driver;

/// <summary>What follows a command's name. Values are taken from the end, so that what is left may be a name with blanks in it.</summary>
internal sealed partial class Arguments(string line)
{
    /// <summary>What has not been taken, as it was written.</summary>
    public string Rest { get; private set; } = line.Trim();

    /// <summary>The rest as one text: bare, or in double quotes with the escapes of JSON.</summary>
    public string Text => Unquote(Rest);

    /// <summary>The rest, split at the blanks outside double quotes.</summary>
    public IReadOnlyList<string> Words => [.. Word().Matches(Rest).Select(word => Unquote(word.Value))];

    public static string Unquote(string word)
    {
        try
        {
            return word.StartsWith('"') ? JsonSerializer.Deserialize<string>(word)! : word;
        }
        catch (JsonException)
        {
            throw new CommandException($"{word} is not a well-formed quoted text");
        }
    }

    public string TakeLast()
    {
        var last = Word().Matches(Rest).LastOrDefault() ?? throw new CommandException("an argument is missing; see help");
        Rest = Rest[..last.Index].TrimEnd();
        return Unquote(last.Value);
    }

    public double TakeNumber()
    {
        var word = TakeLast();
        return NumberIn(word) ?? throw new CommandException($"{word} is not a number");
    }

    /// <summary>Takes the last of several words if it is a number.</summary>
    public double TakeNumberOr(double fallback) =>
        Word().Matches(Rest) is [_, .., var last] && NumberIn(last.Value) is not null ? TakeNumber() : fallback;

    /// <summary>Takes "on" or "off".</summary>
    public bool TakeSwitch() => TakeLast() switch
    {
        "on" => true,
        "off" => false,
        var other => throw new CommandException($"expected on or off, not {other}"),
    };

    private static double? NumberIn(string word) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) ? value : null;

    [GeneratedRegex("""~?"(\\.|[^"\\])*"|\S+""")]
    private static partial Regex Word();
}
