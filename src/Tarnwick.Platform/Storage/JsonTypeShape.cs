/*
 * Decides how a type is stored and which of its fields take part, for both the reader and the
 * writer. For looks in the cache and otherwise runs Classify, which settles the kind and, through
 * CheckElement, the types of elements. The fields of a record are only collected when first asked
 * for. An unfit type does not throw here: it yields a shape of kind Unsupported with a reason, or
 * a record whose FieldError is set, and callers must check both.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnwick.Platform.Storage;

/// <summary>
/// Immutable per-type metadata for <see cref="JsonRecord"/>. Built once per type and cached; the cache holds
/// only reflection facts, never game state, so sharing it between games is safe.
/// </summary>
internal sealed class JsonTypeShape
{
    /// <summary>
    /// When threads race, GetOrAdd may run Classify more than once for a type, but one shape is
    /// kept and handed to all. Classify must therefore have no effects beyond filling this cache.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, JsonTypeShape> cache = new();

    private readonly Lazy<(IReadOnlyList<JsonFieldShape> Fields, string? Error)> fields;
    private readonly Lazy<IReadOnlyDictionary<string, JsonFieldShape>> fieldsByName;

    private JsonTypeShape(Type type, JsonShapeKind kind, Type? elementType = null, string? unsupportedReason = null)
    {
        Type = type;
        Kind = kind;
        ElementType = elementType;
        UnsupportedReason = unsupportedReason;
        // Deferred so that a record can contain itself. With a Node that has a List of Node,
        // collecting fields inside Classify would ask for Node again before it is cached, and
        // recurse without end. By the time this runs, Node is in the cache and its Kind can be
        // read.
        fields = new Lazy<(IReadOnlyList<JsonFieldShape>, string?)>(
            () => kind == JsonShapeKind.Record ? CollectFields(type) : ([], null));
        // ToDictionary throws on a repeated key, which cannot occur here: CollectFields returns no
        // fields at all when a name appears twice.
        fieldsByName = new Lazy<IReadOnlyDictionary<string, JsonFieldShape>>(
            () => fields.Value.Fields.ToDictionary(f => f.Name, StringComparer.Ordinal));
    }

    public Type Type { get; }
    public JsonShapeKind Kind { get; }

    /// <summary>Element type of arrays and lists, value type of dictionaries, underlying type of nullables and enums.</summary>
    public Type? ElementType { get; }

    public string? UnsupportedReason { get; }

    /// <summary>Stored fields in key order: base-class fields first, each class in declaration order.</summary>
    public IReadOnlyList<JsonFieldShape> Fields => fields.Value.Fields;

    /// <summary>Why this record's fields cannot be stored, or null when they can.</summary>
    public string? FieldError => fields.Value.Error;

    public IReadOnlyDictionary<string, JsonFieldShape> FieldsByName => fieldsByName.Value;

    public static JsonTypeShape For(Type type) => cache.GetOrAdd(type, Classify);

    /// <summary>
    /// Cuts the arity mark from the reflection name and adds the arguments recursively:
    /// "Dictionary`2" becomes "Dictionary&lt;String,Int32&gt;".
    /// </summary>
    public static string DisplayName(Type type)
    {
        if (!type.IsGenericType) return type.Name;
        var name = type.Name;
        var tick = name.IndexOf('`');
        if (tick >= 0) name = name[..tick];
        return name + "<" + string.Join(",", type.GetGenericArguments().Select(DisplayName)) + ">";
    }

    /// <summary>
    /// Null means "not a primitive", and Classify goes on. Types left out here, such as nint or
    /// DateTime, later meet the rule against framework types.
    /// </summary>
    private static JsonShapeKind? PrimitiveKind(Type type)
    {
        if (type == typeof(bool)) return JsonShapeKind.Boolean;
        if (type == typeof(byte) || type == typeof(sbyte) || type == typeof(short) || type == typeof(ushort)
            || type == typeof(int) || type == typeof(uint) || type == typeof(long) || type == typeof(ulong))
        {
            return JsonShapeKind.Integer;
        }
        if (type == typeof(float)) return JsonShapeKind.Single;
        if (type == typeof(double)) return JsonShapeKind.Double;
        if (type == typeof(decimal)) return JsonShapeKind.Decimal;
        if (type == typeof(string)) return JsonShapeKind.String;
        if (type == typeof(char)) return JsonShapeKind.Char;
        return null;
    }

    /// <summary>
    /// The order matters. Primitives, enums, nullables, arrays, List and Dictionary have to be
    /// recognised before the namespace test, which would turn away those that live in System.
    /// DayOfWeek, for instance, is stored because enums come first.
    /// </summary>
    private static JsonTypeShape Classify(Type type)
    {
        if (PrimitiveKind(type) is { } primitive) return new JsonTypeShape(type, primitive);
        if (type.IsEnum) return new JsonTypeShape(type, JsonShapeKind.Enum, Enum.GetUnderlyingType(type));

        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return CheckElement(type, JsonShapeKind.Nullable, underlying);
        }
        if (type.IsArray)
        {
            // An int[][] passes, as its element type int[] is classified in turn; an int[,] does
            // not.
            if (!type.IsSZArray) return Unsupported(type, "multi-dimensional arrays cannot be stored; use an array of arrays");
            return CheckElement(type, JsonShapeKind.Array, type.GetElementType()!);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return CheckElement(type, JsonShapeKind.List, type.GetGenericArguments()[0]);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var args = type.GetGenericArguments();
            if (args[0] != typeof(string)) return Unsupported(type, "only dictionaries with string keys can be stored");
            return CheckElement(type, JsonShapeKind.Dictionary, args[1]);
        }

        if (type == typeof(object)) return Unsupported(type, "a field of type object has no fixed shape");
        if (type.IsInterface) return Unsupported(type, "an interface has no fixed shape");
        if (type.IsPointer || type.IsByRef || type.IsByRefLike) return Unsupported(type, "pointers and by-ref types cannot be stored");
        if (typeof(Delegate).IsAssignableFrom(type)) return Unsupported(type, "delegates cannot be stored");
        if (type.IsAbstract) return Unsupported(type, "an abstract class cannot be created when reading");
        if (type.IsGenericTypeDefinition || type.ContainsGenericParameters) return Unsupported(type, "open generic types cannot be stored");
        // Framework types keep their state in private fields and would silently come out as {}.
        var ns = type.Namespace ?? "";
        // The dot in the prefix keeps a namespace like "Systems" out of the rule. System.Numerics
        // is let through because types such as Vector3 keep their state in public fields and work
        // as records.
        if ((ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)) && ns != "System.Numerics")
        {
            return Unsupported(type, "framework types other than numbers, strings, List and Dictionary cannot be stored");
        }
        // Value types are exempt: they can be created without a constructor, and reflection
        // reports none unless one is declared. Non-public constructors count because the reader
        // can call them.
        if (!type.IsValueType && type.GetConstructor(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes) is null)
        {
            return Unsupported(type, "a record needs a parameterless constructor");
        }
        return new JsonTypeShape(type, JsonShapeKind.Record);
    }

    /// <summary>
    /// Reasons nest from the outside in. A List of Dictionary of string to object reports "its
    /// elements are Dictionary&lt;String,Object&gt;: its elements are Object: a field of type
    /// object has no fixed shape".
    /// </summary>
    private static JsonTypeShape CheckElement(Type type, JsonShapeKind kind, Type element)
    {
        var inner = For(element);
        if (inner.Kind == JsonShapeKind.Unsupported)
        {
            return Unsupported(type, $"its elements are {DisplayName(element)}: {inner.UnsupportedReason}");
        }
        return new JsonTypeShape(type, kind, element);
    }

    private static JsonTypeShape Unsupported(Type type, string reason) =>
        new(type, JsonShapeKind.Unsupported, unsupportedReason: reason);

    /// <summary>
    /// Gives either the complete field list or an empty one with the first problem found, never a
    /// partial list. It may read Kind and UnsupportedReason of other shapes but not their Fields,
    /// since asking a lazy value for itself while it is being computed throws.
    /// </summary>
    private static (IReadOnlyList<JsonFieldShape>, string?) CollectFields(Type type)
    {
        var chain = new List<Type>();
        // Walks up from the type and is then reversed, so base-class fields come first.
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        chain.Reverse();

        var result = new List<JsonFieldShape>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Takes public instance fields that are neither readonly nor marked [NonSerialized];
        // properties and private fields are not stored. DeclaredOnly keeps inherited fields from
        // being listed again for each derived class.
        foreach (var t in chain)
        {
            // Metadata tokens follow the order of declaration within a class.
            var declared = t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), inherit: false))
                .OrderBy(f => f.MetadataToken);
            foreach (var field in declared)
            {
                // Catches a field that hides one of the same name in a base class; both would
                // claim the same key.
                if (!seen.Add(field.Name))
                {
                    return ([], $"{DisplayName(type)} declares the field {field.Name} twice in its class tree; a key must name one field");
                }
                var shape = For(field.FieldType);
                if (shape.Kind == JsonShapeKind.Unsupported)
                {
                    return ([], $"field {DisplayName(t)}.{field.Name} of type {DisplayName(field.FieldType)} cannot be stored "
                        + $"({shape.UnsupportedReason}); mark it [NonSerialized] or change its type");
                }
                result.Add(new JsonFieldShape(field));
            }
        }
        return (result, null);
    }
}
