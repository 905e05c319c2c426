/*
 * Converts a parsed JSON element to a boxed value of a requested type, by recursion. Read chooses
 * list, record or single value from the type, and list items and record fields come back through
 * it. Null is its answer for an element that does not fit, and the caller decides what follows: an
 * item turns blank, a field keeps what its constructor gave it, and Json.Read throws.
 */
using System.Globalization;
using System.Text.Json;

namespace Tarvo.Engine.Web;

internal static class RecordReader
{
    /// <summary>The element as a value of the type, or null when it cannot be one.</summary>
    public static object? Read(JsonElement element, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (RecordShape.ItemType(type) is { } itemType)
        {
            return element.ValueKind == JsonValueKind.Array
                ? RecordShape.NewList(type,
                    [.. element.EnumerateArray().Select(item => Read(item, itemType) ?? RecordShape.Blank(itemType))])
                : null;
        }

        if (RecordShape.IsRecord(type))
            return element.ValueKind == JsonValueKind.Object ? ReadRecord(element, type) : null;

        // Bare numbers and booleans give their raw text, so 5 and "5" take one path from here.
        var text = element.ValueKind switch
        {
            JsonValueKind.Object or JsonValueKind.Array => null,
            JsonValueKind.String => JsonText.Of(element),
            JsonValueKind.Null => "",
            _ => element.GetRawText(),
        };
        return text is null || type == typeof(string) ? text : ReadNumber(text, type);
    }

    private static object ReadRecord(JsonElement element, Type type)
    {
        // Held as an object, so that a record that is a struct stays in one box, which SetValue
        // changes in place.
        var record = Activator.CreateInstance(type)!;
        var members = JsonText.Members(element);
        foreach (var field in RecordShape.Fields(type))
        {
            if (members.TryGetValue(field.Name, out var member) && Read(member, field.FieldType) is { } value)
                field.SetValue(record, value);
        }

        return RecordShape.FillGaps(record);
    }

    private static object? ReadNumber(string text, Type type)
    {
        var invariant = CultureInfo.InvariantCulture;
        // Lets true fill a number as 1; a boolean field turns any number but 0 into true.
        if (bool.TryParse(text, out var flag))
            text = flag ? "1" : "0";
        if (!double.TryParse(text, NumberStyles.Float, invariant, out var number))
            return null;
        if (type == typeof(float) || type == typeof(double) || type == typeof(bool))
            return Convert.ChangeType(number, type, invariant);

        // A fraction is cut, so 2.9 gives 2; 300 for a byte overflows and counts as unfit.
        try
        {
            // A double does not hold every 64-bit integer.
            var whole = long.TryParse(text, NumberStyles.Integer, invariant, out var exact) ? exact : checked((long)number);
            return type.IsEnum ? Enum.ToObject(type, whole) : Convert.ChangeType(whole, type, invariant);
        }
        catch (OverflowException)
        {
            return null;
        }
    }
}
