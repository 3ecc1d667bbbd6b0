namespace Tarnwick.Game.Data;

/// <summary>Base of every spell rank record.</summary>
public class Spell
{
    public float Cooldown;
}
