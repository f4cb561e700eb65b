/*
 * Drives pointer input through a headless host and checks which UI object answers it. The tests
 * build canvases, buttons and groups around the screen centre, queue pointer events or use the
 * Click, Tap and Drag helpers, and then compare recorded names, button state or rectangles. Queued
 * events take effect in host.Step(), so the number of steps between an event and an assertion is
 * part of what is tested. Buttons given the shared clicks list add their name to it, which makes
 * both the receiver and the order of clicks visible. Recorder and Carousel stand for game
 * behaviours that receive pointer events without being buttons.
 */
using System.Numerics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Tests.UI;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// Keeps the order of the three callbacks, so a test can tell a missing event from one that
    /// came too early or twice.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Events = new();

        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");
    }

    [Fact]
    public void The_later_sibling_wins_where_buttons_overlap_and_each_answers_alone_elsewhere()
    {
        var host = UiKit.Host();
        var clicks = new List<string>();
        var canvas = UiKit.Canvas();
        UiKit.Button(canvas, "under", new Vector2(-50, 0), new Vector2(200, 100), clicks);
        UiKit.Button(canvas, "over", new Vector2(50, 0), new Vector2(200, 100), clicks);

        // Relative to the centre, "under" covers x from -150 to 50 and "over" from -50 to 150.
        // Only the first click, at 0, falls in the overlap; -120 and 120 each touch a single
        // button.
        host.Click(UiKit.Centre);
        host.Click(UiKit.Centre + new Vector2(-120, 0));
        host.Click(UiKit.Centre + new Vector2(120, 0));

        Assert.Equal(new[] { "over", "under", "over" }, clicks);
    }

    [Fact]
    public void Presses_and_releases_that_arrive_together_still_click_each_button_they_were_on()
    {
        var host = UiKit.Host();
        var clicks = new List<string>();
        var canvas = UiKit.Canvas();
        UiKit.Button(canvas, "left", new Vector2(-200, 0), new Vector2(100, 100), clicks);
        UiKit.Button(canvas, "right", new Vector2(200, 0), new Vector2(100, 100), clicks);

        host.Tap(UiKit.Centre + new Vector2(-200, 0));
        Assert.Equal(new[] { "left" }, clicks);

        // Two taps between two frames (a stalled frame): one click each, the second a frame later.
        host.PointerDown(UiKit.Centre + new Vector2(-200, 0));
        host.PointerUp(UiKit.Centre + new Vector2(-200, 0));
        host.PointerDown(UiKit.Centre + new Vector2(200, 0));
        host.PointerUp(UiKit.Centre + new Vector2(200, 0));
        // The last queued position is on neither button, so the clicks can only come out right if
        // each press and release is tested at its own position and not at the latest one.
        host.PointerMove(UiKit.Centre);
        host.Step();
        // One step handles only the first press and release pair; the second pair has to stay
        // queued until the next step and must not be lost.
        Assert.Equal(new[] { "left", "left" }, clicks);
        host.Step();
        Assert.Equal(new[] { "left", "left", "right" }, clicks);

        // A press on one button released over the other clicks neither, in one frame too.
        host.PointerDown(UiKit.Centre + new Vector2(-200, 0));
        host.PointerUp(UiKit.Centre + new Vector2(200, 0));
        host.Step();
        // The count is still 3 from the taps above, so the mismatched pair added nothing.
        Assert.Equal(3, clicks.Count);
    }

    [Fact]
    public void The_pointer_enters_and_leaves_the_button_under_it_and_a_hidden_button_is_left()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var button = UiKit.Button(canvas, "b", Vector2.Zero, new Vector2(100, 100));

        host.PointerMove(UiKit.Centre);
        host.Step();
        Assert.True(button.IsHovered);
        host.PointerMove(UiKit.Centre + new Vector2(300, 0));
        host.Step();
        Assert.False(button.IsHovered);

        host.PointerMove(UiKit.Centre);
        host.Step();
        // The pointer stays at the centre while the button is hidden, so the hover has to end
        // because the button went away and not because the pointer moved.
        button.SceneObject.SetActive(false);
        host.Step();
        button.SceneObject.SetActive(true);
        // This is read before another step, while the pointer has had no chance to enter again; a
        // hover or scale kept from before the hiding would show here.
        Assert.False(button.IsHovered);
        Assert.Equal(1f, button.RectTransform.FeedbackScale);
    }

    [Fact]
    public void A_higher_canvas_is_hit_first_even_when_it_woke_earlier()
    {
        var host = UiKit.Host();
        var clicks = new List<string>();
        // The higher canvas is created first, so creation order alone would put "hud" on top, and
        // only the sort order can make "dialog" win.
        var top = UiKit.Canvas("dialogs", order: 10);
        var bottom = UiKit.Canvas("hud", order: 0);
        UiKit.Button(top, "dialog", Vector2.Zero, new Vector2(100, 100), clicks);
        UiKit.Button(bottom, "hud", Vector2.Zero, new Vector2(100, 100), clicks);

        host.Click(UiKit.Centre);
        // Changing the order at run time must affect the next click: -1 is below the 0 of the
        // other canvas, so the same point now reaches "hud".
        top.SortOrder = -1;
        host.Click(UiKit.Centre);

        Assert.Equal(new[] { "dialog", "hud" }, clicks);
    }

    [Fact]
    public void A_child_is_hit_before_its_parent_and_the_click_climbs_to_the_nearest_button()
    {
        var host = UiKit.Host();
        var clicks = new List<string>();
        var canvas = UiKit.Canvas();
        var button = UiKit.Button(canvas, "card", Vector2.Zero, new Vector2(300, 300), clicks);
        var icon = UiKit.Image(button, "icon", Vector2.Zero, new Vector2(50, 50));

        // The raycast returns the topmost graphic, here the icon, and not the button that will
        // handle the click. Finding the handler is a separate climb through the parents.
        Assert.Same(icon, host.World.Ui.Raycast(UiKit.Centre));
        host.Click(UiKit.Centre);
        Assert.Equal(new[] { "card" }, clicks);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_pointer_through()
    {
        var host = UiKit.Host();
        var clicks = new List<string>();
        var canvas = UiKit.Canvas();
        UiKit.Button(canvas, "behind", Vector2.Zero, new Vector2(100, 100), clicks);
        var panel = UiKit.Rect(canvas, "panel", Vector2.Zero, new Vector2(500, 500));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        UiKit.Button(panel, "front", Vector2.Zero, new Vector2(100, 100), clicks);

        host.Click(UiKit.Centre);
        // The group sits on the panel, yet the setting reaches the button inside it: the same
        // click now passes "front" and lands on "behind".
        group.BlocksRaycasts = false;
        host.Click(UiKit.Centre);

        Assert.Equal(new[] { "front", "behind" }, clicks);
    }

    [Fact]
    public void A_non_interactable_group_still_blocks_but_its_buttons_do_not_click()
    {
        var host = UiKit.Host();
        var clicks = new List<string>();
        var canvas = UiKit.Canvas();
        UiKit.Button(canvas, "behind", Vector2.Zero, new Vector2(100, 100), clicks);
        var panel = UiKit.Rect(canvas, "panel", Vector2.Zero, new Vector2(500, 500));
        panel.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        var front = UiKit.Button(panel, "front", Vector2.Zero, new Vector2(100, 100), clicks);

        host.Click(UiKit.Centre);

        // An empty list proves two things at once: "front" did not click, and the click did not
        // fall through to "behind". The button's own Interactable was not touched, so the False
        // below comes from the group.
        Assert.Empty(clicks);
        Assert.False(front.IsInteractable());
    }

    [Fact]
    public void A_disabled_button_takes_the_press_but_never_clicks_or_shrinks()
    {
        var host = UiKit.Host();
        var clicks = new List<string>();
        var canvas = UiKit.Canvas();
        // This enabled button lies exactly under the disabled one, so a press that leaked through
        // would appear in the list.
        UiKit.Button(canvas, "behind", Vector2.Zero, new Vector2(100, 100), clicks);
        var button = UiKit.Button(canvas, "off", Vector2.Zero, new Vector2(100, 100), clicks);
        button.Interactable = false;

        host.PointerDown(UiKit.Centre);
        host.Step();
        Assert.False(button.IsPressed);
        // Capture is reported although the button does not react, so game code that looks at this
        // flag does not take a press on a disabled button for one on the world.
        Assert.True(host.World.Ui.PointerCapturedByUi);
        host.PointerUp(UiKit.Centre);
        host.Step();

        Assert.Empty(clicks);
    }

    [Fact]
    public void Releasing_away_from_the_pressed_button_is_not_a_click()
    {
        var host = UiKit.Host();
        var clicks = new List<string>();
        var canvas = UiKit.Canvas();
        UiKit.Button(canvas, "a", new Vector2(-200, 0), new Vector2(100, 100), clicks);
        UiKit.Button(canvas, "b", new Vector2(200, 0), new Vector2(100, 100), clicks);

        // The drag spreads the move over three steps, so press and release fall in different
        // frames, unlike the mismatched pair in the test of presses that arrive together.
        UiKit.Drag(host, UiKit.Centre + new Vector2(-200, 0), UiKit.Centre + new Vector2(200, 0), 3);

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_button_grows_under_the_pointer_shrinks_while_pressed_and_recovers_when_left()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var button = UiKit.Button(canvas, "b", Vector2.Zero, new Vector2(200, 100));

        host.PointerMove(UiKit.Centre);
        host.Step();
        // Hover scales the 200 x 100 button by 1.05 about its centre (960, 540): 210 x 105,
        // starting at 960 - 105 = 855 and 540 - 52.5 = 487.5. One step is enough to reach the full
        // scale.
        RectTransformTests.AssertRect(new Rect(855, 487.5f, 210, 105), button.RectTransform.ScreenRect);
        host.PointerDown(UiKit.Centre);
        host.Step();
        // Pressed is 0.95 of the base size, 190 x 95, and replaces the hover scale; multiplying
        // the two would give 199.5 px.
        RectTransformTests.AssertRect(new Rect(865, 492.5f, 190, 95), button.RectTransform.ScreenRect);
        host.PointerUp(UiKit.Centre);
        host.Step();
        // After the release the pointer is still over the button, so it returns to the hover size
        // and reaches the plain 200 x 100 only when the pointer leaves.
        RectTransformTests.AssertRect(new Rect(855, 487.5f, 210, 105), button.RectTransform.ScreenRect);
        host.PointerMove(new Vector2(100, 100));
        host.Step();
        RectTransformTests.AssertRect(new Rect(860, 490, 200, 100), button.RectTransform.ScreenRect);
    }

    [Fact]
    public void Down_up_and_click_reach_a_game_behaviour_above_the_graphic()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var area = UiKit.Rect(canvas, "area", Vector2.Zero, new Vector2(400, 400));
        var recorder = area.SceneObject.AddComponent<Recorder>();
        UiKit.Image(area, "picture", Vector2.Zero, new Vector2(100, 100));

        host.Click(UiKit.Centre);
        // An offset of 150 is inside the 400 px area, which reaches 200 from the centre, but
        // outside the 100 px picture, which reaches 50.
        host.Click(UiKit.Centre + new Vector2(150, 0));

        // The second press is on the area's empty part: it has no graphic, so nothing answers.
        Assert.Equal(new[] { "down", "up", "click" }, recorder.Events);
    }

    [Fact]
    public void Pointer_flags_follow_the_press_through_its_release_frame()
    {
        var host = UiKit.Host();
        var ui = host.World.Ui;
        var canvas = UiKit.Canvas();
        UiKit.Button(canvas, "b", Vector2.Zero, new Vector2(100, 100));
        var outside = new Vector2(100, 100);

        host.PointerMove(UiKit.Centre);
        host.Step();
        Assert.True(ui.IsPointerOverUi);
        Assert.False(ui.PointerCapturedByUi);

        host.PointerDown(UiKit.Centre);
        host.Step();
        Assert.True(ui.PointerCapturedByUi);
        host.PointerMove(outside);
        host.Step();
        // The two flags part here: the pointer has left the button, but the press that began on it
        // still belongs to the UI.
        Assert.False(ui.IsPointerOverUi);
        Assert.True(ui.PointerCapturedByUi);
        host.PointerUp(outside);
        host.Step();
        // Capture lasts through the frame that handles the release, so code reading the flag in
        // that frame still sees whose press it was. It drops one step later.
        Assert.True(ui.PointerCapturedByUi);
        host.Step();
        Assert.False(ui.PointerCapturedByUi);

        host.PointerDown(outside);
        host.Step();
        // A press that starts off the UI is not captured, so the flag depends on where the press
        // began.
        Assert.False(ui.PointerCapturedByUi);
    }

    [Fact]
    public void A_mask_hides_its_children_from_the_pointer_outside_it()
    {
        var host = UiKit.Host();
        var clicks = new List<string>();
        var canvas = UiKit.Canvas();
        var window = UiKit.Rect(canvas, "window", Vector2.Zero, new Vector2(200, 200));
        window.SceneObject.AddComponent<RectMask>();
        UiKit.Button(window, "long", Vector2.Zero, new Vector2(1000, 100), clicks);

        host.Click(UiKit.Centre + new Vector2(50, 0));
        // The button reaches 500 px from the centre, so 300 is on it, but the mask ends at 100.
        // Drawing bounds alone would count this as a second click.
        host.Click(UiKit.Centre + new Vector2(300, 0));

        Assert.Equal(new[] { "long" }, clicks);
    }

    [Fact]
    public void Listeners_can_be_removed_and_an_inactive_button_is_not_hit()
    {
        var host = UiKit.Host();
        var count = 0;
        var canvas = UiKit.Canvas();
        var button = UiKit.Button(canvas, "b", Vector2.Zero, new Vector2(100, 100));
        Action listener = () => count++;
        button.OnClick.AddListener(listener);

        host.Click(UiKit.Centre);
        button.OnClick.RemoveListener(listener);
        host.Click(UiKit.Centre);
        // The listener is added again so that the third click could count; only the inactive
        // button keeps the total at 1.
        button.OnClick.AddListener(listener);
        button.SceneObject.SetActive(false);
        host.Click(UiKit.Centre);

        Assert.Equal(1, count);
        Assert.Null(host.World.Ui.Raycast(UiKit.Centre));
    }

    [Fact]
    public void A_nested_canvas_sorts_by_its_own_order_inside_its_parent_rectangle()
    {
        var host = UiKit.Host();
        var clicks = new List<string>();
        var canvas = UiKit.Canvas(order: 0);
        var holder = UiKit.Rect(canvas, "holder", new Vector2(100, 0), new Vector2(200, 200));
        holder.SceneObject.AddComponent<Canvas>().SortOrder = 3;
        UiKit.Button(holder, "raised", Vector2.Zero, new Vector2(100, 100), clicks);
        // By sibling order this button would be on top at the same spot, so "raised" wins only
        // through the nested canvas's order of 3.
        UiKit.Button(canvas, "later sibling", new Vector2(100, 0), new Vector2(100, 100), clicks);

        host.Click(UiKit.Centre + new Vector2(100, 0));

        Assert.Equal(new[] { "raised" }, clicks);
        // The nested canvas keeps the holder's own rectangle, 200 px around (1060, 540), and does
        // not spread over the screen as a root canvas does.
        RectTransformTests.AssertRect(new Rect(960, 440, 200, 200), holder.ScreenRect);
    }

    private sealed class Carousel : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public readonly List<string> Events = new();

        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");
    }

    [Fact]
    public void A_behaviour_beside_a_scroll_view_hears_the_press_and_the_release_around_a_drag()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var window = UiKit.Image(canvas, "window", Vector2.Zero, new Vector2(600, 300));
        var content = UiKit.Rect(window, "content", Vector2.Zero, new Vector2(1800, 300));
        // The press hits this card first, and both the scroll view and the carousel on the window
        // get it by way of the parents.
        UiKit.Image(content, "card", Vector2.Zero, new Vector2(300, 300));
        var scroll = window.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        var carousel = window.SceneObject.AddComponent<Carousel>();

        host.PointerDown(UiKit.Centre);
        host.Step();
        Assert.Equal(new[] { "down" }, carousel.Events);
        for (int i = 1; i <= 4; i++)
        {
            host.PointerMove(UiKit.Centre - new Vector2(50 * i, 0));
            host.Step();
        }

        // Starting a drag must not end the press for the behaviour beside the scroll view: "up"
        // comes only with the real release.
        Assert.Equal(new[] { "down" }, carousel.Events);
        // Four moves of 50 px shift the content by the full 200, so no part of the movement is
        // lost when the drag begins.
        Assert.Equal(-200f, content.AnchoredPosition.X, 2);
        host.PointerUp(UiKit.Centre - new Vector2(200, 0));
        host.Step();

        Assert.Equal(new[] { "down", "up" }, carousel.Events);
        // The content must still be moving left after the release; a bound is used because the
        // exact speed is not what matters here.
        Assert.True(scroll.Velocity.X < -200f, $"fling {scroll.Velocity.X}");
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var window = UiKit.Image(canvas, "window", Vector2.Zero, new Vector2(400, 400));
        var content = UiKit.Rect(window, "content", Vector2.Zero, new Vector2(400, 1200));
        // Anchors and pivot at the top edge make y = 0 the start of the content, and a positive y
        // then moves it up to show lower parts. The 1200 px content has 800 px of travel in the
        // 400 px window.
        content.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        var scroll = window.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;

        host.PointerMove(UiKit.Centre);
        // The wheel goes through the input queue, and the pointer has to be over the window for
        // the view to receive it. A negative delta scrolls down, so y grows.
        host.World.Input.QueueScroll(-2f);
        host.Step();

        Assert.Equal(2f * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 2);
    }
}
