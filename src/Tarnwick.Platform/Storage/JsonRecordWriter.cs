/*
 * Walks an object graph by declared type and emits it as JSON that JsonRecordReader can read back.
 * WriteValue picks the form for the kind of the type, and the sequence, dictionary and record
 * methods call it again for their children. The path they push and pop serves both for error
 * positions and as the measure of nesting depth. An exception leaves the output half written in
 * the caller's writer, which is neither flushed nor disposed here.
 */
using System.Collections;
using System.Text.Json;

namespace Tarnwick.Platform.Storage;

/// <summary>Writes values by their declared shape onto a <see cref="Utf8JsonWriter"/>.</summary>
internal sealed class JsonRecordWriter
{
    private readonly Utf8JsonWriter writer;
    private readonly JsonPathTracker path = new();

    public JsonRecordWriter(Utf8JsonWriter writer)
    {
        this.writer = writer;
    }

    public void WriteValue(object? value, Type declaredType)
    {
        // A record that reaches itself would recurse until the stack overflows, which .NET cannot
        // catch; the limit turns that into an ordinary exception.
        if (path.Depth > JsonRecord.MaxDepth)
        {
            throw path.Error($"nesting is deeper than {JsonRecord.MaxDepth} levels; does a record refer back to itself?");
        }

        // The declared type decides, not the runtime type: a derived object in a base-class field
        // is written with the base-class fields only.
        var shape = JsonTypeShape.For(declaredType);
        if (shape.Kind == JsonShapeKind.Unsupported)
        {
            throw path.Error($"{JsonTypeShape.DisplayName(declaredType)} cannot be stored: {shape.UnsupportedReason}");
        }
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }

        switch (shape.Kind)
        {
            case JsonShapeKind.Boolean:
                writer.WriteBooleanValue((bool)value);
                break;
            case JsonShapeKind.Integer:
                WriteInteger(value);
                break;
            case JsonShapeKind.Single:
                WriteFloat((float)value);
                break;
            case JsonShapeKind.Double:
                WriteDouble((double)value);
                break;
            case JsonShapeKind.Decimal:
                writer.WriteNumberValue((decimal)value);
                break;
            case JsonShapeKind.String:
                writer.WriteStringValue((string)value);
                break;
            case JsonShapeKind.Char:
                writer.WriteStringValue(value.ToString());
                break;
            case JsonShapeKind.Enum:
                WriteInteger(Convert.ChangeType(value, shape.ElementType!, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case JsonShapeKind.Nullable:
                // A boxed nullable is already a boxed underlying value, so only the type changes;
                // an empty one was written as null above.
                WriteValue(value, shape.ElementType!);
                break;
            case JsonShapeKind.Array:
            case JsonShapeKind.List:
                WriteSequence((IList)value, shape.ElementType!);
                break;
            case JsonShapeKind.Dictionary:
                WriteDictionary((IDictionary)value, shape.ElementType!);
                break;
            case JsonShapeKind.Record:
                WriteRecord(value, shape);
                break;
        }
    }

    private void WriteInteger(object value)
    {
        // Convert.ToInt64 overflows for a ulong above long.MaxValue; the other integer types fit
        // in a long.
        if (value is ulong big) writer.WriteNumberValue(big);
        else writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
    }

    // JSON has no NaN or infinities; they are written as the strings the reader accepts back.
    private void WriteFloat(float value)
    {
        // Written as a float, not widened to double, which would turn 0.1f into
        // 0.10000000149011612.
        if (float.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(NonFiniteName(value));
    }

    private void WriteDouble(double value)
    {
        if (double.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(NonFiniteName(value));
    }

    /// <summary>
    /// Only for values that are not finite. NaN is tested first because NaN &gt; 0 is false and
    /// would end up as "-Infinity".
    /// </summary>
    private static string NonFiniteName(double value) =>
        double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    private void WriteSequence(IList items, Type elementType)
    {
        writer.WriteStartArray();
        for (var i = 0; i < items.Count; i++)
        {
            path.PushIndex(i);
            WriteValue(items[i], elementType);
            path.Pop();
        }
        writer.WriteEndArray();
    }

    private void WriteDictionary(IDictionary map, Type valueType)
    {
        writer.WriteStartObject();
        foreach (DictionaryEntry entry in map)
        {
            // The cast holds because JsonTypeShape refuses dictionaries whose keys are not
            // strings.
            var key = (string)entry.Key;
            path.PushName(key);
            writer.WritePropertyName(key);
            WriteValue(entry.Value, valueType);
            path.Pop();
        }
        writer.WriteEndObject();
    }

    private void WriteRecord(object record, JsonTypeShape shape)
    {
        // Checked before the opening brace is written. Fields holding null are written too, so the
        // keys depend on the type alone.
        if (shape.FieldError is { } error) throw path.Error(error);
        writer.WriteStartObject();
        foreach (var field in shape.Fields)
        {
            path.PushName(field.Name);
            writer.WritePropertyName(field.Name);
            WriteValue(field.Field.GetValue(record), field.FieldType);
            path.Pop();
        }
        writer.WriteEndObject();
    }
}
