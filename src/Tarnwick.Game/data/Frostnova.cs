namespace Tarnwick.Game.Data;

/// <summary>One rank of the Frost Nova: freezes every enemy for the duration.</summary>
public class Frostnova : SpellGlobal
{
}
