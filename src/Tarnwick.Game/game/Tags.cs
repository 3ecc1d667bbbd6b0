using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game;

/// <summary>The tags the game's objects carry and are found by. Scenes, templates and automation scripts name these strings.</summary>
public static class Tags
{
    public const string MainCamera = Camera.MainCameraTag;
    public const string Background = "background";
    public const string GuiButton = "GUI_button";

    public const string Enemy = "enemy";
    public const string EnemyShield = "enemy_shield";
    public const string EnemyInvisible = "enemy_invisible";
    public const string EndPoint = "end_point";
    public const string Waypoints = "waypoints";
    public const string Waypoints2 = "waypoints2";

    public const string Tile = "tile";
    public const string TileMenu = "tile_menu";
    public const string Tower = "tower";
    public const string TowerMenu = "tower_menu";
    public const string Factory = "factory";

    /// <summary>The hidden target an area spell can hit.</summary>
    public const string Potato = "potato";

    public const string MusicCollection = "Music_Collection";
    public const string UiAudioPack = "UI_AudioPack";
    public const string TowerAudioPack = "Tower_AudioPack";
    public const string SpellAudioPack = "Spell_AudioPack";
    public const string OtherAudioPack = "Other_AudioPack";
}
