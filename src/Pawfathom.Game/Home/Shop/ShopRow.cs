using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Shop;

/// <summary>The shop's scrolling row of cards: where each shown card sits, how wide the row is, and paging through it.</summary>
public static class ShopRow
{
    public const float FirstCardGap = 50f;
    public const float CardPitch = 430f;

    /// <summary>
    /// Lays the shown cards out left to right, the free pack first while it is there (the day's
    /// gift is the first thing seen), and sizes the row to 50 + 430 per shown card.
    /// </summary>
    public static void Layout(RectTransform? content, IReadOnlyList<ShopPackItem> cards)
    {
        if (content is null)
        {
            return;
        }

        int shown = 0;
        for (int n = 0; n < cards.Count; n++)
        {
            int i = n == 0 ? ShopCatalog.FreeWatchSlot : n <= ShopCatalog.FreeWatchSlot ? n - 1 : n;
            if (i >= cards.Count || !cards[i].SceneObject.ActiveSelf)
            {
                continue;
            }

            if (cards[i].SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2(CardCentre(shown), 0f);
            }

            shown++;
        }

        content.SizeDelta = new Vector2(FirstCardGap + CardPitch * shown, 0f);
        content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Two cards on in <paramref name="direction"/>, within the row.</summary>
    public static void Page(RectTransform? content, int direction)
    {
        if (content is not null && Viewport(content) is { } viewport)
        {
            float scale = content.SceneObject.LocalScale.X;
            MoveTo(content, viewport, -content.AnchoredPosition.X + Math.Sign(direction) * CardPitch * 2f * scale);
        }
    }

    /// <summary>Scrolls so <paramref name="card"/> sits in the middle of the view, as far as the row allows.</summary>
    public static void ScrollTo(RectTransform? content, ShopPackItem card)
    {
        if (content is not null && Viewport(content) is { } viewport && card.SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            MoveTo(content, viewport, rect.AnchoredPosition.X * content.SceneObject.LocalScale.X - viewport.Rect.Width / 2f);
        }
    }

    private static float CardCentre(int place) => FirstCardGap + CardPitch * place + CardPitch / 2f - 15f;

    private static RectTransform? Viewport(RectTransform content) => content.SceneObject.Parent?.GetComponent<RectTransform>();

    private static void MoveTo(RectTransform content, RectTransform viewport, float left)
    {
        float room = Math.Max(0f, content.SizeDelta.X * content.SceneObject.LocalScale.X - viewport.Rect.Width);
        content.AnchoredPosition = new Vector2(-Math.Clamp(left, 0f, room), 0f);
    }
}
