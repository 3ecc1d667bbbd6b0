namespace Tarnwick.Game.Arena;

/// <summary>The arena's intermediate win view: shows the medallions a win paid.</summary>
public interface IArenaMedallionView
{
    void SetMedallionsArena(int medallions);
}
