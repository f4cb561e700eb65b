using System.Globalization;
using System.Numerics;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>
/// Builds the rows of one settings page from the top down: a switch, a slider, a choice of a few
/// options, a button, or a bare row to fill. Each call is one row; the value is read every time
/// the page shows and the change applies at once.
/// </summary>
public sealed class SettingsPageRows
{
    public const float Width = 920f;
    public const float RowHeight = 80f;

    /// <summary>Where a row's parts sit, x from its middle: icon, label (left-aligned), then the control's area.</summary>
    public const float IconX = -420f;
    public const float LabelX = -190f;
    public const float LabelWidth = 380f;
    public const float ControlLeft = 20f;
    public const float ControlRight = 460f;

    private static readonly Color Track = new(0.12f, 0.16f, 0.23f, 0.35f);
    private readonly float _height;
    private float _used;

    internal SettingsPageRows(SettingsPageId id, SceneObject root, float height)
    {
        Id = id;
        Root = root;
        _height = height;
    }

    public SettingsPageId Id { get; }

    /// <summary>The page's node; its rows are its children.</summary>
    public SceneObject Root { get; }

    /// <summary>Room left under the rows so far.</summary>
    public float Room => _height - _used;

    /// <summary>The next row's node, <paramref name="height"/> tall, under the rows before it.</summary>
    public RectTransform AddRow(string name, float height = RowHeight)
    {
        float y = _height / 2f - _used - height / 2f;
        _used += height;
        return UiFactory.Node(Root, name, new Vector2(0f, y), new Vector2(Width, height));
    }

    /// <summary>A row with an icon and a label on the left and nothing yet on the right.</summary>
    public RectTransform AddLabelled(string name, string labelKey, string? icon, float height = RowHeight, float controlLeft = ControlLeft)
    {
        var row = AddRow(name, height);
        if (icon is not null)
        {
            UiFactory.Image(row.SceneObject, "Icon", icon, new Vector2(IconX, 0f), new Vector2(64f, 64f));
        }

        // Without an icon the label takes the icon's room too.
        float left = icon is null ? -Width / 2f : LabelX - LabelWidth / 2f;
        float right = icon is null ? controlLeft - 20f : MathF.Min(LabelX + LabelWidth / 2f, controlLeft - 20f);
        var label = UiFactory.Localized(row.SceneObject, "Label", labelKey, new Vector2((left + right) / 2f, 0f), new Vector2(right - left, height - 8f), 36f,
            UiFactory.Ink, FontFace.Display);
        // A long label takes two lines before it shrinks.
        label.Align = TextAlign.Left;
        label.Wrap = true;
        label.BestFit = true;
        return row;
    }

    /// <summary>An on/off switch.</summary>
    public SettingsRow AddSwitch(string name, string labelKey, string? icon, Func<bool> isOn, Action<bool> set)
    {
        var row = AddLabelled(name, labelKey, icon);
        var on = UiFactory.Sprite("ui/bar_fill_green");
        var off = UiFactory.Sprite("ui/bar_back");
        var settingsRow = row.SceneObject.AddComponent<SettingsRow>();
        var (track, knob) = SwitchIn(row.SceneObject, () =>
        {
            set(!isOn());
            settingsRow.Refresh();
            AudioManager.Instance?.Play(SoundType.Click);
        });
        settingsRow.refresh = () => SwitchLook.Show(track, knob, isOn(), on, off);
        return settingsRow;
    }

    /// <summary>A switch's track (the button) and knob at the start of a row's control area.</summary>
    internal static (Image Track, RectTransform Knob) SwitchIn(SceneObject row, Action toggle)
    {
        var button = UiFactory.Button(row, "Switch", "ui/bar_fill_green", new Vector2(ControlLeft + 95f, 0f), new Vector2(150f, 66f), toggle, click: false);
        var knob = UiFactory.Image(button.SceneObject, "Knob", "ui/button_round", new Vector2(SwitchLook.KnobX, 0f), new Vector2(70f, 70f));
        return (button.SceneObject.GetComponent<Image>()!, knob.RectTransform);
    }

    /// <summary>A slider over whole numbers, with its number beside it.</summary>
    public Slider AddSlider(string name, string labelKey, string? icon, int min, int max, Func<int> get, Action<int> set)
    {
        var row = AddLabelled(name, labelKey, icon);
        var (slider, number) = SliderIn(row.SceneObject, "Slider", ControlLeft + 20f, ControlRight - 110f);
        slider.MinValue = min;
        slider.MaxValue = max;
        var settingsRow = row.SceneObject.AddComponent<SettingsRow>();
        settingsRow.refresh = () =>
        {
            slider.Value = get();
            number.Value = slider.Value.ToString(CultureInfo.InvariantCulture);
        };
        slider.OnValueChanged.AddListener(value =>
        {
            set(value);
            number.Value = value.ToString(CultureInfo.InvariantCulture);
        });
        return slider;
    }

    /// <summary>
    /// One of a few options, each a button; the chosen one is lit. A row with a short label and long
    /// options starts them further left (<paramref name="controlLeft"/>) so their captions keep a readable size.
    /// </summary>
    public SettingsRow AddChoice(string name, string labelKey, string? icon, IReadOnlyList<string> optionKeys, Func<int> get, Action<int> set,
        float controlLeft = ControlLeft)
    {
        var row = AddLabelled(name, labelKey, icon, controlLeft: controlLeft);
        var on = UiFactory.Sprite("ui/option_on");
        var off = UiFactory.Sprite("ui/option_off");
        var settingsRow = row.SceneObject.AddComponent<SettingsRow>();
        var images = new Image[optionKeys.Count];
        float span = (ControlRight - controlLeft) / optionKeys.Count;
        for (int i = 0; i < optionKeys.Count; i++)
        {
            int option = i;
            var button = UiFactory.Button(row.SceneObject, "Option" + i.ToString(CultureInfo.InvariantCulture), "ui/option_off",
                new Vector2(controlLeft + span * (i + 0.5f), 0f), new Vector2(span - 12f, 72f), () =>
                {
                    set(option);
                    settingsRow.Refresh();
                });
            var caption = UiFactory.Localized(button.SceneObject, "Caption", optionKeys[i], Vector2.Zero, new Vector2(span - 32f, 60f), 28f,
                UiFactory.Ink, FontFace.Body);
            // One line that shrinks to fit: two lines in a chip this low touch its edges.
            caption.Wrap = false;
            caption.BestFit = true;
            images[i] = button.SceneObject.GetComponent<Image>()!;
        }

        settingsRow.refresh = () =>
        {
            int chosen = get();
            for (int i = 0; i < images.Length; i++)
            {
                images[i].Sprite = i == chosen ? on : off;
            }
        };
        return settingsRow;
    }

    /// <summary>A button across the control's area.</summary>
    public Button AddButton(string name, string labelKey, string? icon, string captionKey, Action press)
    {
        var row = AddLabelled(name, labelKey, icon);
        return UiFactory.LabelButton(row.SceneObject, "Button", "ui/button_blue", captionKey,
            new Vector2((ControlLeft + ControlRight) / 2f, 0f), new Vector2(ControlRight - ControlLeft, 76f), press, 32f, click: false);
    }

    /// <summary>A slider from <paramref name="left"/> to <paramref name="right"/> (x from the row's middle) and its number after it.</summary>
    internal static (Slider Slider, Text Number) SliderIn(SceneObject row, string name, float left, float right)
    {
        float width = right - left;

        // The slider's rectangle is its hit area, a little taller than the bar so it is easy to catch.
        var area = UiFactory.Node(row, name, new Vector2(left + width / 2f, 0f), new Vector2(width, 80f));
        var image = area.SceneObject.AddComponent<Image>();
        image.Sprite = UiFactory.Sprite("ui/white");
        image.Color = new Color(1f, 1f, 1f, 0f);
        image.RaycastTarget = true;
        var slider = area.SceneObject.AddComponent<Slider>();

        var back = UiFactory.Image(area.SceneObject, "Track", "ui/bar_back", Vector2.Zero, new Vector2(width, 26f), Track);
        back.Type = ImageType.Sliced;
        var fill = UiFactory.Image(area.SceneObject, "Fill", "ui/bar_fill_blue", Vector2.Zero, new Vector2(width, 26f));
        fill.FillMethod = FillMethod.Horizontal;
        var knob = UiFactory.Image(area.SceneObject, "Knob", "ui/button_round", Vector2.Zero, new Vector2(48f, 48f), anchor: new Vector2(0f, 0.5f));
        slider.Fill = fill;
        slider.Knob = knob.RectTransform;

        var number = UiFactory.Text(row, name + "Number", "100", new Vector2(right + 66f, 0f), new Vector2(84f, 60f), 32f, UiFactory.Ink, FontFace.Display);
        return (slider, number);
    }
}
