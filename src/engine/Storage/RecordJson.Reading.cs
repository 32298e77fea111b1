/*
 * Fills record objects from JSON by walking a RecordShape and a forward-only Utf8JsonReader side
 * by side. ReadRoot starts the walk, ReadValue picks a method by the shape's form, and ReadRecord
 * and ReadSequence call back into it for what they hold. Each of them expects the reader on the
 * value's first token and leaves it on the last, so that the caller's next Read lands on what
 * follows. The reader is a struct and goes by ref, since a copy would leave the caller's position
 * behind.
 */
using System.Collections;
using System.Text;
using System.Text.Json;

namespace Morva.Engine;

public static partial class RecordJson
{
    /// <summary>
    /// Fills the target in place when it is a record; for a sequence the target gives only its
    /// type, and a new object is returned.
    /// </summary>
    private static object ReadRoot(ReadOnlySpan<byte> text, object target)
    {
        var shape = ShapeOfRoot(target.GetType());
        // The reader rejects a byte order mark, so its three bytes are cut off; positions in error
        // messages count from behind it.
        var reader = new Utf8JsonReader(text.StartsWith(Encoding.UTF8.Preamble) ? text[3..] : text);
        try
        {
            reader.Read();
            var result = shape.Kind == RecordShape.Form.Record
                ? ReadRecord(ref reader, target, shape)
                : ReadSequence(ref reader, shape);

            // Throws when anything but white space follows the record.
            reader.Read();
            return result;
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException)
        {
            // A wrong token type or an out-of-range number surfaces here as a JsonException, the
            // type the reader itself throws for malformed text.
            throw new JsonException(
                $"Unexpected value at byte {reader.TokenStartIndex}: {exception.Message}", exception);
        }
    }

    private static object ReadValue(ref Utf8JsonReader reader, object? current, RecordShape shape)
    {
        // A stored null keeps the field's current value; a sequence element has none, so it
        // becomes a complete blank.
        if (reader.TokenType == JsonTokenType.Null)
        {
            return current ?? CreateComplete(shape);
        }

        return shape.Kind switch
        {
            RecordShape.Form.Record => ReadRecord(ref reader, current ?? shape.CreateBlank(), shape),
            RecordShape.Form.Sequence => ReadSequence(ref reader, shape),
            _ when shape.Type.IsEnum => ReadEnum(ref reader, shape),
            _ => ReadSingle(ref reader, shape.Code),
        };
    }

    private static object ReadRecord(ref Utf8JsonReader reader, object record, RecordShape shape)
    {
        Expect(ref reader, JsonTokenType.StartObject);
        var next = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var member = FindMember(ref reader, shape.Members, ref next);
            reader.Read();
            if (member == null)
            {
                // Passes over an unknown member's whole object or array, so that the loop next
                // meets a name.
                reader.Skip();
                continue;
            }

            // A record is filled over its current object, so fields absent from the text keep
            // their values. A sequence is replaced: [1, 2] read over [5] gives [1, 2], not [5, 1,
            // 2].
            var keepsContent = member.Shape.Kind == RecordShape.Form.Record || reader.TokenType == JsonTokenType.Null;
            var current = keepsContent ? member.Field.GetValue(record) : null;
            // The write back is needed even for a record filled in place, as GetValue returns a
            // boxed copy of a struct.
            member.Field.SetValue(record, ReadValue(ref reader, current, member.Shape));
        }

        // Runs before the hook, so that OnAfterRead finds no nested class record null.
        CreateNestedRecords(record, shape);
        (record as IRecordHooks)?.OnAfterRead();
        return record;
    }

    // Members nearly always come in the order they were written, so the search starts behind the last one found.
    private static RecordShape.Member? FindMember(ref Utf8JsonReader reader, RecordShape.Member[] members, ref int next)
    {
        // With members a, b, c and the text a, c, the search for c tries b, finds c and wraps to
        // a. A miss goes full circle and leaves next where it was.
        for (var tried = 0; tried < members.Length; tried++)
        {
            var member = members[next];
            next = (next + 1) % members.Length;
            if (reader.ValueTextEquals(member.Utf8Name))
            {
                return member;
            }
        }

        return null;
    }

    private static void CreateNestedRecords(object record, RecordShape shape)
    {
        foreach (var member in shape.Members)
        {
            if (member.Shape is { Kind: RecordShape.Form.Record, Type.IsValueType: false }
                && member.Field.GetValue(record) == null)
            {
                member.Field.SetValue(record, CreateComplete(member.Shape));
            }
        }
    }

    private static object CreateComplete(RecordShape shape)
    {
        var blank = shape.CreateBlank();
        if (shape.Kind == RecordShape.Form.Record)
        {
            CreateNestedRecords(blank, shape);
        }

        return blank;
    }

    private static object ReadSequence(ref Utf8JsonReader reader, RecordShape shape)
    {
        Expect(ref reader, JsonTokenType.StartArray);
        // An array cannot grow, so its elements gather in a list and are copied into a typed array
        // at the end.
        var elements = shape.Type.IsArray ? new ArrayList() : (IList)shape.CreateBlank();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            elements.Add(ReadValue(ref reader, null, shape.Element));
        }

        return elements is ArrayList forArray ? forArray.ToArray(shape.Element.Type) : elements;
    }

    private static object ReadEnum(ref Utf8JsonReader reader, RecordShape shape)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            // A number is converted without a check that the enum has a name for it.
            return Enum.ToObject(shape.Type, ReadSingle(ref reader, shape.Code));
        }

        var name = reader.GetString();
        return Enum.TryParse(shape.Type, name, out var value)
            ? value
            : throw new FormatException($"\"{name}\" is not one of the names of {shape.Type.Name}.");
    }

    private static object ReadSingle(ref Utf8JsonReader reader, TypeCode code) => code switch
    {
        TypeCode.String => reader.GetString() ?? "",
        TypeCode.Boolean => reader.GetBoolean(),
        TypeCode.SByte => reader.GetSByte(),
        TypeCode.Byte => reader.GetByte(),
        TypeCode.Int16 => reader.GetInt16(),
        TypeCode.UInt16 => reader.GetUInt16(),
        TypeCode.Int32 => reader.GetInt32(),
        TypeCode.UInt32 => reader.GetUInt32(),
        TypeCode.Int64 => reader.GetInt64(),
        TypeCode.UInt64 => reader.GetUInt64(),
        TypeCode.Single => reader.GetSingle(),
        _ => reader.GetDouble(),
    };

    /// <summary>
    /// Checks the current token without advancing; the FormatException gains its byte position in
    /// ReadRoot.
    /// </summary>
    private static void Expect(ref Utf8JsonReader reader, JsonTokenType token)
    {
        if (reader.TokenType != token)
        {
            throw new FormatException($"found {reader.TokenType} in place of {token}.");
        }
    }
}
