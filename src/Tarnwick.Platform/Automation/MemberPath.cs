/*
 * Resolves text paths against live objects by reflection, for reading and for assignment. Parse
 * cuts the path into steps of a name, an index or both, and each step is applied to the value the
 * previous one gave. Get follows all steps; Set follows all but the last, then converts the JSON
 * to the type of the slot it is about to fill. Bad paths, nulls along the way and indexes out of
 * range end in an AutomationError that stops the walk.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Tarnwick.Platform.Automation;

/// <summary>Reads and writes public fields and properties by a dotted path with [i] indexes: "UserGame.Stars[2]".</summary>
internal static class MemberPath
{
    /// <summary>
    /// FlattenHierarchy is what brings in public static members inherited from base classes;
    /// without it only those declared on the type itself are found.
    /// </summary>
    private const BindingFlags publicMembers = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    public static object? Get(object target, string path)
    {
        object? current = target;
        foreach (var step in Parse(path))
        {
            if (current == null) throw new AutomationError($"{step.Name} of null in \"{path}\"");
            current = step.Index is { } i && step.Name.Length == 0 ? Index(current, i, path) : Read(current, step, path);
        }
        return current;
    }

    public static void Set(object target, string path, JsonElement value)
    {
        var steps = Parse(path);
        object? owner = target;
        for (var s = 0; s < steps.Count - 1; s++)
        {
            if (owner == null) throw new AutomationError($"{steps[s].Name} of null in \"{path}\"");
            owner = Read(owner, steps[s], path);
        }
        if (owner == null) throw new AutomationError($"null before the last member of \"{path}\"");
        var last = steps[^1];
        if (last.Index is { } index)
        {
            // With an index, the member is only read to reach its list and one element is replaced
            // in place. The member itself is not assigned, so a read-only property holding a list
            // works here.
            var list = last.Name.Length == 0 ? owner : Member(owner, last.Name, path).Get(owner);
            switch (list)
            {
                case Array arr:
                    Check(index, arr.Length, path);
                    arr.SetValue(JsonValues.Convert(value, arr.GetType().GetElementType()!), index);
                    return;
                case IList l:
                    Check(index, l.Count, path);
                    // A list that is not generic gives no element type, so a non-null value is
                    // stored as a cloned JsonElement.
                    var et = l.GetType().IsGenericType ? l.GetType().GetGenericArguments()[0] : typeof(object);
                    l[index] = JsonValues.Convert(value, et);
                    return;
                default:
                    throw new AutomationError($"{last.Name} in \"{path}\" is not a list");
            }
        }
        var m = Member(owner, last.Name, path);
        // Checked before m.Set, whose property form dereferences a setter that may be null.
        if (!m.CanWrite) throw new AutomationError($"{last.Name} is read-only");
        m.Set(owner, JsonValues.Convert(value, m.Type));
    }

    private static object? Read(object owner, Step step, string path)
    {
        var value = step.Name.Length == 0 ? owner : Member(owner, step.Name, path).Get(owner);
        return step.Index is { } i ? Index(value ?? throw new AutomationError($"{step.Name} is null"), i, path) : value;
    }

    private static object? Index(object list, int i, string path)
    {
        switch (list)
        {
            case Array a: Check(i, a.Length, path); return a.GetValue(i);
            case IList l: Check(i, l.Count, path); return l[i];
            default: throw new AutomationError($"\"{path}\" indexes something that is not a list");
        }
    }

    private static void Check(int i, int count, string path)
    {
        // The message shows the valid range, so an empty list reads as 0..-1.
        if (i < 0 || i >= count) throw new AutomationError($"index {i} out of range 0..{count - 1} in \"{path}\"");
    }

    /// <summary>
    /// An empty Name means the index applies to the value already reached; Parse refuses a step
    /// with neither part.
    /// </summary>
    private readonly record struct Step(string Name, int? Index);

    /// <summary>
    /// "UserGame.Stars[2]" gives (UserGame, none) and (Stars, 2); "Grid[1][2]" gives (Grid, 1) and
    /// ("", 2). A path starting with "[3]" indexes the target itself, while an empty path or a
    /// doubled dot throws.
    /// </summary>
    private static List<Step> Parse(string path)
    {
        var steps = new List<Step>();
        foreach (var raw in path.Split('.'))
        {
            var part = raw;
            var name = part;
            var open = part.IndexOf('[');
            if (open < 0) { Add(name, null); continue; }
            name = part[..open];
            var rest = part[open..];
            var first = true;
            while (rest.Length > 0)
            {
                var close = rest.IndexOf(']');
                // The first test catches text after a bracket, as in "A[1]x". A negative number
                // parses here and is refused later by Check.
                if (rest[0] != '[' || close < 0 || !int.TryParse(rest[1..close], out var idx))
                    throw new AutomationError($"bad index in \"{path}\"");
                Add(first ? name : "", idx);
                first = false;
                rest = rest[(close + 1)..];
            }
        }
        return steps;

        void Add(string n, int? i)
        {
            if (n.Length == 0 && i == null) throw new AutomationError($"empty member in \"{path}\"");
            steps.Add(new Step(n, i));
        }
    }

    internal sealed record Accessor(Type Type, Func<object, object?> Get, Action<object, object?> Set, bool CanWrite);

    private static Accessor Member(object owner, string name, string path)
    {
        var t = owner.GetType();
        var f = t.GetField(name, publicMembers);
        // Reflection takes null as the owner of a static field. Readonly and const fields can be
        // read but report CanWrite as false.
        if (f != null)
            return new Accessor(f.FieldType, o => f.GetValue(f.IsStatic ? null : o), (o, v) => f.SetValue(f.IsStatic ? null : o, v), !f.IsInitOnly && !f.IsLiteral);
        var p = t.GetProperty(name, publicMembers);
        if (p != null && p.GetIndexParameters().Length == 0)
        {
            var getter = p.GetGetMethod();
            var setter = p.GetSetMethod();
            // A property without a public getter counts as not found, even if it can be set.
            if (getter != null)
                return new Accessor(p.PropertyType, o => p.GetValue(getter.IsStatic ? null : o), (o, v) => p.SetValue(setter!.IsStatic ? null : o, v), setter != null);
        }
        throw new AutomationError($"{t.Name} has no public field or property \"{name}\" (in \"{path}\")");
    }
}
