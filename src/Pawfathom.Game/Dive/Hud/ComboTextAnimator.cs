using System.Numerics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// The combo text's little show: "Enter" pops it in large and tilted and lets it spring back,
/// then it keeps a gentle wobble while the combo lasts. Driven by the frame clock, so a hit
/// costs nothing beyond the numbers.
/// </summary>
public sealed class ComboTextAnimator : Behaviour
{
    public const string Enter = "Enter";

    /// <summary>Seconds the pop takes to settle.</summary>
    public float popDuration = 0.32f;

    /// <summary>How much larger the text starts.</summary>
    public float popScale = 0.6f;

    private float _popTime = float.MaxValue;
    private float _wobbleTime;
    private int _tiltSign = 1;

    /// <summary>Plays a state of the text's animation; only "Enter" is known.</summary>
    public void Play(string state)
    {
        if (state != Enter)
        {
            return;
        }

        _popTime = 0f;
        _tiltSign = -_tiltSign;
        Apply();
    }

    protected override void OnEnable()
    {
        _wobbleTime = 0f;
        Apply();
    }

    protected override void Update()
    {
        float delta = Time.DeltaTime;
        _wobbleTime += delta;
        if (_popTime < popDuration)
        {
            _popTime += delta;
        }

        Apply();
    }

    private void Apply()
    {
        float scale = 1f + 0.04f * MathF.Sin(_wobbleTime * 9f);
        float tilt = 2.5f * MathF.Sin(_wobbleTime * 4.5f);
        if (_popTime < popDuration)
        {
            // A damped spring from the enlarged start back to rest.
            float t = _popTime / popDuration;
            float spring = MathF.Exp(-5f * t) * MathF.Cos(t * MathF.PI * 2.5f);
            scale += popScale * spring;
            tilt += 12f * _tiltSign * spring;
        }

        SceneObject.LocalScale = new Vector2(scale, scale);
        SceneObject.LocalRotation = tilt;
    }
}
