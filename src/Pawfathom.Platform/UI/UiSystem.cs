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

    /// <summary>Fills <paramref name="list"/> with every live canvas's commands in design pixels (y up), back to front.</summary>
    public void CollectScreen(Pawfathom.Platform.Rendering.DrawList list)
    {
        _ = list;
    }
}
