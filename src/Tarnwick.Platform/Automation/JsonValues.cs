/*
 * Turns values into JSON and turns JSON back into values of a type picked at run time. Write
 * settles simple values and scene objects in one switch, then recurses through dictionaries,
 * sequences and records while counting depth. Convert goes the other way: it chooses by target
 * type, recurses for elements and fields, and leaves number and enum checks to Number, Whole and
 * EnumValue, which raise ValueError for input that does not fit. The two are not mirror images,
 * since scene objects go out as paths and Convert has no case that looks a path up. No state is
 * kept between calls.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Tarnwick.Platform.Automation;

/// <summary>Values to and from the driver's JSON: records as objects, scene objects as their paths.</summary>
internal static class JsonValues
{
    /// <summary>
    /// Containers at depths 0 to 5 are opened; one met at depth 6 is written as its text.
    /// </summary>
    private const int maxDepth = 6;

    public static void Write(Utf8JsonWriter w, object? value, int depth)
    {
        // These cases must come before the general ones below: a string is also a sequence of
        // characters, and would otherwise go out as an array.
        switch (value)
        {
            case null: w.WriteNullValue(); return;
            case string s: w.WriteStringValue(s); return;
            case bool b: w.WriteBooleanValue(b); return;
            case Enum e: w.WriteNumberValue(System.Convert.ToInt64(e)); return;
            case float f: WriteFloat(w, f); return;
            // JSON has no NaN or infinity and the writer refuses them as numbers, so they go out
            // as strings such as "NaN".
            case double d: if (double.IsFinite(d)) w.WriteNumberValue(d); else w.WriteStringValue(d.ToString(System.Globalization.CultureInfo.InvariantCulture)); return;
            case int or long or short or byte or uint or ulong or ushort or sbyte: w.WriteNumberValue(System.Convert.ToInt64(value)); return;
            case decimal m: w.WriteNumberValue(m); return;
            case Vector2 v: w.WriteStartArray(); WriteFloat(w, v.X); WriteFloat(w, v.Y); w.WriteEndArray(); return;
            // Scene objects are named by address instead of being walked as records, which would
            // follow their links to parents and children.
            case GameObject o: w.WriteStartObject(); w.WriteString("path", ObjectAddress.Of(o)); w.WriteEndObject(); return;
            case Component c: w.WriteStartObject(); w.WriteString("path", ObjectAddress.Of(c.GameObject)); w.WriteString("type", c.GetType().Name); w.WriteEndObject(); return;
            case Transform t: w.WriteStartObject(); w.WriteString("path", ObjectAddress.Of(t.GameObject)); w.WriteEndObject(); return;
            case IAsset a: w.WriteStringValue(a.ToString()); return;
            case Delegate: w.WriteStringValue("(method)"); return;
        }
        // Checked after the switch, so a number or string is written in full at any depth. The
        // limit also ends the walk when records refer back to each other.
        if (depth >= maxDepth) { w.WriteStringValue(value.ToString()); return; }
        // Must precede the sequence test, because a dictionary is enumerable too and would become
        // an array of entries.
        if (value is IDictionary dict)
        {
            w.WriteStartObject();
            foreach (DictionaryEntry e in dict) { w.WritePropertyName(e.Key.ToString() ?? ""); Write(w, e.Value, depth + 1); }
            w.WriteEndObject();
            return;
        }
        if (value is IEnumerable seq)
        {
            w.WriteStartArray();
            foreach (var item in seq) Write(w, item, depth + 1);
            w.WriteEndArray();
            return;
        }
        // A record: its public fields in declaration order, then simple public properties.
        w.WriteStartObject();
        var type = value.GetType();
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            w.WritePropertyName(f.Name);
            Write(w, f.GetValue(value), depth + 1);
        }
        // A class with at least one public field shows its fields alone; a struct, or a class
        // without any, shows its properties as well.
        if (type.IsValueType || type.GetFields(BindingFlags.Public | BindingFlags.Instance).Length == 0)
            foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                // Indexers need arguments, and GetGetMethod returns null unless the getter is
                // public.
                if (p.GetIndexParameters().Length > 0 || p.GetGetMethod() == null) continue;
                object? v;
                // The value is read before its name is written, so a getter that throws is left
                // out whole and no name is left without a value.
                try { v = p.GetValue(value); }
                catch (TargetInvocationException) { continue; }
                w.WritePropertyName(p.Name);
                Write(w, v, depth + 1);
            }
        w.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter w, float f)
    {
        // The text goes into the JSON as it stands, so the invariant culture is needed to keep the
        // decimal point a dot: 0.5f gives 0.5 under any locale.
        if (float.IsFinite(f)) w.WriteRawValue(f.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        else w.WriteStringValue(f.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The value as the member's or parameter's type.</summary>
    /// <exception cref="ValueError">The value does not fit the type; the message says what was expected.</exception>
    public static object? Convert(JsonElement e, Type type)
    {
        var nullable = Nullable.GetUnderlyingType(type);
        // An int? takes null as null, and anything else is held to the rules for int.
        if (nullable != null) return e.ValueKind == JsonValueKind.Null ? null : Convert(e, nullable);
        if (e.ValueKind == JsonValueKind.Null)
            return type.IsValueType ? throw new ValueError($"null is not a {type.Name}") : null;
        // Other kinds keep their JSON text, so 12 becomes "12" and [1,2] becomes "[1,2]".
        if (type == typeof(string)) return e.ValueKind == JsonValueKind.String ? e.GetString() : e.GetRawText();
        if (type == typeof(bool)) return e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : throw new ValueError($"expected true or false, got {RequestFields.Describe(e)}");
        if (type.IsEnum) return EnumValue(e, type);
        if (type == typeof(float))
        {
            var d = Number(e);
            // Compared as a double before narrowing, since casting 1e39 to float would give
            // infinity.
            return Math.Abs(d) <= float.MaxValue ? (float)d : throw new ValueError($"{RequestFields.Describe(e)} is too large for a Single");
        }
        if (type == typeof(double)) return Number(e);
        if (type == typeof(decimal)) return e.TryGetDecimal(out var m) ? m : throw new ValueError($"{RequestFields.Describe(e)} does not fit a Decimal");
        // Whole has already checked the range, so ChangeType cannot overflow here; it turns the
        // decimal into a boxed value of the exact type.
        if (WholeRange(type) is { } range) return System.Convert.ChangeType(Whole(e, type, range.Min, range.Max), type, System.Globalization.CultureInfo.InvariantCulture);
        if (type == typeof(Vector2))
        {
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) throw new ValueError($"a Vector2 is [x,y], got {RequestFields.Describe(e)}");
            return new Vector2((float)Convert(e[0], typeof(float))!, (float)Convert(e[1], typeof(float))!);
        }
        // The clone stays readable after the JsonDocument it came from is disposed.
        if (type == typeof(object)) return e.Clone();
        if (type.IsArray && e.ValueKind == JsonValueKind.Array)
        {
            var et = type.GetElementType()!;
            var arr = Array.CreateInstance(et, e.GetArrayLength());
            var i = 0;
            foreach (var item in e.EnumerateArray()) arr.SetValue(Convert(item, et), i++);
            return arr;
        }
        // Matches List<T> itself; a field declared as an interface such as IList<T> does not pass
        // this test.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && e.ValueKind == JsonValueKind.Array)
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in e.EnumerateArray()) list.Add(Convert(item, type.GetGenericArguments()[0]));
            return list;
        }
        // Needs a public constructor without parameters; types that lack one end at the error
        // below.
        if (e.ValueKind == JsonValueKind.Object && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null)
        {
            // Kept boxed as object, so SetValue also changes a struct in place. Fields the JSON
            // leaves out keep what the constructor gave them.
            var record = Activator.CreateInstance(type)!;
            foreach (var prop in e.EnumerateObject())
            {
                // Names match by exact case and only public fields count, so a misspelt name is
                // reported instead of dropped.
                var f = type.GetField(prop.Name, BindingFlags.Public | BindingFlags.Instance)
                    ?? throw new ValueError($"{type.Name} has no field \"{prop.Name}\"");
                f.SetValue(record, Convert(prop.Value, f.FieldType));
            }
            return record;
        }
        throw new ValueError($"cannot make a {type.Name} from {RequestFields.Describe(e)}");
    }

    private static object EnumValue(JsonElement e, Type type)
    {
        var names = string.Join(", ", Enum.GetNames(type));
        if (e.ValueKind == JsonValueKind.Number)
        {
            // Going through Whole lets 2.0 stand for 2 and turns 2.5 away.
            var n = (long)Whole(e, type, long.MinValue, long.MaxValue);
            var value = Enum.ToObject(type, n);
            // A number no member has would be kept and then misread everywhere it is compared.
            if (Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute), false)) return value;
            throw new ValueError($"{n} is not a {type.Name} (one of {names})");
        }
        // TryParse ignores case here but also accepts digits, so "99" parses even when no member
        // has that value; the IsDefined test rejects it unless the enum is marked as flags, where
        // combinations are allowed.
        if (e.ValueKind == JsonValueKind.String && Enum.TryParse(type, e.GetString(), true, out var v) && v != null
            && (Enum.IsDefined(type, v) || type.IsDefined(typeof(FlagsAttribute), false)))
            return v;
        throw new ValueError($"{RequestFields.Describe(e)} is not a {type.Name} (one of {names})");
    }

    /// <summary>
    /// Null means the type is not a whole-number type, and Convert moves on to its next case.
    /// Decimal holds every long and ulong exactly, which double does not.
    /// </summary>
    private static (decimal Min, decimal Max)? WholeRange(Type type) =>
        type == typeof(int) ? (int.MinValue, int.MaxValue)
        : type == typeof(long) ? (long.MinValue, long.MaxValue)
        : type == typeof(short) ? (short.MinValue, short.MaxValue)
        : type == typeof(byte) ? (byte.MinValue, byte.MaxValue)
        : type == typeof(sbyte) ? (sbyte.MinValue, sbyte.MaxValue)
        : type == typeof(ushort) ? (ushort.MinValue, ushort.MaxValue)
        : type == typeof(uint) ? (uint.MinValue, uint.MaxValue)
        : type == typeof(ulong) ? (ulong.MinValue, ulong.MaxValue)
        : null;

    /// <summary>A whole number within the type's range; 6.0 counts, 6.5 does not.</summary>
    private static decimal Whole(JsonElement e, Type type, decimal min, decimal max)
    {
        if (e.ValueKind != JsonValueKind.Number) throw new ValueError($"expected a number, got {RequestFields.Describe(e)}");
        // A number too big for decimal, such as 1e40, fails TryGetDecimal and gets the same
        // message as 300 does for a byte.
        if (!e.TryGetDecimal(out var m) || m != decimal.Truncate(m) || m < min || m > max)
            throw new ValueError($"{RequestFields.Describe(e)} is not a whole number from {min} to {max} (a {type.Name})");
        return m;
    }

    /// <summary>
    /// The finite test matters because a literal like 1e999 can parse as infinity.
    /// </summary>
    private static double Number(JsonElement e) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var d) && double.IsFinite(d)
            ? d
            : throw new ValueError($"expected a number, got {RequestFields.Describe(e)}");
}
