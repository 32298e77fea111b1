/*
 * Walks a value as its RecordShape describes it and sends the JSON to a Utf8JsonWriter. WriteValue
 * picks the form from the shape; records and sequences call it again for each member or element,
 * until single values end the recursion. Nulls are replaced there, so the methods below it need no
 * check of their own.
 */
using System.Collections;
using System.Text.Json;

namespace Morva.Engine;

public static partial class RecordJson
{
    private static void WriteValue(Utf8JsonWriter writer, object? value, RecordShape shape)
    {
        value ??= shape.CreateBlank();
        switch (shape.Kind)
        {
            case RecordShape.Form.Record:
                WriteRecord(writer, value, shape);
                break;
            case RecordShape.Form.Sequence:
                WriteSequence(writer, (IList)value, shape.Element);
                break;
            default:
                WriteSingle(writer, value);
                break;
        }
    }

    /// <summary>
    /// The hook runs before the first field is read, so values that it sets in the record reach the
    /// JSON.
    /// </summary>
    private static void WriteRecord(Utf8JsonWriter writer, object record, RecordShape shape)
    {
        (record as IRecordHooks)?.OnBeforeWrite();
        writer.WriteStartObject();
        foreach (var member in shape.Members)
        {
            writer.WritePropertyName(member.Utf8Name);
            // The shape is that of the field's declared type, so fields that only a derived
            // instance has are left out.
            WriteValue(writer, member.Field.GetValue(record), member.Shape);
        }

        writer.WriteEndObject();
    }

    private static void WriteSequence(Utf8JsonWriter writer, IList elements, RecordShape shape)
    {
        writer.WriteStartArray();
        foreach (var element in elements)
        {
            WriteValue(writer, element, shape);
        }

        writer.WriteEndArray();
    }

    private static void WriteSingle(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;

            // JSON has no word for a number that is not finite, and one such value must not cost a whole save.
            case float number:
                writer.WriteNumberValue(float.IsNaN(number) ? 0 : Math.Clamp(number, float.MinValue, float.MaxValue));
                break;
            case double number:
                writer.WriteNumberValue(
                    double.IsNaN(number) ? 0 : Math.Clamp(number, double.MinValue, double.MaxValue));
                break;
            default:
                // Integers and enumerations end here: decimal holds all of long and ulong exactly,
                // and a boxed enumeration converts to its number.
                writer.WriteNumberValue(Convert.ToDecimal(value));
                break;
        }
    }
}
