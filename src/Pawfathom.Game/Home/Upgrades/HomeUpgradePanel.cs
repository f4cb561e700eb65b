using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Upgrades;

/// <summary>
/// The home's upgrade panel: a summary of the home island, the boat and the oxygen tank, and a
/// detail view for the one picked, with its price, its current and next value and the upgrade
/// button. Everything is bought with coins; a purchase pays and grants in one save, and a boat
/// level opens the island of the same number on the world map.
/// </summary>
public sealed class HomeUpgradePanel : HomeBehaviour, IHomePanel
{
    /// <summary>The three upgrades, as the panel's choices.</summary>
    public enum UpgradeType
    {
        Island = 0,
        Boat = 1,
        OxyTank = 2,
    }

    /// <summary>Lamps in the tank's level row.</summary>
    public const int LampCount = 10;

    // Authored, in the panel's order.
    public Image? islandImg;
    public Image? boatImg;
    public Image? oxyTankImg;
    public SceneObject? upgradeGroup;
    public Image? icon;
    public Text? infoText;
    public Text? infoIland;
    public Text? infoBoat;
    public Text? infoOxi;
    public Text? nameOxi;
    public Text? nameBoat;
    public Text? nameIsland;
    public Text? UpIsland;
    public Text? UpBoat;
    public Text? UpOxi;
    public Text? infoUpdateText;
    public SceneObject? coin;
    public SceneObject? fishBone;
    public Text? nameText;
    public Text? messageText;
    public SceneObject? slider;
    public List<Image> levelImages = new();
    public Sprite? on;
    public Sprite? off;
    public SceneObject? btnUpgrade;
    public Text? upgradeText;
    public ParticleFx? fxUpgrade;

    private UpgradeType _upgradeType;
    private Callback? _close;

    /// <summary>Where the three choice badges of the home sit: one per choice button.</summary>
    public SceneObject? islandChoice;
    public SceneObject? boatChoice;
    public SceneObject? oxyTankChoice;

    /// <summary>The choice whose detail view is (or was last) open.</summary>
    public UpgradeType Choice => _upgradeType;

    public bool DetailShown => upgradeGroup is { ActiveSelf: true };

    private static GameControl Control => GameControl.Required;

    /// <summary>Once per home load: the three summary pictures, and the badges moved onto their choices.</summary>
    public void Initialize()
    {
        SetPicture(islandImg, Control.GetSpriteHomeIsland);
        SetPicture(boatImg, Control.GetSpriteBoat);
        SetPicture(oxyTankImg, Control.GetAvatarOxyTank);
        if (HomeManager.Instance is { } home)
        {
            PlaceBadge(home.NotiIsland, islandChoice);
            PlaceBadge(home.NotiBoat, boatChoice);
            PlaceBadge(home.NotiOxy, oxyTankChoice);
        }
    }

    /// <summary>Shows the panel with its summary filled; the detail view stays as it was.</summary>
    public void Enable(Callback? close)
    {
        _close = close;
        SceneObject.SetActive(true);
        ShowTestUpdate();
    }

    /// <summary>Hides the panel and its detail view without running the close action (the shop opens over the home).</summary>
    public void Disable()
    {
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        SceneObject.SetActive(false);
        if (upgradeGroup is { ActiveSelf: true })
        {
            upgradeGroup.SetActive(false);
        }
    }

    /// <summary>The summary: the three explanations, current names and current values.</summary>
    public void ShowTestUpdate()
    {
        SetText(infoIland, Localization.Get("upgrade.island_info"));
        SetText(infoBoat, Localization.Get("upgrade.boat_info"));
        SetText(infoOxi, Localization.Get("upgrade.oxytank_info"));
        var tank = Control.OxyTank;
        SetText(nameOxi, CatalogText.Shown(CatalogText.Tank, tank.Name));
        SetText(nameBoat, CatalogText.Shown(CatalogText.Boat, Control.GetNameBoat));
        SetText(nameIsland, CatalogText.Shown(CatalogText.HomeIsland, Control.GetNameIsland));
        SetText(UpIsland, ShareValue(Control.GetPropertyHomeIsland));
        SetText(UpBoat, ComboValue(Control.GetPropertyBoat));
        SetText(UpOxi, OxygenValue(tank, GameData.GetLevelOxyTank(tank.Name)));
    }

    public void ButtonShowIsland()
    {
        OpenDetail(UpgradeType.Island);
        ShowMessage(Localization.Get("upgrade.island_info"));
        ShowUpgradeIsland();
    }

    public void ButtonShowBoat()
    {
        OpenDetail(UpgradeType.Boat);
        ShowMessage(Localization.Get("upgrade.boat_info") + "\n" + NextIslandLine(Control));
        ShowUpgradeBoat();
    }

    public void ButtonShowOxyTank()
    {
        OpenDetail(UpgradeType.OxyTank);
        messageText?.SceneObject.SetActive(false);
        slider?.SetActive(true);
        ShowUpgradeOxyTank();
    }

    public void ShowUpgradeIsland()
    {
        var control = Control;
        SetPicture(icon, control.GetSpriteHomeIsland);
        ShowButton(control.CanUpgradeHomeIsland, () => control.GetPriceUpgradeHomeIsland);
        fishBone?.SetActive(false);
        coin?.SetActive(true);
        string name = CatalogText.Shown(CatalogText.HomeIsland, control.GetNameIsland);
        SetText(nameText, name);
        SetText(infoText, ShareValue(control.GetPropertyHomeIsland));
        SetText(nameIsland, name);
        SetText(infoUpdateText, GameData.HomeIsland < HomeManager.MaxHomeIsland ? ShareValue(control.GetPropertyHomeIslandUp) : MaxValue);
    }

    public void ShowUpgradeBoat()
    {
        var control = Control;
        SetPicture(icon, control.GetSpriteBoat);
        ShowButton(control.CanUpgradeBoat, () => control.GetPriceUpgradeBoat);
        // Paid in coins like the island, so it shows the coin mark.
        fishBone?.SetActive(false);
        coin?.SetActive(true);
        string name = CatalogText.Shown(CatalogText.Boat, control.GetNameBoat);
        SetText(infoText, ComboValue(control.GetPropertyBoat));
        SetText(nameText, name);
        SetText(nameBoat, name);
        SetText(infoUpdateText, GameData.Boat < HomeManager.MaxBoat ? ComboValue(control.GetPropertyBoatWill) : MaxValue);
    }

    public void ShowUpgradeOxyTank()
    {
        var tank = Control.OxyTank;
        int level = GameData.GetLevelOxyTank(tank.Name);
        SetPicture(icon, tank.Avatar);
        bool more = level < tank.Prices.Count;
        ShowButton(more, () => tank.Prices[level]);
        SetText(infoUpdateText, more ? OxygenValue(tank, level + 1) : MaxValue);
        for (int i = 0; i < LampCount && i < levelImages.Count; i++)
        {
            levelImages[i].Sprite = i <= level ? on : off;
        }

        // Paid in coins like the other two, so it shows the coin mark.
        fishBone?.SetActive(false);
        coin?.SetActive(true);
        string name = CatalogText.Shown(CatalogText.Tank, tank.Name);
        SetText(nameText, name);
        SetText(infoText, OxygenValue(tank, level));
        SetText(nameOxi, name);
    }

    /// <summary>Buys the next level of the open choice; too few coins opens the not-enough dialog, with the shop behind it.</summary>
    public void ButtonUpgrade()
    {
        ShowTestUpdate();
        var control = Control;
        switch (_upgradeType)
        {
            case UpgradeType.Island:
                if (!HomeUpgrades.TryUpgradeHomeIsland(control))
                {
                    NotEnough();
                    return;
                }

                ShowUpgradeIsland();
                SetPicture(islandImg, control.GetSpriteHomeIsland);
                fxUpgrade?.Play();
                SetText(UpIsland, ShareValue(control.GetPropertyHomeIsland));
                SpendingEvents.Log(SpendingEvents.HomeIsland(GameData.HomeIsland));
                break;
            case UpgradeType.Boat:
                if (HomeUpgrades.TryUpgradeBoat(control) is not { } opened)
                {
                    NotEnough();
                    return;
                }

                ShowUpgradeBoat();
                SetPicture(boatImg, control.GetSpriteBoat);
                fxUpgrade?.Play();
                SetText(UpBoat, ComboValue(control.GetPropertyBoat));
                ShowMessage(Localization.Get("upgrade.boat_info") + "\n" + NextIslandLine(control));
                SpendingEvents.Log(SpendingEvents.Boat(opened.Name));
                break;
            case UpgradeType.OxyTank:
                if (!HomeUpgrades.TryUpgradeOxyTank(control, out var tank, out int level))
                {
                    NotEnough();
                    return;
                }

                ShowUpgradeOxyTank();
                SetPicture(oxyTankImg, control.GetAvatarOxyTank);
                fxUpgrade?.Play();
                // The tank just bought, even when the chain has moved on to the next one.
                SetText(UpOxi, OxygenValue(tank, level));
                SpendingEvents.Log(SpendingEvents.OxyTank(tank.Name, level));
                break;
        }
    }

    /// <summary>Closes the detail view and brings the choice badges up to date.</summary>
    public void ButtonCancelUpgrade()
    {
        Context.Audio?.Play(SoundType.Click);
        upgradeGroup?.SetActive(false);
        HomeManager.Instance?.Find();
    }

    /// <summary>Hides the panel and runs the close action (the home reloads the island and boat looks).</summary>
    public void ButtonClose()
    {
        Context.Audio?.Play(SoundType.Click);
        SceneObject.SetActive(false);
        _close?.Invoke();
    }

    /// <summary>Esc closes the detail view first, then the panel.</summary>
    public bool CloseOnEscape()
    {
        if (DetailShown)
        {
            ButtonCancelUpgrade();
        }
        else
        {
            ButtonClose();
        }

        return true;
    }

    private void OpenDetail(UpgradeType type)
    {
        Context.Audio?.Play(SoundType.Click);
        _upgradeType = type;
        upgradeGroup?.SetActive(true);
    }

    private void ShowMessage(string message)
    {
        slider?.SetActive(false);
        if (messageText is not null)
        {
            messageText.SceneObject.SetActive(true);
            messageText.Value = message;
        }
    }

    private void ShowButton(bool shown, Func<int> price)
    {
        btnUpgrade?.SetActive(shown);
        if (shown)
        {
            int cost = price();
            SetText(upgradeText, Number(cost));
            PriceButton.Ask(btnUpgrade, Currency.Coin, cost);
        }
    }

    private void NotEnough()
    {
        var close = _close;
        Context.Dialogs?.NotEnough_Dialog(EnoughType.Coin, () => Context.Popups?.OpenShop(close));
    }

    /// <summary>The tank's oxygen at a level in litres, in the shortest form (500 gives "0.5").</summary>
    public static string Oxygen(OxyTank tank, int level) =>
        (tank.Values[Math.Clamp(level, 0, tank.Values.Count - 1)] / 1000f).ToString(CultureInfo.InvariantCulture);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // One way of writing each value, on the summary cards and in the detail alike.
    private static string ShareValue(int percent) => Localization.Format("upgrade.value_share", Number(percent));

    private static string ComboValue(int rate) => Localization.Format("upgrade.value_combo", Number(rate));

    private static string OxygenValue(OxyTank tank, int level) => Localization.Format("upgrade.value_oxygen", Oxygen(tank, level));

    private static string MaxValue => Localization.Get("common.max");

    /// <summary>Which island the next boat opens on the map, or that the boat already reaches them all.</summary>
    public static string NextIslandLine(GameControl control)
    {
        int next = GameData.Boat + 1;
        return GameData.Boat < HomeManager.MaxBoat && next < control.Islands.Count
            ? Localization.Format("upgrade.boat_opens", CatalogText.Shown(CatalogText.Island, control.Islands[next].Name))
            : Localization.Get("upgrade.boat_opens_all");
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    // Pictures keep their natural size; the layout scales their holders to fit.
    private static void SetPicture(Image? image, string sprite)
    {
        if (image is null)
        {
            return;
        }

        image.Sprite = World.Current.Assets.GetSprite(sprite);
        image.SetNativeSize();
    }

    private static void PlaceBadge(SceneObject? badge, SceneObject? choice)
    {
        if (badge is null || choice is null)
        {
            return;
        }

        badge.SetParent(choice);
        if (badge.GetComponent<RectTransform>() is { } rect && choice.GetComponent<RectTransform>() is { } target)
        {
            rect.AnchoredPosition = new System.Numerics.Vector2(target.SizeDelta.X / 2f - 26f, target.SizeDelta.Y / 2f - 26f);
        }
    }
}
