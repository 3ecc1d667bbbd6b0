/*
 * Joins the recipes of the separate picture classes into the one list that SpriteCatalog packs and
 * paints from.
 */
namespace Tarnwick.Art.Pictures;

/// <summary>The list of every picture the game uses; a fresh list each call.</summary>
public static class PictureBook
{
    /// <summary>
    /// Names must be unique across the groups, as SpriteCatalog throws on a repeat; its Names
    /// follow this order.
    /// </summary>
    public static IReadOnlyList<PictureRecipe> All() =>
    [
        .. GroundPictures.Recipes(),
        .. TowerPictures.Recipes(),
        .. EnemyPictures.Recipes(),
        .. IconPictures.Recipes(),
        .. InterfacePictures.Recipes(),
        .. WorldPictures.Recipes(),
        .. EffectPictures.Recipes(),
        .. ButtonIcons.Recipes(),
        .. HudPictures.Recipes(),
        .. WorldMap.Recipes(),
        .. HordeMapPicture.Recipes(),
        .. MenuPictures.Recipes(),
        .. StoryPictures.Recipes(),
        .. ArenaPictures.Recipes(),
        .. TutorialPictures.Recipes(),
    ];
}
