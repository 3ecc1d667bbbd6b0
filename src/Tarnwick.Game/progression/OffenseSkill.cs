namespace Tarnwick.Game.Progression;

/// <summary>The offence branch; it has no talents and is stored as an empty object.</summary>
public class OffenseSkill
{
}
