using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Spells;

/// <summary>A spell button's pictures, one per rank (entry rank − 1).</summary>
public class SpellSpriteArray
{
    public Sprite?[] spellLevels = new Sprite?[4];
}
