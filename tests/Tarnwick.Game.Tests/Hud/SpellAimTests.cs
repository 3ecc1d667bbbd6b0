using System.Numerics;
using Tarnwick.Art.Pictures;
using Tarnwick.Game.Data;
using Tarnwick.Game.Spells;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Tests.Hud;

public class SpellAimTests
{
    // Scenario: Hail of Arrows is aimed on Level_15, the pointer moved over the map, then the map clicked.
    // Expected: a ring of the spell's catching radius follows the pointer; the cast's own warning circle is
    // drawn at that radius too, and the ring goes once the spell is cast.
    [Fact]
    public void An_aimed_spell_shows_the_circle_it_will_catch_under_the_pointer()
    {
        var (g, _, hud) = HudBattle.Start(CampaignLevel.Level_15);
        using var _ = g;
        var engine = g.Engine;
        var bar = SpellManager.Instance!;
        var toggle = hud.HailOfArrowsToggle!;
        Assert.True(toggle.IsInteractable(), "Hail of Arrows is not offered on Level_15");
        engine.Click(toggle);
        Assert.Equal(SpellName.HailOfArrows, bar.Aimed());
        var ring = bar.AimRing!;

        foreach (var world in new[] { new Vector2(-2f, 0.5f), new Vector2(3f, -1f) })
        {
            engine.PointAt(engine.MainCamera!.WorldToScreenPoint(world));
            Assert.True(ring.ActiveInHierarchy);
            Assert.True(Vector2.Distance(world, ring.Transform.Position) < 0.02f, $"the ring is at {ring.Transform.Position}, not {world}");
        }
        var radius = bar.AimRadius(SpellName.HailOfArrows);
        Assert.True(radius > 0);
        var bounds = ring.GetComponent<SpriteRenderer>()!.Bounds;
        Assert.Equal(radius, bounds.Width * EffectPictures.RangeRadius / EffectPictures.RangeSize, 2);

        engine.TapScreen(engine.MainCamera!.WorldToScreenPoint(new Vector2(3f, -1f)));
        Assert.False(ring.ActiveInHierarchy);
        var cast = engine.FindObjectsOfType<SpellAreaController>().Single();
        Assert.Equal(radius, cast.areaCollider!.Radius, 3);
        var warning = cast.GameObject.Find("Warning")!.GetComponent<SpriteRenderer>()!.Bounds;
        Assert.Equal(radius, warning.Width * SpellAreaController.WarningRimFraction, 2);
    }
}
