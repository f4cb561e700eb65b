using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Cats;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Bots;

/// <summary>
/// How the bot spends at home after a dive, only through the panels' buttons: again and again it
/// buys the cheapest thing it can pay for among the oxygen tank, the home island, the boat, the
/// cat in use's oxygen and speed, and a cat for sale, until nothing on that list is affordable.
/// Ties go to the first in that order; a cat priced in fish bones counts by its fish bones. The
/// goal style (<see cref="BotSpending.Goal"/>) first saves for a boat within reach.
/// </summary>
public static class HomeSpending
{
    /// <summary>Dives of income within which the goal style saves for the next boat.</summary>
    public const int SaveWithinDives = 3;

    // How this world's run spends, and the income it judges the boat's reach by.
    private static readonly WorldLocal<SpendingPlan> Plan = new(() => new SpendingPlan());

    /// <summary>How the current world's run spends.</summary>
    public static BotSpending Style
    {
        get => Plan.Value?.Style ?? BotSpending.Cheapest;
        set => Plan.Get().Style = value;
    }

    /// <summary>A dive brought home <paramref name="coins"/>: the goal style judges the boat's reach by the latest dives.</summary>
    public static void Earned(int coins)
    {
        var plan = Plan.Get();
        int income = Math.Max(0, coins);
        plan.LastIncome = plan.LastIncome == 0 ? income : (plan.LastIncome * 2 + income) / 3;
    }

    /// <summary>The goal style is keeping its coins for a boat it cannot pay for yet.</summary>
    public static bool IsSaving
    {
        get
        {
            if (Style != BotSpending.Goal || GameControl.Instance is not { CanUpgradeBoat: true } control)
            {
                return false;
            }

            int price = control.GetPriceUpgradeBoat;
            return Wallet.Coins < price && price - Wallet.Coins <= SaveWithinDives * Math.Max(1, Plan.Value?.LastIncome ?? 0);
        }
    }

    /// <summary>Purchases one visit home makes at most (a guard; the coins run out long before).</summary>
    public const int MaxPurchases = 40;

    private const int SettleFrames = 3;

    public enum Kind
    {
        OxyTank,
        HomeIsland,
        Boat,
        CatOxygen,
        CatSpeed,
        Cat,
    }

    /// <summary>One purchase the rule may pick: what, which cat, and its price in its own currency.</summary>
    public readonly record struct Choice(Kind Kind, int Price, CatSkinId Cat = CatSkinId.Default);

    /// <summary>Buys by the rule until nothing is affordable; returns the purchases made, in order.</summary>
    public static List<Choice> SpendAll(HeadlessHost host)
    {
        var made = new List<Choice>();
        // The home's buttons work once it has finished loading.
        if (!BotWaits.Until(host, () => HomeManager.Instance is { IsLoaded: true, homeState: HomeState.Home }, DiveBot.MaxSceneFrames))
        {
            return made;
        }

        while (made.Count < MaxPurchases && Pick() is { } choice)
        {
            if (!Buy(host, choice))
            {
                break;
            }

            made.Add(choice);
        }

        return made;
    }

    /// <summary>The rule's pick now, or none when nothing on its list can be paid.</summary>
    public static Choice? Pick()
    {
        if (GameControl.Instance is not { } control)
        {
            return null;
        }

        Choice? best = null;
        bool saving = IsSaving;
        void Consider(Choice choice, bool affordable)
        {
            if (affordable && (best is null || choice.Price < best.Value.Price))
            {
                best = choice;
            }
        }

        // Saving for the boat leaves the coins alone: only fish bones are spent.
        int coin = saving ? 0 : Wallet.Coins;
        if (Style == BotSpending.Goal && control.CanUpgradeBoat && Wallet.Coins >= control.GetPriceUpgradeBoat)
        {
            return new Choice(Kind.Boat, control.GetPriceUpgradeBoat);
        }

        var tank = control.OxyTank;
        int tankLevel = GameData.GetLevelOxyTank(tank.Name);
        if (tankLevel < tank.Prices.Count)
        {
            Consider(new Choice(Kind.OxyTank, tank.Prices[tankLevel]), coin >= tank.Prices[tankLevel]);
        }

        if (control.CanUpgradeHomeIsland)
        {
            Consider(new Choice(Kind.HomeIsland, control.GetPriceUpgradeHomeIsland), coin >= control.GetPriceUpgradeHomeIsland);
        }

        if (control.CanUpgradeBoat)
        {
            Consider(new Choice(Kind.Boat, control.GetPriceUpgradeBoat), coin >= control.GetPriceUpgradeBoat);
        }

        var cat = GameData.SkinCat;
        var info = control.CatInfos[(int)cat];
        if (GameData.GetPropertyOxygenSkinCat(cat) < info.Oxygen.Price.Count)
        {
            int price = control.GetPriceUpgradeOxygenPropertyHero(cat);
            Consider(new Choice(Kind.CatOxygen, price, cat), coin >= price);
        }

        if (GameData.GetPropertySpeedSkinCat(cat) < info.Speed.Price.Count)
        {
            int price = control.GetPriceUpgradeSpeedPropertyHero(cat);
            Consider(new Choice(Kind.CatSpeed, price, cat), coin >= price);
        }

        foreach (var other in control.CatInfos)
        {
            bool owned = other.Id == CatSkinId.Default || GameData.GetStateSkinCat(other.Id) != State.Locked;
            if (!owned && other.Price.State is BuyState.Coin or BuyState.FishBone)
            {
                bool keptBack = saving && other.Price.State == BuyState.Coin;
                Consider(new Choice(Kind.Cat, other.Price.Value, other.Id), !keptBack && CatPurchases.CanPay(other.Price));
            }
        }

        return best;
    }

    /// <summary>The summary's part: "boat=B home=H tank=T:L cat=ID".</summary>
    public static string Summary()
    {
        var tank = GameControl.Instance?.OxyTank;
        int level = tank is null ? 0 : GameData.GetLevelOxyTank(tank.Name);
        return string.Create(CultureInfo.InvariantCulture,
            $"boat={GameData.Boat} home={GameData.HomeIsland} tank={GameData.OxyTank}:{level} cat={GameData.SkinCat}");
    }

    /// <summary>The highest island the boat has opened.</summary>
    public static int HighestOpenIsland()
    {
        if (GameControl.Instance is not { } control)
        {
            return 0;
        }

        int highest = 0;
        for (int i = 1; i < control.Islands.Count; i++)
        {
            if (GameData.GetStateIsland(control.Islands[i].Name))
            {
                highest = i;
            }
        }

        return highest;
    }

    private static bool Buy(HeadlessHost host, Choice choice) => choice.Kind switch
    {
        Kind.OxyTank or Kind.HomeIsland or Kind.Boat => BuyUpgrade(host, choice.Kind),
        _ => BuyForCat(host, choice),
    };

    // Home → Upgrade → the choice → Upgrade → cancel → close, as a player would.
    private static bool BuyUpgrade(HeadlessHost host, Kind kind)
    {
        var home = HomeManager.Instance;
        var panel = home?.homeUpgradePanel;
        if (home is null || panel is null || !Press(host, BotClicks.Descendant(home.home, "Upgrade")))
        {
            return false;
        }

        var choice = kind switch
        {
            Kind.HomeIsland => panel.islandChoice,
            Kind.Boat => panel.boatChoice,
            _ => panel.oxyTankChoice,
        };
        int coins = Wallet.Coins;
        bool bought = Press(host, choice) && Press(host, panel.btnUpgrade) && Wallet.Coins < coins;
        Press(host, BotClicks.Descendant(panel.upgradeGroup, "Cancel"));
        Press(host, BotClicks.Descendant(panel.SceneObject, "Close"));
        return bought;
    }

    // Home → Cats → the cat's slot → buy or level up → close.
    private static bool BuyForCat(HeadlessHost host, Choice choice)
    {
        var home = HomeManager.Instance;
        var popups = PopupManager.Instance;
        if (home is null || popups?.hero is not { } roster || !Press(host, BotClicks.Descendant(home.home, "Cats")))
        {
            return false;
        }

        int coins = Wallet.Coins, bones = Wallet.FishBones;
        bool bought = false;
        if (Slot(host, roster, choice.Cat) is { } slot && Press(host, slot.SceneObject) && roster.heroInfoGroup is { } info)
        {
            var button = choice.Kind switch
            {
                Kind.CatOxygen => info.btnUpgradeOxygen,
                Kind.CatSpeed => info.btnUpgradeSpeed,
                _ => info.btnBuy,
            };
            bought = Press(host, button) && (Wallet.Coins < coins || Wallet.FishBones < bones);
        }

        Press(host, BotClicks.Descendant(roster.SceneObject, "Close"));
        return bought;
    }

    /// <summary>The roster slot showing <paramref name="id"/>, scrolled into view.</summary>
    internal static HeroItem? Slot(HeadlessHost host, HeroPanel roster, CatSkinId id)
    {
        var rows = roster.Rows;
        for (int row = 0; row < rows.Count; row++)
        {
            if (!rows[row].listInfo.Exists(c => c.Id == id))
            {
                continue;
            }

            roster.scroller?.JumpToRow(row);
            Settle(host);
            foreach (var cell in roster.scroller?.ActiveCells ?? [])
            {
                if (cell is HeroCellView view && view.CellId == row)
                {
                    return view.items.Find(item => item.Data?.Id == id && item.SceneObject.ActiveInHierarchy);
                }
            }
        }

        return null;
    }

    internal static bool Press(HeadlessHost host, SceneObject? target)
    {
        if (!BotClicks.Click(host, target))
        {
            return false;
        }

        Settle(host);
        return true;
    }

    private static void Settle(HeadlessHost host) => host.Step(SettleFrames);
}
