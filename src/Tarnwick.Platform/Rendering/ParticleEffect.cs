using System.Numerics;

namespace Tarnwick.Platform.Rendering;

/// <summary>
/// A particle emitter advanced on game time. Settings are plain fields, so every copy of a template
/// carries its own (changing one effect's lifetime leaves the others alone) and a change made to the
/// template shows in the copies made after it. Randomness comes from <see cref="Engine.Looks"/>.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    /// <summary>Seconds of one emission cycle; the effect's "main duration".</summary>
    public float Duration = 1f;
    /// <summary>Starts a new cycle after each one instead of stopping.</summary>
    public bool Loop;
    /// <summary>Shortest life in seconds; each particle draws between min and max.</summary>
    public float StartLifetimeMin = 1f;
    /// <summary>Longest life in seconds.</summary>
    public float StartLifetimeMax = 1f;
    /// <summary>
    /// Slowest speed at birth in world units per second; each particle draws between min and max.
    /// </summary>
    public float StartSpeedMin = 1f;
    /// <summary>Fastest speed at birth in world units per second.</summary>
    public float StartSpeedMax = 1f;

    /// <summary>Diameter in world units at birth; <see cref="EndSize"/> at death, linear between.</summary>
    public float StartSize = 0.1f;
    /// <summary>Diameter in world units at death.</summary>
    public float EndSize = 0.1f;

    /// <summary>Degrees at birth, drawn between min and max.</summary>
    public float StartRotationMin;
    /// <summary>Largest rotation at birth in degrees.</summary>
    public float StartRotationMax;

    /// <summary>Degrees per second.</summary>
    public float RotationSpeed;

    /// <summary>Colour at birth.</summary>
    public Color StartColor = Color.White;

    /// <summary>Colour at death; fading to a clear end colour fades the particle out.</summary>
    public Color EndColor = Color.White;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate = 10f;

    /// <summary>Particles emitted at once at the start of every cycle.</summary>
    public int Burst;

    /// <summary>Acceleration in world units per second², in the simulation space.</summary>
    public Vector2 Gravity;

    /// <summary>Where particles are born and which way they fly.</summary>
    public ParticleShape Shape = ParticleShape.Point;
    /// <summary>Radius of the circle shape in world units.</summary>
    public float ShapeRadius = 0.5f;

    /// <summary>Full opening of the cone in degrees, centred on the object's up.</summary>
    public float ConeAngle = 30f;

    /// <summary>Picture of one particle; none draws a soft round dot.</summary>
    public Sprite? Sprite;

    /// <summary>Starts afresh every time the object becomes active.</summary>
    public bool PlayOnAwake = true;
    /// <summary>Whether particles move with the object.</summary>
    public ParticleSimulationSpace SimulationSpace = ParticleSimulationSpace.Local;
    /// <summary>Most particles alive at once; births beyond it are skipped.</summary>
    public int MaxParticles = 1000;

    [NonSerialized] private Particle[] particles = Array.Empty<Particle>();
    [NonSerialized] private int count;
    [NonSerialized] private bool emitting;
    [NonSerialized] private bool burstPending;
    [NonSerialized] private float cycleTime;
    [NonSerialized] private float emitCarry;

    /// <summary>Sets both lifetime bounds; reads the upper one.</summary>
    public float StartLifetime
    {
        get => StartLifetimeMax;
        set { StartLifetimeMin = value; StartLifetimeMax = value; }
    }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => emitting || count > 0;
    /// <summary>True while the effect gives birth to particles.</summary>
    public bool IsEmitting => emitting;
    /// <summary>Particles alive.</summary>
    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float PlaybackTime => cycleTime;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts emitting from the beginning of a cycle; does nothing while already emitting.</summary>
    public void Play()
    {
        if (emitting) return;
        emitting = true;
        burstPending = true;
        cycleTime = 0;
        emitCarry = 0;
    }

    /// <summary>Stops emitting; live particles play out.</summary>
    public void Stop()
    {
        emitting = false;
        burstPending = false;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (!PlayOnAwake) return;
        Clear();
        Stop();
        Play();
    }

    /// <inheritdoc/>
    protected internal override void Update() => Simulate(Time.DeltaTime);

    internal void Simulate(float dt)
    {
        if (dt > 0)
        {
            Age(dt);
            if (emitting) Emit(dt);
        }
        RefreshDrawing();
    }

    private void Age(float dt)
    {
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.SimPosition += p.Velocity * dt;
            p.SpinRotation += RotationSpeed * dt;
            i++;
        }
    }

    private void Emit(float dt)
    {
        if (burstPending)
        {
            burstPending = false;
            EmitMany(Burst);
        }
        if (Duration <= 0)
        {
            // A cycle of no length is a burst and nothing more, looping or not.
            if (!Loop) emitting = false;
            return;
        }
        var remaining = dt;
        // Bounded so a tiny duration cannot stall the frame.
        for (var guard = 0; remaining > 0 && emitting && guard < 1000; guard++)
        {
            var step = MathF.Min(remaining, Duration - cycleTime);
            emitCarry += EmissionRate * step;
            var n = (int)emitCarry;
            emitCarry -= n;
            EmitMany(n);
            cycleTime += step;
            remaining -= step;
            if (cycleTime < Duration) break;
            if (Loop)
            {
                cycleTime = 0;
                EmitMany(Burst);
            }
            else
            {
                cycleTime = Duration;
                emitting = false;
            }
        }
    }

    private void EmitMany(int n)
    {
        for (var i = 0; i < n; i++) EmitOne();
    }

    private void EmitOne()
    {
        if (count >= MaxParticles) return;
        var rng = Engine.Looks;
        var lifetime = rng.Range(StartLifetimeMin, StartLifetimeMax);
        var speed = rng.Range(StartSpeedMin, StartSpeedMax);
        var rotation = rng.Range(StartRotationMin, StartRotationMax);
        float angle;
        var offset = Vector2.Zero;
        switch (Shape)
        {
            case ParticleShape.Cone:
                angle = 90f + rng.Range(-ConeAngle / 2, ConeAngle / 2);
                break;
            case ParticleShape.Circle:
                angle = rng.Range(0f, 360f);
                offset = Direction(angle) * (ShapeRadius * MathF.Sqrt(rng.Value));
                break;
            default:
                angle = rng.Range(0f, 360f);
                break;
        }
        if (lifetime <= 0) return;

        if (count == particles.Length)
        {
            var grown = new Particle[Math.Min(Math.Max(16, particles.Length * 2), Math.Max(1, MaxParticles))];
            Array.Copy(particles, grown, count);
            particles = grown;
        }
        var dir = Direction(angle);
        ref var p = ref particles[count++];
        p = default;
        p.Lifetime = lifetime;
        p.SpinRotation = rotation;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            p.SimPosition = Transform.TransformPoint(offset);
            p.Velocity = Direction(angle + Transform.Rotation) * speed;
        }
        else
        {
            p.SimPosition = offset;
            p.Velocity = dir * speed;
        }
    }

    private void RefreshDrawing()
    {
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var m = local ? Transform.WorldMatrix : Matrix3x2.Identity;
        var scale = local ? MathF.Abs(Transform.LossyScale.X) : 1f;
        var spin = local ? Transform.Rotation : 0f;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            var t = p.NormalizedAge;
            p.Position = Vector2.Transform(p.SimPosition, m);
            p.Size = (StartSize + (EndSize - StartSize) * t) * scale;
            p.Color = Color.Lerp(StartColor, EndColor, t);
            p.Rotation = p.SpinRotation + spin;
        }
    }

    private static Vector2 Direction(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    /// <inheritdoc/>
    public override Rect Bounds
    {
        get
        {
            if (count == 0) return RenderBounds.Point(Transform.Position);
            var box = Square(particles[0]);
            for (var i = 1; i < count; i++) box = RenderBounds.Union(box, Square(particles[i]));
            return box;
        }
    }

    private static Rect Square(in Particle p) => new(p.Position.X - p.Size / 2, p.Position.Y - p.Size / 2, p.Size, p.Size);
}
