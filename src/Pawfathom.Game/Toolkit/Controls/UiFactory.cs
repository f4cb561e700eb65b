using System.Numerics;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Controls;

/// <summary>
/// Small builders for the interface the scenes author in code: canvases, placed rectangles,
/// pictures, texts and buttons in the game's look. Positions are design pixels from the parent's
/// anchor point (the centre unless said otherwise), y up.
/// </summary>
public static class UiFactory
{
    public static readonly Color Ink = new(0.12f, 0.16f, 0.23f);
    public static readonly Color Cream = new(1f, 0.98f, 0.92f);
    public static readonly Color Dim = new(0.02f, 0.06f, 0.12f, 0.62f);

    public static Sprite? Sprite(string name) => World.Current.Assets.GetSprite(name);

    public static Canvas Canvas(string name, int sortOrder, SceneObject? parent = null)
    {
        var node = new SceneObject(name);
        node.SetParent(parent);
        var canvas = node.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static RectTransform Node(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var node = new SceneObject(name);
        node.SetParent(parent);
        var rect = node.AddComponent<RectTransform>();
        var at = anchor ?? new Vector2(0.5f, 0.5f);
        rect.AnchorMin = at;
        rect.AnchorMax = at;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle that covers its parent.</summary>
    public static RectTransform Fill(SceneObject parent, string name)
    {
        var rect = Node(parent, name, Vector2.Zero, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    public static Image Image(SceneObject parent, string name, string? sprite, Vector2 position, Vector2 size, Color? color = null, Vector2? anchor = null)
    {
        var rect = Node(parent, name, position, size, anchor);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite is null ? null : Sprite(sprite);
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A nine-sliced panel picture: its corners keep their size however large the panel is.</summary>
    public static Image Panel(SceneObject parent, string name, string sprite, Vector2 position, Vector2 size, float border = 48f)
    {
        var image = Image(parent, name, sprite, position, size);
        image.Type = ImageType.Sliced;
        image.Border = new Vector4(border, border, border, border);
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>A full-screen dark veil that swallows touches behind a dialog; while it shows, the dive takes no input.</summary>
    public static Image Veil(SceneObject parent, string name = "Veil")
    {
        var rect = Fill(parent, name);
        rect.SceneObject.AddComponent<ModalOverlay>();
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Sprite("ui/white");
        image.Color = Dim;
        image.RaycastTarget = true;
        return image;
    }

    public static Text Text(SceneObject parent, string name, string value, Vector2 position, Vector2 size, float fontSize,
        Color? color = null, FontFace face = FontFace.Display, TextAlign align = TextAlign.Center, float outline = 0f, Color? outlineColor = null)
    {
        var rect = Node(parent, name, position, size);
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Font = face;
        text.Color = color ?? Cream;
        text.Align = align;
        text.OutlineWidth = outline;
        text.OutlineColor = outlineColor ?? Ink;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A text that follows the chosen language.</summary>
    public static Text Localized(SceneObject parent, string name, string key, Vector2 position, Vector2 size, float fontSize,
        Color? color = null, FontFace face = FontFace.Display, float outline = 0f)
    {
        var text = Text(parent, name, string.Empty, position, size, fontSize, color, face, TextAlign.Center, outline);
        text.SceneObject.AddComponent<LocalizedText>().Key = key;
        return text;
    }

    /// <summary>A hint naming keys as bound: <paramref name="key"/>'s text with the keys of <paramref name="actions"/> filled in.</summary>
    public static Text BoundKeys(SceneObject parent, string name, string key, InputAction[] actions, Vector2 position, Vector2 size, float fontSize,
        Color? color = null, FontFace face = FontFace.Display, float outline = 0f, string? clickKey = null)
    {
        var text = Text(parent, name, string.Empty, position, size, fontSize, color, face, TextAlign.Center, outline);
        var hint = text.SceneObject.AddComponent<BoundKeysText>();
        hint.Actions = actions;
        hint.ClickKey = clickKey;
        hint.Key = key;
        return text;
    }

    /// <summary>
    /// A button: a picture that takes the pointer and runs <paramref name="onClick"/> when pressed.
    /// It plays the click first, unless <paramref name="click"/> is false: a button that stays
    /// silent, or whose action picks its own sound.
    /// </summary>
    public static Button Button(SceneObject parent, string name, string sprite, Vector2 position, Vector2 size, Action onClick, bool click = true)
    {
        var image = Image(parent, name, sprite, position, size);
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        if (click)
        {
            button.OnClick.AddListener(PlayClick);
        }

        button.OnClick.AddListener(onClick);
        return button;
    }

    private static void PlayClick() => AudioManager.Instance?.Play(SoundType.Click);

    /// <summary>A button with a localized caption in the display face.</summary>
    public static Button LabelButton(SceneObject parent, string name, string sprite, string captionKey, Vector2 position, Vector2 size,
        Action onClick, float fontSize = 40f, bool click = true)
    {
        var button = Button(parent, name, sprite, position, size, onClick, click);
        Localized(button.SceneObject, "Caption", captionKey, new Vector2(0f, 4f), size - new Vector2(24f, 12f), fontSize, Cream, FontFace.Display, 3f);
        return button;
    }

    /// <summary>A round button carrying an icon picture.</summary>
    /// <summary>The one close button of the panels and dialogs: the red cross, <paramref name="size"/> across.</summary>
    public static Button CloseButton(SceneObject parent, Vector2 position, float size, Action onClick, bool click = true)
    {
        var button = Button(parent, "Close", "ui/close", position, new Vector2(size, size), onClick, click);
        button.SceneObject.GetComponent<Image>()!.PreserveAspect = true;
        return button;
    }

    /// <summary>The one panel title: the text of <paramref name="key"/> on a dark ribbon across the card's top edge.</summary>
    public static SceneObject TitleRibbon(SceneObject card, string key, Vector2 position, float width)
    {
        var ribbon = Panel(card, "Ribbon", "ui/panel_dark", position, new Vector2(width, 112f), 40f).SceneObject;
        ribbon.GetComponent<Image>()!.RaycastTarget = false;
        Localized(ribbon, "Title", key, new Vector2(0f, 2f), new Vector2(width - 40f, 96f), 62f, Cream, FontFace.Display, 4f);
        return ribbon;
    }

    public static Button IconButton(SceneObject parent, string name, string icon, Vector2 position, float diameter, Action onClick, bool click = true)
    {
        var button = Button(parent, name, "ui/button_round", position, new Vector2(diameter, diameter), onClick, click);
        Image(button.SceneObject, "Icon", icon, Vector2.Zero, new Vector2(diameter * 0.58f, diameter * 0.58f));
        return button;
    }
}
