/*
 * Cuts one quad command into pieces in its local units, then transforms the corners to target
 * pixels and hands them to the shared QuadBatch. Paint picks the route: a radial fill becomes a
 * fan of triangles, while everything else goes through PaintPiece, once for a plain quad or nine
 * times for a sliced one. Straight fills are a clip box that PaintPiece applies, so they combine
 * with slicing. No state is kept between calls.
 */
using System.Numerics;
using Pawfathom.Platform.Rendering;
using GameColor = Pawfathom.Platform.Mathematics.Color;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// Draws quad commands: plain, nine-sliced, and partly filled (horizontal, vertical or a radial
/// sweep), with the command's picture rectangle so flips come out mirrored.
/// </summary>
public sealed class QuadPainter
{
    private readonly QuadBatch _batch;

    public QuadPainter(QuadBatch batch) => _batch = batch;

    /// <summary>
    /// <paramref name="toPixels"/> maps the command's local units to target pixels;
    /// <paramref name="unitsPerSpritePixel"/> sizes nine-slice borders in the list's units.
    /// </summary>
    public void Paint(in DrawCommand command, in Matrix3x2 toPixels, TextureRegion region, float unitsPerSpritePixel)
    {
        if (command.Size.X == 0f || command.Size.Y == 0f)
        {
            return;
        }

        // Row-vector order: the command's own transform is applied first, then the mapping to
        // pixels.
        var matrix = command.Transform * toPixels;
        var min = -command.Pivot * command.Size;
        var max = min + command.Size;
        float amount = Math.Clamp(command.FillAmount, 0f, 1f);

        // Clip box in local units for the straight fills.
        var clipMin = min;
        // Fills narrow this box, not the quad, so the picture is uncovered rather than squeezed.
        // For X from -50 to 50 and an amount of 0.25, origin 0 keeps -50 to -25 and any other
        // origin keeps 25 to 50.
        var clipMax = max;
        switch (command.Fill)
        {
            case FillMethod.Horizontal:
                if (command.FillOrigin == 0)
                {
                    clipMax.X = min.X + command.Size.X * amount;
                }
                else
                {
                    clipMin.X = max.X - command.Size.X * amount;
                }

                break;
            case FillMethod.Vertical:
                if (command.FillOrigin == 0)
                {
                    clipMax.Y = min.Y + command.Size.Y * amount;
                }
                else
                {
                    clipMin.Y = max.Y - command.Size.Y * amount;
                }

                break;
            // Returns before the slice test, so a radial fill draws the picture whole, without
            // nine-slice borders.
            case FillMethod.Radial360:
                PaintRadial(command, matrix, region, min, max, amount);
                return;
        }

        if (clipMax.X <= clipMin.X || clipMax.Y <= clipMin.Y)
        {
            return;
        }

        var slice = command.Slice;
        if (slice != Vector4.Zero && command.Sprite is { } sprite)
        {
            // Passes the borders in local units: 16 sprite pixels at 0.01 units each become 0.16.
            // The texture cuts are still taken from command.Slice in sprite pixels.
            PaintSliced(command, matrix, region, min, max, clipMin, clipMax, sprite, slice * unitsPerSpritePixel);
            return;
        }

        PaintPiece(command, matrix, region, min, max, Vector2.Zero, Vector2.One, clipMin, clipMax);
    }

    private void PaintSliced(in DrawCommand command, in Matrix3x2 matrix, TextureRegion region, Vector2 min, Vector2 max,
        Vector2 clipMin, Vector2 clipMax, Sprite sprite, Vector4 border)
    {
        var size = max - min;
        float left = border.X, bottom = border.Y, right = border.Z, top = border.W;
        // Borders wider than the quad are scaled down in proportion so they just meet: 8 and 12 in
        // a width of 10 become 4 and 6. The middle column then has no width and PaintPiece drops
        // it.
        if (left + right > size.X && left + right > 0f)
        {
            float shrink = size.X / (left + right);
            left *= shrink;
            right *= shrink;
        }

        if (bottom + top > size.Y && bottom + top > 0f)
        {
            float shrink = size.Y / (bottom + top);
            bottom *= shrink;
            top *= shrink;
        }

        // Four cut lines per axis bound three columns and three rows. The matching us and vs hold
        // the same cuts as fractions of the picture, so corners keep their share of it while the
        // middle stretches.
        Span<float> xs = stackalloc float[] { min.X, min.X + left, max.X - right, max.X };
        Span<float> ys = stackalloc float[] { min.Y, min.Y + bottom, max.Y - top, max.Y };
        var slice = command.Slice;
        Span<float> us = stackalloc float[] { 0f, slice.X / sprite.Width, 1f - slice.Z / sprite.Width, 1f };
        Span<float> vs = stackalloc float[] { 0f, slice.Y / sprite.Height, 1f - slice.W / sprite.Height, 1f };
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                PaintPiece(command, matrix, region,
                    new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]),
                    new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1]),
                    clipMin, clipMax);
            }
        }
    }

    /// <summary>One rectangle of the quad with its part of the picture, cut to the clip box.</summary>
    private void PaintPiece(in DrawCommand command, in Matrix3x2 matrix, TextureRegion region,
        Vector2 p0, Vector2 p1, Vector2 t0, Vector2 t1, Vector2 clipMin, Vector2 clipMax)
    {
        // Zero-width pieces are normal here, as when a slice has no border on one side; leaving
        // now also keeps the division by span valid.
        if (p1.X <= p0.X || p1.Y <= p0.Y)
        {
            return;
        }

        var c0 = Vector2.Max(p0, clipMin);
        var c1 = Vector2.Min(p1, clipMax);
        if (c1.X <= c0.X || c1.Y <= c0.Y)
        {
            return;
        }

        var span = p1 - p0;
        // Moves the texture range by the same fraction the clip removed: a piece from 0 to 100 cut
        // at 25 ends a quarter of the way from t0 to t1.
        var s0 = t0 + (c0 - p0) / span * (t1 - t0);
        var s1 = t0 + (c1 - p0) / span * (t1 - t0);
        var uv = command.Uv;
        // Picture coordinates through the command's rectangle (a flip swaps its edges).
        float ua = uv.X + s0.X * (uv.Z - uv.X), ub = uv.X + s1.X * (uv.Z - uv.X);
        float va = uv.Y + s0.Y * (uv.W - uv.Y), vb = uv.Y + s1.Y * (uv.W - uv.Y);

        _batch.Quad(region.Texture,
            Vector2.Transform(new Vector2(c0.X, c1.Y), matrix),
            Vector2.Transform(new Vector2(c0.X, c0.Y), matrix),
            Vector2.Transform(new Vector2(c1.X, c0.Y), matrix),
            Vector2.Transform(new Vector2(c1.X, c1.Y), matrix),
            region.Map(ua, vb), region.Map(ua, va), region.Map(ub, va), region.Map(ub, vb),
            command.Color);
    }

    /// <summary>A clock-hand sweep from the top; each eighth of the turn is exact triangles against the edges.</summary>
    private void PaintRadial(in DrawCommand command, in Matrix3x2 matrix, TextureRegion region, Vector2 min, Vector2 max, float amount)
    {
        if (amount <= 0f)
        {
            return;
        }

        float sweep = amount * MathF.Tau;
        // Local y points up, so falling angles turn clockwise; an origin other than 0 sweeps the
        // other way.
        float direction = command.FillOrigin == 0 ? -1f : 1f;
        const float start = MathF.PI / 2f;
        const float step = MathF.PI / 4f;
        var centre = new Vector2(0.5f, 0.5f);
        float done = 0f;
        while (done < sweep - 1e-5f)
        {
            // Cut at the octant borders (the square's corners and edge midpoints) so every
            // triangle's outer edge lies on one side of the square.
            float a0 = start + direction * done;
            // Ends at the next eighth or at the sweep, whichever comes first. An amount of 0.3 is
            // 2.4 eighths and gives three triangles, the last one partial. The nudge keeps a
            // border that rounding left slightly low from being cut twice.
            float next = MathF.Min(sweep, (MathF.Floor(done / step + 1e-4f) + 1f) * step);
            float a1 = start + direction * next;
            var n0 = OnSquare(a0);
            var n1 = OnSquare(a1);
            EmitRadialTriangle(command, matrix, region, min, max, centre, n0, n1);
            done = next;
        }
    }

    /// <summary>
    /// The three points are fractions of the quad, used both for position between min and max and
    /// for the place in the picture, so the picture stays still as the sweep grows.
    /// </summary>
    private void EmitRadialTriangle(in DrawCommand command, in Matrix3x2 matrix, TextureRegion region, Vector2 min, Vector2 max,
        Vector2 n0, Vector2 n1, Vector2 n2)
    {
        var size = max - min;
        var uv = command.Uv;
        Vector2 Uv(Vector2 n) => region.Map(uv.X + n.X * (uv.Z - uv.X), uv.Y + n.Y * (uv.W - uv.Y));
        _batch.Triangle(region.Texture,
            Vector2.Transform(min + n0 * size, matrix),
            Vector2.Transform(min + n1 * size, matrix),
            Vector2.Transform(min + n2 * size, matrix),
            Uv(n0), Uv(n1), Uv(n2), command.Color);
    }

    /// <summary>Where a ray from the centre at this angle leaves the unit square, in 0..1 coordinates.</summary>
    private static Vector2 OnSquare(float angle)
    {
        float x = MathF.Cos(angle);
        float y = MathF.Sin(angle);
        // Scales the ray until its longer axis reaches 0.5, the distance from centre to edge. An
        // angle of 90 degrees gives (0.5, 1) and 45 degrees gives the corner (1, 1).
        float reach = 0.5f / MathF.Max(MathF.Abs(x), MathF.Abs(y));
        return new Vector2(0.5f + x * reach, 0.5f + y * reach);
    }
}
