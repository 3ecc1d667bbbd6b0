using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarnwick.Platform.Storage;

/// <summary>
/// The JSON serializer for plain data records. Rules:
/// <list type="bullet">
/// <item>public instance fields (not properties) under their own names, base-class fields first, then each
/// class in declaration order; readonly, static and [NonSerialized] fields are not stored;</item>
/// <item>enumerations as their integer values (reading also accepts a value's name as a string);</item>
/// <item>nested records as objects, arrays and <see cref="List{T}"/> as arrays, <see cref="Dictionary{TKey,TValue}"/>
/// with string keys as objects, null as null;</item>
/// <item>fields are written by their declared type, so a subclass stored in a base-class field keeps only the
/// base-class fields;</item>
/// <item>on reading, records are built with their parameterless constructor, so keys absent from the text keep
/// the record's own defaults; unknown keys are ignored;</item>
/// <item>compact text; float and double in shortest round-trip form with the invariant culture; NaN and the
/// infinities, which JSON cannot express, as the strings "NaN", "Infinity" and "-Infinity", read back likewise;</item>
/// <item>fields of type object, interfaces, delegates and framework types are refused with an error naming the
/// field.</item>
/// </list>
/// Every failure is a <see cref="JsonRecordException"/> naming the JSON path and the problem.
/// </summary>
public static class JsonRecord
{
    /// <summary>Deepest nesting written or read; deeper means a cycle or a broken text.</summary>
    public const int MaxDepth = 64;

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = false,
        // Keeps non-ASCII text readable; quotes, backslashes and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = MaxDepth + 2,
    };

    private static readonly JsonDocumentOptions documentOptions = new() { MaxDepth = MaxDepth };

    /// <summary>The value as JSON, in the record shape the class comment describes.</summary>
    public static string Serialize(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            if (value is null) writer.WriteNullValue();
            else new JsonRecordWriter(writer).WriteValue(value, value.GetType());
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Reads a record of type <typeparamref name="T"/>; throws <see cref="JsonRecordException"/> naming the path
    /// of a wrong value.
    /// </summary>
    public static T Deserialize<T>(string json) => (T)Deserialize(json, typeof(T))!;

    /// <summary>
    /// Reads a record of <paramref name="type"/>; throws <see cref="JsonRecordException"/> naming the path of a
    /// wrong value.
    /// </summary>
    public static object? Deserialize(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(type);
        using var document = Parse(json);
        return new JsonRecordReader().ReadValue(document.RootElement, type);
    }

    /// <summary>
    /// Assigns the top-level keys present in <paramref name="json"/> to the fields of <paramref name="target"/>;
    /// absent keys leave the target's fields as they are. Nested records are read as new values.
    /// </summary>
    public static void Populate(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        using var document = Parse(json);
        new JsonRecordReader().PopulateRecord(document.RootElement, target);
    }

    private static JsonDocument Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json, documentOptions);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" at line {line + 1}, byte {e.BytePositionInLine + 1}" : "";
            throw new JsonRecordException(e.Path ?? "$", $"the text is not valid JSON{where}: {e.Message}", e);
        }
    }
}
