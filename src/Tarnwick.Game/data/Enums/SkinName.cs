namespace Tarnwick.Game.Data;

/// <summary>Tower skins a player can choose.</summary>
public enum SkinName
{
    Skin1 = 0,
    Skin2 = 1,
    Skin3 = 2,
}
