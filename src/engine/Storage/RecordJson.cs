using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Morva.Engine;

/// <summary>
/// The JSON form of plain records: one member for each public or <see cref="StoredAttribute"/> field, in declaration
/// order with a base's fields first. Nothing is ever written as null, enumerations are numbers (hand-written tables may
/// use their names), and dictionaries are not stored. Reading ignores unknown members, leaves missing ones as they
/// were, makes sure every nested record exists, and throws <see cref="JsonException"/> for any text it cannot take.
/// </summary>
public static partial class RecordJson
{
#pragma warning disable IDE1006 // A thread's own static begins with t_, which the naming rules cannot tell.
    [ThreadStatic]
    private static Utf8JsonWriter? t_writer;
#pragma warning restore IDE1006

    public static string ToJson(object record, bool indented = false) =>
        Encoding.UTF8.GetString(ToUtf8(record, indented));

    public static byte[] ToUtf8(object record, bool indented = false)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, OptionsFor(indented)))
        {
            WriteValue(writer, record, ShapeOfRoot(record.GetType()));
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Writes the unindented text of <see cref="ToUtf8"/> after what the buffer holds, through a writer that is made
    /// once for each thread, so that a record saved again and again makes no garbage of its own.
    /// </summary>
    public static void WriteUtf8(IBufferWriter<byte> buffer, object record)
    {
        var writer = t_writer ??= new Utf8JsonWriter(buffer, OptionsFor(indented: false));
        writer.Reset(buffer);
        WriteValue(writer, record, ShapeOfRoot(record.GetType()));
        writer.Flush();
    }

    private static JsonWriterOptions OptionsFor(bool indented) => new()
    {
        Indented = indented,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static T FromJson<T>(string text) => (T)FromUtf8(Encoding.UTF8.GetBytes(text), typeof(T));

    /// <summary>Reads a new record, or a new array or list of them.</summary>
    public static object FromUtf8(ReadOnlySpan<byte> text, Type type) =>
        ReadRoot(text, ShapeOfRoot(type).CreateBlank());

    private static RecordShape ShapeOfRoot(Type type)
    {
        var shape = RecordShape.Of(type);
        return shape.Kind is RecordShape.Form.Record or RecordShape.Form.Sequence
            ? shape
            : throw new ArgumentException($"{type.Name} is not a record that can be stored.", nameof(type));
    }
}
