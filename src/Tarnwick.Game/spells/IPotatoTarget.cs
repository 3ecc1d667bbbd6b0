namespace Tarnwick.Game.Spells;

/// <summary>The hidden target an area spell can hit; the easter-egg controller implements it.</summary>
public interface IPotatoTarget
{
    void DestroyPotato();
}
