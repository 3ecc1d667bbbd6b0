/*
 * Checks what Engine.Instantiate makes of a template: which references are redirected into the
 * copy, which data is cloned and which objects stay shared. Build makes a fresh engine and a tower
 * template whose Shooter holds one example of each kind of field, then hands back the source
 * objects so that tests can compare them by identity with what a copy holds. The remaining tests
 * cover when template changes reach copies and how templates stay out of the live scene.
 */
using System.Numerics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Platform.Tests.Core;

public class TemplateTests
{
    public sealed class Stats
    {
        public int Damage = 1;
        public List<int> Levels = new();
    }

    public sealed class Shooter : Component
    {
        public Stats Stats = new();
        public int[] Costs = Array.Empty<int>();
        public GameObject? Barrel;
        public Shooter? Self;
        public GameObject? Outside;
        public GameObject? Projectile;
        public Sprite? Picture;
        public Action? OnFire;
        public Dictionary<string, Stats> ByName = new();
        /// <summary>
        /// Build sets this to 99 on the template, yet a copy must start at 0: the attribute keeps
        /// the field out of the copying.
        /// </summary>
        [NonSerialized] public int Shots;
        public int Fired;

        /// <summary>
        /// Changes only its own instance, so the count shows which Shooter a copied delegate is
        /// bound to.
        /// </summary>
        public void Fire() => Fired++;
    }

    private static (Engine, GameObject Template, Shooter Shooter, GameObject Outside, GameObject Projectile, Sprite Sprite) Build()
    {
        var e = new Engine(new EngineOptions { ThrowOnComponentError = true });
        var outside = e.CreateObject("Village");
        var projectile = e.CreateTemplate("Arrow");
        var sprite = new Sprite("tower", 100, 200, new Vector2(0.5f, 1f));
        var t = e.CreateTemplate("Tower");
        // Created as a child of the template, so the Barrel field points inside the copied tree,
        // unlike Outside and Projectile.
        var barrel = e.CreateObject("Barrel", t);
        barrel.Transform.LocalPosition = new Vector2(0, 1);
        var s = t.AddComponent<Shooter>();
        s.Stats = new Stats { Damage = 5, Levels = { 1, 2 } };
        s.Costs = new[] { 10, 20 };
        s.Barrel = barrel;
        s.Self = s;
        s.Outside = outside;
        s.Projectile = projectile;
        s.Picture = sprite;
        s.OnFire = s.Fire;
        // The same Stats is now reachable by two paths, which a copy must keep as one object, not
        // split into two.
        s.ByName["a"] = s.Stats;
        s.Shots = 99;
        return (e, t, s, outside, projectile, sprite);
    }

    [Fact]
    public void Copies_remap_internal_references_copy_plain_data_and_share_the_rest()
    {
        var (e, t, s, outside, projectile, sprite) = Build();
        var copy = e.Instantiate(t);
        var c = copy.GetComponent<Shooter>()!;

        Assert.Equal("Tower(Clone)", copy.Name);
        Assert.Same(copy.Find("Barrel"), c.Barrel);
        Assert.Same(c, c.Self);
        Assert.Same(outside, c.Outside);
        Assert.Same(projectile, c.Projectile);
        Assert.Same(sprite, c.Picture);
        Assert.NotSame(s.Stats, c.Stats);
        Assert.Equal(5, c.Stats.Damage);
        Assert.Equal(new[] { 1, 2 }, c.Stats.Levels);
        Assert.NotSame(s.Costs, c.Costs);
        Assert.Same(c.Stats, c.ByName["a"]); // shared references inside the copy stay shared
        Assert.Equal(0, c.Shots); // run-time state starts afresh
        Assert.Equal(new Vector2(0, 1), c.Barrel!.Transform.LocalPosition);

        // The template's delegate was bound to s; the copy's must be bound to c, so one call
        // leaves c.Fired at 1 and s.Fired at 0.
        c.OnFire!();
        Assert.Equal(1, c.Fired);
        Assert.Equal(0, s.Fired);

        // Writing through the copy and reading the template back shows that neither the nested
        // object nor the array is shared.
        c.Stats.Damage = 50;
        c.Costs[0] = 0;
        Assert.Equal(5, s.Stats.Damage);
        Assert.Equal(10, s.Costs[0]);
    }

    [Fact]
    public void A_run_time_change_to_the_template_shows_in_later_copies_only()
    {
        var (e, t, s, _, _, _) = Build();
        var before = e.Instantiate(t).GetComponent<Shooter>()!;
        // Must fall between the two Instantiate calls: a copy takes the values held at the moment
        // it is made, so the first keeps 5 and the second gets 8.
        s.Stats.Damage = 8;
        var after = e.Instantiate(t).GetComponent<Shooter>()!;
        Assert.Equal(5, before.Stats.Damage);
        Assert.Equal(8, after.Stats.Damage);
    }

    [Fact]
    public void Templates_are_never_active_found_or_updated()
    {
        var (e, t, _, _, _, _) = Build();
        Assert.False(t.ActiveInHierarchy);
        // The template does carry a Shooter, but scene lookup passes over it; the same call finds
        // the copy's once one exists.
        Assert.Null(e.Scene.Get<Shooter>());
        Assert.DoesNotContain(t, e.Scene.Roots);
        var copy = e.Instantiate(t, new Vector2(3, 4));
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(new Vector2(3, 4), copy.Transform.Position);
        Assert.Same(copy.GetComponent<Shooter>(), e.Scene.Get<Shooter>());
    }
}
