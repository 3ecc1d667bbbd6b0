using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform.Rendering;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Battle;

/// <summary>Trees and rocks beside the pads are drawn with the towers, nearest the viewer (lowest feet) in front.</summary>
public class SceneryDrawOrderTests
{
    // Levels with scenery just behind a pad (3, 12) and a rock in front of two pads (8).
    [Theory]
    [InlineData(CampaignLevel.Level_3)]
    [InlineData(CampaignLevel.Level_8)]
    [InlineData(CampaignLevel.Level_12)]
    public void A_tower_and_a_tree_or_rock_it_overlaps_are_drawn_lowest_feet_last(CampaignLevel level)
    {
        using var g = new TestGame().UntilMainMenu();
        g.StartCampaignLevel(level, Difficulty.Easy);
        foreach (var tile in g.Engine.FindObjectsOfType<TileBuild>(includeInactive: true)) tile.Build((int)TowerName.Cannon, 0);
        g.Engine.Step(2);

        var order = g.Engine.Renderers.InDrawOrder().Select((r, i) => (r, i)).ToDictionary(x => x.r, x => x.i);
        var towers = g.Engine.FindObjectsOfType<TowerView>().Select(v => v.TowerSprite!).ToList();
        var scenery = order.Keys.OfType<SpriteRenderer>()
            .Where(r => r.GameObject.Name.StartsWith("Decoration", StringComparison.Ordinal) && r.SortingOrder != Scenes.Maps.MapDecoration.PatchOrder)
            .ToList();
        var pairs = 0;
        foreach (var tower in towers)
            foreach (var deco in scenery.Where(d => Overlap(tower.Transform.Position, d.Transform.Position)))
            {
                pairs++;
                var towerInFront = tower.Transform.Position.Y < deco.Transform.Position.Y;
                Assert.True(towerInFront == order[tower] > order[deco],
                    $"{deco.GameObject.Name} at {deco.Transform.Position} and the tower at {tower.Transform.Position}: the nearer must be drawn last");
            }
        Assert.True(pairs > 0, "the level has no scenery beside a tower");
    }

    /// <summary>Whether the pictures of a tower and of a tree or rock standing at those feet cover each other on screen
    /// (a tower is about 1.2 wide and 2 tall; the pictures here are stand-ins, so their own boxes cannot say).</summary>
    private static bool Overlap(System.Numerics.Vector2 tower, System.Numerics.Vector2 deco) =>
        MathF.Abs(deco.X - tower.X) < 1.2f && deco.Y - tower.Y is > -0.6f and < 1.6f;
}
