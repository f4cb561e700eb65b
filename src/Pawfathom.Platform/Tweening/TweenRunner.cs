using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Tweening;

/// <summary>Runs the world's tweens once per frame. (Filled in by the tweening work.)</summary>
public sealed class TweenRunner
{
    private readonly World _world;

    internal TweenRunner(World world) => _world = world;

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        _ = _world;
        _ = deltaTime;
        _ = unscaledDeltaTime;
    }
}
