using System.Collections;

namespace Tarnwick.Game.Battle;

/// <summary>The tutorial's rock-throwing effect on a tower that it removes; implemented by the tutorial.</summary>
public interface ITowerCatapult
{
    IEnumerator RockAnimation();
}
