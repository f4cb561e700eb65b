using System.Globalization;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Daily;

/// <summary>One day of the gift calendar: its picture, its amount or name, and the claimed mark.</summary>
public sealed class DailyItem : HomeBehaviour
{
    public const float MarkStartScale = 1.75f;
    public const float MarkSeconds = 0.2f;
    public const float MarkDelay = 0.2f;

    // Authored
    public Image? icon;
    public Text? valueText;
    public RectTransform? myRect;
    public SceneObject? done;

    public Vector2 AnchoredPosition => myRect?.AnchoredPosition ?? Vector2.Zero;

    /// <summary>The mark's picture: the first child of <see cref="done"/>.</summary>
    public SceneObject? Mark => done is { Children.Count: > 0 } ? done.Children[0] : null;

    /// <summary>Writes the gift into the cell; a gun's cell keeps its own picture and text.</summary>
    public void SetData(Gift gift)
    {
        switch (gift.GiftType)
        {
            case GiftType.Coin:
            case GiftType.FishBone:
                SetText(gift.Value.ToString(CultureInfo.InvariantCulture));
                break;
            case GiftType.Booster:
                SetText("x" + gift.Value.ToString(CultureInfo.InvariantCulture));
                break;
            case GiftType.SkinCat:
                if (icon is not null && Context.Control is { } control && gift.Value >= 0 && gift.Value < control.CatInfos.Count)
                {
                    icon.Sprite = World.Assets.GetSprite(control.GetAvatarHero((CatSkinId)gift.Value));
                }

                SetText(IdNames<CatSkinId>.Of((CatSkinId)gift.Value));
                break;
        }
    }

    /// <summary>Shows the claimed mark or hides it; a fresh claim stamps the mark down.</summary>
    public void SetState(bool isDone, bool isAnim)
    {
        if (done is null)
        {
            return;
        }

        done.SetActive(isDone);
        if (!isDone || !isAnim || Mark is not { } mark)
        {
            return;
        }

        mark.LocalScale = new Vector2(MarkStartScale, MarkStartScale);
        Tweens.Scale(mark, Vector2.One, MarkSeconds).SetEase(Ease.InOutSine).SetDelay(MarkDelay).SetLink(mark);
    }

    private void SetText(string value)
    {
        if (valueText is not null)
        {
            valueText.Value = value;
        }
    }
}
