/*
 * Assembles the shop's scene tree in code and returns the ShopPanel that runs it, hidden until its
 * Enable is called. Build loads the catalog, then makes the frame, the masked scrolling row, one
 * card per pack and the collect popup, storing the pieces in the panel's public fields. Texts are
 * created empty: ShopPanel.Initialize, called once all the pieces exist, fills the cards, lays out
 * the row and wires the popup's button. Lists are matched by index, so cards follow pack order and
 * collect entries follow item type values.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Game.Toolkit.Focus;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Shop;

/// <summary>Builds the shop (hidden) under <paramref name="parent"/>: the row of pack cards and the collect popup.</summary>
public static class ShopPanelBuilder
{
    public static readonly Vector2 FrameSize = new(1840f, 820f);
    public static readonly Color Gold = new(1f, 0.84f, 0.25f);

    public const string OnceKey = "shop.once";

    /// <summary>Where a limited pack's "Once only" line sits: between the title band and the pictures.</summary>
    public const float OnceY = 191f;

    /// <summary>
    /// Centred on 191, the line spans 177 to 205: it meets the title band's lower edge (250 − 45 =
    /// 205) and clears the top of the picture grid (128 + 46 = 174) by 3.
    /// </summary>
    public const float OnceHeight = 28f;

    /// <summary>The picture of each item type, by its value.</summary>
    public static readonly string[] ItemIcons = { "ui/coin", "ui/fishbone", "ui/booster_Snow", "ui/booster_Bait", "ui/booster_FishNet" };

    public static ShopPanel Build(SceneObject parent)
    {
        var root = UiFactory.Fill(parent, "Shop").SceneObject;
        var shop = root.AddComponent<ShopPanel>();
        var catalog = ShopCatalog.Load(World.Current.Assets, out _);
        // A pack's position in this list is its slot id. SlotNames, FreeWatchSlot and the received
        // flags are looked up by the same number, so the catalog order must agree with them.
        shop.packs.AddRange(catalog.Packs);

        var frame = UiFactory.Panel(root, "Frame", "ui/panel", new Vector2(0f, -50f), FrameSize, 64f).SceneObject;
        UiFactory.TitleRibbon(frame, "shop.title", new Vector2(0f, FrameSize.Y / 2f), 560f);
        // CloseShop plays the click sound itself, hence click: false.
        UiFactory.CloseButton(frame, new Vector2(FrameSize.X / 2f - 40f, FrameSize.Y / 2f - 40f), 104f, shop.CloseShop, click: false);

        var well = UiFactory.Panel(frame, "Row", "ui/panel_dark", new Vector2(0f, -40f), new Vector2(1780f, 680f), 40f).SceneObject;
        // The arrows hang on the frame rather than inside the viewport, so the mask does not cut
        // them and they stay put while the row scrolls.
        UiFactory.IconButton(frame, "Left", "ui/arrow_left", new Vector2(-FrameSize.X / 2f + 10f, -40f), 96f, () => shop.PageRow(-1));
        UiFactory.IconButton(frame, "Right", "ui/arrow_right", new Vector2(FrameSize.X / 2f - 10f, -40f), 96f, () => shop.PageRow(1));
        var viewport = UiFactory.Node(well, "Viewport", Vector2.Zero, new Vector2(1760f, 660f));
        viewport.SceneObject.AddComponent<RectMask>();
        // Content must be a direct child of the viewport, because ShopRow takes its parent's width
        // as the visible width. It starts with no size; ShopRow.Layout sets 50 + 430 per shown
        // card, and scrolling moves it to negative x from the left edge.
        var content = UiFactory.Node(viewport.SceneObject, "Content", Vector2.Zero, Vector2.Zero, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        var scroll = well.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        scroll.Content = content;
        scroll.Viewport = viewport;
        shop.content = content;

        for (int i = 0; i < shop.packs.Count; i++)
        {
            shop.shopPackItems.Add(BuildCard(content.SceneObject, shop.packs[i], i));
        }

        BuildCollect(root, shop);
        // Needs the packs, cards and collect button in place: it pairs packs with cards by index
        // and adds the button's CloseCollect listener. Run earlier, it would leave cards blank and
        // the popup's button dead.
        shop.Initialize();
        root.SetActive(false);
        return shop;
    }

    private static ShopPackItem BuildCard(SceneObject row, ShopPackData pack, int slot)
    {
        bool free = pack.Price.State == BuyState.Video;
        var card = UiFactory.Panel(row, "Pack" + slot, free ? "ui/panel" : "ui/panel", Vector2.Zero, new Vector2(400f, 620f), 48f);
        // Anchored to the row's left edge because ShopRow measures from there. The first centre is
        // 50 + 215 − 15 = 250, so a 400 wide card starts at 50, and the pitch of 430 leaves 30
        // between cards.
        card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        var item = card.SceneObject.AddComponent<ShopPackItem>();
        var body = card.SceneObject;

        var band = UiFactory.Image(body, "Band", "ui/white", new Vector2(0f, 250f), new Vector2(360f, 90f), free ? new Color(0.2f, 0.55f, 0.95f) : new Color(0.13f, 0.45f, 0.78f));
        item.titleText = UiFactory.Text(band.SceneObject, "Title", string.Empty, new Vector2(0f, 2f), new Vector2(350f, 84f), 36f,
            UiFactory.Cream, FontFace.Display, TextAlign.Center, 3f);

        // The picture: the pack's items side by side, the first one largest.
        // A grid of four stays below the "Once only" line of a limited pack.
        int pictures = Math.Min(pack.ListItemData.Count, 4);
        for (int k = 0; k < pictures; k++)
        {
            // A lone picture is 170 wide; two or more share a two-column grid at 92 each. For k =
            // 3 the column is 1 and the row is 1, giving x = −56 + 112 = 56 and y = 128 − 96 = 32.
            float size = pictures == 1 ? 170f : 92f;
            var at = pictures == 1 ? new Vector2(0f, 96f) : new Vector2(-56f + 112f * (k % 2), 128f - 96f * (k / 2));
            UiFactory.Image(body, "Picture" + k, ItemIcons[(int)pack.ListItemData[k].ItemType], at, new Vector2(size, size)).PreserveAspect = true;
        }

        // One text is added per line, up to four, and ShopPackItem.Initialize fills them by index
        // from ListValueUI, blanking those without a value. The last line sits at y = −160, above
        // the button's top edge at −206.
        for (int k = 0; k < pack.ListItemData.Count && k < 4; k++)
        {
            float y = -40f - 40f * k;
            UiFactory.Image(body, "LineIcon" + k, ItemIcons[(int)pack.ListItemData[k].ItemType], new Vector2(-90f, y), new Vector2(42f, 42f)).PreserveAspect = true;
            item.itemTexts.Add(UiFactory.Text(body, "Line" + k, string.Empty, new Vector2(40f, y), new Vector2(200f, 40f), 34f,
                UiFactory.Ink, FontFace.Display, TextAlign.Left));
        }

        // The free pack is left out even when it is limited, since RestoreFreeWatch brings its
        // card back on a new day.
        if (pack.PackType == PackType.Limited && !free)
        {
            UiFactory.Localized(body, "Once", OnceKey, new Vector2(0f, OnceY), new Vector2(340f, OnceHeight), 22f, new Color(0.85f, 0.35f, 0.2f), FontFace.Body);
        }

        string buttonSprite = pack.Price.State switch
        {
            BuyState.FishBone => "ui/button_orange",
            BuyState.Video => "ui/button_blue",
            _ => "ui/button_green",
        };
        // The handler can be attached now although the card has no shop or packId yet: both arrive
        // in ShopPackItem.Initialize, and until then a press does nothing.
        var buy = UiFactory.Button(body, "Buy", buttonSprite, new Vector2(0f, -254f), new Vector2(320f, 96f), item.ButtonBuyPack);
        // Kept so that ShopPanel.Initialize can tint the free pack's button by whether a video is
        // on offer. The tint alone does not block presses.
        item.buyButton = buy.SceneObject.GetComponent<Image>();
        buy.SceneObject.AddComponent<FocusStart>();
        string icon = pack.Price.State switch
        {
            BuyState.FishBone => "ui/fishbone",
            BuyState.Video => "ui/video",
            _ => "ui/coin",
        };
        UiFactory.Image(buy.SceneObject, "Icon", icon, new Vector2(-100f, 4f), new Vector2(58f, 58f)).PreserveAspect = true;
        if (free)
        {
            UiFactory.Localized(buy.SceneObject, "Free", "shop.free", new Vector2(30f, 4f), new Vector2(200f, 80f), 40f, UiFactory.Cream, FontFace.Display, 3f);
        }

        item.priceText = UiFactory.Text(buy.SceneObject, "Price", string.Empty, new Vector2(30f, 4f), new Vector2(200f, 80f), 42f,
            UiFactory.Cream, FontFace.Display, TextAlign.Center, 3f);
        return item;
    }

    private static void BuildCollect(SceneObject root, ShopPanel shop)
    {
        var popup = UiFactory.Fill(root, "Collect").SceneObject;
        UiFactory.Veil(popup);
        var body = UiFactory.Panel(popup, "Panel", "ui/panel", Vector2.Zero, new Vector2(1040f, 560f), 64f);
        // The panel is stored, not the whole popup, so the shrink for ratios below 1 leaves the
        // veil at full size.
        shop.collectRect = body.RectTransform;
        UiFactory.Localized(body.SceneObject, "Title", "shop.collect_title", new Vector2(0f, 200f), new Vector2(800f, 96f), 64f, Gold, FontFace.Display, 5f);

        var row = UiFactory.Node(body.SceneObject, "Items", new Vector2(0f, 10f), new Vector2(940f, 210f));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = TextAlign.Center;
        // The group only positions the entries, which keep their own 160 by 200 size. Five entries
        // with gaps of 24 take 896 of the 940 available.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        // OpenCollectItem picks an entry by the item type's number, so the enum values must run
        // from 0 without gaps. A new type also needs a picture in ItemIcons, or the lookup throws
        // while the shop is being built.
        foreach (var type in Enum.GetValues<ShopItemType>())
        {
            var entry = UiFactory.Node(row.SceneObject, type.ToString(), Vector2.Zero, new Vector2(160f, 200f)).SceneObject;
            var collect = entry.AddComponent<ShopCollectItem>();
            UiFactory.Image(entry, "Icon", ItemIcons[(int)type], new Vector2(0f, 30f), new Vector2(130f, 130f)).PreserveAspect = true;
            collect.valueText = UiFactory.Text(entry, "Value", string.Empty, new Vector2(0f, -70f), new Vector2(160f, 60f), 44f,
                UiFactory.Cream, FontFace.Display, TextAlign.Center, 4f);
            shop.collectItems.Add(collect);
            entry.SetActive(false);
        }

        var button = UiFactory.LabelButton(body.SceneObject, "Collect", "ui/button_green", "shop.collect", new Vector2(0f, -200f), new Vector2(340f, 110f), () => { }, click: false);
        // The button is left with no listeners here; ShopPanel.Initialize adds CloseCollect,
        // guarded by a flag because it runs again when the free pack returns.
        button.OnClick.RemoveAllListeners();
        button.SceneObject.AddComponent<FocusStart>().Rank = 1;
        shop.btnCloseCollect = button;
        popup.SetActive(false);
        shop.collectItem = popup;
    }
}
