/*
 * Pairs a navigation mode with one target per arrow direction, each null unless given.
 */
namespace Tarnwick.Platform.UI;

/// <summary>How the arrow keys leave a selectable.</summary>
public record struct Navigation(NavigationMode Mode, Selectable? SelectOnUp = null, Selectable? SelectOnDown = null, Selectable? SelectOnLeft = null, Selectable? SelectOnRight = null)
{
    /// <summary>
    /// Has to be chosen explicitly, since default(Navigation) carries None, the enum's zero value.
    /// </summary>
    public static Navigation Automatic => new(NavigationMode.Automatic);
    public static Navigation None => new(NavigationMode.None);
}
