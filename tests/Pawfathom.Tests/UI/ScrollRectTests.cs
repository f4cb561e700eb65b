/*
 * Checks how a scroll view moves its content through dragging, coasting, edge behaviour and
 * normalized positions. Column builds the shared scene and steps it once, and each test then
 * drives it through the pointer, the velocity or the normalized position. The content is 800 px
 * longer than the window, so its Y runs from 0 at the top to 800 at the bottom, while the
 * normalized position runs from 1 down to 0. Where a float comparison has a third argument, an
 * integer means decimal places and a float means a tolerance.
 */
using System.Numerics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.UI;

namespace Pawfathom.Tests.UI;

public sealed class ScrollRectTests
{
    /// <summary>A 400 x 400 window at the screen centre over a 400 x 1200 column, resting at its top.</summary>
    private static (HeadlessHost Host, ScrollRect Scroll, RectTransform Content) Column(MovementType movement = MovementType.Elastic)
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var window = UiKit.Image(canvas, "window", Vector2.Zero, new Vector2(400, 400));
        var content = UiKit.Rect(window, "content", Vector2.Zero, new Vector2(400, 1200));
        // Anchoring and pivoting at the top centre is what makes Y = 0 the resting top; the
        // expected values in the tests depend on it.
        content.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        var scroll = window.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        host.Step();
        return (host, scroll, content);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_along_its_axis_only()
    {
        var (host, scroll, content) = Column();
        var changes = new List<Vector2>();
        scroll.OnValueChanged.AddListener(changes.Add);
        // Without inertia the content stays where the drag left it, so exactly 100 px can be
        // expected.
        scroll.Inertia = false;

        UiKit.Drag(host, UiKit.Centre, UiKit.Centre + new Vector2(30, 100), 5);

        Assert.Equal(100f, content.AnchoredPosition.Y, 2);
        // The pointer also went 30 px sideways, which the view ignores because horizontal
        // scrolling is off.
        Assert.Equal(0f, content.AnchoredPosition.X);
        Assert.NotEmpty(changes);
        Assert.Equal(1f - 100f / 800f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_released_fling_decays_to_the_deceleration_rate_per_second()
    {
        var (host, scroll, content) = Column();
        // Starting inside the range and coasting about 130 px in the second keeps the content
        // clear of both edges, so only the decay acts on it.
        content.AnchoredPosition = new Vector2(0, 100);
        scroll.Velocity = new Vector2(0, 300);

        host.Step(60);

        Assert.Equal(300f * 0.135f, scroll.Velocity.Y, 0.01f);
        // The distance covered is the integral of v0 * rate^t over the second.
        float expected = 100f + 300f * (0.135f - 1f) / MathF.Log(0.135f);
        Assert.Equal(expected, content.AnchoredPosition.Y, 3f);

        // Coasting ends below one pixel per second.
        host.Step(60 * 4);
        Assert.Equal(0f, scroll.Velocity.Y);
    }

    [Fact]
    public void An_elastic_view_resists_a_pull_past_its_edge_and_springs_back_when_let_go()
    {
        var (host, scroll, content) = Column();

        // Pull the column 220 px down from its top end.
        host.PointerDown(UiKit.Centre);
        host.Step();
        host.PointerMove(UiKit.Centre - new Vector2(0, 20));
        host.Step();
        host.PointerMove(UiKit.Centre - new Vector2(0, 220));
        host.Step();
        float pulled = content.AnchoredPosition.Y;
        // A pull without resistance would follow the pointer to -220; the bounds demand that the
        // content gives way, but by less.
        Assert.InRange(pulled, -199f, -1f);

        host.PointerUp(UiKit.Centre - new Vector2(0, 220));
        host.Step(3);
        // After three frames the content must be on its way back but not yet home, which rules out
        // a jump to the edge.
        Assert.InRange(content.AnchoredPosition.Y, pulled, -1f);

        host.Step(60);
        Assert.Equal(0f, content.AnchoredPosition.Y, 0);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void A_clamped_view_stops_at_its_edges()
    {
        var (host, _, content) = Column(MovementType.Clamped);

        UiKit.Drag(host, UiKit.Centre, UiKit.Centre - new Vector2(0, 300), 3);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);

        // One step over 340 px releases the content at high speed; the remaining 460 px to the end
        // must come from coasting, which then stops exactly at the edge.
        UiKit.Drag(host, UiKit.Centre - new Vector2(0, 150), UiKit.Centre + new Vector2(0, 190), 1);
        host.Step(120);
        Assert.Equal(800f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Dragging_over_a_button_in_the_list_scrolls_instead_of_clicking()
    {
        var (host, _, content) = Column();
        var clicks = new List<string>();
        UiKit.Button(content, "row", new Vector2(0, -200), new Vector2(400, 100), clicks);

        UiKit.Drag(host, UiKit.Centre, UiKit.Centre + new Vector2(0, 60), 3);
        Assert.Empty(clicks);
        Assert.True(content.AnchoredPosition.Y > 0f);

        host.Step(120);
        // The row moves with the content, so its centre is read only after the scroll has run on
        // for a while.
        var rowCentre = content.SceneObject.GetChild(0).GetComponent<RectTransform>()!.CanvasPosition;
        // A move of 6 px is too small to count as a scroll, so the button still gets its click,
        // and only this one.
        UiKit.Drag(host, rowCentre, rowCentre + new Vector2(0, 6), 2);
        Assert.Equal(new[] { "row" }, clicks);
    }

    [Fact]
    public void Normalized_position_moves_the_content_between_its_ends()
    {
        var (_, scroll, content) = Column();

        // Both setters take effect at once, without a step: 0 is the bottom at 800, and 0.5 is
        // half of the 800 px range.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(800f, content.AnchoredPosition.Y, 2);
        scroll.NormalizedPosition = new Vector2(0f, 0.5f);
        Assert.Equal(400f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Unrestricted_content_coasts_past_the_edges()
    {
        var (host, scroll, content) = Column(MovementType.Unrestricted);
        scroll.Velocity = new Vector2(0, -400);

        host.Step(30);

        // Decaying from 400 px per second, half a second covers about 126 px, so the content must
        // be well past the top edge with nothing holding it.
        Assert.True(content.AnchoredPosition.Y < -100f);
    }
}
