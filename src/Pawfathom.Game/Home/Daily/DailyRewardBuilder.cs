/*
 * Builds the daily gift calendar in code and returns its panel hidden. Build lays out the card,
 * adds one cell per gift through BuildCell, then the selection frame, the claim button and the
 * new-cat popup, and stores on the DailyReward component the parts it will drive later.
 * CellPosition turns a day's index into a place on a grid centred on its parent node, and Picture
 * chooses each gift's icon. The gift list is read once, so the number of cells is fixed when the
 * calendar is built.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Daily;

/// <summary>
/// The daily gift calendar: a card with a cell per day in rows of five, the last day twice as
/// wide, the golden frame on the day that can be claimed, the claim button and the new-cat popup.
/// </summary>
public static class DailyRewardBuilder
{
    public const int Columns = 5;

    /// <summary>
    /// A full row is 5 × 196 + 4 × 14 = 1036 wide, which leaves 102 on each side of the card.
    /// </summary>
    public static readonly Vector2 CardSize = new(1240f, 860f);
    public static readonly Vector2 CellSize = new(196f, 192f);
    public const float Gap = 14f;

    /// <summary>
    /// The card sits low, as the other home panels do: the counter bar is drawn over every panel,
    /// so the title ribbon across the card's top edge must stay below it or the bar hides the
    /// title's tone marks.
    /// </summary>
    public static readonly Vector2 CardPosition = new(0f, -70f);
    /// <summary>
    /// Added to the whole width and height, so a centred frame stands 13 out on each side of its
    /// cell.
    /// </summary>
    public const float FrameMargin = 26f;

    private static readonly Color DoneVeil = new(0.1f, 0.16f, 0.24f, 0.55f);
    private static readonly Color DayInk = new(0.45f, 0.3f, 0.12f);

    public static DailyReward Build(SceneObject parent)
    {
        var root = UiFactory.Fill(parent, "DailyGift").SceneObject;
        var panel = root.AddComponent<DailyReward>();
        // Its own veil: the calendar sits outside the backdrop group the other panels share.
        UiFactory.Veil(root, "Backdrop");
        // Without a GameControl the list is empty: the card is still built, with no day cells.
        var gifts = GameControl.Instance?.dailyGifts ?? new List<Gift>();
        panel.gifts = gifts;

        var card = UiFactory.Panel(root, "Card", "ui/panel", CardPosition, CardSize, 56f);
        var body = card.SceneObject;
        panel.rect = card.SceneObject.GetComponent<RectTransform>();
        var ribbon = UiFactory.TitleRibbon(body, "daily.title", new Vector2(0f, CardSize.Y / 2f), 560f);
        UiFactory.Image(ribbon, "Gift", "ui/icon_gift", new Vector2(-280f, 6f), new Vector2(100f, 100f));

        var grid = UiFactory.Node(body, "Days", new Vector2(0f, 12f), Vector2.Zero).SceneObject;
        for (int i = 0; i < gifts.Count; i++)
        {
            // Cells are added in gift order, so dailyItems[i] belongs to gifts[i].
            panel.dailyItems.Add(BuildCell(grid, i, gifts.Count, gifts[i], i == gifts.Count - 1));
        }

        var frame = UiFactory.Image(grid, "Selected", "ui/day_frame", Vector2.Zero, CellSize);
        frame.Type = ImageType.Sliced;
        // Slicing keeps the 44-unit corners undistorted when the frame is stretched from a normal
        // cell to the wide one.
        frame.Border = new Vector4(44f, 44f, 44f, 44f);
        panel.selectedBounder = frame.SceneObject.GetComponent<RectTransform>();
        // 222 × 218 for an ordinary day; the wide last day below gets 432 × 218.
        panel.normalSize = CellSize + new Vector2(FrameMargin, FrameMargin);
        panel.specialSize = WideCell + new Vector2(FrameMargin, FrameMargin);
        // Position and size are only placeholders so far, so the frame stays hidden rather than
        // show at the grid's centre.
        frame.SceneObject.SetActive(false);

        var claim = UiFactory.LabelButton(body, "Claim", "ui/button_green", "common.claim", new Vector2(0f, -CardSize.Y / 2f + 72f),
            new Vector2(380f, 104f), panel.Button_Claim, 48f);
        panel.btnClaim = claim.SceneObject;
        panel.waitText = UiFactory.Text(body, "ComeBack", string.Empty, new Vector2(0f, -CardSize.Y / 2f + 72f), new Vector2(900f, 80f), 40f,
            UiFactory.Ink, FontFace.Display);
        // The text shares the claim button's spot, 72 above the card's bottom edge, so it starts
        // hidden to keep the two from overlapping.
        panel.waitText.SceneObject.SetActive(false);

        var close = UiFactory.Button(body, "Close", "ui/close", new Vector2(CardSize.X / 2f - 34f, CardSize.Y / 2f - 34f), new Vector2(104f, 104f),
            panel.Button_Exit, click: false);
        close.SceneObject.GetComponent<Image>()!.PreserveAspect = true;

        BuildCatPopup(root, panel);
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Two cells and the gap between them, 2 × 196 + 14 = 406, so the last day's edges line up with
    /// the columns above.
    /// </summary>
    private static Vector2 WideCell => new(CellSize.X * 2f + Gap, CellSize.Y);

    /// <summary>Where day <paramref name="index"/> sits: rows of five from the top left; the last day takes two places.</summary>
    public static Vector2 CellPosition(int index, int count, bool wide)
    {
        // Counts places, not days, because the last day fills two, and rounds up: 7 gifts need 8
        // places, (7 + 1 + 4) / 5 = 2 rows.
        int rows = (count + 1 + Columns - 1) / Columns;
        int row = index / Columns;
        int column = index % Columns;
        float pitchX = CellSize.X + Gap;
        float pitchY = CellSize.Y + Gap;
        // Columns are centred on 0, and a wide cell moves half a pitch right to sit midway between
        // its two places. With 7 gifts the last has column 1: (1 - 2) × 210 + 105 = -105.
        float x = (column - (Columns - 1) / 2f) * pitchX + (wide ? pitchX / 2f : 0f);
        // Y grows upwards, so row 0 is highest: with 2 rows the centres are at 103 and -103.
        float y = ((rows - 1) / 2f - row) * pitchY;
        return new Vector2(x, y);
    }

    private static DailyItem BuildCell(SceneObject grid, int index, int count, Gift gift, bool last)
    {
        var size = last ? WideCell : CellSize;
        var background = UiFactory.Panel(grid, $"Day{index + 1}", last ? "ui/panel_dark" : "ui/panel", CellPosition(index, count, last),
            size, 36f);
        var cell = background.SceneObject;
        var item = cell.AddComponent<DailyItem>();
        item.myRect = cell.GetComponent<RectTransform>();
        var dayText = UiFactory.Text(cell, "Day", string.Empty, new Vector2(0f, size.Y / 2f - 30f), new Vector2(size.X - 20f, 44f), 30f,
            last ? UiFactory.Cream : DayInk, FontFace.Display);
        // Days count from 1, and DayLabel writes nothing for 0. It must sit on the text's own
        // object, where it looks for the Text to fill.
        dayText.SceneObject.AddComponent<DayLabel>().Day = index + 1;

        var (picture, pictureSize) = Picture(gift);
        item.icon = UiFactory.Image(cell, "Icon", picture, new Vector2(0f, 2f), pictureSize);
        item.icon.PreserveAspect = true;
        item.valueText = UiFactory.Text(cell, "Value", string.Empty, new Vector2(0f, -size.Y / 2f + 32f), new Vector2(size.X - 16f, 52f), 38f,
            UiFactory.Cream, FontFace.Display, TextAlign.Center, 4f);
        item.valueText.BestFit = true;
        // For a gun, Value is an index into GunInfos; out of range, the text stays empty as it
        // does for the other gifts.
        if (gift.GiftType == GiftType.SkinGun && GameControl.Instance is { } control && gift.Value >= 0 && gift.Value < control.inputWeapon.GunInfos.Count)
        {
            // A gun's cell is authored: its own picture and name.
            LanguageText.ShowName(item.valueText, CatalogText.Gun, control.inputWeapon.GunInfos[gift.Value].Name);
        }

        // The veil follows the cell's rounded corners.
        var veil = UiFactory.Image(cell, "Done", "ui/veil_round", Vector2.Zero, size - new Vector2(14f, 14f), DoneVeil);
        veil.Type = ImageType.Sliced;
        veil.Border = new Vector4(30f, 30f, 30f, 30f);
        var done = veil.SceneObject;
        // The check is a child of the veil, so switching item.done shows or hides both.
        UiFactory.Image(done, "Check", "ui/check", new Vector2(0f, 4f), new Vector2(120f, 120f));
        done.SetActive(false);
        item.done = done;
        return item;
    }

    private static (string Picture, Vector2 Size) Picture(Gift gift) => gift.GiftType switch
    {
        GiftType.Coin => ("ui/coin", new Vector2(104f, 104f)),
        GiftType.FishBone => ("ui/fishbone", new Vector2(124f, 76f)),
        GiftType.Booster => ("ui/booster_pack", new Vector2(128f, 112f)),
        // A cat stands taller than the round pictures: kept between the day and the name.
        GiftType.SkinCat => ("ui/icon_cat", new Vector2(100f, 100f)),
        _ => (GunPicture(gift.Value), new Vector2(260f, 116f)),
    };

    /// <summary>
    /// Falls back to the generic icon when there is no GameControl or the id is outside the list.
    /// Picture's default case lands here, so a gift type it does not list gets a gun picture too.
    /// </summary>
    private static string GunPicture(int id) =>
        GameControl.Instance is { } control && id >= 0 && id < control.inputWeapon.GunInfos.Count
            ? control.inputWeapon.GunInfos[id].Avatar
            : "ui/icon_gun";

    private static void BuildCatPopup(SceneObject root, DailyReward panel)
    {
        // Parented to the root, not the card, so its veil spans the whole calendar.
        var popup = UiFactory.Fill(root, "NewCat").SceneObject;
        UiFactory.Veil(popup);
        var card = UiFactory.Panel(popup, "Card", "ui/panel", Vector2.Zero, new Vector2(640f, 600f), 48f).SceneObject;
        UiFactory.Localized(card, "Title", "reward.new_cat", new Vector2(0f, 220f), new Vector2(560f, 90f), 60f, UiFactory.Cream, FontFace.Display, 5f);
        panel.iconReward = UiFactory.Image(card, "Cat", "ui/icon_cat", new Vector2(0f, 30f), new Vector2(260f, 260f));
        panel.iconReward.PreserveAspect = true;
        // Left empty here, like the generic cat picture above, for the panel to fill in through
        // the stored references.
        panel.TextReward = UiFactory.Text(card, "Name", string.Empty, new Vector2(0f, -140f), new Vector2(520f, 70f), 48f, UiFactory.Ink, FontFace.Display);
        UiFactory.LabelButton(card, "Ok", "ui/button_green", "common.ok", new Vector2(0f, -230f), new Vector2(300f, 100f), panel.Button_ClosePopup, 44f, click: false);
        popup.SetActive(false);
        panel.PopupReward = popup;
    }
}
