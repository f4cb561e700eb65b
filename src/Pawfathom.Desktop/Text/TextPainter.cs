/*
 * Turns a text command into textured quads on the shared batch. Paint composes the string, chooses
 * a baked letter size from the on-screen scale, has the font service break the text into lines,
 * and works out where the block starts. PaintLines then walks each line's code points with a pen,
 * and PaintGlyph places each letter that has an image. Positions stay in the command's own units,
 * with y pointing up, until PaintGlyph applies the matrix. Quads are queued in painting order, so
 * outline copies must come before the letters they surround.
 */
using System.Numerics;
using Pawfathom.Desktop.Rendering;
using Pawfathom.Platform.Rendering;
using GameColor = Pawfathom.Platform.Mathematics.Color;

namespace Pawfathom.Desktop.Text;

/// <summary>
/// Draws text commands: lines laid out in the command's box by its alignment, each letter one quad
/// from the glyph pages. An outlined letter is one quad too, its outline baked with it
/// (<see cref="OutlinedGlyphs"/>); only where the quad shader would not build is the outline
/// drawn as eight offset copies beneath the letters.
/// </summary>
public sealed class TextPainter
{
    /// <summary>
    /// Unit directions: the diagonals use 0.7071 on both axes so that these copies lie as far out
    /// as the straight ones.
    /// </summary>
    private static readonly Vector2[] OutlineOffsets =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    private readonly QuadBatch _batch;
    private readonly FontService _fonts;
    private readonly SpriteAtlas _atlas;
    private readonly bool _bakedOutlines;

    /// <param name="bakedOutlines">The quad shader is in use, so outlines can come baked with their letters.</param>
    public TextPainter(QuadBatch batch, FontService fonts, SpriteAtlas atlas, bool bakedOutlines)
    {
        _batch = batch;
        _fonts = fonts;
        _atlas = atlas;
        _bakedOutlines = bakedOutlines;
    }

    public void Paint(in DrawCommand command, in Matrix3x2 toPixels)
    {
        // Transparent text returns here too, so its outline is not drawn either, whatever the
        // outline's own alpha.
        if (string.IsNullOrEmpty(command.Text) || command.FontSize <= 0f || command.Color.A <= 0f)
        {
            return;
        }

        // Line ranges index the composed string, which can be shorter than the command's, so
        // everything below must read this one.
        string text = TextNormalizer.Compose(command.Text);
        var face = _fonts.Face(command.Font);
        var matrix = command.Transform * toPixels;
        // The root of the area factor gives one scale even for an uneven transform: 2 by 8 gives
        // 4. A mirrored transform has a negative determinant, hence the absolute value.
        float pixelScale = MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
        float size = command.FontSize;
        int sizeIndex = FontService.SizeIndexFor(size * pixelScale);
        // Converts baked pixels to command units: size 24 drawn from letters baked at 48 gives
        // 0.5.
        float scale = size / FontService.BakedSizes[sizeIndex];
        int count = _fonts.Layout(text, face, size, sizeIndex, command.Size.X > 0f ? command.Size.X : 0f, out var lines);

        var min = -command.Pivot * command.Size;
        var max = min + command.Size;
        float lineHeight = face.LineHeight * size;
        float ascent = face.Ascent * size;
        // The last line adds only its ascent and descent, not a full line height, so centring
        // ignores the gap after it.
        float blockHeight = (count - 1) * lineHeight + (face.Ascent + face.Descent) * size;
        // The top edge of the block, from which baselines are counted down. Centred in a box from
        // 0 to 100, a block 40 high starts at 70 and ends at 30.
        float top = command.Align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => max.Y,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => min.Y + blockHeight,
            _ => (min.Y + max.Y + blockHeight) * 0.5f,
        };

        bool outlined = command.OutlineWidth > 0f && command.OutlineColor.A > 0f;
        if (outlined && _bakedOutlines)
        {
            // The width in the baked letter's pixels: the same at every window size and text scale.
            int steps = OutlinedGlyphs.StepsFor(command.OutlineWidth / scale);
            // A width that rounds to zero steps falls through to the plain pass at the end,
            // without offset copies. At scale 0.5, a width of 3 is 6 baked pixels, or 24 steps.
            if (steps > 0)
            {
                PaintLines(text, lines, count, command.Font, face, sizeIndex, scale, command.Align, min, max, top, ascent, lineHeight,
                    Vector2.Zero, matrix, command.Color, steps, command.OutlineColor);
                return;
            }
        }
        else if (outlined)
        {
            // The copies are separate quads, so the text's alpha is multiplied in to make them
            // fade with the letters.
            var outline = command.OutlineColor.WithAlpha(command.OutlineColor.A * command.Color.A);
            foreach (var offset in OutlineOffsets)
            {
                PaintLines(text, lines, count, command.Font, face, sizeIndex, scale, command.Align, min, max, top, ascent, lineHeight,
                    offset * command.OutlineWidth, matrix, outline, 0, default);
            }
        }

        PaintLines(text, lines, count, command.Font, face, sizeIndex, scale, command.Align, min, max, top, ascent, lineHeight,
            Vector2.Zero, matrix, command.Color, 0, default);
    }

    /// <param name="outlineSteps">Above zero: the letters are drawn with their outline baked in, this wide (see <see cref="OutlinedGlyphs.StepsFor"/>).</param>
    private void PaintLines(string text, TextLine[] lines, int count, FontFace faceId, FontFaceSet face, int sizeIndex, float scale, TextAlign align,
        Vector2 min, Vector2 max, float top, float ascent, float lineHeight, Vector2 offset, in Matrix3x2 matrix, GameColor color,
        int outlineSteps, GameColor outline)
    {
        for (int line = 0; line < count; line++)
        {
            var range = lines[line];
            float x = align switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => min.X,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => max.X - range.Width,
                _ => (min.X + max.X - range.Width) * 0.5f,
            };
            float baseline = top - ascent - line * lineHeight;
            var pen = new Vector2(x, baseline) + offset;
            for (int i = range.Start; i < range.End;)
            {
                // A code point may take two chars, so the index moves by the length read.
                int codePoint = FontService.ReadCodePoint(text, i, out int length);
                i += length;
                var glyph = _fonts.GetGlyph(face, sizeIndex, codePoint);
                if (glyph.HasImage)
                {
                    // When no outlined letter can be had, the plain one is drawn, so the text
                    // stays readable.
                    if (outlineSteps > 0 && _fonts.Outlines.Get(faceId, face, sizeIndex, outlineSteps, codePoint) is { } outlined)
                    {
                        PaintGlyph(outlined, pen, scale, matrix, color, outline);
                    }
                    else
                    {
                        PaintGlyph(glyph, pen, scale, matrix, color, default);
                    }
                }

                // The plain glyph's advance is used because outlined ones carry 0. Letters without
                // an image, such as spaces, still move the pen.
                pen.X += glyph.Advance * scale;
            }
        }
    }

    private void PaintGlyph(in Glyph glyph, Vector2 pen, float scale, in Matrix3x2 matrix, GameColor color, GameColor outline)
    {
        var page = _atlas.Page(glyph.Page);
        var region = new TextureRegion(page.Texture.Id, glyph.Rect.X, glyph.Rect.Y, glyph.Rect.Width, glyph.Rect.Height, page.Width, page.Height);
        // p0 is the lower left corner and p1 the upper right; corners are transformed singly, so
        // rotation and skew carry through.
        var p0 = pen + new Vector2(glyph.Left, glyph.Bottom) * scale;
        var p1 = p0 + new Vector2(glyph.Width, glyph.Height) * scale;
        _batch.Quad(region.Texture,
            Vector2.Transform(new Vector2(p0.X, p1.Y), matrix),
            Vector2.Transform(p0, matrix),
            Vector2.Transform(new Vector2(p1.X, p0.Y), matrix),
            Vector2.Transform(p1, matrix),
            region.Map(0f, 1f), region.Map(0f, 0f), region.Map(1f, 0f), region.Map(1f, 1f),
            color, outline);
    }
}
