using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Album;

/// <summary>
/// One album card: the fish (a silhouette and "???" until it has been seen), its record size, a
/// cover until it is caught, and for a big catch a glow and, until claimed, the reward button.
/// </summary>
public sealed class FishCollectionItem : Behaviour
{
    // Authored
    public Image? icon;
    public Text? nameText;
    public Text? sizeText;
    public SceneObject? locked;
    public SceneObject? fxLight;
    public SceneObject? reward;

    /// <summary>The largest picture the card has room for, in pixels.</summary>
    public Vector2 iconRoom = new(200f, 170f);

    private FishId _id;
    private FishCollectionPanel? _fishCollectionPanel;

    public FishId Id => _id;

    public void SetData(FishCollectionPanel manager, FishId id, string nameFish, CollectionState state, string avatar, bool isClaimReward, float size)
    {
        _fishCollectionPanel = manager;
        _id = id;
        var card = FishAlbum.Card(state, new Fish { Name = nameFish, Avatar = avatar, HideAvatar = avatar }, isClaimReward, size);
        // An unseen fish keeps its question marks; a seen one is named in the current language.
        LanguageText.Show(nameText, card.Name == FishAlbum.UnknownName ? static () => FishAlbum.UnknownName : () => CatalogText.Shown(CatalogText.Fish, nameFish));

        if (icon is not null)
        {
            icon.Sprite = UiFactory.Sprite(avatar);
            FitIcon(icon);
        }

        if (sizeText is not null)
        {
            sizeText.Value = card.SizeText;
            sizeText.SceneObject.SetActive(card.SizeShown);
        }

        locked?.SetActive(card.Locked);
        fxLight?.SetActive(card.Glow);
        reward?.SetActive(card.Reward);
    }

    /// <summary>The picture at its own size, brought down to fit the card when it is larger.</summary>
    private void FitIcon(Image image)
    {
        image.SetNativeSize();
        var size = image.RectTransform.SizeDelta;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        float fit = MathF.Min(1f, MathF.Min(iconRoom.X / size.X, iconRoom.Y / size.Y));
        image.RectTransform.SizeDelta = size * fit;
    }

    /// <summary>Claims the big catch's coins, the burst flying from this card; the button goes at once, so one press pays once.</summary>
    public void ButtonCollectReward()
    {
        if (reward is { ActiveSelf: false })
        {
            return;
        }

        reward?.SetActive(false);
        var at = SceneObject.GetComponent<RectTransform>()?.WorldPosition ?? Vector2.Zero;
        _fishCollectionPanel?.ClaimFishReward(_id, at);
    }
}
