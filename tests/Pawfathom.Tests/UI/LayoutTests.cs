/*
 * Checks where the row, column and grid layout groups and the content size fitter put child
 * rectangles, and when a layout pass runs. The tests attach a group to a panel, add children and
 * call host.Step() before reading positions, since a step is what runs the layout. Expected values
 * are screen pixels with y growing upward, so the first child of a column has the highest y. Panel
 * and Children build the common scene; the carousel test builds its own, because it needs a window
 * around content that moves.
 */
using System.Numerics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.UI;

namespace Pawfathom.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>A 600 x 200 row panel whose bottom-left corner is at (0, 0) of the screen.</summary>
    private static (HeadlessHost Host, RectTransform Panel) Panel(Vector2 size)
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var panel = UiKit.Rect(canvas, "panel", Vector2.Zero, size);
        // Zero anchors and a zero pivot tie the panel's bottom-left corner to that of the canvas,
        // so distances inside the panel equal screen coordinates and a panel that changes height
        // keeps its bottom edge at 0.
        panel.SetAnchors(Vector2.Zero, Vector2.Zero);
        panel.Pivot = Vector2.Zero;
        return (host, panel);
    }

    private static RectTransform[] Children(RectTransform panel, params float[] widths)
    {
        var result = new RectTransform[widths.Length];
        for (int i = 0; i < widths.Length; i++)
        {
            // The start at (999, 999) is far from the expected places, so an assertion can pass
            // only if the group moved the child. The height of 40 enters the expected values of
            // the tests.
            result[i] = UiKit.Rect(panel, "c" + i, new Vector2(999, 999), new Vector2(widths[i], 40));
        }

        return result;
    }

    /// <summary>
    /// The row is 100 + 50 + 40 + 2 x 15 = 220 px wide in 580 px between the paddings. It starts at
    /// 10 on the left, at 10 + (580 - 220) / 2 = 190 in the centre and at 600 - 10 - 220 = 370 on
    /// the right; y is 200 - 5 - 40 = 155, 80 or 5.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.TopLeft, 10f, 155f)]
    [InlineData(TextAlign.Center, 190f, 80f)]
    [InlineData(TextAlign.BottomRight, 370f, 5f)]
    public void A_row_places_children_after_the_padding_with_spacing_and_alignment(TextAlign alignment, float firstX, float y)
    {
        var (host, panel) = Panel(new Vector2(600, 200));
        var group = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new Padding(10, 10, 5, 5);
        group.Spacing = 15f;
        group.ChildAlignment = alignment;
        var children = Children(panel, 100, 50, 40);
        host.Step();

        RectTransformTests.AssertRect(new Rect(firstX, y, 100, 40), children[0].ScreenRect);
        RectTransformTests.AssertRect(new Rect(firstX + 115, y, 50, 40), children[1].ScreenRect);
        RectTransformTests.AssertRect(new Rect(firstX + 180, y, 40, 40), children[2].ScreenRect);
    }

    [Fact]
    public void A_controlling_column_stretches_children_across_and_shares_spare_height_by_weight()
    {
        var (host, panel) = Panel(new Vector2(300, 400));
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        group.Spacing = 10f;
        var children = Children(panel, 50, 50, 50);
        // Child 0 gets no flexible height, so it takes no share of the spare pixels and stays 40
        // px high.
        children[1].SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        children[2].SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 3f;
        host.Step();

        // 400 - 3 x 40 - 2 x 10 = 260 spare pixels, shared 1 : 3 by the flexible rows.
        RectTransformTests.AssertRect(new Rect(0, 360, 300, 40), children[0].ScreenRect);
        // A quarter of 260 is 65, so this row is 40 + 65 = 105 high and its bottom is at 360 - 10
        // - 105 = 245; the last row gets 40 + 195 = 235.
        RectTransformTests.AssertRect(new Rect(0, 245, 300, 105), children[1].ScreenRect);
        RectTransformTests.AssertRect(new Rect(0, 0, 300, 235), children[2].ScreenRect);
    }

    [Fact]
    public void A_grid_fills_rows_of_fixed_cells()
    {
        var (host, panel) = Panel(new Vector2(400, 400));
        var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 20);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.Padding = new Padding(5, 0, 5, 0);
        // Children 1 px wide show that the cell size replaces the child's own size.
        var children = Children(panel, 1, 1, 1, 1, 1);
        host.Step();

        RectTransformTests.AssertRect(new Rect(5, 345, 100, 50), children[0].ScreenRect);
        RectTransformTests.AssertRect(new Rect(225, 345, 100, 50), children[2].ScreenRect);
        // Index 4 with three columns is row 1, column 1: x = 5 + 110 and y = 345 - 70, where 110
        // and 70 are cell plus spacing.
        RectTransformTests.AssertRect(new Rect(115, 275, 100, 50), children[4].ScreenRect);
        Assert.Equal(5 + 3 * 100 + 2 * 10, grid.GetPreferredSize(UiAxis.Horizontal));
        Assert.Equal(5 + 2 * 50 + 20, grid.GetPreferredSize(UiAxis.Vertical));
    }

    [Fact]
    public void A_size_fitter_grows_a_column_with_its_children_and_a_text_with_its_string()
    {
        var (host, panel) = Panel(new Vector2(300, 10));
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(0, 0, 10, 10);
        group.Spacing = 5f;
        panel.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var children = Children(panel, 50, 50);

        var label = UiKit.Rect(panel, "label", Vector2.Zero, new Vector2(10, 10));
        var text = label.SceneObject.AddComponent<Text>();
        text.FontSize = 20f;
        text.Value = "ABCDE";
        var labelFitter = label.SceneObject.AddComponent<ContentSizeFitter>();
        labelFitter.HorizontalFit = FitMode.PreferredSize;
        labelFitter.VerticalFit = FitMode.PreferredSize;
        host.Step();

        // Five characters of 0.55 em at 20 px, one line of 1.2 em.
        Assert.Equal(new Vector2(55f, 24f), label.Size);
        // The sum is 134: both paddings, two 40 px children, two gaps and the 24 px label, so the
        // column uses the label's fitted height and not its initial 10.
        Assert.Equal(10 + 40 + 5 + 40 + 5 + 24 + 10, panel.Size.Y, 3);
        RectTransformTests.AssertRect(new Rect(0, 10, 55, 24), label.ScreenRect);
        Assert.Equal(panel.Size.Y - 10 - 40, children[0].ScreenRect.Y, 3);

        // A new child joins the column at the next layout.
        UiKit.Rect(panel, "late", Vector2.Zero, new Vector2(50, 30));
        host.Step();
        Assert.Equal(134f + 5f + 30f, panel.Size.Y, 3);
    }

    [Fact]
    public void A_carousel_row_centres_any_child_at_its_position_and_layout_rests_in_steady_frames()
    {
        // Five 300 px cards with 20 px gaps in a 1000 px window, padded by half the free width.
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var window = UiKit.Rect(canvas, "window", Vector2.Zero, new Vector2(1000, 400));
        var content = UiKit.Rect(window, "content", Vector2.Zero, new Vector2(100, 400));
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAlign.Left;
        var cards = new RectTransform[5];
        for (int i = 0; i < cards.Length; i++)
        {
            cards[i] = UiKit.Rect(content, "card" + i, Vector2.Zero, new Vector2(300, 300));
        }

        row.Spacing = 20f;
        row.Padding = row.Padding with { Left = 350, Right = 350 };
        content.SetSizeWithCurrentAnchors(UiAxis.Horizontal, 2 * 350 + 300 * 5 + 20 * 4);
        host.Step();

        for (int i = 0; i < cards.Length; i++)
        {
            // Card i has its centre 350 + 150 + 320 x i from the content's left edge, and half the
            // content is 1140, so it lies 320 x i - 640 from the middle. The opposite shift brings
            // it to 960, the screen centre, with no step in between.
            content.AnchoredPosition = new Vector2(640 - 320 * i, 0);
            Assert.Equal(960f, cards[i].CanvasPosition.X, 2);
        }

        int passes = host.World.Ui.LayoutPassCount;
        content.AnchoredPosition = Vector2.Zero;
        cards[2].SceneObject.LocalScale = new Vector2(0.8f, 0.8f);
        host.Step(5);
        // Moving the content and scaling a card must not trigger layout, or a scrolling carousel
        // would pay for a pass in its frames.
        Assert.Equal(passes, host.World.Ui.LayoutPassCount);

        cards[4].SceneObject.SetActive(false);
        host.Step();
        // Hiding a child changes what the row has to place, which costs exactly one pass.
        Assert.Equal(passes + 1, host.World.Ui.LayoutPassCount);
    }
}
