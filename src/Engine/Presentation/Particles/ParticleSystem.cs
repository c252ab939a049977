using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;

namespace Bistro.Engine.Presentation;

/// <summary>
/// Emits and draws particles: bursts and a stream over emission cycles of <see cref="duration"/>
/// seconds (repeated when it loops), each particle with its lifetime, speed, size, rotation and
/// colour drawn from ranges, pulled by <see cref="gravity"/>, tinted over its life from
/// <see cref="startTint"/> to <see cref="endTint"/> and by the system's <see cref="tint"/>. It draws
/// a sprite per particle, or a plain disc without one. Once emission has ended and the last particle
/// died it raises <see cref="stopped"/> and applies its <see cref="stopAction"/>.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    static ref int nextSeed => ref nextSeedSlot.Ref;
    static readonly ContextLocal<int> nextSeedSlot = new();

    Particle[] particles = new Particle[16];
    int count;
    System.Random random;
    int seed;
    bool emitting, cycleFresh;
    float cycleTime, streamDebt;

    public ParticleSystem()
    {
        seed = Interlocked.Increment(ref nextSeed);
        random = new System.Random(seed);
    }

    public bool playOnAwake { get; set; } = true;
    public bool loop { get; set; }
    /// <summary>Seconds of one emission cycle.</summary>
    public float duration { get; set; } = 1;
    /// <summary>Particles a second, emitted evenly through each cycle.</summary>
    public float emissionRate { get; set; }
    public List<ParticleBurst> bursts { get; } = new();
    public int maxParticles { get; set; } = 1000;

    public FloatRange startLifetime { get; set; } = 1;
    /// <summary>World units a second.</summary>
    public FloatRange startSpeed { get; set; } = 1;
    /// <summary>World units across.</summary>
    public FloatRange startSize { get; set; } = 0.2f;
    /// <summary>Degrees.</summary>
    public FloatRange startRotation { get; set; } = 0;
    /// <summary>Degrees a second.</summary>
    public FloatRange angularVelocity { get; set; } = 0;
    public ColorRange startColor { get; set; } = Color.white;
    /// <summary>Multiplies a particle's colour at its birth, blending to <see cref="endTint"/> at its death.</summary>
    public Color startTint { get; set; } = Color.white;
    public Color endTint { get; set; } = Color.white;
    /// <summary>A particle's size at its death as a factor of its start size.</summary>
    public float endSizeFactor { get; set; } = 1;
    /// <summary>Multiplies every particle's colour, such as the colour of the piece that burst.</summary>
    public Color tint { get; set; } = Color.white;
    /// <summary>World units a second squared.</summary>
    public Vector2 gravity { get; set; }
    /// <summary>The centre of the directions particles leave in, in degrees (90 is up), and the width of their fan.</summary>
    public float emitAngle { get; set; } = 90;
    public float spreadAngle { get; set; } = 360;
    /// <summary>Particles start anywhere within this distance of the object.</summary>
    public float shapeRadius { get; set; }
    /// <summary>With false the particles move with the object.</summary>
    public bool worldSpace { get; set; } = true;
    /// <summary>When set, a particle that leaves this rectangle (in the space of the particles) ends there.</summary>
    public Rect? keepWithin { get; set; }
    public Sprite? sprite { get; set; }
    public bool unscaledTime { get; set; }
    public ParticleSystemStopAction stopAction { get; set; }

    /// <summary>Seeds the system's own random source; draws do not touch the game's shared one.</summary>
    public int randomSeed
    {
        get => seed;
        set { seed = value; random = new System.Random(value); }
    }

    public event Action<ParticleSystem>? stopped;

    public bool isEmitting => emitting;
    /// <summary>True while it emits or has particles alive.</summary>
    public bool isPlaying => IsAlive();
    public int particleCount => count;
    /// <summary>Seconds into the current emission cycle.</summary>
    public float time => cycleTime;

    public bool IsAlive() => emitting || count > 0;

    /// <summary>Starts emitting from the start of a cycle, unless it emits already; with its child systems by default.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            if (system.emitting) continue;
            system.emitting = true;
            system.cycleTime = system.streamDebt = 0;
            system.cycleFresh = true;
        }
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Family(withChildren))
        {
            bool wasAlive = system.IsAlive();
            system.emitting = false;
            if (clear) system.count = 0;
            system.FinishIfEnded(wasAlive);
        }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            bool wasAlive = system.IsAlive();
            system.count = 0;
            system.FinishIfEnded(wasAlive);
        }
    }

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int particlesToEmit)
    {
        for (int i = 0; i < particlesToEmit; i++) Spawn();
    }

    IEnumerable<ParticleSystem> Family(bool withChildren) => withChildren ? GetComponentsInChildren<ParticleSystem>(true) : [this];

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (playOnAwake) Play(withChildren: false);
    }

    protected internal override void Update() => Simulate(unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    void Simulate(float deltaTime)
    {
        bool wasAlive = IsAlive();
        Age(deltaTime);
        if (emitting) EmitOver(deltaTime);
        FinishIfEnded(wasAlive);
    }

    void Age(float deltaTime)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += deltaTime;
            if (TimeTolerance.Reached(p.Age, p.Lifetime)) { particles[i] = particles[--count]; continue; }
            p.Velocity += gravity * deltaTime;
            p.Position += p.Velocity * deltaTime;
            p.Rotation += p.AngularVelocity * deltaTime;
            if (keepWithin is { } within && !within.Contains(p.Position)) particles[i] = particles[--count];
        }
    }

    void EmitOver(float deltaTime)
    {
        if (duration <= 0)
        {
            EmitBursts(0, 0, includeFrom: true);
            emitting = false;
            return;
        }
        float remaining = deltaTime;
        while (emitting)
        {
            float step = MathF.Min(remaining, duration - cycleTime);
            float from = cycleTime;
            cycleTime += step;
            remaining -= step;
            EmitBursts(from, cycleTime, cycleFresh);
            EmitStream(step);
            cycleFresh = false;
            if (!TimeTolerance.Reached(cycleTime, duration)) break;
            if (!loop) { emitting = false; break; }
            cycleTime = 0;
            cycleFresh = true;
            if (remaining <= 0) break;
        }
    }

    void EmitBursts(float from, float to, bool includeFrom)
    {
        foreach (var burst in bursts)
        {
            bool after = includeFrom ? burst.time >= from - TimeTolerance.Seconds : burst.time > from + TimeTolerance.Seconds;
            if (after && TimeTolerance.Reached(to, burst.time)) Emit(burst.count);
        }
    }

    void EmitStream(float seconds)
    {
        streamDebt += emissionRate * seconds;
        int due = (int)streamDebt;
        streamDebt -= due;
        Emit(due);
    }

    void Spawn()
    {
        if (count >= maxParticles) return;
        if (count == particles.Length) Array.Resize(ref particles, count * 2);
        float angle = (emitAngle + ((float)random.NextDouble() - 0.5f) * spreadAngle) * MathF.PI / 180;
        float distance = shapeRadius * MathF.Sqrt((float)random.NextDouble());
        float around = (float)random.NextDouble() * 2 * MathF.PI;
        var origin = worldSpace ? new Vector2(transform.position.X, transform.position.Y) : Vector2.Zero;
        particles[count++] = new Particle
        {
            Position = origin + new Vector2(MathF.Cos(around), MathF.Sin(around)) * distance,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * startSpeed.Pick(random),
            Lifetime = startLifetime.Pick(random),
            Size = startSize.Pick(random),
            Rotation = startRotation.Pick(random),
            AngularVelocity = angularVelocity.Pick(random),
            Color = startColor.Pick(random),
        };
    }

    void FinishIfEnded(bool wasAlive)
    {
        if (!wasAlive || IsAlive()) return;
        try { stopped?.Invoke(this); }
        catch (Exception e) { Log.Exception(e, $"ParticleSystem.stopped on '{name}'"); }
        if (stopAction == ParticleSystemStopAction.Destroy) Destroy(gameObject);
        else if (stopAction == ParticleSystemStopAction.Disable) gameObject.SetActive(false);
    }

    protected internal override void Draw(IRenderer renderer, Camera camera)
    {
        var toScreen = (worldSpace ? Matrix3x2.Identity : WorldMatrix.Of(transform)) * camera.worldToScreenMatrix;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            float life = p.Age / p.Lifetime;
            var color = p.Color * Color.Lerp(startTint, endTint, life) * tint;
            if (color.a <= 0) continue;
            float size = p.Size * (1 + (endSizeFactor - 1) * life);
            if (sprite == null)
            {
                renderer.DrawCircle(Vector2.Transform(p.Position, toScreen), size / 2 * camera.pixelsPerUnit, color);
                continue;
            }
            float fit = size / MathF.Max(sprite.size.X, sprite.size.Y);
            var quad = Matrix3x2.CreateTranslation(-sprite.pivot)
                     * Matrix3x2.CreateScale(sprite.size * fit)
                     * Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180)
                     * Matrix3x2.CreateTranslation(p.Position)
                     * toScreen;
            renderer.DrawTexture(sprite.texture, sprite.rect, quad, color);
        }
    }
}
