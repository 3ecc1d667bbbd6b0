/*
 * Puts one copy of the tile template at each marker's place, under the marker's parent, then
 * destroys the markers.
 */
using System.Collections;
using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>Turns its marker children into the level's build tiles when the level starts.</summary>
public class LevelTiles : Component
{
    public GameObject? tileTemplate;

    protected override void Start() => StartCoroutine(MakeTiles());

    private IEnumerator MakeTiles()
    {
        // The list is a snapshot taken before tiles are added to the same parent, so the loops
        // below leave the new tiles alone.
        var markers = GameObject.Children.ToList();
        if (tileTemplate != null)
        {
            for (var i = 0; i < markers.Count; i++)
            {
                var marker = markers[i];
                var tile = Engine.Instantiate(tileTemplate, marker.Parent);
                tile.Name = "Tile" + i;
                tile.Transform.LocalPosition = marker.Transform.LocalPosition;
                tile.SetActive(true);
            }
        }

        foreach (var marker in markers) Destroy(marker);
        yield return null;
    }
}
