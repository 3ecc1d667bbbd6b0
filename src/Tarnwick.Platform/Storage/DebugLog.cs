namespace Tarnwick.Platform.Storage;

// Placeholder until the storage layer lands.
public sealed class DebugLog
{
    private readonly List<string> lines = new();
    public IReadOnlyList<string> Lines => lines;
    public void Log(string line) => lines.Add(line);
    public void LogWarning(string line) => lines.Add(line);
    public void LogError(string line) => lines.Add(line);
}
