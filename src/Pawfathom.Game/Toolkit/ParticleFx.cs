using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// A particle effect that plays when its object is shown and hides the object again after
/// <see cref="duration"/> seconds. The upgrade buttons play their sparkle through it.
/// </summary>
public sealed class ParticleFx : Behaviour
{
    private IParticleEffect? _particleSystem;
    private float _duration;

    /// <summary>Seconds the effect stays up.</summary>
    public float duration { get; set; } = 1f;

    /// <summary>Seconds left before the object hides itself.</summary>
    public float TimeLeft => _duration;

    /// <summary>The effect to play; by default the first one found on this object or below it.</summary>
    public IParticleEffect? particleSystem
    {
        get => _particleSystem ??= SceneObject.GetComponentInChildren<IParticleEffect>(includeInactive: true);
        set => _particleSystem = value;
    }

    protected override void OnEnable()
    {
        _duration = duration;
        particleSystem?.Play();
    }

    /// <summary>Starts the effect from the beginning, showing the object if it is hidden.</summary>
    public void Play()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            SceneObject.SetActive(true);
            return;
        }

        var effect = particleSystem;
        effect?.Clear();
        effect?.Play();
        _duration = duration;
    }

    protected override void Update()
    {
        _duration -= Time.DeltaTime;
        if (_duration <= 0f)
        {
            SceneObject.SetActive(false);
        }
    }
}
