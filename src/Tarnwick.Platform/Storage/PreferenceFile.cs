namespace Tarnwick.Platform.Storage;

/// <summary>The stored form of <see cref="PreferenceStore"/>: one table per value type.</summary>
internal sealed class PreferenceFile
{
    public Dictionary<string, string> Strings = [];
    public Dictionary<string, int> Ints = [];
    public Dictionary<string, float> Floats = [];
}
