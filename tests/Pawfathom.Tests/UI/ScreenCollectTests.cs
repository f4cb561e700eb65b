/*
 * Builds small widget trees on a headless host, has the UI system turn them into draw commands,
 * and compares those commands with values worked out by hand. Each test creates its host first,
 * then the widgets, and then reads the result through Collect; the allocation test keeps one draw
 * list of its own instead. Where input matters, a pointer call is followed by a frame step before
 * anything is collected. Positions are in screen pixels with y pointing up and the centre at (960,
 * 540), where widgets with a zero offset sit.
 */
using System.Numerics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Tests.UI;

/// <summary>
/// xUnit runs the tests of one collection one after another, so nothing else in this collection
/// runs while the allocation test below is counting.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class ScreenCollectTests
{
    /// <summary>
    /// Starts from a new list on each call, so a second collect in the same test holds only the
    /// commands of the tree as it stands then. The array and the list are allocations, which is why
    /// the steady-frame test does not go through here.
    /// </summary>
    private static DrawCommand[] Collect(HeadlessHost host)
    {
        var list = new DrawList();
        host.World.Ui.CollectScreen(list);
        return list.Items.ToArray();
    }

    private static Sprite Picture(string name, float width = 64, float height = 64) => new(name, width, height);

    /// <summary>
    /// Draw order is a depth-first walk: "panel", then its child "icon", then the later sibling
    /// "badge", and only then the canvas with the higher order.
    /// </summary>
    [Fact]
    public void Canvases_draw_by_order_and_widgets_parents_first_then_children_then_later_siblings()
    {
        var host = UiKit.Host();
        // Created before the back canvas although it must draw after it, so creation order alone
        // would fail the test.
        var front = UiKit.Canvas("front", order: 5);
        var back = UiKit.Canvas("back", order: 0);
        var panel = UiKit.Image(back, "panel", Vector2.Zero, new Vector2(500, 500));
        panel.Sprite = Picture("panel");
        UiKit.Image(panel, "icon", Vector2.Zero, new Vector2(50, 50)).Sprite = Picture("icon");
        UiKit.Image(back, "badge", Vector2.Zero, new Vector2(50, 50)).Sprite = Picture("badge");
        UiKit.Image(front, "dialog", Vector2.Zero, new Vector2(50, 50)).Sprite = Picture("dialog");
        // Has a sprite like the others, so only its inactive state can keep it out of the list.
        var hidden = UiKit.Image(back, "hidden", Vector2.Zero, new Vector2(50, 50));
        hidden.Sprite = Picture("hidden");
        hidden.SceneObject.SetActive(false);

        var names = Collect(host).Select(c => c.Sprite?.Name).ToArray();

        Assert.Equal(new[] { "panel", "icon", "badge", "dialog" }, names);
    }

    /// <summary>
    /// The amount is clamped to 0..1: 1.7 goes out as 1 and -0.5 as 0. With FillMethod.None the
    /// amount is ignored and goes out as 1, here in place of 0.3.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 0, 0.25f)]
    [InlineData(FillMethod.Vertical, 1.7f, 1, 1f)]
    [InlineData(FillMethod.Radial360, -0.5f, 0, 0f)]
    [InlineData(FillMethod.None, 0.3f, 0, 1f)]
    public void An_image_fill_goes_out_limited_to_zero_to_one(FillMethod method, float amount, int origin, float expected)
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var bar = UiKit.Image(canvas, "bar", new Vector2(100, 0), new Vector2(300, 40));
        bar.FillMethod = method;
        bar.FillAmount = amount;
        bar.FillOrigin = origin;
        bar.Color = new Color(0f, 1f, 1f);

        // The bar has no sprite, yet it must still give one quad in its plain colour.
        var command = Assert.Single(Collect(host));

        Assert.Equal(DrawKind.Quad, command.Kind);
        Assert.Equal(method, command.Fill);
        Assert.Equal(expected, command.FillAmount);
        Assert.Equal(origin, command.FillOrigin);
        Assert.Equal(new Vector2(300, 40), command.Size);
        // The command's translation is the widget's pivot on screen: 960 + 100 across and 540 up.
        Assert.Equal(new Vector2(1060, 540), command.Transform.Translation);
        Assert.Equal(new Color(0f, 1f, 1f), command.Color);
    }

    [Fact]
    public void Group_alphas_multiply_down_the_tree_unless_a_group_starts_afresh()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var outer = UiKit.Rect(canvas, "outer", Vector2.Zero, new Vector2(500, 500));
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiKit.Image(outer, "inner", Vector2.Zero, new Vector2(400, 400));
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.Alpha = 0.8f;
        var fresh = UiKit.Image(inner, "fresh", Vector2.Zero, new Vector2(10, 10));
        var group = fresh.SceneObject.AddComponent<CanvasGroup>();
        group.IgnoreParentGroups = true;
        group.Alpha = 0.9f;

        var commands = Collect(host);

        // Both groups and the image's own alpha multiply: 0.5 x 0.5 x 0.8 = 0.2.
        Assert.Equal(0.2f, commands[0].Color.A, 4);
        // The fresh group cuts off everything above it, including the 0.8 of its parent image, so
        // only its own 0.9 is left.
        Assert.Equal(0.9f, commands[1].Color.A, 4);

        // A group at zero removes its whole subtree, even the child whose group ignores its
        // parents.
        outer.SceneObject.GetComponent<CanvasGroup>()!.Alpha = 0f;
        Assert.Empty(Collect(host));
    }

    [Fact]
    public void A_mask_wraps_its_children_in_a_clip_and_leaves_out_what_lies_outside()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var window = UiKit.Image(canvas, "window", Vector2.Zero, new Vector2(200, 100));
        window.Sprite = Picture("frame");
        // Keeps the clip but drops the window's own picture, so the first command is a PushClip
        // and no "frame" quad appears.
        window.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        UiKit.Image(window, "inside", Vector2.Zero, new Vector2(50, 50)).Sprite = Picture("inside");
        // Covers 375 to 425 right of the centre while the window ends at 100, so it lies wholly
        // outside and must give no command.
        UiKit.Image(window, "outside", new Vector2(400, 0), new Vector2(50, 50)).Sprite = Picture("outside");
        // Reaches from 30 to 130 right of the centre, so it sticks out past the window's edge at
        // 100. It has no picture and adds only a clip pair.
        var inner = UiKit.Rect(window, "inner", new Vector2(80, 0), new Vector2(100, 100));
        inner.SceneObject.AddComponent<RectMask>();
        UiKit.Image(inner, "deep", Vector2.Zero, new Vector2(10, 10)).Sprite = Picture("deep");

        var commands = Collect(host);

        // Clips nest: each push is closed after its children, the inner one first.
        Assert.Equal(
            new[] { DrawKind.PushClip, DrawKind.Quad, DrawKind.PushClip, DrawKind.Quad, DrawKind.PopClip, DrawKind.PopClip },
            commands.Select(c => c.Kind));
        // A clip's translation is its lower left corner, unlike a widget's pivot: 960 - 100 = 860
        // and 540 - 50 = 490.
        Assert.Equal(new Vector2(860, 490), commands[0].Transform.Translation);
        Assert.Equal(new Vector2(200, 100), commands[0].Size);

        // The inner mask is narrowed to the part of it inside the outer one: x 990..1060.
        Assert.Equal(new Vector2(990, 490), commands[2].Transform.Translation);
        Assert.Equal(new Vector2(70, 100), commands[2].Size);
        Assert.Equal("deep", commands[3].Sprite?.Name);
    }

    [Fact]
    public void A_text_goes_out_in_its_box_wrapped_at_spaces_and_shrunk_to_fit_when_asked()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var label = UiKit.Rect(canvas, "label", Vector2.Zero, new Vector2(120, 100)).SceneObject.AddComponent<Text>();
        label.Value = "WAVE 12 DONE";
        label.FontSize = 20f;
        label.Align = TextAlign.Left;
        label.OutlineColor = Color.Red;
        label.OutlineWidth = 2f;

        var command = Assert.Single(Collect(host));
        Assert.Equal(DrawKind.Text, command.Kind);
        // At 20 px a character is 11 px wide, so all 12 need 132 px and do not fit in 120. "WAVE
        // 12" needs 77, so the line breaks at the space after it, and the break takes that space's
        // place.
        Assert.Equal("WAVE 12\nDONE", command.Text);
        Assert.Equal(20f, command.FontSize);
        Assert.Equal(new Vector2(120, 100), command.Size);
        Assert.Equal(TextAlign.Left, command.Align);
        Assert.Equal(Color.Red, command.OutlineColor);
        Assert.Equal(2f, command.OutlineWidth);

        // Unwrapped the 12 characters need 0.55 x 12 em; in 120 px that is at most 18 px.
        label.Wrap = false;
        // The exact fit is 120 / 6.6 = 18.18 px; the size drawn is the whole number below it.
        label.BestFit = true;
        command = Assert.Single(Collect(host));
        Assert.Equal("WAVE 12 DONE", command.Text);
        Assert.Equal(18f, command.FontSize);
    }

    [Fact]
    public void A_disabled_button_is_tinted_and_a_pressed_one_drawn_smaller_and_darker()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var button = UiKit.Button(canvas, "b", Vector2.Zero, new Vector2(200, 100));

        // The press reaches the button in the step that follows, so collecting before it would
        // show the button at rest.
        host.PointerDown(UiKit.Centre);
        host.Step();
        var pressed = Assert.Single(Collect(host));
        Assert.Equal(0.95f, pressed.Transform.M11, 4);
        Assert.Equal(button.PressedColor, pressed.Color);
        // Released and stepped before the button is disabled, so the scale checked at the end is
        // back at 1 and only the tint is left.
        host.PointerUp(UiKit.Centre);
        host.Step();

        button.Interactable = false;
        var disabled = Assert.Single(Collect(host));
        Assert.Equal(button.DisabledColor, disabled.Color);
        Assert.Equal(1f, disabled.Transform.M11, 4);
    }

    [Fact]
    public void A_picture_keeping_its_aspect_is_centred_in_its_rectangle()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var image = UiKit.Image(canvas, "avatar", Vector2.Zero, new Vector2(100, 100));
        image.Sprite = Picture("wide", 200, 100);
        // With the pivot in the lower left corner the rectangle grows up and right from the screen
        // centre, which makes an error in centring show in the corner checked below.
        image.RectTransform.Pivot = Vector2.Zero;
        image.PreserveAspect = true;

        var command = Assert.Single(Collect(host));

        // The rectangle spans 960..1060 x 540..640; the picture is 100 x 50 in its middle.
        Assert.Equal(new Vector2(100, 50), command.Size);
        // Minus pivot times size is the picture's lower left corner in its own space. The spare 50
        // px of height is split evenly, so the corner lies at 540 + 25 = 565.
        Assert.Equal(new Vector2(960, 565), Vector2.Transform(-command.Pivot * command.Size, command.Transform));

        image.SetNativeSize();
        Assert.Equal(new Vector2(200, 100), image.RectTransform.Size);
    }

    [Fact]
    public void Steady_frames_of_routing_and_collecting_allocate_nothing()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var bar = UiKit.Rect(canvas, "bar", new Vector2(0, 400), new Vector2(800, 100));
        var row = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10f;
        for (int i = 0; i < 4; i++)
        {
            var button = UiKit.Button(bar, "b" + i, Vector2.Zero, new Vector2(150, 80));
            button.OnClick.AddListener(() => { });
            var label = UiKit.Rect(button, "label", Vector2.Zero, new Vector2(140, 60)).SceneObject.AddComponent<Text>();
            label.Value = "Button number " + i;
        }

        var view = UiKit.Image(canvas, "list", new Vector2(0, -100), new Vector2(400, 500));
        view.SceneObject.AddComponent<Mask>();
        var content = UiKit.Rect(view, "content", Vector2.Zero, new Vector2(400, 2000));
        // The content hangs from the top edge of the window, so its AnchoredPosition.Y reads as
        // the distance scrolled.
        content.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;
        for (int i = 0; i < 20; i++)
        {
            UiKit.Image(content, "row" + i, Vector2.Zero, new Vector2(100, 100)).FillMethod = FillMethod.Horizontal;
        }

        // Twenty rows of 100 px in a window of 500 leave 1500 px to scroll, far more than the drag
        // below uses, so the end of the list never comes into play.
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.OnValueChanged.AddListener(_ => { });

        var list = new DrawList();
        // The delegate and the list are made once and reused; making either anew in each frame
        // would count as an allocation.
        Action draw = () =>
        {
            list.Clear();
            host.World.Ui.CollectScreen(list);
        };

        // Warm up: hover, then press on the list and start dragging it.
        var start = new Vector2(960, 440);
        host.PointerMove(new Vector2(960, 940));
        host.World.Step(1f / 60f, draw);
        host.PointerDown(start);
        host.World.Step(1f / 60f, draw);
        for (int i = 1; i <= 5; i++)
        {
            host.PointerMove(start + new Vector2(0, 15 * i));
            host.World.Step(1f / 60f, draw);
        }

        // Counts this thread only, so work on other threads does not disturb it. The loop carries
        // on from move 6, so the measured frames continue the same steady drag.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 6; i <= 15; i++)
        {
            host.PointerMove(start + new Vector2(0, 15 * i));
            host.World.Step(1f / 60f, draw);
        }

        // Read before the assertions, whose own allocations must not be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(scroll.IsDragging);
        // The last move is 15 steps of 15 px from the press, and the content must have followed
        // the full 225 px, warm-up included.
        Assert.Equal(15f * 15f, content.AnchoredPosition.Y, 2);

        // Four buttons with labels, the list window, its clip and the rows showing through it.
        Assert.InRange(list.Count, 16, 20);
    }

    [Fact]
    public void Widgets_built_by_a_template_work_whatever_order_their_parts_were_added_in()
    {
        var host = UiKit.Host();
        var clicks = 0;
        var template = new Template("hud", () =>
        {
            var root = new SceneObject("hud");
            root.AddComponent<Canvas>();
            var pause = new SceneObject("pause");
            pause.SetParent(root);
            // The button goes on before the image it tints, so it has to find its picture even
            // though that arrives later.
            var button = pause.AddComponent<Button>();
            button.OnClick.AddListener(() => clicks++);
            button.RectTransform.SizeDelta = new Vector2(120, 120);
            pause.AddComponent<Image>().Sprite = Picture("pause");
            return root;
        });

        var hud = template.Instantiate();
        host.Click(UiKit.Centre);
        Assert.Equal(1, clicks);

        // The template sets no colours, so the half-transparent grey expected below comes from the
        // defaults; seeing it on the picture proves that button and image are connected.
        hud.Find("pause")!.GetComponent<Button>()!.Interactable = false;
        var command = Assert.Single(Collect(host));
        Assert.Equal("pause", command.Sprite?.Name);
        Assert.Equal(new Color(0.78f, 0.78f, 0.78f, 0.5f), command.Color);
    }
}
