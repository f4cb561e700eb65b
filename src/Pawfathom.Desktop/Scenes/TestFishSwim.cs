using System.Numerics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Desktop.Scenes;

/// <summary>Swims the fish back and forth with a gentle bob, turning to face where it goes.</summary>
public sealed class TestFishSwim : Behaviour
{
    private SpriteRenderer? _sprite;
    private Vector2 _home;

    public float Range { get; set; } = 2.5f;

    public float Speed { get; set; } = 0.6f;

    protected override void Awake()
    {
        _sprite = SceneObject.GetComponent<SpriteRenderer>();
        _home = SceneObject.LocalPosition;
    }

    protected override void Update()
    {
        float time = World.Time.Time;
        float phase = time * Speed;
        float x = MathF.Sin(phase) * Range;
        float velocity = MathF.Cos(phase);
        SceneObject.LocalPosition = _home + new Vector2(x, MathF.Sin(time * 2.1f) * 0.15f);
        SceneObject.LocalRotation = MathF.Sin(time * 2.1f + 0.8f) * 4f;
        if (_sprite is not null)
        {
            // The picture faces right.
            _sprite.FlipX = velocity < 0f;
        }
    }
}
