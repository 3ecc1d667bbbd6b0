namespace Tarnwick.Platform.UI;

/// <summary>Edge widths in sprite pixels, for nine-slice pictures.</summary>
public readonly record struct Borders(float Left, float Top, float Right, float Bottom);
