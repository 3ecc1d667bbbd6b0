namespace Tarnwick.Game.Progression;

/// <summary>The utility branch; it has no talents and is stored as an empty object.</summary>
public class UtilitySkill
{
}
