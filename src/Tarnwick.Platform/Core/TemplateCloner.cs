/*
 * Instantiates a template in two passes. Clone first has CloneShell build the new objects and
 * components, recording each original with its copy in map; only then are component fields copied,
 * so a field can point anywhere in the tree whatever the order. Field values go through Remap,
 * which returns the mapped copy, makes one suited to the value's kind, or shares the original.
 * Plain data enters the same map, so two fields that share a list share its copy too. The tables
 * serve one Clone call at a time and are emptied when it ends.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarnwick.Platform;

/// <summary>
/// Copies an object tree the way template instantiation needs: objects and components inside the tree
/// are cloned and references between them remapped; plain data (records, arrays, lists, dictionaries)
/// is copied; objects outside the tree, assets and framework types stay shared. Components are built with
/// their constructor, so fields marked <see cref="NonSerializedAttribute"/> keep their initial values.
/// </summary>
internal sealed class TemplateCloner
{
    /// <summary>
    /// These caches hold facts about types only, so all cloners can share them.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> componentFields = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> plainFields = new();
    private static readonly ConcurrentDictionary<Type, bool> structNeedsWalk = new();
    /// <summary>
    /// Fetched by name because FieldsOfComponent stops short of Component; if that field is
    /// renamed, this is null and CopyComponentFields fails.
    /// </summary>
    private static readonly FieldInfo enabledField =
        typeof(Component).GetField("enabled", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private readonly Engine engine;
    /// <summary>
    /// Compares keys by identity, so two records that are equal by value still get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> componentPairs = new();

    private bool busy;

    public TemplateCloner(Engine engine) => this.engine = engine;

    /// <summary>Copies a tree, reusing this cloner's scratch tables (a nested copy gets a cloner of its own).</summary>
    public GameObject Clone(GameObject source)
    {
        // If code run during a copy, such as a component's constructor, starts another copy, a
        // separate cloner keeps it from clearing the tables in use here.
        if (busy) return new TemplateCloner(engine).Clone(source);
        busy = true;
        try
        {
            var root = CloneShell(source);
            foreach (var (from, to) in componentPairs) CopyComponentFields(from, to);
            return root;
        }
        finally
        {
            // Runs on failure too, so a constructor that throws leaves no stale pairs for the next
            // copy.
            map.Clear();
            componentPairs.Clear();
            busy = false;
        }
    }

    private GameObject CloneShell(GameObject source)
    {
        var clone = new GameObject(engine, source.Name, isTemplate: false)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        clone.SetActiveRaw(source.ActiveSelf);
        clone.Transform.CopyFrom(source.Transform);
        map[source] = clone;
        map[source.Transform] = clone.Transform;
        foreach (var c in source.Components)
        {
            // A destroyed component gets no map entry, so a field that refers to it keeps the
            // original reference.
            if (c.IsDestroyed) continue;
            // Throws unless the component type has a public parameterless constructor.
            var copy = (Component)(Activator.CreateInstance(c.GetType())
                ?? throw new InvalidOperationException($"Cannot copy component {c.GetType().Name}"));
            clone.Attach(copy);
            map[c] = copy;
            componentPairs.Add((c, copy));
        }
        foreach (var child in source.Children)
        {
            if (child.IsDestroyed) continue;
            clone.AddChildRaw(CloneShell(child));
        }
        return clone;
    }

    private void CopyComponentFields(Component from, Component to)
    {
        enabledField.SetValue(to, enabledField.GetValue(from));
        foreach (var f in componentFields.GetOrAdd(from.GetType(), FieldsOfComponent))
            f.SetValue(to, Remap(f.GetValue(from)));
    }

    private static FieldInfo[] FieldsOfComponent(Type t)
    {
        var list = new List<FieldInfo>();
        // Reflection on a derived type leaves out private fields of its bases, so each level is
        // asked for its own; DeclaredOnly keeps a field from being listed twice.
        for (var type = t; type != null && type != typeof(Component); type = type.BaseType)
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!IsNotCopied(f)) list.Add(f);
        return list.ToArray();
    }

    // [NonSerialized] marks run-time state that a copy starts afresh.
#pragma warning disable SYSLIB0050
    private static bool IsNotCopied(FieldInfo f) => f.IsNotSerialized;
#pragma warning restore SYSLIB0050

    /// <summary>
    /// Unlike FieldsOfComponent, this also takes fields marked NonSerialized, so plain data is
    /// copied whole.
    /// </summary>
    private static FieldInfo[] FieldsOfPlain(Type t)
    {
        var list = new List<FieldInfo>();
        for (var type = t; type != null && type != typeof(object) && type != typeof(ValueType); type = type.BaseType)
            list.AddRange(type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return list.ToArray();
    }

    /// <summary>
    /// The order of the tests matters: engine objects and assets must be caught before the last
    /// line, which would copy them field by field.
    /// </summary>
    private object? Remap(object? value)
    {
        switch (value)
        {
            case null:
            case string:
                return value;
            case GameObject or Component or Transform:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case IAsset or Engine:
                return value;
            case Delegate d:
                return RemapDelegate(d);
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum) return value;
        if (type.IsValueType) return StructNeedsWalk(type) ? CopyPlain(value, type) : value;
        // Also ends the recursion when data leads back to an object whose copy is already entered.
        if (map.TryGetValue(value, out var seen)) return seen;

        // Arrays and collections come before the framework test below, which would otherwise share
        // an int[] or a List between template and copy.
        if (value is Array array) return CopyArray(array);
        if (type.IsGenericType)
        {
            var def = type.GetGenericTypeDefinition();
            if (def == typeof(List<>)) return CopyList((IList)value, type);
            if (def == typeof(Dictionary<,>)) return CopyDictionary((IDictionary)value, type);
            if (def == typeof(HashSet<>) || def == typeof(Queue<>)) return CopyEnumerable((IEnumerable)value, type);
        }
        // Framework objects (reflection, tasks, streams...) are never game data: share them.
        if (type.Assembly == typeof(object).Assembly || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
            return value;
        return CopyPlain(value, type);
    }

    private object CopyPlain(object value, Type type)
    {
        // No constructor runs, so the type needs no parameterless one; the loop below fills every
        // instance field.
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        // Entered before its fields are filled, so a cycle finds this copy. A struct is filled
        // inside its box and has no identity to record.
        if (!type.IsValueType) map[value] = copy;
        foreach (var f in plainFields.GetOrAdd(type, FieldsOfPlain))
            f.SetValue(copy, Remap(f.GetValue(value)));
        return copy;
    }

    private Array CopyArray(Array array)
    {
        var elementType = array.GetType().GetElementType()!;
        // Elements with nothing to remap can be copied in bulk: a Vector2[] is flat, a
        // GameObject[] is not. Arrays of higher rank take the same path, their element references
        // unchanged.
        var flat = elementType == typeof(string) || (elementType.IsValueType && !StructNeedsWalk(elementType));
        if (flat || array.Rank != 1)
        {
            var shallow = (Array)array.Clone();
            map[array] = shallow;
            return shallow;
        }
        var copy = Array.CreateInstance(elementType, array.Length);
        map[array] = copy;
        for (var i = 0; i < array.Length; i++) copy.SetValue(Remap(array.GetValue(i)), i);
        return copy;
    }

    private object CopyList(IList list, Type type)
    {
        var copy = (IList)Activator.CreateInstance(type, list.Count)!;
        map[list] = copy;
        foreach (var item in list) copy.Add(Remap(item));
        return copy;
    }

    private object CopyDictionary(IDictionary dict, Type type)
    {
        // Keeps the key rule of the original, for example a lookup that ignores case.
        var comparer = type.GetProperty("Comparer")!.GetValue(dict);
        var copy = (IDictionary)Activator.CreateInstance(type, comparer)!;
        map[dict] = copy;
        // Keys are remapped as well, so an entry keyed by an object in the tree is found under
        // that object's copy.
        foreach (DictionaryEntry e in dict) copy[Remap(e.Key)!] = Remap(e.Value);
        return copy;
    }

    private object CopyEnumerable(IEnumerable source, Type type)
    {
        var elementType = type.GetGenericArguments()[0];
        // The array has the exact element type because the collection's constructor takes an
        // IEnumerable of that type.
        var items = Array.CreateInstance(elementType, source.Cast<object?>().Count());
        var i = 0;
        foreach (var item in source) items.SetValue(Remap(item), i++);
        // Since items is declared as Array, it is passed as one constructor argument, not spread
        // into many. A queue is read from its head, so its order holds.
        var copy = Activator.CreateInstance(type, items)!;
        map[source] = copy;
        return copy;
    }

    private Delegate RemapDelegate(Delegate d)
    {
        var parts = d.GetInvocationList();
        if (parts.Length > 1)
        {
            // Handlers are rebound one by one, as each may have a different target, and combined
            // again in call order.
            Delegate? combined = null;
            foreach (var p in parts) combined = Delegate.Combine(combined, RemapDelegate(p));
            return combined!;
        }
        // A handler on a copied object or component moves to the copy. Static methods and other
        // targets, such as closure objects, keep the original delegate.
        if (d.Target is GameObject or Component && map.TryGetValue(d.Target, out var target))
            return Delegate.CreateDelegate(d.GetType(), target, d.Method);
        return d;
    }

    /// <summary>
    /// True when a struct holds a reference other than a string, directly or in a nested struct.
    /// Two floats give false and can be reused as they are; a GameObject beside an int gives true.
    /// </summary>
    private static bool StructNeedsWalk(Type t) => structNeedsWalk.GetOrAdd(t, static type =>
    {
        if (type.IsPrimitive || type.IsEnum) return false;
        foreach (var f in FieldsOfPlain(type))
        {
            var ft = f.FieldType;
            if (ft.IsPrimitive || ft.IsEnum || ft == typeof(string)) continue;
            if (ft.IsValueType) { if (StructNeedsWalk(ft)) return true; continue; }
            return true;
        }
        return false;
    });
}
