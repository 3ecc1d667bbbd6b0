namespace Tarnwick.Game.Battle;

/// <summary>What the lore swipe needs of the lore book view.</summary>
public interface ILoreBook
{
    /// <summary>True while the Enemies or the Towers book is open.</summary>
    bool IsTurningPages { get; }

    /// <summary>Index of the page shown (0 … 8).</summary>
    int Page { get; }

    void ToNextLoreView();

    void ToBackLoreView();
}
