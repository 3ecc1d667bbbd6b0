using System.Numerics;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// Centres of the fifteen level places on the painted campaign map (map pixels, top-left origin, the map
/// filling the 1920x1080 reference screen), in campaign order. They must sit where the painting has them.
/// </summary>
public static class CampaignMapPlaces
{
    public static readonly IReadOnlyList<Vector2> Centres = new Vector2[]
    {
        new(300, 905), new(500, 960), new(705, 890), new(905, 950), new(1105, 880),
        new(1300, 950), new(1500, 865), new(1660, 690), new(1450, 600), new(1225, 640),
        new(990, 560), new(760, 500), new(880, 300), new(1150, 250), new(1470, 215),
    };
}
