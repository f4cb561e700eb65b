/*
 * Drives all sparks from one clock, _age: Awake collects the child pictures, Play sets the clock
 * to zero, and Update advances it and calls Pose. Pose computes position, spin, size and alpha
 * from the age alone, so Play can restart a burst midway. A negative age means idle.
 */
using System.Numerics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Effects;

/// <summary>
/// A burst of sparkles drawn in the interface (a level-up in a panel): each child picture flies
/// out from the centre along its own direction, spinning, and fades away over <see cref="lifetime"/>.
/// </summary>
public sealed class UiSparkle : Behaviour, IParticleEffect
{
    // Authored
    public float lifetime = 0.9f;
    public float reach = 220f;

    private readonly List<(RectTransform Rect, Graphic Picture, Vector2 Direction)> _sparks = new();
    private float _age = -1f;

    public bool IsPlaying => _age >= 0f && _age < lifetime;

    protected override void Awake()
    {
        int n = SceneObject.ChildCount;
        for (int i = 0; i < n; i++)
        {
            var child = SceneObject.GetChild(i);
            if (child.GetComponent<RectTransform>() is { } rect && child.GetComponent<Graphic>() is { } picture)
            {
                // Spaced by child index over all children, so a child lacking either component
                // leaves a gap; four children stand 90 degrees apart.
                float angle = MathF.PI * 2f * i / n + 0.3f;
                _sparks.Add((rect, picture, new Vector2(MathF.Cos(angle), MathF.Sin(angle))));
            }
        }
    }

    public void Play()
    {
        _age = 0f;
        Pose();
    }

    public void Clear()
    {
        _age = -1f;
        foreach (var (_, picture, _) in _sparks)
        {
            picture.Alpha = 0f;
        }
    }

    protected override void Update()
    {
        if (_age < 0f)
        {
            return;
        }

        _age += Time.DeltaTime;
        // Posing before the end check gives the last frame t = 1, where alpha is 0, so no spark
        // stays visible once the clock stops.
        Pose();
        if (_age >= lifetime)
        {
            _age = -1f;
        }
    }

    private void Pose()
    {
        float t = Math.Clamp(_age / lifetime, 0f, 1f);
        // Quadratic ease-out: at t = 0.5 the sparks have already covered 0.75 of their way.
        float out_ = 1f - (1f - t) * (1f - t);
        for (int i = 0; i < _sparks.Count; i++)
        {
            var (rect, picture, direction) = _sparks[i];
            // Varies the distance by index, repeatably: spark 1 gets 0.6 + 0.4 * 0.7 = 0.88 of
            // reach.
            float far = reach * (0.6f + 0.4f * ((i * 37) % 10) / 10f);
            rect.AnchoredPosition = direction * far * out_;
            rect.SceneObject.LocalRotation = 360f * t * (i % 2 == 0 ? 1f : -1f);
            float size = 1.2f - 0.8f * t;
            rect.SceneObject.LocalScale = new Vector2(size, size);
            picture.Alpha = 1f - t * t;
        }
    }
}
