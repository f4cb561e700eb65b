/*
 * Makes a "Main Camera" object with an orthographic camera, placed at the origin when no position
 * is given.
 */
using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>The orthographic camera every scene looks through (half height 5 world units).</summary>
public static class SceneCamera
{
    public static Camera Build(Color background, float orthographicSize = 5f, Vector2? position = null)
    {
        var holder = new SceneObject("Main Camera");
        holder.LocalPosition = position ?? Vector2.Zero;
        var camera = holder.AddComponent<Camera>();
        // The size is half the visible height, so the default of 5 shows 10 world units from top
        // to bottom.
        camera.OrthographicSize = orthographicSize;
        camera.Background = background;
        return camera;
    }
}
