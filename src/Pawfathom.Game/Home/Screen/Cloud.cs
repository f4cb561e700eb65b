using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Home.Screen;

/// <summary>One drifting cloud: its object, its speed and the band of heights it comes back in.</summary>
public sealed class Cloud
{
    public SceneObject? tf;

    /// <summary>World units per second.</summary>
    public float speed;

    public float max;
    public float min;
}
