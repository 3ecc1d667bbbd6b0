/*
 * Turns live values into JSON and JSON back into typed values, using reflection where no fixed
 * form applies. Write tries scalar and scene types first, then dictionaries, sequences and finally
 * member-by-member objects, calling itself with a growing depth. Convert works the other way,
 * driven by the target type instead of the value, and MemberPath relies on it when assigning. The
 * two are not full mirrors: scene objects are written as paths, but Convert has no case that looks
 * one up again.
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
    /// Bounds nesting so that objects referring to each other in a cycle still end. Scalars are
    /// matched before the check, so only containers and records at depth 6 shrink to their ToString
    /// text.
    /// </summary>
    private const int maxDepth = 6;

    public static void Write(Utf8JsonWriter w, object? value, int depth)
    {
        // The order matters: string has to match here because it is also IEnumerable and would
        // otherwise become an array of characters. Every case returns, so only values without a
        // fixed form go on to the depth check.
        switch (value)
        {
            case null: w.WriteNullValue(); return;
            case string s: w.WriteStringValue(s); return;
            case bool b: w.WriteBooleanValue(b); return;
            case Enum e: w.WriteNumberValue(System.Convert.ToInt64(e)); return;
            case float f: WriteFloat(w, f); return;
            // JSON has no NaN or infinity and the writer throws on them, so those go out as
            // strings.
            case double d: if (double.IsFinite(d)) w.WriteNumberValue(d); else w.WriteStringValue(d.ToString(System.Globalization.CultureInfo.InvariantCulture)); return;
            case int or long or short or byte or uint or ulong or ushort or sbyte: w.WriteNumberValue(System.Convert.ToInt64(value)); return;
            case decimal m: w.WriteNumberValue(m); return;
            case Vector2 v: w.WriteStartArray(); WriteFloat(w, v.X); WriteFloat(w, v.Y); w.WriteEndArray(); return;
            case GameObject o: w.WriteStartObject(); w.WriteString("path", o.Path); w.WriteEndObject(); return;
            case Component c: w.WriteStartObject(); w.WriteString("path", c.GameObject.Path); w.WriteString("type", c.GetType().Name); w.WriteEndObject(); return;
            case Transform t: w.WriteStartObject(); w.WriteString("path", t.GameObject.Path); w.WriteEndObject(); return;
            case IAsset a: w.WriteStringValue(a.ToString()); return;
            case Delegate: w.WriteStringValue("(method)"); return;
        }
        if (depth >= maxDepth) { w.WriteStringValue(value.ToString()); return; }
        // Tested before IEnumerable because a dictionary is enumerable too and would come out as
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
        // A class with public fields is written by those alone; properties are added for value
        // types and for classes that have no public instance field.
        if (type.IsValueType || type.GetFields(BindingFlags.Public | BindingFlags.Instance).Length == 0)
            foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                if (p.GetIndexParameters().Length > 0 || p.GetGetMethod() == null) continue;
                object? v;
                // The getter runs before the name is written: if it throws, the property is left
                // out whole, not left as a name without a value.
                try { v = p.GetValue(value); }
                catch (TargetInvocationException) { continue; }
                w.WritePropertyName(p.Name);
                Write(w, v, depth + 1);
            }
        w.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter w, float f)
    {
        // "R" gives text that parses back to the same float, so 0.1f is written as 0.1 and not as
        // its longer double expansion. The invariant culture keeps the decimal separator a point.
        if (float.IsFinite(f)) w.WriteRawValue(f.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        else w.WriteStringValue(f.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public static object? Convert(JsonElement e, Type type)
    {
        var nullable = Nullable.GetUnderlyingType(type);
        // Unwrapped first, so that null is accepted for int? while the next check refuses it for
        // plain int.
        if (nullable != null) return e.ValueKind == JsonValueKind.Null ? null : Convert(e, nullable);
        if (e.ValueKind == JsonValueKind.Null)
            return type.IsValueType ? throw new AutomationError($"null is not a {type.Name}") : null;
        // Other kinds keep their JSON text: 12 becomes "12" and [1,2] becomes "[1,2]".
        if (type == typeof(string)) return e.ValueKind == JsonValueKind.String ? e.GetString() : e.GetRawText();
        if (type == typeof(bool)) return e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : throw new AutomationError($"expected true or false, got {e.GetRawText()}");
        if (type.IsEnum)
        {
            // Accepts the numeric form that Write produces; the number need not match a named
            // member. Names are matched without regard to case.
            if (e.ValueKind == JsonValueKind.Number) return Enum.ToObject(type, e.GetInt64());
            if (e.ValueKind == JsonValueKind.String && Enum.TryParse(type, e.GetString(), true, out var v)) return v;
            throw new AutomationError($"\"{e.GetRawText()}\" is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
        }
        if (type == typeof(int)) return Number(e).GetInt32();
        if (type == typeof(long)) return Number(e).GetInt64();
        if (type == typeof(float)) return Number(e).GetSingle();
        if (type == typeof(double)) return Number(e).GetDouble();
        if (type == typeof(Vector2))
        {
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) throw new AutomationError("a Vector2 is [x,y]");
            return new Vector2(e[0].GetSingle(), e[1].GetSingle());
        }
        // The clone stays readable after the JsonDocument that owns the element is disposed.
        if (type == typeof(object)) return e.Clone();
        if (type.IsArray && e.ValueKind == JsonValueKind.Array)
        {
            var et = type.GetElementType()!;
            var arr = Array.CreateInstance(et, e.GetArrayLength());
            var i = 0;
            foreach (var item in e.EnumerateArray()) arr.SetValue(Convert(item, et), i++);
            return arr;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && e.ValueKind == JsonValueKind.Array)
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in e.EnumerateArray()) list.Add(Convert(item, type.GetGenericArguments()[0]));
            return list;
        }
        // Needs a public parameterless constructor; types without one fall through to the error
        // below.
        if (e.ValueKind == JsonValueKind.Object && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null)
        {
            var record = Activator.CreateInstance(type)!;
            foreach (var prop in e.EnumerateObject())
            {
                // Names must match a public field exactly, including case, and an unknown name
                // fails instead of being ignored. Fields absent from the JSON keep what the
                // constructor gave them.
                var f = type.GetField(prop.Name, BindingFlags.Public | BindingFlags.Instance)
                    ?? throw new AutomationError($"{type.Name} has no field \"{prop.Name}\"");
                f.SetValue(record, Convert(prop.Value, f.FieldType));
            }
            return record;
        }
        throw new AutomationError($"cannot make a {type.Name} from {e.GetRawText()}");
    }

    /// <summary>
    /// Checks the kind first so that a string or object is reported as an AutomationError quoting
    /// the JSON, not as the reader's own exception.
    /// </summary>
    private static JsonElement Number(JsonElement e) =>
        e.ValueKind == JsonValueKind.Number ? e : throw new AutomationError($"expected a number, got {e.GetRawText()}");
}
