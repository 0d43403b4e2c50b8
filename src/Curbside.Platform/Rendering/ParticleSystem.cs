using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Timing;

namespace Curbside.Platform.Rendering;

/// <summary>
/// Emits particles from its object up its local +Y axis inside a cone, moves them in world space with
/// gravity and fades them out over their life: celebration bursts, exhaust and tyre smoke.
/// </summary>
public sealed class ParticleSystem : Component
{
    Particle[] particles = new Particle[256];
    int count;
    float elapsed;
    float emitCarry;
    uint seed = 2463534242u;

    /// <summary>Whether it emits over time.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether it plays as soon as it is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds one cycle of emission lasts.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Whether emission starts over after each cycle.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Particles born per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles born at once when it starts playing, and again at the start of each looped cycle.</summary>
    public int BurstCount { get; set; }

    /// <summary>Most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime { get; set; } = 5f;

    /// <summary>Speed a particle is born with.</summary>
    public float StartSpeed { get; set; } = 5f;

    /// <summary>Size a particle is born with, in metres.</summary>
    public float StartSize { get; set; } = 1f;

    /// <summary>Colour a particle is born with.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's colour is a random blend between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorAlternate { get; set; }

    /// <summary>Size at the end of life relative to the start size.</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Whether particles fade to transparent over their life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Multiplier of world gravity (9.81 m/s² down).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Half-angle of the emission cone in degrees (0 straight up the local Y axis, 90 a flat fan).</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Radius of the disc particles are born on.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Whether particles are drawn added to what is behind them (glows) rather than blended.</summary>
    public bool Additive { get; set; }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => count;

    /// <summary>The particles alive now.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts emitting from the beginning of a cycle.</summary>
    public void Play()
    {
        IsPlaying = true;
        elapsed = 0f;
        emitCarry = 0f;
        if (BurstCount > 0)
            Emit(BurstCount);
    }

    /// <summary>Stops emitting; particles already born live out their life.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles now.</summary>
    public void Emit(int amount)
    {
        var wanted = Math.Min(Math.Max(0, MaxParticles), count + Math.Max(0, amount));
        if (wanted > particles.Length)
            Array.Resize(ref particles, Math.Min(Math.Max(0, MaxParticles), Math.Max(wanted, particles.Length * 2)));
        var up = Transform.Up;
        var right = Transform.Right;
        var forward = Transform.Forward;
        var origin = Transform.Position;
        while (count < wanted)
            particles[count++] = Spawn(origin, up, right, forward);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        RenderWorld.Of(GameObject.Runtime).Add(this);
        if (PlayOnAwake && !IsPlaying)
            Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => RenderWorld.Of(GameObject.Runtime).Remove(this);

    /// <inheritdoc/>
    protected override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Moves the particles on by <paramref name="seconds"/>, ages them out and emits new ones.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f)
            return;
        var gravity = new Vector3(0f, -9.81f * GravityModifier * seconds, 0f);
        for (var i = 0; i < count;)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            particle.Velocity += gravity;
            particle.Position += particle.Velocity * seconds;
            i++;
        }
        if (!IsPlaying)
            return;
        elapsed += seconds;
        emitCarry += EmissionRate * seconds;
        var due = (int)emitCarry;
        emitCarry -= due;
        if (due > 0)
            Emit(due);
        var cycle = Math.Max(0.05f, Duration);
        if (elapsed < cycle)
            return;
        if (!Loop)
        {
            IsPlaying = false;
            return;
        }
        elapsed %= cycle;
        if (BurstCount > 0)
            Emit(BurstCount);
    }

    Particle Spawn(Vector3 origin, Vector3 up, Vector3 right, Vector3 forward)
    {
        var spread = Maths.Radians(ShapeAngle) * MathF.Sqrt(Next());
        var around = Next() * MathF.Tau;
        var (sinSpread, cosSpread) = MathF.SinCos(spread);
        var (sinAround, cosAround) = MathF.SinCos(around);
        var sideways = right * cosAround + forward * sinAround;
        var direction = up * cosSpread + sideways * sinSpread;
        var color = StartColorAlternate is { } other ? Color.Lerp(StartColor, other, Next()) : StartColor;
        return new Particle
        {
            Position = origin + sideways * (ShapeRadius * MathF.Sqrt(Next())),
            Velocity = direction * StartSpeed * (0.8f + 0.4f * Next()),
            StartColor = color,
            StartSize = StartSize * (0.75f + 0.5f * Next()),
            Age = 0f,
            Lifetime = StartLifetime * (0.8f + 0.4f * Next()),
        };
    }

    float Next()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed >> 8) * (1f / 16777216f);
    }
}
