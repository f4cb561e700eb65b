/*
 * Checks how a rectangle on a 1920 x 1080 canvas follows from anchors, pivot, anchored position
 * and size delta, and how parents, scale and rotation change it. The tests read ScreenRect right
 * after setting properties, without a step, so the result has to be current at once. AssertRect
 * and AssertPoint hold the shared tolerance, and the other UI tests call AssertRect too.
 */
using System.Numerics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Tests.UI;

public sealed class RectTransformTests
{
    /// <summary>
    /// Size is the parent's size times the anchor span, plus the size delta; the pivot then sits at
    /// the anchor reference plus the position. In the last row the span is 0.5 x 1920 = 960, the
    /// pivot is on the right edge at 1440 + 5 = 1445, and the left edge is 1445 - 960 = 485.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rectangle in canvas pixels
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new Rect(860, 490, 200, 100) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(50, 60), new Rect(10, 20, 50, 60) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(50, 60), new Rect(1860, 1000, 50, 60) },
        { new(0f, 1f), new(0f, 1f), new(0f, 1f), new(30, -40), new(100, 80), new Rect(30, 960, 100, 80) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(0, 0, 1920, 1080) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -20), new Rect(20, 10, 1880, 1060) },
        { new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0, 15), new(-100, 120), new Rect(50, 15, 1820, 120) },
        { new(0.25f, 0.5f), new(0.75f, 0.5f), new(1f, 0.5f), new(5, 0), new(0, 40), new Rect(485, 520, 960, 40) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_size_place_the_rectangle_on_the_screen(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        // The host variable is not needed, but the call comes before the canvas is made, as in the
        // other tests.
        _ = UiKit.Host();
        var canvas = UiKit.Canvas();
        var rect = UiKit.Rect(canvas, "w", Vector2.Zero, Vector2.Zero);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;

        AssertRect(expected, rect.ScreenRect);
    }

    [Fact]
    public void Nested_widgets_sit_in_their_parent_rectangle_and_take_its_scale()
    {
        _ = UiKit.Host();
        var canvas = UiKit.Canvas();
        var panel = UiKit.Rect(canvas, "panel", new Vector2(100, 0), new Vector2(400, 300));
        var stretched = UiKit.Rect(panel, "inner", Vector2.Zero, Vector2.Zero);
        stretched.SetAnchors(Vector2.Zero, Vector2.One);
        stretched.SizeDelta = new Vector2(-20, -20);
        var corner = UiKit.Rect(stretched, "corner", new Vector2(5, 5), new Vector2(10, 10));
        corner.SetAnchors(Vector2.Zero, Vector2.Zero);
        corner.Pivot = Vector2.Zero;

        // The panel spans 860..1260 x 390..690; the stretched child keeps a 10 px margin.
        AssertRect(new Rect(870, 400, 380, 280), stretched.ScreenRect);
        AssertRect(new Rect(875, 405, 10, 10), corner.ScreenRect);
        // Rect is measured from the parent's pivot and not from the screen: the 380 x 280 parent
        // begins at (-190, -140), and the offset of 5 gives (-185, -135).
        AssertRect(new Rect(-185, -135, 10, 10), corner.Rect);

        // Doubling the panel's scale doubles everything below about the panel's pivot (1060, 540).
        panel.SceneObject.LocalScale = new Vector2(2f, 2f);
        // Each distance from the pivot doubles: 870 is 190 left of 1060, so the edge moves to 1060
        // - 380 = 680, and 400 moves to 540 - 280 = 260.
        AssertRect(new Rect(680, 260, 760, 560), stretched.ScreenRect);
        AssertRect(new Rect(690, 270, 20, 20), corner.ScreenRect);
    }

    [Fact]
    public void Local_position_of_the_object_is_ignored_and_rotation_turns_about_the_pivot()
    {
        _ = UiKit.Host();
        var canvas = UiKit.Canvas();
        var rect = UiKit.Rect(canvas, "w", Vector2.Zero, new Vector2(200, 100));
        rect.SceneObject.LocalPosition = new Vector2(500, 500);
        AssertRect(new Rect(860, 490, 200, 100), rect.ScreenRect);

        rect.SceneObject.LocalRotation = 90f;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        // Corners run bottom-left, top-left, top-right. A positive angle turns counter-clockwise,
        // so the bottom-left offset (-100, -50) becomes (50, -100), which is (1010, 440) on the
        // screen.
        AssertPoint(new Vector2(1010, 440), corners[0]);
        AssertPoint(new Vector2(910, 440), corners[1]);
        AssertPoint(new Vector2(910, 640), corners[2]);
    }

    [Theory]
    [InlineData(0f, 0f, 300f)]
    [InlineData(0f, 1f, 300f)]
    [InlineData(0.25f, 0.75f, 300f)]
    public void Set_size_with_current_anchors_gives_the_asked_size(float anchorMin, float anchorMax, float size)
    {
        _ = UiKit.Host();
        var canvas = UiKit.Canvas();
        var rect = UiKit.Rect(canvas, "w", Vector2.Zero, new Vector2(50, 50));
        rect.SetAnchors(new Vector2(anchorMin, 0.5f), new Vector2(anchorMax, 0.5f));

        // With stretched anchors the size delta has to make up the difference: for a span of 0 to
        // 1 that is 300 - 1920 = -1620, while for anchors at one point it is simply 300.
        rect.SetSizeWithCurrentAnchors(UiAxis.Horizontal, size);
        rect.SetSizeWithCurrentAnchors(UiAxis.Vertical, 70f);

        Assert.Equal(size, rect.Size.X, 3);
        Assert.Equal(70f, rect.Size.Y, 3);
        // Resizing must leave the pivot where it was, at the middle of the anchors: 0 for the
        // first case and 960 for the other two.
        Assert.Equal((anchorMin + anchorMax) * 0.5f * 1920f, rect.CanvasPosition.X, 2);
    }

    [Fact]
    public void Offsets_move_the_edges_of_a_stretched_widget()
    {
        _ = UiKit.Host();
        var canvas = UiKit.Canvas();
        var rect = UiKit.Rect(canvas, "w", Vector2.Zero, Vector2.Zero);
        rect.Stretch();
        rect.OffsetMin = new Vector2(10, 20);
        // The upper offset is measured from the top-right anchor, so negative values move inward:
        // the width is 1920 - 10 - 30 = 1880 and the height 1080 - 20 - 40 = 1020.
        rect.OffsetMax = new Vector2(-30, -40);
        AssertRect(new Rect(10, 20, 1880, 1020), rect.ScreenRect);
        // Reading both back shows that setting OffsetMax left OffsetMin unchanged.
        Assert.Equal(new Vector2(10, 20), rect.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rect.OffsetMax);
    }

    [Fact]
    public void A_canvas_under_a_world_object_still_covers_the_screen()
    {
        _ = UiKit.Host();
        // The offset (3, 4) would shift the root rectangle if a canvas took its place from a
        // parent outside the UI.
        var holder = new SceneObject("holder") { LocalPosition = new Vector2(3, 4) };
        var canvas = new SceneObject("canvas");
        canvas.SetParent(holder);
        var root = canvas.AddComponent<Canvas>().Root;
        AssertRect(new Rect(0, 0, 1920, 1080), root.ScreenRect);
    }

    /// <summary>
    /// Compares each component within 0.01, because scaling and rotation leave small float errors.
    /// A NaN component fails, since comparisons with NaN are false.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f &&
            MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }

    internal static void AssertPoint(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
