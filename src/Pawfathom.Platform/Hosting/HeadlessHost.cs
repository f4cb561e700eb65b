using System.Numerics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Hosting;

/// <summary>
/// Runs a world without a window: frames are stepped on a fixed clock, pointer events are injected
/// at screen or world positions, and the scene can be searched for assertions. Bounded by frames,
/// never by wall-clock time, so a run repeats exactly for a seed.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(WorldOptions? options = null, float frameDelta = 1f / 60f)
    {
        World = new World(options);
        FrameDelta = frameDelta;
    }

    public World World { get; }

    public float FrameDelta { get; set; }

    /// <summary>Called in every frame's drawing step when set (a benchmark showing the frames in a window); the run stays on the fixed clock.</summary>
    public Action? Draw { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(FrameDelta, Draw);
        }
    }

    /// <summary>Steps frames until the condition holds; false if it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            World.Step(FrameDelta, Draw);
        }

        return condition();
    }

    /// <summary>Steps frames covering at least this many seconds of unscaled time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameDelta - 1e-4f));

    public void PointerDown(Vector2 screen) => World.Input.QueuePointerDown(screen);

    public void PointerMove(Vector2 screen) => World.Input.QueuePointerMove(screen);

    public void PointerUp(Vector2 screen) => World.Input.QueuePointerUp(screen);

    /// <summary>A press and a release at one screen point, stepping the frames in between.</summary>
    public void Click(Vector2 screen)
    {
        PointerDown(screen);
        Step();
        PointerUp(screen);
        Step();
    }

    /// <summary>A press and a release at one screen point that both arrive before the next frame (a touchpad tap).</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        PointerUp(screen);
        Step();
    }

    /// <summary>A key pressed and let go before the next frame.</summary>
    public void TapKey(Input.Key key)
    {
        World.Input.QueueKey(key, true);
        World.Input.QueueKey(key, false);
        Step();
    }

    /// <summary>Converts a world point through the main camera to the screen.</summary>
    public Vector2 WorldToScreen(Vector2 worldPoint) =>
        (Camera.Main ?? throw new InvalidOperationException("The scene has no live camera.")).WorldToScreen(worldPoint);

    public void PointerDownAtWorld(Vector2 worldPoint) => PointerDown(WorldToScreen(worldPoint));

    public void PointerMoveAtWorld(Vector2 worldPoint) => PointerMove(WorldToScreen(worldPoint));

    public void PointerUpAtWorld(Vector2 worldPoint) => PointerUp(WorldToScreen(worldPoint));

    public SceneObject? Find(string name) => World.Scenes.Find(name);

    public T? FindComponent<T>(bool includeInactive = false) where T : class => World.Scenes.FindComponent<T>(includeInactive);

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        World.Scenes.ActiveScene.GetComponentsInScene(results, includeInactive);
        World.Scenes.Persistent.GetComponentsInScene(results, includeInactive);
        return results;
    }
}
