using Tarnwick.Platform;

namespace Tarnwick.Game.Arena;

/// <summary>A special kept for a challenge that has none yet; it does nothing.</summary>
public class ArenaNightRaid : Component
{
}
