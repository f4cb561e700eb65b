using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// The aim while the finger is down: the marker follows the touch, the gun's arm follows the
/// clamped aim, and the gun's marker lights up and closes in over a fish.
/// </summary>
public sealed class ShooterAim
{
    private readonly ThrowHook _shooter;

    public ShooterAim(ThrowHook shooter) => _shooter = shooter;

    /// <summary>The last aim the gun took: where the next shot flies.</summary>
    public Vector2 LastAim { get; private set; }

    /// <summary>One frame of aiming; the aim itself only moves while the gun is loaded.</summary>
    public void Follow(bool loaded)
    {
        var shooter = _shooter;
        var touch = PointerWorld();
        var marker = shooter.CurrentMarker();
        if (marker is not null)
        {
            marker.SceneObject.Position = touch;
        }

        if (!loaded)
        {
            return;
        }

        marker?.SceneObject.SetActive(true);
        if (AimRule.TryAim(touch, out var aim))
        {
            if (shooter.bonePos is not null)
            {
                shooter.bonePos.Position = aim;
            }

            LastAim = aim;
        }

        if (shooter.boosterId == BoosterId.None && marker is not null)
        {
            bool onFish = shooter.World.Physics.Raycast(marker.SceneObject.Position, Vector2.Zero, 0f, shooter.layerFish).Hit;
            marker.Color = onFish ? Color.White : Color.Black;
            if ((onFish ? shooter.TargetOnFish : shooter.TargetOpen) is { } shape)
            {
                marker.Sprite = shape;
            }
        }
    }

    /// <summary>The touch in world units.</summary>
    public Vector2 PointerWorld()
    {
        var camera = Camera.Main;
        var screen = _shooter.World.Input.PointerPosition;
        return camera is not null ? camera.ScreenToWorld(screen) : screen;
    }
}
