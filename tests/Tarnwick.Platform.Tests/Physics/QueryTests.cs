/*
 * Checks what point, circle and screen queries find, in which order, and how layer masks filter
 * them. Several tests share the scene from TapScene and compare hits as comma-joined names, so a
 * wrong order fails as surely as a missing area. Raycasts are expected in drawing order, front
 * first, while circle overlaps come in registration order, and the single-result queries must
 * agree with the first entry of their list. Queries need no physics step; one test does step, to
 * compare a query with a trigger contact.
 */
using System.Numerics;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Platform.Tests.Physics;

public class QueryTests
{
    private const int hiddenLayer = 7;

    /// <summary>A tile under a tower's range with an enemy on it, and an area on a layer the taps leave out.</summary>
    private static PhysicsWorld TapScene()
    {
        // Creation order is part of the scene: tile, range, enemy, hidden. The circle cases expect
        // names in that order, and among the undrawn areas "hidden" comes ahead of "range" in a
        // raycast because it registered later.
        var w = new PhysicsWorld();
        var tile = w.Box("tile", 0, 0, 3f, 1.8f);
        tile.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 0;
        w.Circle("range", 0.5f, 0, 2.5f); // no renderer: below everything drawn
        var enemy = w.Circle("enemy", 1f, 0.2f, 0.4f, body: true);
        enemy.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 5;
        w.Circle("hidden", 1f, 0, 1f).GameObject.Layer = hiddenLayer;
        return w;
    }

    private static string Names(IEnumerable<RaycastHit2D> hits) => string.Join(",", hits.Select(h => h.Collider.Name));

    /// <summary>
    /// The point (2.9, 0) is 2.4 from the range's centre, inside its 2.5 radius, but past the
    /// tile's right edge at 1.5. A mask of 0 selects no layer, so nothing is found.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f, Physics2D.AllLayers, "enemy,tile,hidden,range")]
    [InlineData(1f, 0.2f, ~(1 << hiddenLayer), "enemy,tile,range")]
    [InlineData(-1.4f, -0.85f, ~(1 << hiddenLayer), "tile,range")] // the tile's corner
    [InlineData(2.9f, 0f, ~(1 << hiddenLayer), "range")]
    [InlineData(1f, 0.2f, 1 << hiddenLayer, "hidden")]
    [InlineData(1f, 0.2f, 0, "")]
    public void Raycast_returns_every_area_under_the_point_nearest_first(float x, float y, int mask, string expected)
    {
        var w = TapScene();
        Assert.Equal(expected, Names(w.Physics.RaycastAll(new Vector2(x, y), mask)));
        // Splitting an empty string gives one empty entry, so the no-hit case compares "" with the
        // "" that stands for a null result.
        Assert.Equal(expected.Split(',')[0], w.Physics.OverlapPoint(new Vector2(x, y), mask)?.Name ?? "");
    }

    [Fact]
    public void Raycast_orders_by_sorting_layer_then_order_then_latest_registration()
    {
        var w = new PhysicsWorld();
        var back = w.Circle("back", 0, 0, 1f);
        back.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 100;
        var front = w.Circle("front", 0, 0, 1f);
        var r = front.GameObject.AddComponent<SpriteRenderer>();
        r.SortingLayer = 1;
        r.SortingOrder = -100;
        w.Circle("plain1", 0, 0, 1f);
        var plain2 = w.Circle("plain2", 0, 0, 1f);
        Assert.Equal("front,back,plain2,plain1", Names(w.Physics.RaycastAll(Vector2.Zero)));

        // Re-registering counts as the latest.
        plain2.Enabled = false;
        plain2.Enabled = true;
        w.Circle("plain3", 0, 0, 1f);
        // Without a visible renderer "front" is ranked with the plain areas by registration, and
        // as the oldest of them it drops from first to last.
        r.Enabled = false; // a hidden renderer does not lift its object
        Assert.Equal("back,plain3,plain2,plain1,front", Names(w.Physics.RaycastAll(Vector2.Zero)));
    }

    [Fact]
    public void A_screen_raycast_goes_through_the_camera()
    {
        var w = TapScene();
        var cam = w.Engine.CreateObject("camera").AddComponent<Camera>();
        cam.Transform.LocalPosition = new Vector2(-2, 1);
        // The point goes to screen space here and back inside the query; the camera sits off the
        // origin so that ignoring its position would show.
        var screen = cam.WorldToScreenPoint(new Vector2(1f, 0.2f));
        Assert.Equal("enemy,tile,range", Names(w.Physics.ScreenRaycastAll(cam, screen, ~LayerMask.GetMask(hiddenLayer))));
        Assert.Empty(w.Physics.ScreenRaycastAll(cam, new Vector2(2, 2)));
    }

    [Fact]
    public void Queries_see_the_world_as_it_is_now_and_only_live_areas()
    {
        var w = TapScene();
        var enemy = w.Engine.Find("enemy")!;
        enemy.Transform.LocalPosition = new Vector2(-10, 0); // no step needed
        Assert.Equal("tile,hidden,range", Names(w.Physics.RaycastAll(new Vector2(1f, 0.2f))));

        w.Engine.Find("tile")!.GetComponent<BoxCollider2D>()!.Enabled = false;
        w.Engine.Find("range")!.SetActive(false);
        // The enemy's collider stays enabled, yet the point query at its new place must find
        // nothing once its body is not simulated.
        enemy.GetComponent<Rigidbody2D>()!.Simulated = false;
        Assert.Equal("hidden", Names(w.Physics.RaycastAll(new Vector2(1f, 0.2f))));
        Assert.Null(w.Physics.OverlapPoint(new Vector2(-10, 0)));
    }

    /// <summary>
    /// From (-3, 1.5) the range's centre is about 3.81 away, leaving a gap of 1.31 to its edge:
    /// radius 1.2 misses and 1.4 reaches it. The tile's corner is about 1.62 away, so it stays out
    /// of both.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.1f, Physics2D.AllLayers, "tile,range,hidden")]
    [InlineData(-3f, 1.5f, 1.2f, Physics2D.AllLayers, "")]
    [InlineData(-3f, 1.5f, 1.4f, Physics2D.AllLayers, "range")]
    [InlineData(3.2f, 0f, 0.5f, Physics2D.AllLayers, "range")]
    [InlineData(1f, 0f, 0.1f, 1, "tile,range,enemy")]
    public void OverlapCircle_finds_touching_areas_in_registration_order(float x, float y, float radius, int mask, string expected)
    {
        var w = TapScene();
        var all = w.Physics.OverlapCircleAll(new Vector2(x, y), radius, mask);
        Assert.Equal(expected, string.Join(",", all.Select(c => c.Name)));
        Assert.Equal(all.FirstOrDefault(), w.Physics.OverlapCircle(new Vector2(x, y), radius, mask));
    }

    [Theory]
    [InlineData(1.3f, 1.3f, 0.42f, false)] // the corner is 0.424 away
    [InlineData(1.3f, 1.3f, 0.43f, true)]
    [InlineData(1.3f, 0.9f, 0.3f, true)] // beside an edge
    [InlineData(0f, 0f, 0.01f, true)] // inside
    public void A_circle_meets_a_box_at_its_rounded_corner(float x, float y, float radius, bool touches)
    {
        var w = new PhysicsWorld();
        var box = w.Box("box", 0, 0, 2f, 2f);
        // The query runs before the probe exists, so the box is the only area it could return. The
        // probe then puts the same circle through a real step, and both paths must agree.
        Assert.Equal(touches, w.Physics.OverlapCircle(new Vector2(x, y), radius) == box);
        w.Circle("probe", x, y, radius, body: true);
        w.Fixed();
        Assert.Equal(touches, w.Take().Contains("box enter probe"));
    }

    [Fact]
    public void Layer_masks_built_by_number_and_by_name_agree_and_unknown_names_are_minus_one()
    {
        var w = new PhysicsWorld();
        w.Physics.SetLayerName(8, "Game");
        w.Physics.SetLayerName(9, "Enemy");
        // The name lookups take no engine argument, so the world whose names they should read has
        // to be entered first.
        using var _ = w.Engine.Enter();
        Assert.Equal((1 << 8) | (1 << 9), LayerMask.GetMask("Game", "Enemy"));
        Assert.Equal(LayerMask.GetMask(8, 9), LayerMask.GetMask("Game", "Enemy"));
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        Assert.Equal("Enemy", LayerMask.LayerToName(9));
        Assert.True(new LayerMask(LayerMask.GetMask(9)).Contains(9));
        // Valid layers are 0 to 31. In C# a shift by 32 on an int wraps to a shift by 0, so an
        // unchecked layer 32 would pass for layer 0.
        Assert.False(LayerMask.Everything.Contains(32));

        var ex = Assert.Throws<ArgumentException>(() => LayerMask.GetMask("Gmae"));
        Assert.Contains("\"Gmae\"", ex.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.GetMask(32));
        Assert.Throws<ArgumentOutOfRangeException>(() => w.Physics.IgnoreLayerCollision(-1, 0));

        // Names belong to one engine.
        var other = new PhysicsWorld();
        using var __ = other.Engine.Enter();
        Assert.Equal(-1, LayerMask.NameToLayer("Game"));
    }
}
