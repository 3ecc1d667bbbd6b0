/*
 * Compares a JSON document with a .NET type by descending through both at once. Problems starts
 * Walk at the root path "$", and Walk chooses a branch by the type and calls itself for array
 * items and fields. StoredFields decides which fields count and in what order, while Expect checks
 * the JSON kind and stops the descent on a mismatch. Findings go into one shared list instead of
 * being thrown, so a single run reports them together.
 */
using System.Reflection;
using System.Text.Json;

namespace Tarnwick.Game.Tests.Data;

/// <summary>
/// Walks a JSON text beside the record type it is read into and lists every difference of shape: keys the
/// record has no field for, fields the text leaves out, keys out of declaration order, and values of the
/// wrong JSON kind.
/// </summary>
internal static class JsonShapeCheck
{
    /// <summary>
    /// An empty list means the shapes agree. Text that is not valid JSON is not listed: Parse
    /// throws.
    /// </summary>
    public static List<string> Problems(string json, Type type)
    {
        using var document = JsonDocument.Parse(json);
        var problems = new List<string>();
        Walk(document.RootElement, type, "$", problems);
        return problems;
    }

    /// <summary>
    /// Gives base class fields before derived ones, leaving out readonly fields and those marked
    /// NonSerialized. Walk uses this order as the expected key order.
    /// </summary>
    public static IReadOnlyList<FieldInfo> StoredFields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            // The loop climbs from the derived type to its base, so inserting at the front
            // reverses it: for C derived from B the chain becomes B, C.
            chain.Insert(0, t);
        }

        return chain
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), inherit: false))
            .ToList();
    }

    private static void Walk(JsonElement element, Type type, string path, List<string> problems)
    {
        if (type == typeof(string))
        {
            Expect(element, JsonValueKind.String, path, problems);
        }
        else if (type == typeof(bool))
        {
            if (element.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            {
                problems.Add($"{path}: expected a boolean, found {element.ValueKind}");
            }
        }
        else if (type.IsEnum || type.IsPrimitive)
        {
            // Expect must come first, because TryGetInt64 throws on an element that is not a
            // number. A value of 1.5 is reported for an int, a byte or an enum but accepted for a
            // float.
            if (Expect(element, JsonValueKind.Number, path, problems) && (type.IsEnum || type == typeof(int) || type == typeof(byte))
                && !element.TryGetInt64(out _))
            {
                problems.Add($"{path}: expected an integer, found {element.GetRawText()}");
            }
        }
        else if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            if (Expect(element, JsonValueKind.Array, path, problems))
            {
                var elementType = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
                var i = 0;
                foreach (var item in element.EnumerateArray())
                {
                    // The index becomes part of the path, so a finding in the third wave reads
                    // like "$.Waves[2]".
                    Walk(item, elementType, $"{path}[{i++}]", problems);
                }
            }
        }
        else if (Expect(element, JsonValueKind.Object, path, problems))
        {
            var fields = StoredFields(type);
            var keys = element.EnumerateObject().Select(p => p.Name).ToList();
            foreach (var key in keys.Where(k => fields.All(f => f.Name != k)))
            {
                problems.Add($"{path}: unknown key '{key}' for {type.Name}");
            }

            foreach (var field in fields.Where(f => !keys.Contains(f.Name)))
            {
                problems.Add($"{path}: missing key '{field.Name}' of {type.Name}");
            }

            // Only keys known to both sides are compared, so a missing or unknown key is not
            // reported again as an order problem. With fields A, B, C and keys C, A, known is C, A
            // and declared is A, C, which is reported. A key given twice also lands here, since
            // declared holds it once.
            var known = keys.Where(k => fields.Any(f => f.Name == k)).ToList();
            var declared = fields.Select(f => f.Name).Where(known.Contains).ToList();
            if (!known.SequenceEqual(declared))
            {
                problems.Add($"{path}: keys out of declaration order for {type.Name}");
            }

            // Absent fields were reported above, so only those present are descended into.
            foreach (var field in fields)
            {
                if (element.TryGetProperty(field.Name, out var value))
                {
                    Walk(value, field.FieldType, path + "." + field.Name, problems);
                }
            }
        }
    }

    /// <summary>
    /// Returns whether the caller may go on reading the element as that kind; on a mismatch it has
    /// already recorded the problem.
    /// </summary>
    private static bool Expect(JsonElement element, JsonValueKind kind, string path, List<string> problems)
    {
        if (element.ValueKind == kind)
        {
            return true;
        }

        problems.Add($"{path}: expected {kind}, found {element.ValueKind}");
        return false;
    }
}
