/*
 * Assembles the dialog canvas and wires its parts into a DialogManager. Settings and the
 * not-enough dialog have components of their own, which the manager refers to; the message and
 * yes/no dialogs are plain object trees whose texts and buttons the manager holds directly. Each
 * builder hangs a full-size root under the shared layer, fills it and leaves it inactive, and
 * Build finally hides the layer itself.
 */
using System.Numerics;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>The dialog layer: a veil and the game's dialogs, above every scene's interface.</summary>
public static class DialogLayerBuilder
{
    /// <summary>
    /// Above the reminder note's 450 and below the loading view and menu focus at 1000, so those
    /// two can cover an open dialog.
    /// </summary>
    public const int SortOrder = 500;

    public static readonly Vector2 NotEnoughSize = new(780f, 540f);

    public static void Build(SceneObject parent)
    {
        var holder = new SceneObject("DialogManager");
        holder.SetParent(parent);
        var manager = holder.AddComponent<DialogManager>();

        var canvas = UiFactory.Canvas("DialogCanvas", SortOrder, holder);
        var layer = canvas.SceneObject;
        // Added before the dialogs, so the veil is an earlier child of the layer than they are.
        UiFactory.Veil(layer);

        manager.canvas = layer;
        manager.setting = SettingsDialogBuilder.Build(layer);
        manager.notEnough = BuildNotEnough(layer, manager);
        BuildMessage(layer, manager);
        BuildYesNo(layer, manager);
        // Dialog roots are inactive as well, so showing one takes two activations: the layer's and
        // the root's.
        layer.SetActive(false);
    }

    private static NotEnoughDialog BuildNotEnough(SceneObject layer, DialogManager manager)
    {
        var root = UiFactory.Fill(layer, "NotEnough").SceneObject;
        var dialog = root.AddComponent<NotEnoughDialog>();
        // Tall enough that the header's letters stay inside the frame, with room between the coin, the line and the button.
        var panel = UiFactory.Panel(root, "Panel", "ui/panel", Vector2.Zero, NotEnoughSize).SceneObject;
        UiFactory.Localized(panel, "Header", "notenough.title", new Vector2(0f, 196f), new Vector2(600f, 80f), 56f, UiFactory.Cream, FontFace.Display, 5f);

        // The coin and fish bone lines occupy the same place and both start hidden; with both
        // active they would be drawn over each other.
        var titleCoin = UiFactory.Localized(panel, "TitleCoin", "notenough.coins", new Vector2(0f, -40f), new Vector2(660f, 110f), 36f, UiFactory.Ink, FontFace.Body).SceneObject;
        var titleBone = UiFactory.Localized(panel, "TitleBone", "notenough.fishbones", new Vector2(0f, -40f), new Vector2(660f, 110f), 36f, UiFactory.Ink, FontFace.Body).SceneObject;
        titleCoin.SetActive(false);
        titleBone.SetActive(false);

        var icon = UiFactory.Image(panel, "Icon", "ui/coin", new Vector2(0f, 76f), new Vector2(110f, 110f));
        // The icon takes its picture's natural size, a counter-bar size; shown twice as big it reads at a glance.
        icon.SceneObject.LocalScale = new Vector2(2f, 2f);
        // The button spans -245 to -135 and the line of text above it ends at -95, which leaves 40
        // units between them and 25 down to the panel's edge at -270.
        UiFactory.LabelButton(panel, "GoShop", "ui/button_green", "notenough.go_shop", new Vector2(0f, -190f), new Vector2(380f, 110f), dialog.ButtonGoToShop, 40f, click: false);
        UiFactory.CloseButton(panel, new Vector2(360f, NotEnoughSize.Y / 2f - 30f), 96f, dialog.ButtonClose);

        dialog.titleCoin = titleCoin;
        dialog.titleBone = titleBone;
        dialog.icon = icon;
        dialog.coinSp = UiFactory.Sprite("ui/coin");
        dialog.boneSp = UiFactory.Sprite("ui/fishbone");
        root.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// The texts, buttons and root all go to the manager, because this dialog has no component of
    /// its own to fill or close it.
    /// </summary>
    private static void BuildMessage(SceneObject layer, DialogManager manager)
    {
        var root = UiFactory.Fill(layer, "Message").SceneObject;
        var panel = UiFactory.Panel(root, "Panel", "ui/panel", Vector2.Zero, new Vector2(780f, 420f)).SceneObject;
        manager.messageText = UiFactory.Text(panel, "Text", string.Empty, new Vector2(0f, 50f), new Vector2(680f, 200f), 38f, UiFactory.Ink, FontFace.Body);
        var accept = UiFactory.Button(panel, "Accept", "ui/button_green", new Vector2(0f, -140f), new Vector2(340f, 110f), () => { }, click: false);
        // Clears the empty action passed to the factory along with whatever else was listening, so
        // the button does nothing until a listener is added. The same is done for Ignore and for
        // the yes/no buttons.
        accept.OnClick.RemoveAllListeners();
        manager.messageButtonText = UiFactory.Text(accept.SceneObject, "Caption", "OK", new Vector2(0f, 4f), new Vector2(300f, 90f), 44f, UiFactory.Cream, FontFace.Display, TextAlign.Center, 3f);
        var ignore = UiFactory.IconButton(panel, "Ignore", "ui/close", new Vector2(360f, 180f), 96f, () => { }, click: false);
        ignore.OnClick.RemoveAllListeners();
        manager.btnAccept = accept;
        manager.btnIgnore = ignore;
        // The manager gets the root rather than the panel, so switching it shows or hides the
        // whole dialog.
        manager.messageDialog = root;
        root.SetActive(false);
    }

    private static void BuildYesNo(SceneObject layer, DialogManager manager)
    {
        var root = UiFactory.Fill(layer, "YesNo").SceneObject;
        var panel = UiFactory.Panel(root, "Panel", "ui/panel", Vector2.Zero, new Vector2(780f, 460f)).SceneObject;
        manager.yesNoTitleText = UiFactory.Text(panel, "Title", string.Empty, new Vector2(0f, 180f), new Vector2(600f, 80f), 52f, UiFactory.Cream, FontFace.Display, TextAlign.Center, 5f);
        // A long question keeps to one line and shrinks to fit the panel.
        manager.yesNoTitleText.Wrap = false;
        manager.yesNoTitleText.BestFit = true;
        manager.yesNoText = UiFactory.Text(panel, "Text", string.Empty, new Vector2(0f, 30f), new Vector2(680f, 180f), 38f, UiFactory.Ink, FontFace.Body);
        // A long question at a large text size comes down until it fits between the title and the buttons.
        manager.yesNoText.BestFit = true;
        // The floor for shrinking from 38: a question that still overflows at 24 gets no smaller.
        manager.yesNoText.BestFitMinSize = 24f;
        // Yes spans -320 to -20 and No spans 20 to 320, a gap of 40 with 70 left on either side of
        // the 780-wide panel.
        var yes = UiFactory.Button(panel, "Yes", "ui/button_green", new Vector2(-170f, -150f), new Vector2(300f, 110f), () => { }, click: false);
        var no = UiFactory.Button(panel, "No", "ui/button_orange", new Vector2(170f, -150f), new Vector2(300f, 110f), () => { }, click: false);
        yes.OnClick.RemoveAllListeners();
        no.OnClick.RemoveAllListeners();

        // Each question words its own answers; the manager writes them when it opens.
        manager.yesCaptionText = Caption(yes.SceneObject);
        manager.noCaptionText = Caption(no.SceneObject);
        manager.btnYes = yes;
        manager.btnNo = no;
        manager.yesNoDialog = root;
        root.SetActive(false);
    }

    /// <summary>
    /// Makes an empty caption 276 wide, 12 units short of each end of the 300-wide button. Best fit
    /// is on because the wording changes with each question and its length isn't known here.
    /// </summary>
    private static Text Caption(SceneObject button)
    {
        var caption = UiFactory.Text(button, "Caption", string.Empty, new Vector2(0f, 4f), new Vector2(276f, 98f), 40f, UiFactory.Cream, FontFace.Display, TextAlign.Center, 3f);
        caption.BestFit = true;
        return caption;
    }
}
