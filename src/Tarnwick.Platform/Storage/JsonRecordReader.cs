/*
 * Turns a parsed JSON tree into objects by reflection, led by the declared type and not by what
 * the text looks like. ReadValue looks up the JsonTypeShape of the type and passes the element to
 * one method per kind; the methods for arrays, lists, dictionaries and records call ReadValue
 * again for their children. PopulateRecord is the other way in and fills an object the caller
 * already has. The methods share one path, pushed before a child is read and popped after it, so
 * that an error can say where in the document it arose.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Tarnwick.Platform.Storage;

/// <summary>Builds values of a declared shape from a parsed JSON document.</summary>
internal sealed class JsonRecordReader
{
    /// <summary>
    /// Pushes and pops must balance on success. They are not in a finally block: when a child
    /// throws, the steps stay on the path, so an instance that has thrown no longer starts at the
    /// root.
    /// </summary>
    private readonly JsonPathTracker path = new();

    public object? ReadValue(JsonElement element, Type type)
    {
        var shape = JsonTypeShape.For(type);
        // Tested before null, so even a null in the text is refused for a type that has no stored
        // form.
        if (shape.Kind == JsonShapeKind.Unsupported)
        {
            throw path.Error($"{JsonTypeShape.DisplayName(type)} cannot be read: {shape.UnsupportedReason}");
        }
        if (element.ValueKind == JsonValueKind.Null)
        {
            // A null fits reference types and nullables. For a plain value type it is an error and
            // not a default: null for an int reports "expected an integer (Int32), got null".
            if (!type.IsValueType || shape.Kind == JsonShapeKind.Nullable) return null;
            throw path.Error($"expected {Expected(shape)}, got null");
        }

        // The Nullable case only sees non-null elements, because null was dealt with above. It
        // reads the underlying type, and the boxed int it yields can be assigned to an int? field
        // as it is.
        return shape.Kind switch
        {
            JsonShapeKind.Boolean => ReadBoolean(element),
            JsonShapeKind.Integer => ReadInteger(element, type),
            JsonShapeKind.Single => ReadSingle(element),
            JsonShapeKind.Double => ReadDouble(element),
            JsonShapeKind.Decimal => ReadDecimal(element),
            JsonShapeKind.String => ReadString(element),
            JsonShapeKind.Char => ReadChar(element),
            JsonShapeKind.Enum => ReadEnum(element, shape),
            JsonShapeKind.Nullable => ReadValue(element, shape.ElementType!),
            JsonShapeKind.Array => ReadArray(element, shape.ElementType!),
            JsonShapeKind.List => ReadList(element, shape),
            JsonShapeKind.Dictionary => ReadDictionary(element, shape),
            JsonShapeKind.Record => ReadRecord(element, shape),
            _ => throw path.Error($"{JsonTypeShape.DisplayName(type)} cannot be read"),
        };
    }

    /// <summary>Assigns the keys present in <paramref name="element"/> to an existing record.</summary>
    public void PopulateRecord(JsonElement element, object target)
    {
        // The runtime type of the target decides the fields. Only the top level is filled in
        // place: a nested record, list or dictionary named in the text is built anew and replaces
        // the old one. If a later key fails, the fields assigned before it keep their new values.
        var shape = JsonTypeShape.For(target.GetType());
        if (shape.Kind != JsonShapeKind.Record)
        {
            throw path.Error($"{JsonTypeShape.DisplayName(target.GetType())} is not a record with fields"
                + (shape.UnsupportedReason is null ? "" : $": {shape.UnsupportedReason}"));
        }
        // A JSON null is refused here too, since there is no reference to set to null, only an
        // object to fill.
        ExpectKind(element, JsonValueKind.Object, shape);
        AssignFields(element, target, shape);
    }

    private static string Expected(JsonTypeShape shape) => shape.Kind switch
    {
        JsonShapeKind.Boolean => "true or false",
        JsonShapeKind.Integer => $"an integer ({JsonTypeShape.DisplayName(shape.Type)})",
        JsonShapeKind.Single or JsonShapeKind.Double or JsonShapeKind.Decimal => "a number",
        JsonShapeKind.String => "a string",
        JsonShapeKind.Char => "a one-character string",
        JsonShapeKind.Enum => $"an integer or a name of {shape.Type.Name}",
        JsonShapeKind.Array or JsonShapeKind.List => "an array",
        JsonShapeKind.Dictionary or JsonShapeKind.Record => "an object",
        _ => JsonTypeShape.DisplayName(shape.Type),
    };

    /// <summary>
    /// Strings and numbers are quoted from the raw text, so a message shows them as they were
    /// written, with quotes, escapes and exponent.
    /// </summary>
    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "the string " + Clip(element.GetRawText()),
        JsonValueKind.Number => "the number " + Clip(element.GetRawText()),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "null",
        _ => element.ValueKind.ToString(),
    };

    /// <summary>
    /// The result has at most 40 characters: a text of 41 is cut to its first 37 plus three dots.
    /// </summary>
    private static string Clip(string text) => text.Length <= 40 ? text : text[..37] + "...";

    private JsonRecordException Mismatch(JsonElement element, JsonTypeShape shape) =>
        path.Error($"expected {Expected(shape)}, got {Describe(element)}");

    private void ExpectKind(JsonElement element, JsonValueKind kind, JsonTypeShape shape)
    {
        if (element.ValueKind != kind) throw Mismatch(element, shape);
    }

    private object ReadBoolean(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Mismatch(element, JsonTypeShape.For(typeof(bool))),
    };

    private object ReadInteger(JsonElement element, Type type)
    {
        var shape = JsonTypeShape.For(type);
        ExpectKind(element, JsonValueKind.Number, shape);
        return ConvertInteger(element, type, shape);
    }

    /// <summary>
    /// Serves integers and enums. For an enum, type is the underlying integer type while
    /// shapeForMessages is the enum, so the "expected" message names the enum.
    /// </summary>
    private object ConvertInteger(JsonElement element, Type type, JsonTypeShape shapeForMessages)
    {
        decimal number;
        // Decimal holds the whole range of long and ulong exactly, so one variable serves all
        // integer types. The ulong attempt catches values above long.MaxValue, and the decimal
        // attempt catches forms such as 3.0 that the integer parsers refuse. A number like 1e40
        // fails all three.
        if (element.TryGetInt64(out var whole)) number = whole;
        else if (element.TryGetUInt64(out var big)) number = big;
        else if (element.TryGetDecimal(out var fraction)) number = fraction;
        else throw path.Error($"the number {Clip(element.GetRawText())} is out of range for {JsonTypeShape.DisplayName(type)}");

        // Authoring tools sometimes write 3.0 for 3; a real fraction is an error, not something to round.
        if (number != decimal.Truncate(number))
        {
            throw path.Error($"expected {Expected(shapeForMessages)}, got the fraction {Clip(element.GetRawText())}");
        }
        try
        {
            // Convert.ChangeType would round a fraction quietly, which is why the test above comes
            // first. What remains to fail is the range: 300 for a byte overflows here and becomes
            // the error below.
            return Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw path.Error($"the number {Clip(element.GetRawText())} is out of range for {JsonTypeShape.DisplayName(type)}");
        }
    }

    /// <summary>
    /// Accepts exactly the three spellings that JsonRecordWriter produces, case included. Any other
    /// string returns false, and the caller then rejects it as not being a number.
    /// </summary>
    private static bool TryNonFinite(JsonElement element, out double value)
    {
        value = 0;
        if (element.ValueKind != JsonValueKind.String) return false;
        switch (element.GetString())
        {
            case "NaN": value = double.NaN; return true;
            case "Infinity": value = double.PositiveInfinity; return true;
            case "-Infinity": value = double.NegativeInfinity; return true;
            default: return false;
        }
    }

    private object ReadSingle(JsonElement element)
    {
        if (TryNonFinite(element, out var special)) return (float)special;
        var shape = JsonTypeShape.For(typeof(float));
        ExpectKind(element, JsonValueKind.Number, shape);
        // Parsing can succeed with an infinity when the text is too large, so the result is tested
        // as well: 1e39 exceeds the largest float, about 3.4e38, and is reported instead of stored
        // as Infinity.
        if (!element.TryGetSingle(out var value) || !float.IsFinite(value))
        {
            throw path.Error($"the number {Clip(element.GetRawText())} is out of range for Single");
        }
        return value;
    }

    private object ReadDouble(JsonElement element)
    {
        if (TryNonFinite(element, out var special)) return special;
        var shape = JsonTypeShape.For(typeof(double));
        ExpectKind(element, JsonValueKind.Number, shape);
        if (!element.TryGetDouble(out var value) || !double.IsFinite(value))
        {
            throw path.Error($"the number {Clip(element.GetRawText())} is out of range for Double");
        }
        return value;
    }

    private object ReadDecimal(JsonElement element)
    {
        var shape = JsonTypeShape.For(typeof(decimal));
        ExpectKind(element, JsonValueKind.Number, shape);
        if (!element.TryGetDecimal(out var value))
        {
            throw path.Error($"the number {Clip(element.GetRawText())} is out of range for Decimal");
        }
        return value;
    }

    private object ReadString(JsonElement element)
    {
        ExpectKind(element, JsonValueKind.String, JsonTypeShape.For(typeof(string)));
        return element.GetString()!;
    }

    private object ReadChar(JsonElement element)
    {
        var shape = JsonTypeShape.For(typeof(char));
        ExpectKind(element, JsonValueKind.String, shape);
        var text = element.GetString()!;
        // Length counts UTF-16 units, so an empty string is refused, and so is a single emoji that
        // takes a surrogate pair.
        if (text.Length != 1) throw Mismatch(element, shape);
        return text[0];
    }

    private object ReadEnum(JsonElement element, JsonTypeShape shape)
    {
        if (element.ValueKind == JsonValueKind.Number)
        {
            // The element type of an enum shape is its underlying integer type, so the range check
            // is that of the enum's storage: 300 fails for a byte enum before any look at its
            // defined values.
            var value = Enum.ToObject(shape.Type, ConvertInteger(element, shape.ElementType!, shape));
            // An undefined value would later index past the arrays kept per kind; flags may combine freely.
            if (!Enum.IsDefined(shape.Type, value) && !shape.Type.IsDefined(typeof(FlagsAttribute), inherit: false))
            {
                throw path.Error($"{Clip(element.GetRawText())} is not a value of {shape.Type.Name} "
                    + $"(values: {string.Join(", ", Enum.GetValuesAsUnderlyingType(shape.Type).Cast<object>())})");
            }
            return value;
        }
        // Stored files use numbers; names are accepted too so hand-edited data and tools can say what they mean.
        if (element.ValueKind == JsonValueKind.String)
        {
            var name = element.GetString()!;
            // The blank test must come first, because indexing the trimmed text would fail on an
            // empty string. Enum.TryParse also turns numeric text such as "7" into a value whether
            // defined or not, so text that starts with a digit or a minus is refused before it
            // gets there.
            if (!string.IsNullOrWhiteSpace(name) && !char.IsAsciiDigit(name.TrimStart()[0]) && name.TrimStart()[0] != '-'
                && Enum.TryParse(shape.Type, name, ignoreCase: true, out var parsed))
            {
                return parsed!;
            }
            throw path.Error($"\"{Clip(name)}\" is not a name of {shape.Type.Name} (names: {string.Join(", ", Enum.GetNames(shape.Type))})");
        }
        throw Mismatch(element, shape);
    }

    private Array ReadArray(JsonElement element, Type elementType)
    {
        var shape = JsonTypeShape.For(elementType.MakeArrayType());
        ExpectKind(element, JsonValueKind.Array, shape);
        // The length is known from the parsed element, so the array is created at its final size
        // and filled by index.
        var result = Array.CreateInstance(elementType, element.GetArrayLength());
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            path.PushIndex(index);
            result.SetValue(ReadValue(item, elementType), index);
            path.Pop();
            index++;
        }
        return result;
    }

    private IList ReadList(JsonElement element, JsonTypeShape shape)
    {
        ExpectKind(element, JsonValueKind.Array, shape);
        // The count goes to the constructor of the list as its capacity, not as content; the list
        // starts empty and Add fills it in document order.
        var result = (IList)Activator.CreateInstance(shape.Type, element.GetArrayLength())!;
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            path.PushIndex(index);
            result.Add(ReadValue(item, shape.ElementType!));
            path.Pop();
            index++;
        }
        return result;
    }

    private IDictionary ReadDictionary(JsonElement element, JsonTypeShape shape)
    {
        ExpectKind(element, JsonValueKind.Object, shape);
        var result = (IDictionary)Activator.CreateInstance(shape.Type)!;
        foreach (var property in element.EnumerateObject())
        {
            path.PushName(property.Name);
            // Assigning through the indexer lets the last of several equal keys win, where Add
            // would throw: {"a":1,"a":2} gives a = 2.
            result[property.Name] = ReadValue(property.Value, shape.ElementType!);
            path.Pop();
        }
        return result;
    }

    private object ReadRecord(JsonElement element, JsonTypeShape shape)
    {
        ExpectKind(element, JsonValueKind.Object, shape);
        // The parameterless constructor runs field initialisers, so keys absent from the text keep those defaults.
        object record;
        try
        {
            // A private parameterless constructor will do, in line with the check in
            // JsonTypeShape. A struct is created boxed.
            record = Activator.CreateInstance(shape.Type, nonPublic: true)!;
        }
        catch (System.Reflection.TargetInvocationException e)
        {
            // Reflection wraps what the constructor threw; the inner exception is unwrapped so
            // that the message and the cause show the real failure.
            throw path.Error($"the constructor of {JsonTypeShape.DisplayName(shape.Type)} failed: {e.InnerException?.Message}", e.InnerException);
        }
        AssignFields(element, record, shape);
        return record;
    }

    /// <summary>
    /// The record is passed as object so that a struct stays in its box: SetValue changes that box,
    /// and the caller returns the same one. A key that occurs twice is assigned twice, and the last
    /// value stays.
    /// </summary>
    private void AssignFields(JsonElement element, object record, JsonTypeShape shape)
    {
        // The shape of a record counts as supported even when one of its fields is not, so this
        // has to be asked before any field is touched.
        if (shape.FieldError is { } error) throw path.Error(error);
        foreach (var property in element.EnumerateObject())
        {
            // Unknown keys are skipped with their whole value unchecked, so text with extra keys
            // still loads. Names match by exact case. A known key holding null does overwrite the
            // default of a reference field.
            if (!shape.FieldsByName.TryGetValue(property.Name, out var field)) continue;
            path.PushName(property.Name);
            field.Field.SetValue(record, ReadValue(property.Value, field.FieldType));
            path.Pop();
        }
    }
}
