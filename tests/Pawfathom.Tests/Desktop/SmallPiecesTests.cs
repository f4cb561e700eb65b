/*
 * Pins down the limits of four helpers: frame-step clamping, blank-picture detection, the
 * character coverage list and the packing of rectangles into a page. The tests share no state;
 * they build their own arrays or packers and call the helper directly. A packer remembers its rows
 * between calls, so in the packer tests the order of calls decides where a rectangle lands.
 */
using Pawfathom.Desktop.Setup;
using Pawfathom.Platform.Hosting;

namespace Pawfathom.Tests.Desktop;

public sealed class SmallPiecesTests
{
    /// <summary>
    /// Both limits are caps, not replacements: 0.5 drops to MaxStep, yet 0.001 on a resume stays
    /// 0.001. Negative and NaN times must give 0.
    /// </summary>
    [Theory]
    [InlineData(0.016, false, 0.016f)]
    [InlineData(0.5, false, FrameTime.MaxStep)]
    [InlineData(3.0, true, FrameTime.ResumeStep)]
    [InlineData(0.001, true, 0.001f)]
    [InlineData(-1.0, false, 0f)]
    [InlineData(double.NaN, false, 0f)]
    public void Frame_steps_are_clamped(double elapsed, bool resuming, float expected)
    {
        Assert.Equal(expected, FrameTime.Clamp(elapsed, resuming), 5);
    }

    [Fact]
    public void Blank_pictures_are_told_from_real_ones()
    {
        var black = new uint[10_000];
        Assert.True(PictureCheck.IsBlank(black));

        var fewColours = new uint[10_000];
        // Eight colours with 1,250 pixels apiece: none dominates, so the blank verdict has to come
        // from the low number of colours.
        for (int i = 0; i < fewColours.Length; i++)
        {
            fewColours[i] = (uint)(i % 8);
        }

        Assert.True(PictureCheck.IsBlank(fewColours));

        var mostlyOne = new uint[10_000];
        // Pixels 0 to 99 take the values 1 to 100 and the other 9,900 stay 0. With 101 colours
        // present, the verdict has to come from the share of one colour.
        for (int i = 0; i < 100; i++)
        {
            mostlyOne[i] = (uint)i + 1;
        }

        Assert.True(PictureCheck.IsBlank(mostlyOne)); // 99% one colour

        var picture = new uint[10_000];
        // 64 colours with 156 or 157 pixels apiece pass both the colour count and the dominance
        // check.
        for (int i = 0; i < picture.Length; i++)
        {
            picture[i] = (uint)(i % 64);
        }

        Assert.False(PictureCheck.IsBlank(picture));
        Assert.True(PictureCheck.IsBlank(ReadOnlySpan<uint>.Empty));
    }

    [Fact]
    public void The_text_coverage_holds_every_vietnamese_letter()
    {
        const string vietnamese = "ĂÂĐÊÔƠƯăâđêôơư ẠẢẤẦẨẪẬẮẰẲẴẶẸẺẼẾỀỂỄỆỈỊỌỎỐỒỔỖỘỚỜỞỠỢỤỦỨỪỬỮỰỲỴỶỸ ạảấầẩẫậắằẳẵặẹẻẽếềểễệỉịọỏốồổỗộớờởỡợụủứừửữựỳỵỷỹ àáâãèéêìíòóôõùúýÀÁÂÃÈÉÊÌÍÒÓÔÕÙÚÝ";
        // Form C joins a base letter and its accents into one char, so the lookups are made on
        // whole letters.
        foreach (char c in vietnamese.Normalize(System.Text.NormalizationForm.FormC))
        {
            Assert.True(TextCoverage.Contains(c), $"U+{(int)c:X4} missing");
            Assert.Contains((int)c, TextCoverage.CodePoints);
        }

        // Equality with its own sorted, duplicate-free copy proves the list strictly ascending.
        Assert.Equal(TextCoverage.CodePoints.Distinct().Order(), TextCoverage.CodePoints);
        Assert.Contains(0x2026, TextCoverage.CodePoints); // ellipsis
        Assert.Contains(0x0301, TextCoverage.CodePoints); // combining acute
    }

    [Fact]
    public void The_packer_fills_shelves_without_overlap_and_refuses_what_does_not_fit()
    {
        var packer = new ShelfPacker(64, padding: 1);
        var placed = new List<(int X, int Y, int W, int H)>();
        var rng = new Random(7);
        // Sides run from 3 to 19, as the upper bound of Next is exclusive. The first refusal is
        // the way out of the loop.
        while (true)
        {
            int w = rng.Next(3, 20), h = rng.Next(3, 20);
            if (!packer.TryPack(w, h, out int x, out int y))
            {
                break;
            }

            placed.Add((x, y, w, h));
        }

        Assert.True(placed.Count > 5);
        foreach (var a in placed)
        {
            Assert.InRange(a.X, 1, 64 - a.W - 1);
            Assert.InRange(a.Y, 1, 64 - a.H - 1);
            foreach (var b in placed)
            {
                if (a != b)
                {
                    // One texel of padding must separate neighbours on at least one axis: with a.X
                    // = 1 and a.W = 10, b has to start at 12 or later.
                    bool apart = a.X + a.W + 1 <= b.X || b.X + b.W + 1 <= a.X || a.Y + a.H + 1 <= b.Y || b.Y + b.H + 1 <= a.Y;
                    Assert.True(apart, $"{a} overlaps {b}");
                }
            }
        }

        // 63 plus a border of 1 on both sides needs 65 texels, one more than the page has.
        Assert.False(new ShelfPacker(64, 1).TryPack(63, 10, out _, out _));
        Assert.False(new ShelfPacker(64, 1).TryPack(0, 10, out _, out _));
    }

    [Theory]
    [InlineData(40, 20, true)] // exactly the page of a lone picture with its border
    [InlineData(41, 20, false)] // one texel too wide: the page is narrower than it is square-sized
    [InlineData(40, 21, false)] // one texel too tall
    public void A_page_sized_to_one_picture_holds_exactly_that_picture(int width, int height, bool fits)
    {
        // 42 by 22 is 40 by 20 plus one texel of padding on all four sides.
        var packer = new ShelfPacker(42, 22, padding: 1);
        Assert.Equal(fits, packer.TryPack(width, height, out int x, out int y));
        if (fits)
        {
            Assert.Equal((1, 1), (x, y));
            Assert.False(packer.TryPack(1, 1, out _, out _));
        }
    }

    [Fact]
    public void A_packer_restored_from_saved_rows_places_the_next_rectangle_where_the_first_would_have()
    {
        var first = new ShelfPacker(64, padding: 1);
        first.TryPack(10, 8, out _, out _);
        first.TryPack(12, 20, out _, out _);
        var restored = new ShelfPacker(64, padding: 1);
        // ToList takes a snapshot of the rows, so packing into first afterwards cannot change what
        // was handed over.
        Assert.True(restored.Restore(first.Shelves.ToList(), first.NextShelfY));

        Assert.True(first.TryPack(9, 9, out int x1, out int y1));
        Assert.True(restored.TryPack(9, 9, out int x2, out int y2));
        Assert.Equal((x1, y1), (x2, y2));

        // Rows that do not fit the page, or a packer already in use, are refused and nothing changes.
        Assert.False(new ShelfPacker(64, 1).Restore(new[] { (0, 80, 10) }, 80));
        Assert.False(new ShelfPacker(64, 1).Restore(new[] { (40, 30, 10) }, 50));
        // These rows were accepted by an empty packer; here they are refused because restored
        // already holds rows.
        Assert.False(restored.Restore(first.Shelves.ToList(), first.NextShelfY));
    }
}
