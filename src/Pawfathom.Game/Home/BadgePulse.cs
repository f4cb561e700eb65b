using System.Numerics;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Home;

/// <summary>Makes a badge breathe, so a thing the player can buy catches the eye; it holds still while flashes are off.</summary>
public sealed class BadgePulse : Behaviour
{
    public float amount = 0.14f;
    public float speed = 5f;

    protected override void Update()
    {
        float s = Comfort.Of(World).Flashes ? 1f + amount * MathF.Sin(Time.UnscaledTimeSinceStart * speed) : 1f;
        SceneObject.LocalScale = new Vector2(s, s);
    }
}
