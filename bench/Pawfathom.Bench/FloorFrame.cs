using System.Diagnostics;
using Pawfathom.Desktop.Rendering;
using Raylib_cs;

namespace Pawfathom.Bench;

/// <summary>
/// The least a full-window scene can cost: one opaque picture over the whole window at its
/// present size, drawn without blending, and the swap. Any dive frame pays at least this.
/// </summary>
public sealed class FloorFrame
{
    private readonly DesktopRenderer _renderer;

    public FloorFrame(DesktopRenderer renderer) => _renderer = renderer;

    public double Show()
    {
        var clock = Stopwatch.StartNew();
        Raylib.BeginDrawing();
        if (_renderer.Atlas.Pages.Count > 0)
        {
            var page = _renderer.Atlas.Page(0).Texture;
            Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(page, new Rectangle(0, 0, _renderer.Width, _renderer.Height),
                new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }

        Raylib.EndDrawing();
        return clock.Elapsed.TotalMilliseconds;
    }
}
