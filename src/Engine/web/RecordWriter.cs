/*
 * Writes a record as JSON text by walking its object graph. Write chooses the JSON form from a
 * value's runtime type, and hands whatever is no single value or list to WriteRecord, which calls
 * it again for each field. The array of enclosing types grows by one at each nested record, and
 * keeps blank records from being nested without end.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarvo.Engine.Web;

internal static class RecordWriter
{
    public static string Write(object record, bool pretty)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions
        {
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            Indented = pretty,
            IndentSize = 4,
            NewLine = "\n",
        };
        // Disposing of the writer flushes it, so the buffer must be read only after this block.
        using (var writer = new Utf8JsonWriter(buffer, options))
            Write(writer, record, []);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void Write(Utf8JsonWriter writer, object? value, Type[] enclosing)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case float single:
                writer.WriteRawValue(Json.Number(single));
                break;
            case double number:
                writer.WriteRawValue(Json.Number(number));
                break;
            // Takes the integers and enumerations. Text, booleans and floating-point numbers are
            // convertible too, so their cases must come first.
            case IConvertible whole:
                writer.WriteNumberValue(whole.ToInt64(CultureInfo.InvariantCulture));
                break;
            case IList list:
                writer.WriteStartArray();
                foreach (var item in list)
                    Write(writer, item ?? RecordShape.Blank(RecordShape.ItemType(list.GetType())!), enclosing);
                writer.WriteEndArray();
                break;
            default:
                WriteRecord(writer, value, [.. enclosing, value.GetType()]);
                break;
        }
    }

    private static void WriteRecord(Utf8JsonWriter writer, object record, Type[] enclosing)
    {
        writer.WriteStartObject();
        foreach (var field in RecordShape.Fields(record.GetType()))
        {
            writer.WritePropertyName(field.Name);
            // With a null field of type Node inside a Node, a blank would hold another such field
            // to fill, so null is written there instead.
            var value = field.GetValue(record) ?? (enclosing.Contains(field.FieldType) ? null : RecordShape.Blank(field.FieldType));
            Write(writer, value, enclosing);
        }

        writer.WriteEndObject();
    }
}
