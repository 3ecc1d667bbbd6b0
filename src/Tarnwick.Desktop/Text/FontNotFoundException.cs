namespace Tarnwick.Desktop.Text;

/// <summary>No TrueType font of the known list exists on this machine; the message names every path tried.</summary>
public sealed class FontNotFoundException(string face, IReadOnlyList<string> tried)
    : Exception($"No {face} font found; tried: {string.Join(", ", tried)}. Install one of them (on Debian: fonts-dejavu-core).")
{
    public IReadOnlyList<string> Tried { get; } = tried;
}
