using System.Numerics;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Platform.Tests.Physics;

/// <summary>
/// Cases the bit rows of contacts bring: partners spread over several 64-slot words, slots closing up
/// after colliders leave, pairs found by their later side, an area changing size class, and the quick
/// path for stays only the range listens for (enemies that hear only enter and exit).
/// </summary>
public class ContactRowTests
{
    private const int enemyLayer = 9;

    /// <summary>Logs only enter and exit, as an enemy does, so the range's stays with it take the quick path.</summary>
    private sealed class EnterExitLog : Component
    {
        public List<string> Lines = new();

        protected internal override void OnTriggerEnter2D(Collider2D other) => Lines.Add($"{Name} enter {other.Name}");
        protected internal override void OnTriggerExit2D(Collider2D other) => Lines.Add($"{Name} exit {other.Name}");
    }

    /// <summary>Runs an action on the range's stays; given a log, it is also the range's log, writing each stay after acting.</summary>
    private sealed class OnStay : Component
    {
        public Action<Collider2D>? Act;
        public List<string>? Lines;

        protected internal override void OnTriggerEnter2D(Collider2D other) => Lines?.Add($"{Name} enter {other.Name}");
        protected internal override void OnTriggerExit2D(Collider2D other) => Lines?.Add($"{Name} exit {other.Name}");

        protected internal override void OnTriggerStay2D(Collider2D other)
        {
            Act?.Invoke(other);
            Lines?.Add($"{Name} stay {other.Name}");
        }
    }

    private static CircleCollider2D Enemy(PhysicsWorld w, int i, float x = 0)
    {
        var e = w.Circle("e" + i, x, 0, 0.1f, body: true, log: false);
        e.GameObject.Layer = enemyLayer;
        e.GameObject.AddComponent<EnterExitLog>().Lines = w.Log;
        return e;
    }

    private static IEnumerable<string> Pairs(string kind, IEnumerable<int> enemies, bool enemyFirst = false, bool enemyHears = true) =>
        enemies.SelectMany(i => (enemyFirst, enemyHears) switch
        {
            (_, false) => new[] { $"range {kind} e{i}" },
            (true, _) => new[] { $"e{i} {kind} range", $"range {kind} e{i}" },
            _ => new[] { $"range {kind} e{i}", $"e{i} {kind} range" },
        });

    private static IEnumerable<int> Span(int from, int to) => Enumerable.Range(from, to - from + 1);

    [Fact]
    public void Contacts_across_words_survive_others_leaving_and_slots_closing_up()
    {
        var w = new PhysicsWorld();
        w.Physics.IgnoreLayerCollision(enemyLayer, enemyLayer);
        w.Circle("range", 0, 0, 3f);
        var enemies = Enumerable.Range(0, 150).Select(i => Enemy(w, i)).ToList();
        w.Fixed();
        Assert.Equal(Pairs("enter", Span(0, 149)), w.Take());

        // Leaving at word edges (the range has slot 0, so e62 and e63 sit at bits 63 and 64), some
        // destroyed, some switched off; the rest keep staying in order, never entering again.
        int[] destroyed = [0, 62, 100, 149], switchedOff = [63, 64, 120];
        foreach (var i in destroyed) w.Engine.DestroyImmediate(enemies[i].GameObject);
        foreach (var i in switchedOff) enemies[i].Enabled = false;
        Assert.Equal(Pairs("exit", switchedOff), w.Take());
        var left = Span(0, 149).Except(destroyed).Except(switchedOff).ToList();
        w.Fixed();
        Assert.Equal(Pairs("stay", left, enemyHears: false), w.Take());
        Assert.Equal(left.Count, w.Physics.ContactCount);

        // A newcomer and a switched-on enemy take the last slots, in that order; one old enemy walks out.
        Enemy(w, 150);
        enemies[64].Enabled = true;
        enemies[1].Transform.LocalPosition = new Vector2(10, 0);
        w.Fixed();
        Assert.Equal(1, left[0]);
        var expected = Pairs("exit", [1]).Concat(Pairs("stay", left.Skip(1), enemyHears: false)).Concat(Pairs("enter", [150, 64]));
        Assert.Equal(expected, w.Take());
        Assert.Equal(left.Count + 1, w.Physics.ContactCount);
    }

    [Fact]
    public void Pairs_of_areas_registered_before_the_range_come_in_their_order()
    {
        var w = new PhysicsWorld();
        w.Physics.IgnoreLayerCollision(enemyLayer, enemyLayer);
        var before = Enumerable.Range(0, 70).Select(i => Enemy(w, i)).ToList();
        w.Circle("range", 0, 0, 3f);
        var after = Enumerable.Range(70, 70).Select(i => Enemy(w, i)).ToList();

        // The earlier side of a pair hears it first, and pairs go by their earlier side.
        w.Fixed();
        Assert.Equal(Pairs("enter", Span(0, 69), enemyFirst: true).Concat(Pairs("enter", Span(70, 139))), w.Take());
        w.Fixed();
        Assert.Equal(Pairs("stay", Span(0, 139), enemyHears: false), w.Take());
        Assert.Equal(140, w.Physics.ContactCount);

        foreach (var e in before.Concat(after).Where((_, i) => i % 2 == 0)) e.Transform.LocalPosition = new Vector2(10, 0);
        w.Fixed();
        var lines = w.Take();
        Assert.Equal(Pairs("exit", Span(0, 69).Where(i => i % 2 == 0), enemyFirst: true), lines.Where(l => l.Contains("exit")).Take(70));
        Assert.Equal(70, lines.Count(l => l.StartsWith("range exit")));
        Assert.Equal(70, w.Physics.ContactCount);
    }

    [Fact]
    public void An_area_growing_into_a_large_one_and_back_keeps_its_contact()
    {
        var w = new PhysicsWorld();
        // Fillers far off set the average size, against which an area counts as large.
        for (var i = 0; i < 10; i++) w.Circle("filler" + i, 50 + i, 50, 0.3f, log: false);
        var zone = w.Circle("zone", 0, 0, 0.3f);
        w.Circle("enemy", 0.2f, 0, 0.3f, body: true);
        w.Fixed();
        Assert.Equal(new[] { "zone enter enemy", "enemy enter zone" }, w.Take());

        foreach (var scale in new[] { 6f, 1f, 6f })
        {
            zone.Transform.LocalScale = new Vector2(scale, scale);
            w.Fixed();
            Assert.Equal(new[] { "zone stay enemy", "enemy stay zone" }, w.Take());
        }
        zone.Transform.LocalPosition = new Vector2(5, 0);
        w.Fixed();
        Assert.Equal(new[] { "zone exit enemy", "enemy exit zone" }, w.Take());
    }

    [Theory]
    [InlineData("throws on e5", false)]
    [InlineData("switches e10 off on e5", false)]
    [InlineData("switches e3 off on e5", false)]
    [InlineData("switches e5 off on e5", false)]
    [InlineData("switches the range off on e5", false)]
    [InlineData("destroys e10 on e5", false)]
    [InlineData("destroys e5 on e5", false)]
    [InlineData("destroys the range on e5", false)]
    [InlineData("throws on e5", true)]
    [InlineData("switches e10 off on e5", true)]
    [InlineData("switches e3 off on e5", true)]
    [InlineData("switches e5 off on e5", true)]
    [InlineData("switches the range off on e5", true)]
    [InlineData("destroys e10 on e5", true)]
    [InlineData("destroys e5 on e5", true)]
    [InlineData("destroys the range on e5", true)]
    public void What_a_stay_only_the_range_hears_does_keeps_the_step_in_order(string setUp, bool oneListener)
    {
        var w = new PhysicsWorld(throwOnComponentError: false);
        w.Physics.IgnoreLayerCollision(enemyLayer, enemyLayer);
        var range = w.Circle("range", 0, 0, 3f, log: false);
        var actor = range.GameObject.AddComponent<OnStay>();
        // The range's log hears each stay after the actor: in a second listener, or in the actor's own call.
        if (oneListener) actor.Lines = w.Log;
        else range.GameObject.AddComponent<TriggerLog>().Lines = w.Log;
        var enemies = Enumerable.Range(0, 70).Select(i => Enemy(w, i)).ToList();
        w.Fixed();
        w.Take();

        actor.Act = other =>
        {
            if (other.Name != "e5") return;
            switch (setUp)
            {
                case "throws on e5": throw new InvalidOperationException("boom");
                case "switches e10 off on e5": enemies[10].Enabled = false; break;
                case "switches e3 off on e5": enemies[3].Enabled = false; break;
                case "switches e5 off on e5": enemies[5].Enabled = false; break;
                case "switches the range off on e5": range.Enabled = false; break;
                case "destroys e10 on e5": w.Engine.DestroyImmediate(enemies[10].GameObject); break;
                case "destroys e5 on e5": w.Engine.DestroyImmediate(enemies[5].GameObject); break;
                case "destroys the range on e5": w.Engine.DestroyImmediate(range.GameObject); break;
            }
        };
        w.Fixed();

        IEnumerable<string> Stays(IEnumerable<int> enemies) => Pairs("stay", enemies, enemyHears: false);
        var expected = (setUp, oneListener) switch
        {
            // A throw ends that one call; a destroyed side ends the calls after the one that destroyed it.
            ("throws on e5", true) => Stays(Span(0, 69).Except([5])),
            ("destroys e5 on e5", true) => Stays(Span(0, 69)),
            ("destroys the range on e5", true) => Stays(Span(0, 5)),
            _ => setUp switch
            {
                "throws on e5" => Stays(Span(0, 69)),
                // The actor acts before the range's log hears e5.
                "switches e10 off on e5" => Stays(Span(0, 4)).Concat(Pairs("exit", [10])).Concat(Stays(Span(5, 69).Except([10]))),
                "switches e3 off on e5" => Stays(Span(0, 4)).Concat(Pairs("exit", [3])).Concat(Stays(Span(5, 69))),
                // Its own pair is delivered to the end, then exits.
                "switches e5 off on e5" => Stays(Span(0, 5)).Concat(Pairs("exit", [5])).Concat(Stays(Span(6, 69))),
                // Every other pair exits at once, the one being delivered after its delivery.
                "switches the range off on e5" => Stays(Span(0, 4)).Concat(Pairs("exit", Span(0, 4))).Concat(Pairs("exit", Span(6, 69)))
                    .Concat(Stays([5])).Concat(Pairs("exit", [5])),
                "destroys e10 on e5" => Stays(Span(0, 69).Except([10])),
                "destroys e5 on e5" => Stays(Span(0, 69).Except([5])),
                _ => Stays(Span(0, 4)),
            },
        };
        Assert.Equal(expected, w.Take());
        Assert.Equal(setUp == "throws on e5" ? 1 : 0, w.Engine.ErrorCount);
        if (setUp == "throws on e5") Assert.Contains("OnTriggerStay2D", w.Engine.Log.Lines[^1]);

        // The next step is plain stays for whoever is left, with no late enters or exits.
        actor.Act = null;
        var stillIn = setUp switch
        {
            "switches e10 off on e5" or "destroys e10 on e5" => 69,
            "switches e3 off on e5" or "switches e5 off on e5" or "destroys e5 on e5" => 69,
            "switches the range off on e5" or "destroys the range on e5" => 0,
            _ => 70,
        };
        w.Fixed();
        var next = w.Take();
        Assert.DoesNotContain(next, l => l.Contains(" enter ") || l.Contains(" exit "));
        Assert.Equal(stillIn, next.Length);
        Assert.Equal(stillIn, w.Physics.ContactCount);
    }
}
