using System.Globalization;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home;

/// <summary>
/// The coin and fish-bone counter bar. Its icons are where reward fly-ins land; while a fly-in
/// counts up, the bar shows the passing value instead of the stored one.
/// </summary>
public sealed class InfoGroup : Behaviour
{
    // Authored
    public SceneObject? coinGroup;
    public SceneObject? fishBoneGroup;
    public RectTransform? coinRect;
    public RectTransform? fishBoneRect;
    public Text? coinText;
    public Text? fishBoneText;

    /// <summary>The bar's own shop button; a dive leaves it out, since the shop only opens from home there.</summary>
    public SceneObject? shopButton;

    private readonly NumberText _coin = new();
    private readonly NumberText _fishBone = new();

    /// <summary>The coin icon in world units: the target of coin fly-ins.</summary>
    public Vector2 CoinPosition => coinRect?.WorldPosition ?? Vector2.Zero;

    /// <summary>The fish-bone icon in world units: the target of fish-bone fly-ins.</summary>
    public Vector2 FishBonePosition => fishBoneRect?.WorldPosition ?? Vector2.Zero;

    public void Initialize()
    {
        ShowCoin();
        ShowFishBone();
    }

    public void ShowCoin() => ShowCoin(GameData.Coin);

    public void ShowCoin(int coin) => _coin.Write(coinText, coin);

    public void ShowFishBone() => ShowFishBone(GameData.FishBone);

    public void ShowFishBone(int fishBone) => _fishBone.Write(fishBoneText, fishBone);

    public void Enable(bool coin, bool fishBone)
    {
        SceneObject.SetActive(true);
        coinGroup?.SetActive(coin);
        fishBoneGroup?.SetActive(fishBone);
        shopButton?.SetActive(!(LoadingManager.HasInstance && LoadingManager.Instance.IsGamePlay));
    }

    public void Disable()
    {
        if (SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>The bar's shop button: from the idle home only, never in a dive, over another panel or on the way to the map.</summary>
    public void OpenShop()
    {
        if ((LoadingManager.HasInstance && LoadingManager.Instance.IsGamePlay)
            || PopupManager.Instance is not { } popups || popups.AnotherIsActive
            || HomeManager.Instance is not { } home || home.IsPlaying)
        {
            return;
        }

        home.ShopDisableHomeGroup();
        popups.OpenShop(home.EnableHomeGroup);
    }

    /// <summary>Writes a number once per change, so a steady counter costs nothing per frame.</summary>
    private sealed class NumberText
    {
        private int _shown = int.MinValue;

        public void Write(Text? text, int value)
        {
            if (text is null || (value == _shown && text.Value.Length > 0))
            {
                return;
            }

            _shown = value;
            text.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
