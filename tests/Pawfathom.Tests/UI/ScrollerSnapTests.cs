/*
 * Checks a carousel that brings one child to rest in the middle of a scroll view and reports the
 * focused child's index. Build assembles the scene without stepping it, the first step sets the
 * carousel up, and Settle then runs frames until both the snap and the view are at rest. Tests
 * move it by pointer, wheel, jump calls or by placing the content directly, then compare position,
 * focus, scale and the reported indices. Neighbouring positions lie size + spacing apart and are
 * symmetrical around 0, so five children of 300 with spacing 20 rest at 640, 320, 0, -320 and
 * -640.
 */
using System.Numerics;
using Pawfathom.Game.Toolkit.Scrolling;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Tests.UI;

public sealed class ScrollerSnapTests
{
    /// <summary>
    /// Bundles a built scene with a log of what the carousel reported, so tests can check the
    /// history as well as the final state.
    /// </summary>
    private sealed class Carousel
    {
        public required HeadlessHost Host { get; init; }
        public required ScrollerSnap Snap { get; init; }
        public required ScrollRect Scroll { get; init; }
        public required RectTransform Content { get; init; }
        public required List<RectTransform> Children { get; init; }
        /// <summary>
        /// Indices in the order reported. Set-up adds the first entry, the child the carousel opens
        /// on, so later reports come after it.
        /// </summary>
        public List<int> Changes { get; } = new();

        public Vector2 Position => Content.AnchoredPosition;

        public float X => Content.AnchoredPosition.X;

        /// <summary>Steps until the carousel rests (or the frame budget runs out).</summary>
        public bool Settle(int frames = 60 * 10) => Host.StepUntil(() => Snap.State == ScrollState.Static && Scroll.Velocity == Vector2.Zero, frames);
    }

    /// <summary>
    /// A carousel in a window of <paramref name="view"/> pixels at the screen centre. Nothing is
    /// stepped yet, so the carousel is not set up: the caller may preset it.
    /// </summary>
    private static Carousel Build(int count, float size, int spacing, ScrollType type = ScrollType.Horizontal,
        BeginHorizontalScroll horizontal = BeginHorizontalScroll.Left, BeginVerticalScroll vertical = BeginVerticalScroll.Up,
        float view = 1000f, bool withLayout = true, bool buttons = false)
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var window = UiKit.Image(canvas, "window", Vector2.Zero, type == ScrollType.Horizontal ? new Vector2(view, 400f) : new Vector2(400f, view));
        var content = UiKit.Rect(window, "content", Vector2.Zero, new Vector2(400f, 400f));
        if (withLayout)
        {
            if (type == ScrollType.Horizontal)
            {
                // The layout group must match the scroll axis; the carousel refuses to work
                // without it.
                content.SceneObject.AddComponent<HorizontalLayoutGroup>().ChildAlignment = TextAlign.Left;
            }
            else
            {
                content.SceneObject.AddComponent<VerticalLayoutGroup>().ChildAlignment = TextAlign.Top;
            }
        }

        var children = new List<RectTransform>();
        for (int i = 0; i < count; i++)
        {
            var child = buttons
                ? UiKit.Button(content, "child " + i, Vector2.Zero, new Vector2(size, size)).RectTransform
                : UiKit.Image(content, "child " + i, Vector2.Zero, new Vector2(size, size)).RectTransform;
            children.Add(child);
        }

        var scroll = window.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        var snap = window.SceneObject.AddComponent<ScrollerSnap>();
        // These fields are set after the component is added, which works because the carousel
        // reads them when it sets itself up on the first step.
        snap.scrollType = type;
        snap.beginHorizontal = horizontal;
        snap.beginVertical = vertical;
        snap.spacing = spacing;
        var carousel = new Carousel { Host = host, Snap = snap, Scroll = scroll, Content = content, Children = children };
        // Listening before the first step is what lets Changes include the report made during
        // set-up.
        snap.onChangeValue.AddListener(carousel.Changes.Add);
        return carousel;
    }

    /// <summary>
    /// The first position is (count - 1) / 2 x (size + spacing), falling by one stride per child;
    /// for a horizontal begin of 1 or a vertical begin of 0 the signs are reversed. Four vertical
    /// children of 100 with spacing 10 thus start at -1.5 x 110 = -165. A single child sits at 0.
    /// </summary>
    public static TheoryData<ScrollType, int, int, float, int, float[]> Layouts => new()
    {
        // type, begin (left/up = 0), children, size, spacing, positions along the axis
        { ScrollType.Horizontal, 0, 5, 300f, 20, new[] { 640f, 320f, 0f, -320f, -640f } },
        { ScrollType.Horizontal, 1, 3, 200f, 0, new[] { -200f, 0f, 200f } },
        { ScrollType.Vertical, 0, 4, 100f, 10, new[] { -165f, -55f, 55f, 165f } },
        { ScrollType.Vertical, 1, 2, 250f, 30, new[] { 140f, -140f } },
        { ScrollType.Horizontal, 0, 1, 300f, 20, new[] { 0f } },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_children_are_centred_at_the_positions_of_their_axis_and_end(ScrollType type, int begin, int count, float size, int spacing, float[] expected)
    {
        // The one number is cast to both enums so that a row of data can serve either axis.
        var c = Build(count, size, spacing, type, (BeginHorizontalScroll)begin, (BeginVerticalScroll)begin);
        c.Host.Step(2);

        bool vertical = type == ScrollType.Vertical;
        Assert.Equal(expected, c.Snap.anchoredPositions.Select(p => vertical ? p.Y : p.X).ToArray());
        Assert.All(c.Snap.anchoredPositions, p => Assert.Equal(0f, vertical ? p.X : p.Y));
        // The content is one view longer than the distance between the first and last centres, so
        // the end children can reach the middle too: five children give 1000 + 4 x 320 = 2280.
        Assert.Equal(1000f + (count - 1) * (size + spacing), vertical ? c.Content.SizeDelta.Y : c.Content.SizeDelta.X);

        // Laid out by the group, child i really sits in the window's middle at position i.
        for (int i = 0; i < count; i++)
        {
            // Checks the positions against the real layout, not just the formula: with the content
            // there, the child itself must be at the screen centre to within a pixel.
            c.Content.AnchoredPosition = c.Snap.anchoredPositions[i];
            c.Host.Step();
            var centre = c.Children[i].ScreenRect.Center;
            Assert.Equal(UiKit.Centre.X, centre.X, 1f);
            Assert.Equal(UiKit.Centre.Y, centre.Y, 1f);
        }
    }

    [Fact]
    public void A_preset_child_is_where_the_carousel_opens_full_size_without_travelling()
    {
        var c = Build(5, 300f, 20);
        // Before set-up a jump only chooses the opening child; after set-up the same call starts a
        // trip.
        c.Snap.JumpToItem(3);
        Assert.False(c.Snap.IsSetUp);

        c.Host.Step();

        Assert.Equal(-320f, c.X);
        Assert.Equal(ScrollState.Static, c.Snap.State);
        // Exactly one report: the carousel does not announce child 0 first and then move on. The
        // later steps must add nothing either.
        Assert.Equal(new[] { 3 }, c.Changes);
        Assert.Equal(new Vector2(1f, 1f), c.Children[3].SceneObject.LocalScale);
        Assert.Equal(new Vector2(0.8f, 0.8f), c.Children[0].SceneObject.LocalScale);
        c.Host.Step(30);
        Assert.Equal(-320f, c.X);
        Assert.Equal(new[] { 3 }, c.Changes);
    }

    [Fact]
    public void Letting_go_exactly_halfway_between_two_children_snaps_to_the_later_one()
    {
        var c = Build(5, 300f, 20);
        c.Host.Step();
        // Child 1 rests at 320 and child 2 at 0, so 160 is equally far from both and the tie has
        // to be decided.
        c.Content.AnchoredPosition = new Vector2(160f, 0f);
        // The content was placed by hand, so the release is signalled directly instead of through
        // the pointer.
        c.Snap.OnPointerUp(new PointerEventData());

        Assert.True(c.Settle());

        Assert.Equal(0f, c.X);
        Assert.Equal(2, c.Snap.FocusItem);
        // Child 0 comes from set-up; child 1 is not reported although it was just as near.
        Assert.Equal(new[] { 0, 2 }, c.Changes);
        Assert.Equal(Vector2.One, c.Children[2].SceneObject.LocalScale);
        Assert.Equal(new Vector2(0.8f, 0.8f), c.Children[0].SceneObject.LocalScale);
    }

    [Fact]
    public void A_fast_fling_glides_on_until_it_slows_to_the_threshold_then_snaps_and_scales_the_child_it_stops_at()
    {
        var c = Build(8, 300f, 20);
        c.Host.Step();

        // A quick flick to the left: 240 pixels in four frames.
        UiKit.Drag(c.Host, UiKit.Centre, UiKit.Centre - new Vector2(240f, 0f), 4);
        // In this state the carousel leaves the content to the view's own inertia and has not
        // begun to snap.
        Assert.Equal(ScrollState.Drug, c.Snap.State);
        Assert.True(MathF.Abs(c.Scroll.Velocity.X) > ScrollerSnap.FlingSpeed);

        float released = c.X;
        int glideFrames = 0;
        // The frame limit keeps a carousel that never slows down from hanging the test.
        while (c.Snap.State == ScrollState.Drug && glideFrames < 600)
        {
            // The carousel waits only while the fling is faster than the threshold.
            Assert.True(MathF.Abs(c.Scroll.Velocity.X) > ScrollerSnap.FlingSpeed, $"still waiting at {c.Scroll.Velocity.X}");
            c.Host.Step();
            glideFrames++;
        }

        Assert.InRange(glideFrames, 10, 600);
        Assert.True(c.X < released - 100f, "the fling carried the row on past where the drag left it");
        Assert.True(c.Settle());
        int focus = c.Snap.FocusItem;
        // The row starts at 1120 and is at most at 880 after the drag, then glides over 100
        // further, so it passes child 1 at 800 and cannot stop short of child 2's half-way point
        // without failing here.
        Assert.InRange(focus, 2, 7);
        Assert.Equal(c.Snap.anchoredPositions[focus], c.Position);
        Assert.Equal(focus, c.Changes[^1]);
        // The view must be elastic once the carousel rests, so that the next drag past an end
        // still gives way.
        Assert.Equal(MovementType.Elastic, c.Scroll.MovementType);
        for (int i = 0; i < 8; i++)
        {
            Assert.Equal(i == focus ? Vector2.One : new Vector2(0.8f, 0.8f), c.Children[i].SceneObject.LocalScale);
        }
    }

    [Fact]
    public void A_hard_drag_past_the_first_child_settles_back_on_it()
    {
        var c = Build(5, 300f, 20);
        c.Host.Step();

        // Far past the left end, then held still before letting go.
        c.Host.PointerDown(UiKit.Centre);
        c.Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            c.Host.PointerMove(UiKit.Centre + new Vector2(i * 400f, 0f));
            c.Host.Step();
        }

        c.Host.Step(30);
        // The pull must reach more than a whole stride of 320 past the first child, far enough
        // that no position lies nearby.
        Assert.True(c.X > 640f + 300f + 50f, $"pulled to {c.X}");
        c.Host.PointerUp(UiKit.Centre + new Vector2(4000f, 0f));

        Assert.True(c.Settle());
        // The comparison is exact: the carousel must land on the position, not merely close to it.
        Assert.Equal(640f, c.X);
        Assert.Equal(0, c.Snap.FocusItem);
    }

    [Fact]
    public void A_release_far_past_the_end_settles_even_when_the_views_spring_is_too_soft_to_pull_it_back()
    {
        var c = Build(5, 300f, 20);
        // Such a soft spring hardly moves the content, so the return from 700 px outside has to
        // come from the carousel itself.
        c.Scroll.Elasticity = 1000f;
        c.Host.Step();
        c.Content.AnchoredPosition = new Vector2(640f + 700f, 0f);
        c.Host.Step();
        c.Snap.OnPointerUp(new PointerEventData());

        Assert.True(c.Settle(60 * 20), $"stuck at {c.X} in {c.Snap.State}");
        Assert.Equal(640f, c.X);
    }

    [Fact]
    public void A_drag_that_begins_on_a_button_inside_a_child_still_snaps()
    {
        var c = Build(5, 300f, 20, buttons: true);
        c.Host.Step();

        // Moving 5 px a frame is slow, so no long fling follows. The drag takes the row from 640
        // to 440, nearer to child 1 at 320 than to child 0.
        UiKit.Drag(c.Host, UiKit.Centre, UiKit.Centre - new Vector2(200f, 0f), 40);

        Assert.True(c.Settle());
        Assert.Equal(c.Snap.anchoredPositions[c.Snap.FocusItem], c.Position);
        // Reaching child 1 shows that the button under the pointer did not swallow the drag.
        Assert.Equal(1, c.Snap.FocusItem);
    }

    [Fact]
    public void The_wheel_steps_one_child_and_stops_at_the_ends()
    {
        var c = Build(3, 300f, 20);
        // The pointer has to be over the view for the wheel to reach it.
        c.Host.PointerMove(UiKit.Centre);
        c.Host.Step();

        // Towards the player: on to the next child.
        c.Host.World.Input.QueueScroll(-1f);
        c.Host.Step();
        Assert.True(c.Settle());
        Assert.Equal(1, c.Snap.FocusItem);
        Assert.Equal(0f, c.X);

        // Two quick notches go two children on, but never past the last.
        c.Host.World.Input.QueueScroll(-1f);
        c.Host.Step();
        c.Host.World.Input.QueueScroll(-1f);
        c.Host.Step();
        Assert.True(c.Settle());
        Assert.Equal(2, c.Snap.FocusItem);
        Assert.Equal(-320f, c.X);

        // A turn of 3 still moves a single child, from 2 back to 1: the direction counts, not the
        // amount.
        c.Host.World.Input.QueueScroll(3f);
        c.Host.Step();
        Assert.True(c.Settle());
        Assert.Equal(1, c.Snap.FocusItem);
    }

    [Fact]
    public void A_trip_across_several_children_reports_each_one_it_passes()
    {
        var c = Build(5, 300f, 20);
        c.Host.Step();
        c.Snap.JumpToItem(4);

        Assert.True(c.Settle());

        // The first report after the request is the child still nearest, then the ones passed on
        // the way (a fast first frame can skip one), in order, ending at the target.
        Assert.Equal(new[] { 0, 0 }, c.Changes.Take(2));
        Assert.True(c.Changes.Count >= 4);
        // Leaving out the set-up report, the indices must rise without repeats; the check allows
        // for a skipped child but not for going back.
        Assert.Equal(c.Changes.Skip(1).Order(), c.Changes.Skip(1));
        Assert.Equal(c.Changes.Skip(1).Distinct(), c.Changes.Skip(1));
        Assert.Equal(4, c.Changes[^1]);
        Assert.Equal(-640f, c.X);
        c.Snap.JumpToFirstItem();
        // No step lies between the call and this check: unlike JumpToItem, this jump puts the
        // content in place at once and reports it.
        Assert.Equal(640f, c.X);
        Assert.Equal(0, c.Changes[^1]);
    }

    [Theory]
    [InlineData(ScrollType.Horizontal, "horizontal")]
    [InlineData(ScrollType.Vertical, "vertical")]
    public void Without_the_layout_group_of_its_axis_the_carousel_logs_it_and_never_moves(ScrollType type, string axis)
    {
        // The capture starts before the scene is built, so it is already listening when set-up
        // logs the error.
        using var log = new LogCapture();
        var c = Build(4, 300f, 20, type, withLayout: false);
        c.Host.Step();

        Assert.True(c.Snap.Error);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(axis + " layout group", StringComparison.Ordinal));
        // Jump, release and wheel are all tried, as each could start a movement; in the error
        // state none may move the content or report a child.
        c.Snap.JumpToItem(2);
        c.Snap.OnPointerUp(new PointerEventData());
        c.Host.World.Input.QueueScroll(-1f);
        c.Host.Step(60);
        Assert.Equal(Vector2.Zero, c.Position);
        Assert.Empty(c.Changes);
    }

    [Fact]
    public void A_view_without_content_logs_it_and_stays_idle()
    {
        using var log = new LogCapture();
        var host = UiKit.Host();
        var window = UiKit.Image(UiKit.Canvas(), "window", Vector2.Zero, new Vector2(800f, 400f));
        window.SceneObject.AddComponent<ScrollRect>();
        var snap = window.SceneObject.AddComponent<ScrollerSnap>();

        host.Step(3);

        Assert.True(snap.Error);
        // Three steps but one message: the error is logged once, not every frame. The text is
        // compared exactly, so rewording it breaks this test.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Message == "Content Scroll Be Null");
    }

    [Fact]
    public void Hiding_children_lays_the_row_out_over_the_rest_without_moving_what_is_on_screen()
    {
        var c = Build(8, 300f, 20);
        c.Snap.JumpToItem(7);
        c.Host.Step(2);
        Assert.Equal(-1120f, c.X);

        c.Children[7].SceneObject.SetActive(false);
        // Hiding a child does not by itself recompute the positions; this call does, and the
        // checks below read its effect before any step.
        c.Snap.Relayout();

        // Seven children reach 160 pixels less far each way: the content moves by that, so the
        // row's left edge, and every card with it, stays put.
        Assert.Equal(7, c.Snap.ItemCount);
        Assert.Equal(960f, c.Snap.anchoredPositions[0].X);
        // The content gets 320 px shorter around its centre, so each edge moves in by 160;
        // shifting it from -1120 to -1280 cancels that on the left.
        Assert.Equal(-1280f, c.X);
        // The hidden child had the focus, so it passes to the last one left and is reported at
        // once, before the glide from -1280 to -960.
        Assert.Equal(6, c.Snap.FocusItem);
        Assert.Equal(6, c.Changes[^1]);

        // Then it glides onto the last card left.
        Assert.True(c.Settle());
        Assert.Equal(c.Snap.anchoredPositions[6], c.Position);
        Assert.Equal(Vector2.One, c.Children[6].SceneObject.LocalScale);
    }
}
