namespace Tarnwick.Game.Data;

/// <summary>A spell that acts on the whole map for a while.</summary>
public class SpellGlobal : Spell
{
    public float Duration;
}
