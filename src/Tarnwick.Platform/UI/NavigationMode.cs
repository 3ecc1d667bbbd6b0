namespace Tarnwick.Platform.UI;

/// <summary>How arrow keys leave a widget.</summary>
public enum NavigationMode
{
    /// <summary>Never takes keyboard focus (and is skipped by Tab).</summary>
    None,

    /// <summary>Arrows go to the nearest selectable in that direction.</summary>
    Automatic,

    /// <summary>Arrows go to the selectables named in <see cref="Navigation"/>.</summary>
    Explicit,
}
