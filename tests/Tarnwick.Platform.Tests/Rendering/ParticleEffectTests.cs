/*
 * Checks ParticleEffect: emission and bursts, stopping and replaying, birth shapes, changes over
 * life, simulation space, the particle cap, memory use and template copies. NewEffect makes an
 * effect with small known numbers, and each test overrides what it needs before the first frame.
 * The tests then move time on through the engine, or through Simulate where memory is measured,
 * and read the particles back. Randomness comes from the engine's seed, so a test that needs a
 * repeatable or a different outcome chooses the seed.
 */
using System.Numerics;
using Tarnwick.Platform.Rendering;
using static Tarnwick.Platform.Tests.Rendering.RenderTestKit;

namespace Tarnwick.Platform.Tests.Rendering;

public class ParticleEffectTests
{
    /// <summary>
    /// The setup runs last and so wins over the defaults. By default 20 particles a second live 0.5
    /// s each, which keeps about 10 alive at a time.
    /// </summary>
    private static ParticleEffect NewEffect(Engine engine, Action<ParticleEffect>? setup = null)
    {
        var fx = engine.CreateObject("fx").AddComponent<ParticleEffect>();
        fx.Duration = 1f;
        fx.EmissionRate = 20f;
        fx.StartLifetime = 0.5f;
        setup?.Invoke(fx);
        return fx;
    }

    [Fact]
    public void One_shot_emits_for_its_duration_then_plays_out_its_particles()
    {
        var engine = NewEngine();
        var fx = NewEffect(engine);

        // 20 a second for half a second gives 10, and the range allows one either way for frame
        // rounding.
        engine.Run(0.5f);
        Assert.True(fx.IsEmitting);
        Assert.InRange(fx.ParticleCount, 9, 11);

        // At 1.2 s emission has been over since 1.0, but particles born after about 0.7 are still
        // alive, and they keep IsPlaying true.
        engine.Run(0.7f);
        Assert.False(fx.IsEmitting);
        Assert.True(fx.IsPlaying);
        Assert.True(fx.ParticleCount > 0);

        // At 1.7 s even a particle born at the very end, at 1.0, has outlived its 0.5 s.
        engine.Run(0.5f);
        Assert.False(fx.IsPlaying);
        Assert.Equal(0, fx.ParticleCount);
    }

    [Fact]
    public void Looping_effect_keeps_emitting_and_bursts_each_cycle()
    {
        var engine = NewEngine();
        // With no steady emission and a life far longer than the run, the count is simply the sum
        // of the bursts: 3 cycles × 3 = 9.
        var fx = NewEffect(engine, f =>
        {
            f.Loop = true;
            f.Duration = 0.5f;
            f.EmissionRate = 0;
            f.Burst = 3;
            f.StartLifetime = 10f;
        });

        engine.Run(1.1f);

        Assert.True(fx.IsEmitting);
        Assert.Equal(9, fx.ParticleCount); // cycles at 0, 0.5 and 1.0
    }

    [Fact]
    public void Stop_ends_emission_but_lets_live_particles_finish_and_play_starts_afresh()
    {
        var engine = NewEngine();
        var fx = NewEffect(engine, f => f.Loop = true);
        engine.Run(0.3f);
        var alive = fx.ParticleCount;

        fx.Stop();
        engine.Step(1, Frame);
        Assert.False(fx.IsEmitting);
        Assert.True(fx.IsPlaying);
        // No births may follow Stop, so the count cannot rise above what it was; at least one
        // particle must survive the single frame.
        Assert.InRange(fx.ParticleCount, 1, alive);

        // Longer than the 0.5 s life, so the last particle dies and only then does playing end.
        engine.Run(0.6f);
        Assert.False(fx.IsPlaying);

        // Play takes effect at once: both checks below read the effect before another frame has
        // run.
        fx.Play();
        Assert.True(fx.IsEmitting);
        Assert.Equal(0f, fx.PlaybackTime);
        engine.Run(0.1f);
        Assert.True(fx.ParticleCount > 0);

        // Clear removes the live particles without stopping the effect, unlike Stop, which does
        // the reverse.
        fx.Clear();
        Assert.Equal(0, fx.ParticleCount);
        Assert.True(fx.IsPlaying);
    }

    [Fact]
    public void Without_PlayOnAwake_nothing_happens_until_play()
    {
        var engine = NewEngine();
        // Set on the template, so the copy has the setting before its own first frame.
        var template = engine.CreateTemplate("fx");
        var t = template.AddComponent<ParticleEffect>();
        t.PlayOnAwake = false;
        var fx = engine.Instantiate(template).GetComponent<ParticleEffect>()!;

        engine.Run(0.5f);

        Assert.False(fx.IsPlaying);
        Assert.Equal(0, fx.ParticleCount);
    }

    /// <summary>
    /// Runs a whole simulation in a new engine and returns where the particles are. A circle with a
    /// range of speeds makes both birth place and motion depend on the seed.
    /// </summary>
    private static Vector2[] Positions(int seed)
    {
        var engine = NewEngine(seed);
        var fx = NewEffect(engine, f => { f.Shape = ParticleShape.Circle; f.ShapeRadius = 1f; f.StartSpeedMin = 0.5f; f.StartSpeedMax = 2f; });
        engine.Run(0.25f);
        return fx.Particles.ToArray().Select(p => p.Position).ToArray();
    }

    [Fact]
    public void Positions_are_the_same_for_the_same_seed_and_differ_for_another()
    {
        var a = Positions(3);
        Assert.NotEmpty(a);
        // Compared exactly, with no tolerance: one random draw more, fewer or in another order
        // would break this.
        Assert.Equal(a, Positions(3));
        Assert.NotEqual(a, Positions(4));
    }

    /// <summary>
    /// A cone is centred on straight up, 90 degrees, and ConeAngle is its full opening: 60 gives 30
    /// to each side, so 60 to 120.
    /// </summary>
    [Theory]
    [InlineData(ParticleShape.Point, 0f, 360f)]
    [InlineData(ParticleShape.Cone, 60f, 120f)]
    public void Particles_fly_within_their_shape(ParticleShape shape, float minAngle, float maxAngle)
    {
        var engine = NewEngine();
        var fx = NewEffect(engine, f => { f.Shape = shape; f.ConeAngle = 60f; f.Burst = 50; f.EmissionRate = 0; });
        engine.Run(0.1f);

        // The object sits at the origin, so a particle's position gives its direction of flight.
        // Atan2 returns -180 to 180, and the shift brings that to 0 to 360; -90 becomes 270.
        var angles = fx.Particles.ToArray().Select(p => (MathF.Atan2(p.Position.Y, p.Position.X) * 180f / MathF.PI + 360f) % 360f).ToArray();
        Assert.Equal(50, angles.Length);
        Assert.All(angles, a => Assert.InRange(a, minAngle - 0.01f, maxAngle + 0.01f));
        if (shape == ParticleShape.Point) Assert.True(angles.Max() - angles.Min() > 180f, "a point emits all around");
    }

    [Fact]
    public void Circle_births_stay_inside_the_radius()
    {
        var engine = NewEngine();
        // With no start speed the particles stay where they were born, so one frame is enough to
        // read the birth points.
        var fx = NewEffect(engine, f => { f.Shape = ParticleShape.Circle; f.ShapeRadius = 0.5f; f.StartSpeedMin = f.StartSpeedMax = 0; f.Burst = 100; f.EmissionRate = 0; });
        engine.Step(1, Frame);
        Assert.All(fx.Particles.ToArray(), p => Assert.True(p.Position.Length() <= 0.5f + 1e-5f));
    }

    [Fact]
    public void Colour_and_size_change_over_life_and_gravity_pulls()
    {
        var engine = NewEngine();
        // A single particle starting at rest, so half its 1 s life should give half alpha, half
        // size and a fall caused by gravity alone.
        var fx = NewEffect(engine, f =>
        {
            f.Burst = 1;
            f.EmissionRate = 0;
            f.StartLifetime = 1f;
            f.StartSpeedMin = f.StartSpeedMax = 0;
            f.StartColor = Color.White;
            f.EndColor = Color.Clear;
            f.StartSize = 1f;
            f.EndSize = 0f;
            f.Gravity = new Vector2(0, -2f);
        });
        engine.Step(1, Frame); // born
        engine.Run(0.5f);

        var p = fx.Particles[0];
        Assert.Equal(0.5f, p.Color.A, 1);
        Assert.Equal(0.5f, p.Size, 1);
        // With g = 2 and t = 0.5 the fall is 0.25. The range reaches further down because the
        // birth frame can add a little time.
        Assert.InRange(p.Position.Y, -0.27f, -0.24f); // about ½·g·t²
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void Local_particles_follow_their_object_and_world_ones_stay(ParticleSimulationSpace space, float expectedX)
    {
        var engine = NewEngine();
        var fx = NewEffect(engine, f => { f.SimulationSpace = space; f.Burst = 1; f.EmissionRate = 0; f.StartSpeedMin = f.StartSpeedMax = 0; f.StartLifetime = 5; });
        engine.Step(1, Frame);

        // Moved after the birth, so only a Local particle comes along. Its position then reads 5,
        // which shows that Particles reports world coordinates in both spaces.
        fx.Transform.Position = new Vector2(5, 0);
        engine.Step(1, Frame);

        Assert.Equal(expectedX, fx.Particles[0].Position.X, 3);
        Assert.Equal(expectedX, fx.Bounds.Center.X, 3);
    }

    [Fact]
    public void MaxParticles_caps_the_count_of_live_particles()
    {
        var engine = NewEngine();
        // Both the burst of 50 and the steady emission push against the cap, and a 10 s life means
        // no deaths make room during the run.
        var fx = NewEffect(engine, f => { f.MaxParticles = 5; f.Burst = 50; f.StartLifetime = 10; });
        engine.Run(0.5f);
        Assert.Equal(5, fx.ParticleCount);
    }

    [Fact]
    public void A_running_effect_allocates_nothing_once_steady()
    {
        var engine = NewEngine();
        var fx = NewEffect(engine, f => { f.Loop = true; f.EmissionRate = 200; f.StartLifetime = 0.5f; f.Burst = 10; });
        // Simulate is called directly here instead of through Run, so the engine is entered by
        // hand for the rest of the method and only the effect's own work is measured.
        using var _ = engine.Enter();
        for (var i = 0; i < 120; i++) fx.Simulate(Frame); // pool grows to its working size

        // This counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) fx.Simulate(Frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against passing because nothing was simulated: 200 a second living 0.5 s should
        // keep about 100 alive.
        Assert.True(fx.ParticleCount > 50);
    }

    [Fact]
    public void Template_copies_keep_their_own_settings_and_later_copies_see_template_changes()
    {
        var engine = NewEngine();
        var template = engine.CreateTemplate("frost");
        var sprite = Pic("flake");
        var t = template.AddComponent<ParticleEffect>();
        t.Duration = 2f;
        t.StartLifetime = 3f;
        t.StartColor = Color.Blue;
        t.Shape = ParticleShape.Cone;
        t.Sprite = sprite;

        var first = engine.Instantiate(template).GetComponent<ParticleEffect>()!;
        Assert.Equal((2f, 3f, Color.Blue, ParticleShape.Cone), (first.Duration, first.StartLifetime, first.StartColor, first.Shape));
        Assert.Same(sprite, first.Sprite);

        // Both sides change after the first copy was made, to show that template and copy are
        // separate in either direction.
        t.StartLifetime = 7f;
        first.Duration = 9f; // a copy's change stays its own
        var second = engine.Instantiate(template).GetComponent<ParticleEffect>()!;

        // The second copy sees the template's new 7 while the first keeps the 3 it was made with,
        // and the first copy's 9 reaches neither the template nor the second.
        Assert.Equal(7f, second.StartLifetime);
        Assert.Equal(3f, first.StartLifetime);
        Assert.Equal(2f, t.Duration);
        Assert.Equal(2f, second.Duration);
        Assert.Equal(0, second.ParticleCount);
    }
}
