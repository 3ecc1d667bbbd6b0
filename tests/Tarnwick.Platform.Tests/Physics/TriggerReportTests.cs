/*
 * Checks when trigger pairs enter, stay and exit, who hears it, and in what order. A test builds a
 * PhysicsWorld, changes something, runs fixed steps and compares the lines taken from the shared
 * log, often with ContactCount as a second witness. Registration order decides report order, so
 * the order in which areas are created is part of the expected result. Switching an area off sends
 * its exits at once, whereas destroying it sends none. Several tests act from inside a report
 * through TriggerLog.OnReport, which runs after the line is logged, to prove that the rest of the
 * step stays in order.
 */
using System.Numerics;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Platform.Tests.Physics;

public class TriggerReportTests
{
    [Theory]
    [InlineData("circle")]
    [InlineData("box")]
    public void A_moving_circle_enters_stays_every_step_and_exits(string area)
    {
        // Both shapes reach 1 along the x axis, so one table of expected lines serves the two
        // cases: contact ends where the centres are 1 + 0.25 = 1.25 apart.
        var w = new PhysicsWorld();
        // Range registered first, so its object hears each report first.
        if (area == "circle") w.Circle("range", 0, 0, 1f);
        else w.Box("range", 0, 0, 2f, 2f);
        var enemy = w.Circle("enemy", -3, 0, 0.25f, body: true);

        var seen = new List<string>();
        foreach (var x in new[] { -3f, -1.2f, -0.5f, 0.5f, 1.25f, 1.3f, 3f })
        {
            enemy.Transform.LocalPosition = new Vector2(x, 0);
            w.Fixed();
            // Take empties the log, so an entry holds the lines of its own step only, and a step
            // without reports leaves nothing after the colon.
            seen.Add($"{x}: {string.Join(", ", w.Take())}");
        }

        Assert.Equal(new[]
        {
            "-3: ",
            "-1.2: range enter enemy, enemy enter range",
            "-0.5: range stay enemy, enemy stay range",
            "0.5: range stay enemy, enemy stay range",
            "1.25: range stay enemy, enemy stay range", // edges touching still count
            "1.3: range exit enemy, enemy exit range",
            "3: ",
        }, seen);
    }

    [Fact]
    public void Stay_is_reported_on_every_fixed_step_not_every_frame()
    {
        var w = new PhysicsWorld();
        w.Circle("range", 0, 0, 1f);
        w.Circle("enemy", 0, 0, 0.25f, body: true);
        w.Fixed();
        // Drops the enter lines of the first step, leaving only what the long frame below writes.
        w.Take();

        var before = w.Engine.Clock.FixedStepCount;
        w.Engine.Step(0.1f); // several fixed steps in one frame
        var steps = w.Engine.Clock.FixedStepCount - before;
        // With a single step in the frame, reports per step and per frame would look alike; the
        // lower bound keeps the test meaningful.
        Assert.True(steps >= 4);
        // The one pair writes two stay lines a step, one from either side.
        Assert.Equal(2 * steps, w.Take().Count(l => l.Contains(" stay ")));
    }

    [Theory]
    [InlineData("no body on either side", false)]
    [InlineData("body on the moving side", true)]
    [InlineData("body on a parent of the moving side", true)]
    [InlineData("body not simulated", false)]
    [InlineData("body disabled", false)]
    [InlineData("both sides not triggers", false)]
    [InlineData("one side a trigger", true)]
    [InlineData("two areas of one body", false)]
    [InlineData("layers ignore each other", false)]
    [InlineData("layers ignored then restored", true)]
    public void Pairs_report_only_when_a_body_and_the_layers_allow_it(string setUp, bool reports)
    {
        // The branches differ only in where the body sits. Range and enemy overlap fully in all of
        // them, so a missing report can only come from the body, trigger or layer rule under test.
        var w = new PhysicsWorld();
        CircleCollider2D range, enemy;
        if (setUp == "body on a parent of the moving side")
        {
            range = w.Circle("range", 0, 0, 1f);
            var holder = w.Object("holder", 0, 0, body: true);
            enemy = w.Circle("enemy", 0, 0, 0.25f, parent: holder);
        }
        else if (setUp == "two areas of one body")
        {
            // Both areas are children of the object with the body, so they share it, and areas of
            // one body must not report each other.
            var holder = w.Object("holder", 5, 0, body: true);
            range = w.Circle("range", 0, 0, 1f, parent: holder);
            enemy = w.Circle("enemy", 0, 0, 0.25f, parent: holder);
        }
        else
        {
            range = w.Circle("range", 0, 0, 1f);
            enemy = w.Circle("enemy", 0, 0, 0.25f, body: setUp != "no body on either side");
        }

        // The null-forgiving uses below are limited to set-ups that gave the enemy a body; the
        // case without one must not reach them.
        var body = enemy.AttachedRigidbody;
        switch (setUp)
        {
            case "body not simulated": body!.Simulated = false; break;
            case "body disabled": body!.Enabled = false; break;
            case "both sides not triggers": range.IsTrigger = enemy.IsTrigger = false; break;
            case "one side a trigger": range.IsTrigger = false; break;
            case "layers ignore each other":
            case "layers ignored then restored":
                // Only the enemy changes layer; the range stays on 0. The rule is set as (0, 8),
                // read as (8, 0) and lifted as (8, 0), so it must hold whichever way round the
                // layers are given.
                enemy.GameObject.Layer = 8;
                w.Physics.IgnoreLayerCollision(0, 8);
                Assert.True(w.Physics.GetIgnoreLayerCollision(8, 0));
                if (setUp == "layers ignored then restored") w.Physics.IgnoreLayerCollision(8, 0, ignore: false);
                break;
        }

        // Two steps are needed: the first can only bring the enter, the second the stay, and both
        // are checked.
        w.Fixed(2);
        var lines = w.Take();
        Assert.Equal(reports, lines.Contains("range enter enemy"));
        Assert.Equal(reports, lines.Contains("enemy stay range"));
        Assert.Equal(reports ? 1 : 0, w.Physics.ContactCount);
    }

    [Theory]
    [InlineData("body added", false, true)]
    [InlineData("body removed", true, false)]
    [InlineData("body destroyed at the end of the frame", true, false)]
    [InlineData("body added to a new parent", false, true)]
    public void An_area_gaining_or_losing_its_body_starts_or_ends_its_contacts(string change, bool before, bool after)
    {
        var w = new PhysicsWorld();
        w.Circle("range", 0, 0, 1f);
        var enemy = w.Circle("enemy", 0, 0, 0.25f, body: before);
        // The second step brings a pair that has a body to its stay, so the change below meets a
        // settled contact or none.
        w.Fixed(2);
        Assert.Equal(before, w.Take().Contains("range stay enemy"));

        switch (change)
        {
            case "body added": enemy.GameObject.AddComponent<Rigidbody2D>(); break;
            case "body removed": w.Engine.DestroyImmediate(enemy.AttachedRigidbody); break;
            case "body destroyed at the end of the frame":
                w.Engine.Destroy(enemy.AttachedRigidbody);
                w.Engine.Step(0f); // a frame with no fixed step: gone before the next one
                break;
            case "body added to a new parent":
                // The new parent sits at the same spot as the enemy, so reparenting changes which
                // body the area belongs to and not whether it overlaps the range.
                var holder = w.Object("holder", 0, 0, body: true, log: false);
                enemy.GameObject.SetParent(holder);
                break;
        }
        w.Fixed();
        var lines = w.Take();
        // A body change shows at the next step: false to true must enter, true to false must exit.
        // Unlike a collider being switched off, it is not expected to report before that step.
        Assert.Equal(after && !before, lines.Contains("range enter enemy"));
        Assert.Equal(before && !after, lines.Contains("range exit enemy"));
        // One more step tells a lasting contact from a single report: a gained body must now give
        // stays, and a lost one nothing.
        w.Fixed();
        Assert.Equal(after, w.Take().Contains("range stay enemy"));
        Assert.Equal(after ? 1 : 0, w.Physics.ContactCount);
    }

    [Theory]
    [InlineData("collider switched off")]
    [InlineData("object deactivated")]
    [InlineData("parent deactivated")]
    [InlineData("collider component destroyed")]
    public void Switching_off_sends_exit_at_once_and_switching_on_enters_again(string how)
    {
        var w = new PhysicsWorld();
        w.Circle("range", 0, 0, 1f);
        var holder = w.Object("holder", 0, 0);
        var enemy = w.Circle("enemy", 0, 0, 0.25f, body: true, parent: holder);
        w.Fixed();
        Assert.Equal(new[] { "range enter enemy", "enemy enter range" }, w.Take());

        // Stays empty for the destroyed component, which cannot be switched on again; that case
        // then expects no lines at the end.
        Action switchOn = () => { };
        switch (how)
        {
            case "collider switched off":
                enemy.Enabled = false;
                switchOn = () => enemy.Enabled = true;
                break;
            case "object deactivated":
                enemy.GameObject.SetActive(false);
                switchOn = () => enemy.GameObject.SetActive(true);
                break;
            case "parent deactivated":
                holder.SetActive(false);
                switchOn = () => holder.SetActive(true);
                break;
            case "collider component destroyed":
                w.Engine.DestroyImmediate(enemy);
                break;
        }

        // Before any further step.
        Assert.Equal(new[] { "range exit enemy", "enemy exit range" }, w.Take());
        Assert.Equal(0, w.Physics.ContactCount);
        // Further steps must not repeat the exit that was already delivered when the area went
        // off.
        w.Fixed(2);
        Assert.Empty(w.Take());

        switchOn();
        w.Fixed();
        Assert.Equal(how == "collider component destroyed" ? Array.Empty<string>() : new[] { "range enter enemy", "enemy enter range" }, w.Take());
    }

    /// <summary>A tower keeps the enemies reported inside its range, as the battle does.</summary>
    private sealed class RangeList : Component
    {
        /// <summary>
        /// A list and not a set, so that an enter reported twice would show as a duplicate when the
        /// tests compare contents.
        /// </summary>
        public readonly List<Collider2D> Inside = new();

        protected internal override void OnTriggerEnter2D(Collider2D other) => Inside.Add(other);
        protected internal override void OnTriggerExit2D(Collider2D other) => Inside.Remove(other);
    }

    [Theory]
    [InlineData("destroyed at the end of the frame")]
    [InlineData("destroyed at once")]
    [InlineData("parent destroyed")]
    [InlineData("destroyed between reports of one step")]
    public void Destroying_an_object_mid_contact_sends_no_exit_to_either_side(string how)
    {
        var w = new PhysicsWorld();
        var range = w.Circle("range", 0, 0, 1f);
        var tower = range.GameObject.AddComponent<RangeList>();
        var holder = w.Object("holder", 0, 0);
        var enemy = w.Circle("enemy", 0, 0, 0.25f, body: true, parent: holder);
        // At 0.6 it lies within the range, but the two small circles reach only 0.25 + 0.25 = 0.5,
        // so they don't touch each other. That leaves exactly two contacts, both with the range.
        var other = w.Circle("other", 0.6f, 0, 0.25f, body: true);
        w.Fixed();
        w.Take();
        Assert.Equal(new Collider2D[] { enemy, other }, tower.Inside);
        // Log position after which the destroyed enemy must not be named. It stays -1 when the
        // enemy is destroyed before the next step, and is then read as 0, so the whole log is
        // checked.
        var destroyedAt = -1;

        switch (how)
        {
            case "destroyed at the end of the frame":
                w.Engine.Destroy(enemy.GameObject);
                w.Fixed(); // its stays of this frame's step still come
                destroyedAt = w.Log.Count;
                break;
            case "destroyed at once": w.Engine.DestroyImmediate(enemy.GameObject); break;
            case "parent destroyed": w.Engine.DestroyImmediate(holder); break;
            case "destroyed between reports of one step":
                // The range's stay with "enemy" comes first; the other area's stay destroys it after.
                other.GetComponent<TriggerLog>()!.OnReport = (_, kind, _) =>
                {
                    // Acts on the first stay only, since later steps report stays again. By then
                    // the log holds four lines, two for either pair, as a line is written before
                    // OnReport runs; the enemy may appear in those four and not after.
                    if (kind != "stay" || destroyedAt >= 0) return;
                    w.Engine.DestroyImmediate(enemy.GameObject);
                    destroyedAt = w.Log.Count;
                };
                break;
        }
        // In the last case this is what triggers the destruction; in the others it gives a late
        // exit three steps in which to show up.
        w.Fixed(3);

        Assert.True(enemy.IsDestroyed);
        var lines = w.Take();
        Assert.DoesNotContain(lines, l => l.Contains(" exit "));
        Assert.DoesNotContain(lines.Skip(Math.Max(0, destroyedAt)), l => l.Contains("enemy"));
        // The survivor's list keeps the destroyed enemy: its own target pick drops it.
        Assert.Equal(new Collider2D[] { enemy, other }, tower.Inside);
        // Only the contact between the range and "other" is left, although the tower's own list
        // still has two entries.
        Assert.Equal(1, w.Physics.ContactCount);

        // The survivor still gets its live partner's exit.
        other.Transform.LocalPosition = new Vector2(5, 0);
        w.Fixed();
        Assert.Equal(new Collider2D[] { enemy }, tower.Inside);
    }

    [Fact]
    public void Deactivating_then_destroying_sends_exit_only_once()
    {
        var w = new PhysicsWorld();
        w.Circle("range", 0, 0, 1f);
        var enemy = w.Circle("enemy", 0, 0, 0.25f, body: true);
        w.Fixed();
        w.Take();

        // This sends the exits, as the contact is live. The destruction after it finds no contact
        // left, so the exact comparison at the end would catch a second pair of lines.
        enemy.GameObject.SetActive(false);
        w.Engine.DestroyImmediate(enemy.GameObject);
        w.Fixed();
        Assert.Equal(new[] { "range exit enemy", "enemy exit range" }, w.Take());
    }

    [Theory]
    [InlineData("other destroyed at once", "killer enter e1|killer enter e2|killer enter e3")]
    [InlineData("self destroyed at once", "killer enter e1|tower enter e1|e1 enter tower|tower enter e2|e2 enter tower|tower enter e3|e3 enter tower")]
    [InlineData("other destroyed at the end of the frame",
        "killer enter e1|e1 enter killer|killer enter e2|e2 enter killer|killer enter e3|e3 enter killer|" +
        "tower enter e1|e1 enter tower|tower enter e2|e2 enter tower|tower enter e3|e3 enter tower")]
    public void Destroying_from_inside_OnTriggerEnter_keeps_the_step_going(string how, string expected)
    {
        var w = new PhysicsWorld();
        var killer = w.Circle("killer", 0, 0, 1f);
        w.Circle("tower", 0, 0, 1f);
        // The enemies overlap one another, so they are put on a layer that ignores itself. Killer
        // and tower have no body and don't pair either, which leaves six pairs: the killer's
        // three, then the tower's three.
        var enemies = new[] { w.Circle("e1", 0, 0, 0.2f, true), w.Circle("e2", 0.1f, 0, 0.2f, true), w.Circle("e3", 0.2f, 0, 0.2f, true) };
        w.SameLayerIgnored(9, enemies);
        killer.GetComponent<TriggerLog>()!.OnReport = (_, kind, other) =>
        {
            if (kind != "enter") return;
            switch (how)
            {
                // The killer hears the enter first, so the enemy is gone before its own side is
                // told and before the tower's pairs are reached. That is why only three lines are
                // expected.
                case "other destroyed at once": w.Engine.DestroyImmediate(other.GameObject); break;
                // The enemy does not hear of a killer that is already gone, and the killer's two
                // other pairs are dropped, while the tower's three go on as usual.
                case "self destroyed at once": w.Engine.DestroyImmediate(killer.GameObject); break;
                default: w.Engine.Destroy(other.GameObject); break;
            }
        };

        w.Fixed();
        Assert.Equal(expected.Split('|'), w.Take());
        w.Fixed(2);
        Assert.DoesNotContain(w.Take(), l => l.Contains(" enter ") || l.Contains(" exit ") || l.Contains("killer"));
        // Destroying the killer leaves the tower's three contacts and all enemies alive. In the
        // other cases the three enemies are gone, and no contact can remain.
        Assert.Equal(how == "self destroyed at once" ? 3 : 0, w.Physics.ContactCount);
        Assert.Equal(how == "self destroyed at once" ? 0 : 3, enemies.Count(e => e.IsDestroyed));
    }

    [Theory]
    // Switched off while its own enter is being delivered: that delivery completes, then Exit follows.
    [InlineData("enemy switches itself off on enter", 1, "tower enter e1|e1 enter tower|tower exit e1|e1 exit tower|tower enter e2|e2 enter tower")]
    // A later pair of the same step that has not entered yet simply never reports.
    [InlineData("e1 switches e2 off on enter", 1, "tower enter e1|e1 enter tower")]
    // A later pair that was already touching gets its Exit at once instead of its Stay.
    [InlineData("e1 switches e2 off on stay", 2, "tower stay e1|e1 stay tower|tower exit e2|e2 exit tower")]
    // An earlier pair already reported this step gets its Exit at once.
    [InlineData("e2 switches e1 off on stay", 2, "tower stay e1|e1 stay tower|tower stay e2|e2 stay tower|tower exit e1|e1 exit tower")]
    public void Switching_off_inside_a_callback_keeps_each_pair_in_order(string setUp, int steps, string expectedLastStep)
    {
        var w = new PhysicsWorld();
        w.Circle("tower", 0, 0, 1f);
        var e1 = w.Circle("e1", 0, 0, 0.2f, true);
        var e2 = w.Circle("e2", 0, 0, 0.2f, true);
        w.SameLayerIgnored(9, e1, e2);
        // False through the first step of a two-step case, so the action can only fire in the step
        // whose lines are compared.
        var armed = steps == 1;
        // Hooks an action to one enemy's report about the tower. The range side has been told by
        // then, so an action runs after both lines of that pair are logged.
        void When(CircleCollider2D source, string kind, Action act) =>
            source.GetComponent<TriggerLog>()!.OnReport = (_, k, other) =>
            {
                if (armed && k == kind && other.Name == "tower") act();
            };
        switch (setUp)
        {
            case "enemy switches itself off on enter": When(e1, "enter", () => e1.Enabled = false); break;
            case "e1 switches e2 off on enter": When(e1, "enter", () => e2.Enabled = false); break;
            case "e1 switches e2 off on stay": When(e1, "stay", () => e2.Enabled = false); break;
            case "e2 switches e1 off on stay": When(e2, "stay", () => e1.Enabled = false); break;
        }

        for (var i = 0; i < steps; i++)
        {
            // Clears the previous step's lines, so that only the last step is left for the
            // comparison.
            w.Take();
            if (i == steps - 1) armed = true;
            w.Fixed();
        }
        Assert.Equal(expectedLastStep.Split('|'), w.Take());
        // An exit still waiting, or a pair that came back, would show in this extra step.
        w.Fixed();
        Assert.DoesNotContain(w.Take(), l => l.Contains(" exit ") || l.Contains(" enter "));
    }

    [Fact]
    public void Areas_made_inside_a_callback_enter_at_the_next_step()
    {
        var w = new PhysicsWorld();
        var range = w.Circle("range", 0, 0, 1f);
        w.Circle("spawner", 0, 0, 0.2f, body: true);
        var made = 0;
        range.GetComponent<TriggerLog>()!.OnReport = (_, kind, _) =>
        {
            // The counter is shared with the loop below and ends at 100, so the enters of the new
            // areas at the next step make no more.
            if (kind != "enter" || made > 0) return;
            // Enough to make the world grow past this step's buffers.
            for (; made < 100; made++) w.Circle("m" + made, 0.2f, 0, 0.1f, body: true, log: false).GameObject.Layer = 9;
        };
        // Set before the first step. Without it the hundred areas on one spot would also pair
        // among themselves and spoil the contact count.
        w.Physics.IgnoreLayerCollision(9, 9);

        w.Fixed();
        // The exact match shows that none of the new areas reported in the step that made them,
        // though they already overlap both others.
        Assert.Equal(new[] { "range enter spawner", "spawner enter range" }, w.Take());
        w.Fixed();
        var lines = w.Take();
        Assert.Equal(100, lines.Count(l => l.StartsWith("range enter m")));
        Assert.Equal(100, lines.Count(l => l.StartsWith("spawner enter m")));
        // One contact between range and spawner, plus 100 new areas touching each of the two: 1 +
        // 100 + 100 = 201.
        Assert.Equal(201, w.Physics.ContactCount);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("enter " + other.Name);
        protected internal override void OnTriggerStay2D(Collider2D other) => throw new InvalidOperationException("stay " + other.Name);
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_others_still_hear()
    {
        // With the default setting a component's exception is not just logged, and this test needs
        // the step to run on so that it can count the errors.
        var w = new PhysicsWorld(throwOnComponentError: false);
        var range = w.Circle("range", 0, 0, 1f);
        range.GameObject.AddComponent<Thrower>(); // after the range's log, before nothing else
        // A second log on the same object, writing to the same list. The range's lines therefore
        // come twice: once from before the thrower and once from after it, which proves the throw
        // did not stop later receivers.
        var late = range.GameObject.AddComponent<TriggerLog>();
        late.Lines = w.Log;
        w.Circle("e1", 0, 0, 0.2f, body: true);
        w.Circle("e2", 0.9f, 0, 0.2f, body: true);

        w.Fixed(2);
        Assert.Equal(new[]
        {
            "range enter e1", "range enter e1", "e1 enter range", "range enter e2", "range enter e2", "e2 enter range",
            "range stay e1", "range stay e1", "e1 stay range", "range stay e2", "range stay e2", "e2 stay range",
        }, w.Take());
        // One throw for each enemy in each step: two enters, then two stays. The last one logged
        // is therefore a stay.
        Assert.Equal(4, w.Engine.ErrorCount);
        Assert.Contains("OnTriggerStay2D", w.Engine.Log.Lines[^1]);
    }

    [Theory]
    [InlineData("circle", 1f, 1f, 0f, 0f, 1.1f, false)]
    [InlineData("circle", 2f, 0.5f, 0f, 0f, 1.9f, true)] // radius takes the larger axis
    [InlineData("circle", -2f, 1f, 0f, 0f, 2.1f, false)]
    [InlineData("circle", -2f, 1f, 0f, 0f, 1.9f, true)] // a mirrored object keeps its size
    [InlineData("circle", 2f, 2f, 1f, 0f, 3.9f, true)] // offset scales too: centre at 2
    [InlineData("box", 3f, 1f, 0f, 0f, 1.45f, true)]
    [InlineData("box", 3f, 1f, 0f, 0f, 1.6f, false)]
    [InlineData("box", 1f, 1f, 0.6f, 0f, 1.05f, true)]
    [InlineData("box", 1f, 1f, 0f, 0f, 1.05f, false)]
    public void Scaled_colliders_grow_with_the_object_and_its_parent(string kind, float sx, float sy, float offsetX, float offsetY, float probeX, bool touches)
    {
        var w = new PhysicsWorld();
        // The scale comes half from a parent, half from the object.
        var parent = w.Engine.CreateObject("parent");
        // The parent carries only the sign and the child the size: for -2 the parent has -1 and
        // the child 2. The right result needs both scales multiplied together.
        parent.Transform.LocalScale = new Vector2(Math.Sign(sx), 1);
        Collider2D area = kind == "circle" ? w.Circle("area", 0, 0, 1f, parent: parent) : w.Box("area", 0, 0, 1f, 1f, parent: parent);
        area.Transform.LocalScale = new Vector2(MathF.Abs(sx), sy);
        area.Offset = new Vector2(offsetX, offsetY);
        // The probe is almost a point, so its x tells where the area's edge lies. A box of width 1
        // scaled by 3 ends at 1.5: 1.45 touches and 1.6 does not.
        w.Circle("probe", probeX, 0, 0.001f, body: true);

        w.Fixed();
        Assert.Equal(touches, w.Take().Contains("area enter probe"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Five_hundred_enemies_bunched_on_one_spot_all_reach_the_range(bool enemiesIgnoreEachOther)
    {
        const int enemyLayer = 9;
        var w = new PhysicsWorld();
        if (enemiesIgnoreEachOther) w.Physics.IgnoreLayerCollision(enemyLayer, enemyLayer);
        var range = w.Circle("range", 0, 0, 3f);
        var tower = range.GameObject.AddComponent<RangeList>();
        var enemies = new List<CircleCollider2D>();
        for (var i = 0; i < 500; i++)
        {
            // Starts at x = 10, well outside the range's reach of 3.3. The enemies keep no log, as
            // those that pair with one another would write two lines for each of the many pairs in
            // each step.
            var e = w.Circle("e" + i, 10, 0.5f, 0.3f, body: true, log: false);
            e.GameObject.Layer = enemyLayer;
            enemies.Add(e);
        }
        // Each enemy meets the 499 others and a pair counts once: 500 * 499 / 2 = 124,750.
        const int enemyPairs = 500 * 499 / 2;
        w.Fixed();
        Assert.Empty(tower.Inside);
        Assert.Equal(enemiesIgnoreEachOther ? 0 : enemyPairs, w.Physics.ContactCount);

        foreach (var e in enemies) e.Transform.LocalPosition = new Vector2(1, 0.5f);
        // The first step enters and the second must only stay; a repeated enter would put an enemy
        // in the tower's list twice.
        w.Fixed(2);
        Assert.Equal(enemies, tower.Inside); // in registration order
        // The enemies moved together, so their own contacts carry on, and the range adds one for
        // each: 125,250 when they don't ignore each other, otherwise 500.
        Assert.Equal(500 + (enemiesIgnoreEachOther ? 0 : enemyPairs), w.Physics.ContactCount);

        // They jump from inside the range to far beyond it in one move, and one step must bring
        // all 500 exits.
        foreach (var e in enemies) e.Transform.LocalPosition = new Vector2(-10, 0.5f);
        w.Fixed();
        Assert.Empty(tower.Inside);
    }
}
