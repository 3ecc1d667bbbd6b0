namespace Tarnwick.Game.Scenes.Maps;

/// <summary>The look of a battle map: its ground colour and the kind of decoration it carries.</summary>
public enum MapTheme
{
    Meadow = 0,
    Forest = 1,
    Marsh = 2,
    RiverCrossing = 3,
    Hills = 4,
    Snow = 5,
    BurntFields = 6,
    Fortress = 7,

    /// <summary>The horde's dusk battlefield before the village walls.</summary>
    Battlefield = 8,
}
