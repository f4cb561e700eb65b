using System.Numerics;

namespace Pawfathom.Platform.Rendering;

/// <summary>
/// Draws a sprite at its object's transform in the world, sorted by layer and order: stretched
/// once, or tiled over <see cref="Size"/>.
/// </summary>
public sealed class SpriteRenderer : WorldRenderer
{
    /// <summary>A tiled area never emits more tiles than this, whatever its size.</summary>
    public const int MaxTiles = 4096;

    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Area covered in tiled mode, in world units; zero means the sprite's own size.</summary>
    public Vector2 Size { get; set; }

    public override void CollectDrawCommands(DrawList list)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f || sprite.Width <= 0f || sprite.Height <= 0f)
        {
            return;
        }

        var transform = SceneObject.WorldMatrix;
        if (DrawMode == SpriteDrawMode.Tiled)
        {
            CollectTiled(list, sprite, transform);
            return;
        }

        // A flip mirrors the picture about its pivot, as a negative scale would.
        var pivot = sprite.Pivot;
        var flippedPivot = new Vector2(FlipX ? 1f - pivot.X : pivot.X, FlipY ? 1f - pivot.Y : pivot.Y);
        list.AddQuad(sprite, transform, sprite.WorldSize, flippedPivot, Color).Uv = FlippedUv(1f, 1f);
    }

    private void CollectTiled(DrawList list, Sprite sprite, in Matrix3x2 transform)
    {
        var tile = sprite.WorldSize;
        var area = Size.X > 0f && Size.Y > 0f ? Size : tile;
        int columns = (int)MathF.Ceiling(area.X / tile.X - 1e-4f);
        int rows = (int)MathF.Ceiling(area.Y / tile.Y - 1e-4f);
        if ((long)columns * rows > MaxTiles)
        {
            // A runaway size: stretch once rather than flood the frame.
            list.AddQuad(sprite, transform, area, sprite.Pivot, Color).Uv = FlippedUv(1f, 1f);
            return;
        }

        var origin = -sprite.Pivot * area;
        for (int row = 0; row < rows; row++)
        {
            float y = row * tile.Y;
            float height = MathF.Min(tile.Y, area.Y - y);
            for (int column = 0; column < columns; column++)
            {
                float x = column * tile.X;
                float width = MathF.Min(tile.X, area.X - x);
                var tileTransform = Matrix3x2.CreateTranslation(origin + new Vector2(x, y)) * transform;
                list.AddQuad(sprite, tileTransform, new Vector2(width, height), Vector2.Zero, Color).Uv =
                    FlippedUv(width / tile.X, height / tile.Y);
            }
        }
    }

    /// <summary>The shown part of the picture (a cut tile shows its near part), mirrored as asked.</summary>
    private Vector4 FlippedUv(float u, float v)
    {
        float x0 = 0f, x1 = u, y0 = 0f, y1 = v;
        if (FlipX)
        {
            x0 = 1f;
            x1 = 1f - u;
        }

        if (FlipY)
        {
            y0 = 1f;
            y1 = 1f - v;
        }

        return new Vector4(x0, y0, x1, y1);
    }
}
