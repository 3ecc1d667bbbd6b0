/*
 * Turns data objects into JSON text and back by reflection over their public instance fields;
 * properties and private fields are not stored. Write walks a value recursively, and Read rebuilds
 * one from the parsed text and the wanted type. Both take their members from Fields, so the names
 * written are the names looked up. A round trip also serves as a deep copy, as in Enemy.CopyEnemy.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Tarnwick.Platform.Storage;

// Temporary stand-in until the platform serializer is merged; same rules. Delete on merge.
internal static class JsonRecord
{
    public static string Serialize(object? value)
    {
        var sb = new StringBuilder();
        Write(sb, value);
        return sb.ToString();
    }

    public static T Deserialize<T>(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return (T)Read(doc.RootElement, typeof(T), null)!;
    }

    internal static IEnumerable<FieldInfo> Fields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            // Inserting at the front puts base classes first, so a LevelPoison writes BuyPrice
            // before poisonSettings.
            chain.Insert(0, t);
        }

        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                yield return f;
            }
        }
    }

    private static void Write(StringBuilder sb, object? value)
    {
        switch (value)
        {
            case null: sb.Append("null"); return;
            case string s: sb.Append(JsonSerializer.Serialize(s)); return;
            case bool b: sb.Append(b ? "true" : "false"); return;
            // Enums are stored as numbers: renaming a member keeps old text readable, renumbering
            // changes its meaning.
            case Enum e: sb.Append(Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)); return;
            // The invariant culture keeps the decimal point a dot, as JSON requires, whatever the
            // player's locale.
            case float f: sb.Append(f.ToString("R", CultureInfo.InvariantCulture)); return;
            case double d: sb.Append(d.ToString("R", CultureInfo.InvariantCulture)); return;
            case IConvertible c when value.GetType().IsPrimitive: sb.Append(c.ToString(CultureInfo.InvariantCulture)); return;
            // Arrays and List fields both arrive here; any value no case returned for is written
            // field by field below.
            case IList list:
                sb.Append('[');
                for (var i = 0; i < list.Count; i++)
                {
                    if (i > 0)
                    {
                        sb.Append(',');
                    }

                    Write(sb, list[i]);
                }

                sb.Append(']');
                return;
        }

        sb.Append('{');
        var first = true;
        foreach (var f in Fields(value.GetType()))
        {
            if (!first)
            {
                sb.Append(',');
            }

            first = false;
            sb.Append('"').Append(f.Name).Append("\":");
            Write(sb, f.GetValue(value));
        }

        sb.Append('}');
    }

    private static object? Read(JsonElement e, Type type, object? existing)
    {
        if (e.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (type == typeof(string))
        {
            return e.GetString();
        }

        if (type == typeof(bool))
        {
            return e.GetBoolean();
        }

        if (type.IsEnum)
        {
            return Enum.ToObject(type, e.GetInt64());
        }

        if (type.IsPrimitive)
        {
            // Numbers pass through double, so 2.0 fits an int field, while 300 for a byte field
            // throws OverflowException.
            return Convert.ChangeType(e.GetDouble(), type, CultureInfo.InvariantCulture);
        }

        if (type.IsArray)
        {
            var et = type.GetElementType()!;
            var arr = Array.CreateInstance(et, e.GetArrayLength());
            var i = 0;
            foreach (var item in e.EnumerateArray())
            {
                arr.SetValue(Read(item, et, null), i++);
            }

            return arr;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var et = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in e.EnumerateArray())
            {
                list.Add(Read(item, et, null));
            }

            return list;
        }

        // The constructor runs first, so a field absent from the text keeps its initializer: a
        // LevelMap without AmmoTimerVillage keeps 5.
        var obj = existing ?? Activator.CreateInstance(type, true)!;
        foreach (var f in Fields(type))
        {
            // Names match case-sensitively, and properties without a matching field are ignored.
            if (e.TryGetProperty(f.Name, out var v))
            {
                // Passing null builds nested objects anew, so their missing fields take their own
                // type's defaults, not values the outer object's initializer set.
                f.SetValue(obj, Read(v, f.FieldType, null));
            }
        }

        return obj;
    }
}
