namespace Tarnwick.Platform.UI;

/// <summary>How the arrow keys leave a selectable.</summary>
public record struct Navigation(NavigationMode Mode, Selectable? SelectOnUp = null, Selectable? SelectOnDown = null, Selectable? SelectOnLeft = null, Selectable? SelectOnRight = null)
{
    /// <summary>Arrow keys move to the nearest widget that way.</summary>
    public static Navigation Automatic => new(NavigationMode.Automatic);
    /// <summary>Never takes keyboard focus.</summary>
    public static Navigation None => new(NavigationMode.None);
}
