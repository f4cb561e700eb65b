/*
 * Turns a polyline into quads in three passes: Paint measures the running length at each point,
 * ComputeNormals finds a scaled offset for each point, then Paint walks the segments and EmitPiece
 * sends each piece to the shared QuadBatch. Widths and texture positions both come from distance
 * along the line, so they run on smoothly across joins. The scratch arrays are reused between
 * calls and hold only the current line, so one instance must not paint two lines at once.
 */
using System.Numerics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// Draws a line command as a strip of quads along its points, mitred at the joins, narrowing
/// from its start width to its end width. A textured line repeats the picture every tile length,
/// cutting the strip where one repeat ends so each piece maps into the picture's atlas rectangle.
/// </summary>
public sealed class LinePainter
{
    private const float MiterLimit = 3f;
    private readonly QuadBatch _batch;
    /// <summary>
    /// Grows together with _distances and never shrinks; entries at or past the current count are
    /// leftovers of earlier lines.
    /// </summary>
    private Vector2[] _normals = new Vector2[64];
    private float[] _distances = new float[64];

    public LinePainter(QuadBatch batch) => _batch = batch;

    public void Paint(in DrawCommand command, in Matrix3x2 toPixels, TextureRegion region)
    {
        var points = command.Points;
        // The smaller of the stated count and the array length, so a count that is too large
        // cannot read past the points.
        int count = Math.Min(command.PointCount, points?.Length ?? 0);
        if (points is null || count < 2)
        {
            return;
        }

        if (_normals.Length < count)
        {
            _normals = new Vector2[Math.Max(count, _normals.Length * 2)];
            _distances = new float[_normals.Length];
        }

        float total = 0f;
        _distances[0] = 0f;
        for (int i = 1; i < count; i++)
        {
            total += Vector2.Distance(points[i - 1], points[i]);
            _distances[i] = total;
        }

        // All points coincide, so there is no direction to offset along, and total is a divisor
        // further on.
        if (total <= 1e-6f)
        {
            return;
        }

        ComputeNormals(points, count);
        float startWidth = command.Width;
        // An end width of zero or less means the line keeps its start width throughout.
        float endWidth = command.EndWidth > 0f ? command.EndWidth : command.Width;
        float tile = command.Sprite is null ? 0f : command.TileLength;
        var matrix = command.Transform * toPixels;

        for (int i = 0; i < count - 1; i++)
        {
            float d0 = _distances[i];
            float d1 = _distances[i + 1];
            // Skips doubled points, whose near-zero length EmitPiece would otherwise divide by.
            if (d1 - d0 <= 1e-6f)
            {
                continue;
            }

            // Cut the segment where a repeat of the texture ends.
            float from = d0;
            while (from < d1 - 1e-6f)
            {
                float to = d1;
                float u0, u1;
                if (tile > 0f)
                {
                    // With a tile of 10, a segment from 25 to 42 is cut into 25-30, 30-40 and
                    // 40-42, with u running 0.5-1, 0-1 and 0-0.2. The small nudge stops a start
                    // that rounding left just under a border from falling into the repeat before
                    // it.
                    float repeatStart = MathF.Floor(from / tile + 1e-5f) * tile;
                    to = MathF.Min(d1, repeatStart + tile);
                    u0 = (from - repeatStart) / tile;
                    u1 = (to - repeatStart) / tile;
                }
                else
                {
                    // Without tiling, the picture is stretched once over the whole line.
                    u0 = from / total;
                    u1 = to / total;
                }

                EmitPiece(command, matrix, region, points, i, from, to, u0, u1, total, startWidth, endWidth);
                from = to;
            }
        }
    }

    private void EmitPiece(in DrawCommand command, in Matrix3x2 matrix, TextureRegion region, Vector2[] points, int segment,
        float from, float to, float u0, float u1, float total, float startWidth, float endWidth)
    {
        float d0 = _distances[segment];
        float length = _distances[segment + 1] - d0;
        float ta = (from - d0) / length;
        float tb = (to - d0) / length;
        var a = Vector2.Lerp(points[segment], points[segment + 1], ta);
        var b = Vector2.Lerp(points[segment], points[segment + 1], tb);
        var na = Vector2.Lerp(_normals[segment], _normals[segment + 1], ta);
        var nb = Vector2.Lerp(_normals[segment], _normals[segment + 1], tb);
        // Half the width at this distance: going from 4 to 2 over a length of 10, the value at 5
        // is 1.5.
        float wa = 0.5f * (startWidth + (endWidth - startWidth) * (from / total));
        float wb = 0.5f * (startWidth + (endWidth - startWidth) * (to / total));

        _batch.Quad(region.Texture,
            Vector2.Transform(a + na * wa, matrix),
            Vector2.Transform(a - na * wa, matrix),
            Vector2.Transform(b - nb * wb, matrix),
            Vector2.Transform(b + nb * wb, matrix),
            region.Map(u0, 1f), region.Map(u0, 0f), region.Map(u1, 0f), region.Map(u1, 1f),
            command.Color);
    }

    /// <summary>Per point, the offset direction scaled so the strip keeps its width through a bend.</summary>
    private void ComputeNormals(Vector2[] points, int count)
    {
        var previous = Vector2.Zero;
        for (int i = 0; i < count; i++)
        {
            var incoming = i > 0 ? Direction(points[i - 1], points[i]) : Vector2.Zero;
            var outgoing = i < count - 1 ? Direction(points[i], points[i + 1]) : Vector2.Zero;
            var tangent = incoming + outgoing;
            // The two directions cancel when the line doubles straight back, so one of them alone
            // gives a square end.
            if (tangent.LengthSquared() < 1e-10f)
            {
                tangent = outgoing != Vector2.Zero ? outgoing : incoming;
            }

            if (tangent.LengthSquared() < 1e-10f)
            {
                _normals[i] = previous;
                continue;
            }

            tangent = Vector2.Normalize(tangent);
            var normal = new Vector2(-tangent.Y, tangent.X);
            var reference = outgoing != Vector2.Zero ? outgoing : incoming;
            // The cosine of half the bend. A right-angle turn gives 0.707 and a scale of 1.41;
            // very sharp bends stop at MiterLimit, so the corner does not shoot far out.
            float cos = Vector2.Dot(normal, new Vector2(-reference.Y, reference.X));
            float scale = cos > 1f / MiterLimit ? 1f / cos : MiterLimit;
            _normals[i] = normal * scale;
            previous = _normals[i];
        }
    }

    private static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var delta = to - from;
        float length = delta.Length();
        return length > 1e-6f ? delta / length : Vector2.Zero;
    }
}
