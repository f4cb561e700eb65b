using System.Numerics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home;

/// <summary>
/// A burst of sparkles in the interface, for a purchase: the pictures under this object fly out
/// from its centre on a turning ring, growing and fading. Played by a <see cref="Toolkit.ParticleFx"/>.
/// </summary>
public sealed class SparkleBurst : Behaviour, IParticleEffect
{
    private readonly List<Image> _sparks = new();
    private float _time = -1f;

    /// <summary>Seconds the burst lasts.</summary>
    public float Duration { get; set; } = 0.8f;

    /// <summary>How far the sparkles fly, in pixels.</summary>
    public float Reach { get; set; } = 190f;

    public bool IsPlaying => _time >= 0f && _time < Duration;

    public void Play()
    {
        _time = 0f;
        Pose();
    }

    public void Clear()
    {
        _time = -1f;
        Pose();
    }

    protected override void Start() => SceneObject.GetComponentsInChildren(_sparks);

    protected override void Update()
    {
        if (_time < 0f)
        {
            return;
        }

        _time += Time.UnscaledDeltaTime;
        Pose();
    }

    private void Pose()
    {
        if (_sparks.Count == 0)
        {
            SceneObject.GetComponentsInChildren(_sparks);
        }

        float p = _time < 0f ? 1f : Math.Clamp(_time / Duration, 0f, 1f);
        float ease = 1f - (1f - p) * (1f - p);
        for (int i = 0; i < _sparks.Count; i++)
        {
            float angle = (i * MathF.Tau / _sparks.Count) + p * 1.2f;
            float radius = 30f + Reach * ease * (i % 2 == 0 ? 1f : 0.7f);
            var rect = _sparks[i].RectTransform;
            rect.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            rect.SceneObject.LocalScale = Vector2.One * (0.6f + 0.8f * MathF.Sin(p * MathF.PI));
            _sparks[i].Alpha = 1f - p;
        }
    }
}
