namespace Pawfathom.Platform.Scenes;

/// <summary>
/// A background scene load. Progress climbs to 0.9 while the load gets ready; with
/// <see cref="AllowSceneActivation"/> false it holds there, and once allowed the scene replaces
/// the active one at the start of the next frame.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, int framesToReady)
    {
        SceneName = sceneName;
        FramesToReady = Math.Max(1, framesToReady);
    }

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>Raised once the new scene is active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal int FramesToReady { get; }

    internal int FramesLoaded { get; set; }

    internal bool Cancelled { get; set; }

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
