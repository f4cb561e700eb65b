using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Rendering;

/// <summary>
/// A sprite particle effect (splashes, bubbles, sparks). Playing releases a burst at its first
/// update and then a steady rate for its duration (again and again when looping); each particle
/// flies out in a cone, falls with gravity, spins, and shifts size and colour over its life.
/// Draws come from the world's random source, so a seed repeats an effect exactly. Particles live
/// in an array sized once, so steady frames allocate nothing.
/// </summary>
public sealed class ParticleEmitter : Behaviour, IWorldDrawable, IParticleEffect, IFadable
{
    private ParticleEmitterParticle[] _particles = new ParticleEmitterParticle[64];
    private int _count;
    private float _cycleTime;
    private float _emitDebt;
    private bool _emitting;
    private bool _burstPending;

    public Sprite? Sprite { get; set; }

    /// <summary>Most particles alive at once; further releases are dropped. Changing it clears the effect.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            int capacity = Math.Max(1, value);
            if (capacity != _particles.Length)
            {
                _particles = new ParticleEmitterParticle[capacity];
                _count = 0;
            }
        }
    }

    /// <summary>Particles released at once at the start of every round.</summary>
    public int BurstCount { get; set; }

    public float RatePerSecond { get; set; }

    /// <summary>Seconds of one round of emission.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public float LifetimeMin { get; set; } = 1f;

    public float LifetimeMax { get; set; } = 1f;

    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 1f;

    /// <summary>Middle of the release cone in degrees, counterclockwise from the emitter's +x (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the release cone in degrees (360 sprays all round).</summary>
    public float Spread { get; set; }

    /// <summary>Particles start anywhere within this distance of the emitter.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Acceleration in units per second squared, in the simulation space.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Width of a particle in world units at birth; the height follows the sprite's shape.</summary>
    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public float StartRotationMin { get; set; }

    public float StartRotationMax { get; set; }

    /// <summary>Spin in degrees per second.</summary>
    public float RotationSpeedMin { get; set; }

    public float RotationSpeedMax { get; set; }

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    public ParticleEmitterSpace Space { get; set; } = ParticleEmitterSpace.World;

    /// <summary>Runs on unscaled time (keeps going while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Opacity applied over the particles' own colours.</summary>
    public float Alpha { get; set; } = 1f;

    public int AliveCount => _count;

    /// <summary>Still releasing particles.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Releasing particles or still showing some.</summary>
    public bool IsPlaying => _emitting || _count > 0;

    /// <summary>Starts a new round from the beginning; particles already out live on.</summary>
    public void Play()
    {
        _emitting = true;
        _burstPending = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
    }

    /// <summary>Stops releasing; particles already out live on.</summary>
    public void Stop() => _emitting = false;

    public void Clear() => _count = 0;

    /// <summary>Advances the effect by <paramref name="deltaTime"/> seconds (the frame update calls it).</summary>
    public void Simulate(float deltaTime)
    {
        if (!(deltaTime > 0f))
        {
            deltaTime = 0f;
        }

        AgeParticles(deltaTime);
        if (_emitting)
        {
            Emit(deltaTime);
        }
    }

    public void CollectDrawCommands(DrawList list)
    {
        var size = Vector2.One;
        if (Sprite is { Width: > 0f, Height: > 0f } sprite)
        {
            size = new Vector2(1f, sprite.Height / sprite.Width);
        }

        var pivot = new Vector2(0.5f, 0.5f);
        bool local = Space == ParticleEmitterSpace.Local;
        var emitterMatrix = local ? SceneObject.WorldMatrix : Matrix3x2.Identity;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var particle = ref _particles[i];
            float t = particle.Lifetime > 0f ? particle.Age / particle.Lifetime : 1f;
            float width = Mathf.LerpUnclamped(StartSize, EndSize, t);
            var color = Color.Lerp(StartColor, EndColor, t);
            color = color.WithAlpha(color.A * Mathf.Clamp01(Alpha));
            var transform = Matrix3x2.CreateRotation(particle.Rotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(particle.Position);
            if (local)
            {
                transform *= emitterMatrix;
            }

            list.AddQuad(Sprite, transform, size * width, pivot, color);
        }
    }

    protected override void OnEnable()
    {
        World.Rendering.Register(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        World.Rendering.Unregister(this);
        _emitting = false;
        Clear();
    }

    protected internal override void Update() =>
        Simulate(UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime);

    private void AgeParticles(float deltaTime)
    {
        var gravityStep = Gravity * deltaTime;
        for (int i = 0; i < _count; i++)
        {
            ref var particle = ref _particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }

            particle.Velocity += gravityStep;
            particle.Position += particle.Velocity * deltaTime;
            particle.Rotation += particle.Spin * deltaTime;
        }
    }

    private void Emit(float deltaTime)
    {
        if (_burstPending)
        {
            _burstPending = false;
            Release(BurstCount);
        }

        float duration = Duration > 0f ? Duration : 0f;
        float before = _cycleTime;
        _cycleTime += deltaTime;
        float emittingUntil = Looping ? _cycleTime : MathF.Min(_cycleTime, duration);
        if (RatePerSecond > 0f && emittingUntil > before)
        {
            _emitDebt += RatePerSecond * (emittingUntil - before);
            int due = (int)_emitDebt;
            _emitDebt -= due;
            Release(due);
        }

        if (!Looping)
        {
            if (_cycleTime >= duration)
            {
                _emitting = false;
            }

            return;
        }

        if (duration <= 0f)
        {
            return;
        }

        while (_cycleTime >= duration)
        {
            _cycleTime -= duration;
            Release(BurstCount);
        }
    }

    private void Release(int count)
    {
        var random = World.Random;
        var owner = SceneObject;
        bool world = Space == ParticleEmitterSpace.World;
        float turn = world ? owner.Rotation : 0f;
        for (int n = 0; n < count && _count < _particles.Length; n++)
        {
            float lifetime = random.Range(LifetimeMin, LifetimeMax);
            float speed = random.Range(SpeedMin, SpeedMax);
            float angle = Direction + random.Range(-Spread * 0.5f, Spread * 0.5f);
            var offset = Vector2.Zero;
            if (EmitRadius > 0f)
            {
                float distance = EmitRadius * MathF.Sqrt(random.Value);
                offset = Mathf.Rotate(new Vector2(distance, 0f), random.Range(0f, 360f));
            }

            ref var particle = ref _particles[_count++];
            particle.Lifetime = lifetime;
            particle.Age = 0f;
            particle.Rotation = random.Range(StartRotationMin, StartRotationMax) + turn;
            particle.Spin = random.Range(RotationSpeedMin, RotationSpeedMax);
            var heading = Mathf.Rotate(new Vector2(1f, 0f), angle + turn);
            particle.Velocity = heading * speed;
            particle.Position = world ? owner.TransformPoint(offset) : offset;
            if (!(lifetime > 0f))
            {
                _count--;
            }
        }
    }
}
