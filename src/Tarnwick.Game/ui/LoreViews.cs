namespace Tarnwick.Game.UI;

/// <summary>Which book of the lore book is open.</summary>
public enum LoreViews
{
    Tuskarium = 0,
    Enemies = 1,
    Towers = 2,
    CompleteStory = 3,
    Credits = 4,
    None = 5,
}
