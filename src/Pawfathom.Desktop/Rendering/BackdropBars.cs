using System.Numerics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using GameColor = Pawfathom.Platform.Mathematics.Color;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// The bars of a letterboxed window filled with the scene's backdrop carried on to the window's
/// edges, so a wide or tall window shows the sea and sky running on instead of black.
/// </summary>
public sealed class BackdropBars
{
    private readonly QuadBatch _batch;

    public BackdropBars(QuadBatch batch) => _batch = batch;

    /// <param name="matrix">The backdrop's local units to window pixels (unturned, as the backdrop test checked).</param>
    /// <param name="edges">The mean colours of the backdrop's top and bottom rows.</param>
    public void Paint(in DrawCommand backdrop, Matrix3x2 matrix, TextureRegion region, (GameColor Top, GameColor Bottom) edges,
        Letterbox box, int windowWidth, int windowHeight)
    {
        float left = box.X, top = box.Y, right = box.X + box.Width, bottom = box.Y + box.Height;
        var min = -backdrop.Pivot * backdrop.Size;
        var size = backdrop.Size;
        var uv = backdrop.Uv;
        var color = backdrop.Color;

        // Texture coordinates of the backdrop at a window point, held to the picture's own edges.
        Vector2 At(float x, float y)
        {
            float nx = Math.Clamp(((x - matrix.M31) / matrix.M11 - min.X) / size.X, 0f, 1f);
            float ny = Math.Clamp(((y - matrix.M32) / matrix.M22 - min.Y) / size.Y, 0f, 1f);
            return region.Map(uv.X + nx * (uv.Z - uv.X), uv.Y + ny * (uv.W - uv.Y));
        }

        void Bar(float x0, float y0, float x1, float y1, Vector2 t00, Vector2 t10, Vector2 t11, Vector2 t01)
        {
            if (x1 > x0 && y1 > y0)
            {
                _batch.Quad(region.Texture, new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1),
                    t00, t10, t11, t01, color);
            }
        }

        void Fill(float x0, float y0, float x1, float y1, GameColor fill)
        {
            if (x1 > x0 && y1 > y0)
            {
                var white = QuadBatch.WhiteUv;
                _batch.Quad(_batch.White, new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1),
                    white, white, white, white, fill);
            }
        }

        // A side bar shows the strip of backdrop next to it mirrored about the box's edge: the sky,
        // the sea and the sea floor run on (a stretched edge column would streak every coral that
        // touches it). Above and below, a mirror would hang the sea floor upside down, so those
        // bars take the mean colour of the backdrop's edge row: the sky above, the sand below.
        float leftWidth = MathF.Min(left, box.Width), rightWidth = MathF.Min(windowWidth - right, box.Width);
        Bar(0f, top, left, bottom,
            At(left + leftWidth, top), At(left, top), At(left, bottom), At(left + leftWidth, bottom));
        Bar(right, top, windowWidth, bottom,
            At(right, top), At(right - rightWidth, top), At(right - rightWidth, bottom), At(right, bottom));
        Fill(0f, 0f, windowWidth, top, Tinted(edges.Top, color));
        Fill(0f, bottom, windowWidth, windowHeight, Tinted(edges.Bottom, color));
    }

    private static GameColor Tinted(GameColor edge, GameColor tint) => new(edge.R * tint.R, edge.G * tint.G, edge.B * tint.B);
}
