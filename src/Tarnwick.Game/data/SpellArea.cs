namespace Tarnwick.Game.Data;

/// <summary>A spell that hits a circle on the map.</summary>
public class SpellArea : Spell
{
    public float Splash;
}
