/*
 * Pins the arithmetic that fits a 1920 by 1080 picture into a window and maps window points back
 * to design pixels. Fit takes the largest size that keeps the ratio and centres it; ToDesign
 * removes the offset and scale, turns y upward and clamps to the picture.
 */
using System.Numerics;
using Pawfathom.Platform.Hosting;

namespace Pawfathom.Tests.Desktop;

public sealed class LetterboxTests
{
    /// <summary>
    /// In the last row the scale is 1000 / 1920, so the height is 562.5, cut to 562, and half of
    /// the 438 left over puts y at 219.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1200, 0, 60, 1920, 1080)]  // bars top and bottom
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // bars left and right
    [InlineData(1000, 1000, 0, 219, 1000, 562)]
    public void The_picture_keeps_its_ratio_and_is_centred(int ww, int wh, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(ww, wh, 1920, 1080);
        Assert.Equal((x, y, w, h), (box.X, box.Y, box.Width, box.Height));
    }

    [Fact]
    public void Window_points_map_to_design_pixels_with_y_up()
    {
        var box = Letterbox.Fit(2560, 1080, 1920, 1080);
        // The picture covers x from 320 to 2240, so its top left corner in the window is the
        // design point (0, 1080).
        Assert.Equal(new Vector2(0f, 1080f), box.ToDesign(new Vector2(320f, 0f)));
        Assert.Equal(new Vector2(960f, 540f), box.ToDesign(new Vector2(1280f, 540f)));
        Assert.Equal(new Vector2(1920f, 0f), box.ToDesign(new Vector2(2240f, 1080f)));
    }

    [Fact]
    public void Bars_are_outside_and_clamp_to_the_nearest_edge()
    {
        var box = Letterbox.Fit(2560, 1080, 1920, 1080);
        Assert.False(box.Contains(new Vector2(100f, 500f)));
        Assert.False(box.Contains(new Vector2(2500f, 500f)));
        Assert.True(box.Contains(new Vector2(1280f, 500f)));
        // The x of 100 lies left of the picture and becomes 0, while y is still mapped: 1080 - 500
        // = 580.
        Assert.Equal(new Vector2(0f, 580f), box.ToDesign(new Vector2(100f, 500f)));
    }

    [Fact]
    public void A_minimised_window_maps_nothing()
    {
        // A size of zero must not lead to a division by zero; even the corner point counts as
        // outside.
        var box = Letterbox.Fit(0, 0, 1920, 1080);
        Assert.False(box.Contains(Vector2.Zero));
        Assert.Equal(Vector2.Zero, box.ToDesign(new Vector2(5f, 5f)));
    }
}
