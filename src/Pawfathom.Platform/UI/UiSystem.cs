using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.UI;

/// <summary>Canvases and pointer routing. (Filled in by the widget work.)</summary>
public sealed class UiSystem
{
    private readonly World _world;

    internal UiSystem(World world) => _world = world;

    internal void RoutePointer()
    {
        _ = _world;
    }
}
