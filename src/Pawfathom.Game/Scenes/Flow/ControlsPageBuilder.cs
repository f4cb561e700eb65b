/*
 * Fills two settings pages with rows for input. BuildTable attaches a ControlsPage to the rows'
 * root, then lays out one row per entry of Bindings.Actions with a button for each place; the
 * buttons call back into that page, which also receives their captions and images. BuildAimRows
 * binds its controls to the current world's input options through getter and setter lambdas, so a
 * change is written straight to those options.
 */
using System.Numerics;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>
/// The settings' controls: the bindings table on the controls page, and the aiming rows (hold or
/// click, the keys' and stick's aim speed, pointer emulation) on the accessibility page.
/// </summary>
public static class ControlsPageBuilder
{
    private const float HeaderHeight = 40f;
    private const float ActionHeight = 44f;
    /// <summary>
    /// The label spans -470 to -60, ending exactly where the first button begins (30 - 90 = -60);
    /// widening either makes them overlap.
    /// </summary>
    private const float LabelX = -265f;
    private const float LabelWidth = 410f;
    /// <summary>
    /// Centres of the three columns, paired by index with PlaceWidth: they span -60 to 120, 130 to
    /// 310 and 315 to 475. Both arrays need an entry for each heading and each of
    /// ControlsPage.Places, or the loops index past their end.
    /// </summary>
    private static readonly float[] PlaceX = { 30f, 220f, 395f };
    private static readonly float[] PlaceWidth = { 180f, 180f, 160f };

    public static void Build(SettingsPageRows controls, SettingsPageRows accessibility)
    {
        BuildTable(controls);
        BuildAimRows(accessibility);
    }

    private static void BuildTable(SettingsPageRows rows)
    {
        var page = rows.Root.AddComponent<ControlsPage>();
        page.idle = UiFactory.Sprite("ui/button_grey_small");
        page.waiting = UiFactory.Sprite("ui/button_orange_small");
        var header = rows.AddRow("Header", HeaderHeight).SceneObject;
        string[] headings = { "controls.key", "controls.key2", "controls.pad" };
        for (int p = 0; p < headings.Length; p++)
        {
            var heading = UiFactory.Localized(header, "Heading" + p, headings[p], new Vector2(PlaceX[p], 0f), new Vector2(PlaceWidth[p], 36f), 26f,
                UiFactory.Ink, FontFace.Body);
            heading.BestFit = true;
        }

        var actions = Bindings.Actions;
        for (int a = 0; a < actions.Length; a++)
        {
            var action = actions[a];
            var row = rows.AddRow("Action" + action, ActionHeight).SceneObject;
            var label = UiFactory.Localized(row, "Label", KeyNames.ActionLabelKey(action), new Vector2(LabelX, 0f), new Vector2(LabelWidth, ActionHeight - 4f), 30f,
                UiFactory.Ink, FontFace.Display);
            label.Align = TextAlign.Left;
            label.Wrap = false;
            label.BestFit = true;
            for (int p = 0; p < ControlsPage.Places; p++)
            {
                // A for loop's variable is shared by the lambdas made in it, so without this copy
                // each button would pass the loop's final value. The action variable is declared
                // inside its loop and needs no copy.
                int place = p;
                var button = UiFactory.Button(row, "Place" + p, "ui/button_grey_small", new Vector2(PlaceX[p], 0f), new Vector2(PlaceWidth[p], ActionHeight - 4f),
                    () => page.Listen(action, place));
                var caption = UiFactory.Text(button.SceneObject, "Key", string.Empty, Vector2.Zero, new Vector2(PlaceWidth[p] - 40f, ActionHeight - 10f), 26f,
                    UiFactory.Cream, FontFace.Body, TextAlign.Center, 2f);
                caption.BestFit = true;
                caption.Wrap = false;
                // The row index is the action's position in Bindings.Actions, so code reading
                // these arrays must use that same order.
                page.places[a, p] = caption;
                page.placeImages[a, p] = button.SceneObject.GetComponent<Image>();
            }
        }

        // Room is read only after the header and action rows are added, so the footer's height
        // depends on this call coming last.
        var footer = rows.AddRow("Footer", rows.Room).SceneObject;
        var status = UiFactory.Text(footer, "Status", string.Empty, new Vector2(-200f, 0f), new Vector2(560f, 64f), 26f, UiFactory.Ink, FontFace.Body, TextAlign.Left);
        status.BestFit = true;
        page.status = status;
        var reset = UiFactory.LabelButton(footer, "Reset", "ui/button_orange", "controls.reset", new Vector2(290f, 0f), new Vector2(360f, 70f), page.ButtonReset, 28f);
        // Clear of the button's rounded ends: a long caption (Vietnamese) shrinks rather than touch them.
        if (reset.SceneObject.FindChild("Caption")?.GetComponent<Text>() is { } resetCaption)
        {
            // Leaves 30 units at each end of the 360-wide button. The lookup goes by the child's
            // name, and without a Caption child holding a Text the button keeps its default
            // caption layout.
            resetCaption.RectTransform.SizeDelta = new Vector2(360f - 60f, 58f);
            resetCaption.Wrap = false;
            resetCaption.BestFit = true;
        }
    }

    /// <summary>"Aim" is a short word and "Click to start, click to fire" a long one: the choices take part of the label's room.</summary>
    private const float AimChoiceLeft = -170f;

    private static void BuildAimRows(SettingsPageRows rows)
    {
        var options = World.Current.Input.Options;
        // The choice's index is cast to and from AimMode, so the labels must stand in the order of
        // the enum's values: picking the first stores (AimMode)0.
        rows.AddChoice("Aim", "settings.aim", null, new[] { "settings.aim_hold", "settings.aim_click" },
            () => (int)options.Aim, choice => options.Aim = (AimMode)choice, controlLeft: AimChoiceLeft);
        rows.AddSlider("AimSpeed", "settings.aim_speed", null, InputOptions.MinAimSpeed, InputOptions.MaxAimSpeed,
            () => options.AimSpeed, speed => options.AimSpeed = speed);
        rows.AddSwitch("PointerEmulation", "settings.pointer_emulation", null, () => options.PointerEmulation, on => options.PointerEmulation = on);
    }
}
