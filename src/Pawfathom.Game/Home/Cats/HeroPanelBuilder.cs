/*
 * Builds the roster's scene tree in code and hands its parts to a HeroPanel. Build lays out the
 * card, title and close button, adds the panel to the root, then fills its fields with the list,
 * row template, selection frame and detail area. The cats themselves come later: HeroPanel acts as
 * the list's data source and asks for rows made from RowTemplate. The size constants tie these
 * pieces together, so slots, rows and frame have to be changed as a set.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Cats;

/// <summary>
/// The cat roster (hidden): a card with the scrolling grid of cats on the left, three to a row,
/// and the picked cat's detail area on the right (<see cref="HeroInfoBuilder"/>).
/// </summary>
public static class HeroPanelBuilder
{
    public static readonly Vector2 CardSize = new(1720f, 860f);
    public static readonly Vector2 ListSize = new(780f, 740f);
    /// <summary>
    /// Goes to HeroPanel.cellHeight, which the list asks for as each row's size; a slot 232 high
    /// leaves 18 between rows.
    /// </summary>
    public const float RowHeight = 250f;
    /// <summary>
    /// Distance between slot centres: with slots 226 wide the gap is 24, and three slots span 726
    /// of the list's 780.
    /// </summary>
    public const float SlotStep = 250f;
    public static readonly Vector2 SlotSize = new(226f, 232f);

    public static HeroPanel Build(SceneObject parent)
    {
        var root = UiFactory.Fill(parent, "Cats").SceneObject;
        // Declared before the button because its lambda captures the variable, not its value; the
        // component assigned further down is what a click reaches.
        HeroPanel? panel = null;
        var card = UiFactory.Panel(root, "Card", "ui/panel", new Vector2(0f, -70f), CardSize, 56f).SceneObject;
        Ribbon(card, "cats.title", new Vector2(0f, CardSize.Y / 2f), 520f);
        // The builder's own click is off because ButtonClose already plays the click sound.
        var close = UiFactory.Button(card, "Close", "ui/close", new Vector2(CardSize.X / 2f - 40f, CardSize.Y / 2f - 40f),
            new Vector2(104f, 104f), () => panel?.ButtonClose(), click: false);
        close.SceneObject.GetComponent<Image>()!.PreserveAspect = true;

        panel = root.AddComponent<HeroPanel>();
        panel.cellHeight = RowHeight;
        panel.scroller = List(card);
        panel.cellTemplate = RowTemplate();
        panel.selecter = Selecter(card);
        panel.heroInfoGroup = HeroInfoBuilder.Build(card, panel, new Vector2(430f, -15f));
        // Starts hidden; HeroPanel.Enable activates the root and, on its first call, gives the
        // list its data source.
        root.SetActive(false);
        return panel;
    }

    /// <summary>A title on a dark ribbon across the card's top edge.</summary>
    public static void Ribbon(SceneObject card, string key, Vector2 position, float width) => UiFactory.TitleRibbon(card, key, position, width);

    private static RecyclingListView List(SceneObject card)
    {
        var back = UiFactory.Panel(card, "ListBack", "ui/panel_dark", new Vector2(-430f, -30f), ListSize + new Vector2(20f, 20f), 40f);
        back.RaycastTarget = false;
        // Fully transparent yet a raycast target, so the gaps between slots also take pointer
        // input for scrolling; the mask on it clips rows to the list's area.
        var view = UiFactory.Image(card, "List", "ui/white", new Vector2(-430f, -30f), ListSize, new Color(1f, 1f, 1f, 0f));
        view.RaycastTarget = true;
        view.SceneObject.AddComponent<RectMask>();
        var content = UiFactory.Node(view.SceneObject, "Content", Vector2.Zero, Vector2.Zero);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view.RectTransform;
        scroll.Horizontal = false;
        scroll.ScrollSensitivity = 90f;
        var list = view.SceneObject.AddComponent<RecyclingListView>();
        list.PaddingStart = 8f;
        list.PaddingEnd = 8f;
        return list;
    }

    /// <summary>A row: three slots, each a button with the cat's portrait and a lock over it while locked.</summary>
    public static Template RowTemplate() => new("HeroRow", () =>
    {
        var row = new SceneObject("HeroRow");
        row.AddComponent<RectTransform>();
        var cell = row.AddComponent<HeroCellView>();
        for (int k = 0; k < CatCellData.PerRow; k++)
        {
            cell.items.Add(Slot(row, k));
        }

        return row;
    });

    private static HeroItem Slot(SceneObject row, int k)
    {
        HeroItem? item = null;
        // Offsets are -250, 0 and 250 for k = 0, 1, 2; subtracting 1 centres the row only while it
        // has three slots.
        var button = UiFactory.Button(row, "Slot" + k, "ui/panel_dark", new Vector2((k - 1) * SlotStep, 0f), SlotSize, () => item?.ClickCats(), click: false);
        var image = button.SceneObject.GetComponent<Image>()!;
        image.Type = ImageType.Sliced;
        image.Border = new Vector4(36f, 36f, 36f, 36f);
        image.Color = new Color(0.78f, 0.9f, 1f);
        item = button.SceneObject.AddComponent<HeroItem>();
        var holder = UiFactory.Node(button.SceneObject, "PortraitHolder", new Vector2(0f, -4f), Vector2.Zero).SceneObject;
        holder.LocalScale = new Vector2(0.86f, 0.86f);
        item.catImg = UiFactory.Image(holder, "Portrait", null, Vector2.Zero, new Vector2(160f, 230f));
        // The lock is a child of this dark veil, so switching the veil shows or hides both.
        var locked = UiFactory.Image(button.SceneObject, "Locked", "ui/white", Vector2.Zero, SlotSize - new Vector2(16f, 16f), new Color(0.05f, 0.1f, 0.2f, 0.5f));
        UiFactory.Image(locked.SceneObject, "Lock", "ui/lock", new Vector2(64f, -70f), new Vector2(72f, 72f));
        item.Locked = locked.SceneObject;
        // Sits at the same spot as the lock; a cat has a single state, so it is never both locked
        // and in use.
        item.InUse = UiFactory.Image(button.SceneObject, "InUse", "ui/check", new Vector2(64f, -70f), new Vector2(64f, 64f)).SceneObject;
        item.InUse.SetActive(false);
        return item;
    }

    private static RectTransform Selecter(SceneObject card)
    {
        // Reaches 10 past the slot on each side. The card is only its first parent: FollowSelecter
        // moves it under the rectangle it is given and resets its position and scale.
        var frame = UiFactory.Image(card, "Selecter", "ui/select_frame", Vector2.Zero, SlotSize + new Vector2(20f, 20f));
        frame.Type = ImageType.Sliced;
        frame.Border = new Vector4(40f, 40f, 40f, 40f);
        frame.SceneObject.SetActive(false);
        return frame.RectTransform;
    }
}
