using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Tarnwick.Platform.Automation;

/// <summary>
/// Reads a request's fields with their types checked, so a wrong value is an answer naming the field
/// rather than an exception from deep inside a command.
/// </summary>
internal static class RequestFields
{
    /// <summary>More frames than this in one request would leave the caller waiting for hours.</summary>
    public const int MaxFrames = 1_000_000;

    /// <summary>About as long as <see cref="MaxFrames"/> at 60 frames a second.</summary>
    public const double MaxSeconds = 16_000;

    /// <summary>Points lie well within this of the origin, in world units or pixels.</summary>
    public const double MaxCoordinate = 1_000_000;

    public static bool Has(JsonElement r, string field) => r.TryGetProperty(field, out _);

    public static string String(JsonElement r, string field, string cmd) =>
        r.TryGetProperty(field, out var v) ? String(v, field) : throw Missing(cmd, field, "a string");

    public static string? OptionalString(JsonElement r, string field) =>
        r.TryGetProperty(field, out var v) ? String(v, field) : null;

    public static string String(JsonElement v, string field) =>
        v.ValueKind == JsonValueKind.String ? v.GetString()! : throw Wrong(field, "a string", v);

    public static int WholeNumber(JsonElement r, string field, string cmd, int min, int max)
    {
        if (!r.TryGetProperty(field, out var v)) throw Missing(cmd, field, $"a whole number from {min} to {max}");
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out var d) || !double.IsFinite(d) || Math.Floor(d) != d)
            throw Wrong(field, $"a whole number from {min} to {max}", v);
        if (d < min || d > max) throw new AutomationError($"\"{field}\" must be from {min} to {max}, got {v.GetRawText()}");
        return (int)d;
    }

    public static double Number(JsonElement r, string field, string cmd, double min, double max)
    {
        var range = $"{min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";
        if (!r.TryGetProperty(field, out var v)) throw Missing(cmd, field, $"a number from {range}");
        var d = Finite(v, field, $"a number from {range}");
        if (d < min || d > max) throw new AutomationError($"\"{field}\" must be from {range}, got {v.GetRawText()}");
        return d;
    }

    /// <summary>A point is [x,y]: two finite numbers within <see cref="MaxCoordinate"/> of the origin.</summary>
    public static Vector2 Point(JsonElement v, string field)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2) throw Wrong(field, "a point [x,y]", v);
        var x = Finite(v[0], field + "[0]", "a number");
        var y = Finite(v[1], field + "[1]", "a number");
        if (Math.Abs(x) > MaxCoordinate || Math.Abs(y) > MaxCoordinate)
            throw new AutomationError($"\"{field}\" must lie within {MaxCoordinate.ToString(CultureInfo.InvariantCulture)} of the origin, got {v.GetRawText()}");
        return new Vector2((float)x, (float)y);
    }

    public static JsonElement[] OptionalArray(JsonElement r, string field)
    {
        if (!r.TryGetProperty(field, out var v)) return [];
        return v.ValueKind == JsonValueKind.Array ? v.EnumerateArray().ToArray() : throw Wrong(field, "an array", v);
    }

    private static double Finite(JsonElement v, string field, string what) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d) ? d : throw Wrong(field, what, v);

    private static AutomationError Missing(string cmd, string field, string what) =>
        new($"{cmd} needs \"{field}\": {what}");

    public static AutomationError Wrong(string field, string what, JsonElement v) =>
        new($"\"{field}\" must be {what}, got {Describe(v)}");

    /// <summary>The value as sent, cut short when long so the answer stays one readable line.</summary>
    public static string Describe(JsonElement v)
    {
        var raw = v.GetRawText();
        return raw.Length <= 60 ? raw : raw[..57] + "...";
    }
}
