using System.Numerics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Home;

/// <summary>Makes a badge breathe, so a thing the player can buy catches the eye.</summary>
public sealed class BadgePulse : Behaviour
{
    public float amount = 0.14f;
    public float speed = 5f;

    protected override void Update()
    {
        float s = 1f + amount * MathF.Sin(Time.UnscaledTimeSinceStart * speed);
        SceneObject.LocalScale = new Vector2(s, s);
    }
}
