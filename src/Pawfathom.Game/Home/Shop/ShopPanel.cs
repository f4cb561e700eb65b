using System.Globalization;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Game.Toolkit.Effects;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Shop;

/// <summary>
/// The shop: a scrolling row of pack cards sold for coins or fish bones, and the daily free pack
/// paid for by a sponsor card. A received pack is credited at once; the collect popup then shows
/// what arrived and flies the coins and fish bones to the counter bar.
/// </summary>
public sealed class ShopPanel : HomeBehaviour, IHomePanel
{
    public static readonly Color Unavailable = new(0.55f, 0.55f, 0.6f, 0.85f);

    /// <summary>The fixed slot names, in slot order.</summary>
    public static readonly string[] SlotNames =
    {
        "BAIT_3", "SNOW_3", "NET_3", "MIX", "MIX_BIG", "BONES_10", "COINS_1500", "COINS_4000", "STARTER", "DIVER", ShopCatalog.FreeWatchName,
    };

    // Authored
    public readonly List<ShopPackData> packs = new();
    public readonly List<string> packNames = new();
    public readonly List<ShopPackItem> shopPackItems = new();
    public SceneObject? collectItem;
    public readonly List<ShopCollectItem> collectItems = new();
    public Button? btnCloseCollect;

    private int _coin;
    private int _fishBone;
    private int _stepCoin;
    private int _stepFishBone;
    private ShopPackData? _collectPack;
    private Callback? _callback;
    private DateTime _dateTime;

    public RectTransform? content;
    public RectTransform? collectRect;

    private bool _collectWired;
    private int _coinBefore;
    private int _fishBoneBefore;

    /// <summary>The counter shown while the coins fly in.</summary>
    public int ShownCoin => _coin;

    public int StepCoin => _stepCoin;

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>Set while the shop is open over a dive: the dive's clock stays held until the shop closes.</summary>
    public bool HoldsClock { get; set; }

    public bool IsCollectOpen => collectItem is { ActiveSelf: true };

    /// <summary>The last moment a free pack was taken (read from the store by the daily check).</summary>
    public DateTime LastFreeWatch => _dateTime;

    public void Initialize()
    {
        packNames.Clear();
        packNames.AddRange(SlotNames);
        for (int i = 0; i < shopPackItems.Count && i < packs.Count; i++)
        {
            var pack = packs[i];
            var card = shopPackItems[i];
            if (pack.PackType == PackType.Limited && MyPref.GetBool(PrefKeys.ShopBoughtPack(packNames[i]), PrefKeys.ShopBoughtPackDefault))
            {
                card.SceneObject.SetActive(false);
            }
            else
            {
                card.Initialize(this, pack, i);
            }

            if (card.buyButton is not null && pack.Price.State == BuyState.Video)
            {
                card.buyButton.Color = Context.Ads is { OffersVideo: true } ? Color.White : Unavailable;
            }
        }

        float r = GameConfig.CurrentRatio;
        var scale = r < 1f ? new Vector2(r * r, r * r) : Vector2.One;
        if (collectRect is not null)
        {
            collectRect.SceneObject.LocalScale = scale;
        }

        if (content is not null)
        {
            content.SceneObject.LocalScale = scale;
        }

        UpdateScroll();
        if (!_collectWired && btnCloseCollect is not null)
        {
            _collectWired = true;
            btnCloseCollect.OnClick.AddListener(CloseCollect);
        }
    }

    /// <summary>Shows the shop at the start of its row; <paramref name="callback"/> runs when it closes.</summary>
    public void Enable(Callback? callback)
    {
        HoldsClock = false;
        SceneObject.SetActive(true);
        _callback = callback;
        if (content is not null)
        {
            content.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>Hides the shop without its close action.</summary>
    public void Disable()
    {
        HoldsClock = false;
        SceneObject.SetActive(false);
    }

    /// <summary>Sizes the row to the cards shown and lays them out left to right.</summary>
    public void UpdateScroll() => ShopRow.Layout(content, shopPackItems);

    /// <summary>The row's arrows: two cards on in <paramref name="direction"/> (−1 back, +1 on), within the row.</summary>
    public void PageRow(int direction)
    {
        ShopRow.Page(content, direction);
    }

    /// <summary>Scrolls the row so card <paramref name="id"/> sits in view.</summary>
    public void ScrollTo(int id)
    {
        if (IsShown(id))
        {
            ShopRow.ScrollTo(content, shopPackItems[id]);
        }
    }

    protected override void Update()
    {
        // A pause form resumed over the shop must not set the dive going behind it.
        if (HoldsClock)
        {
            World.Time.TimeScale = 0f;
        }
    }

    /// <summary>The close button: hides the shop, runs the close action, clicks.</summary>
    public void CloseShop()
    {
        HoldsClock = false;
        SceneObject.SetActive(false);
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
        Context.Audio?.Play(SoundType.Click);
    }

    /// <summary>Another name for <see cref="CloseShop"/>, for the popup layer's back handling.</summary>
    public void ButtonClose() => CloseShop();

    /// <summary>Esc: a sponsor card on top stays; else the collect popup closes (flying its pack home); else the shop.</summary>
    public bool CloseOnEscape()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        if (SponsorCard.Instance is { IsShowing: true })
        {
            return true;
        }

        if (IsCollectOpen)
        {
            CloseCollect();
        }
        else
        {
            CloseShop();
        }

        return true;
    }

    /// <summary>A card's button: the free pack asks for a sponsor card, the others are paid for at once.</summary>
    public void ButtonBuyPack(int id)
    {
        Context.Audio?.Play(SoundType.Click);
        // A pack the catalog check emptied (a bad price or bad items) is never sold.
        if (id < 0 || id >= packs.Count || IsCollectOpen || packs[id].ListItemData.Count == 0)
        {
            return;
        }

        if (id == ShopCatalog.FreeWatchSlot)
        {
            Context.Ads?.ShowVideoReward(watched =>
            {
                if (watched && IsAlive(this) && !IsCollectOpen && IsShown(id))
                {
                    _dateTime = World.LocalClock.LocalNow;
                    BoughtPack(id);
                }
            });
            return;
        }

        var pack = packs[id];
        if (!ShopLedger.CanAfford(pack))
        {
            Context.Dialogs?.NotEnough_Dialog(pack.Price.State == BuyState.FishBone ? EnoughType.FishBone : EnoughType.Coin, null);
            return;
        }

        BoughtPack(id);
    }

    /// <summary>Receives pack <paramref name="id"/>: paid and credited in one save, then shown in the collect popup.</summary>
    public void BoughtPack(int id)
    {
        var pack = packs[id];
        bool limited = pack.PackType == PackType.Limited;
        _coinBefore = Wallet.Coins;
        _fishBoneBefore = Wallet.FishBones;
        if (pack.Price.State == BuyState.Coin)
        {
            _coinBefore -= pack.Price.Value;
        }
        else if (pack.Price.State == BuyState.FishBone)
        {
            _fishBoneBefore -= pack.Price.Value;
        }

        // A pack that gives coins or bones holds the bar at the balance after the price until its
        // pieces fly in from the collect popup; a price alone counts down at once.
        if (Context.Popups?.Info is { } info)
        {
            if (pack.Gives(ShopItemType.Coin) > 0)
            {
                info.ShowCoin(_coinBefore);
            }

            if (pack.Gives(ShopItemType.FishBone) > 0)
            {
                info.ShowFishBone(_fishBoneBefore);
            }
        }

        ShopLedger.Receive(pack, limited ? PrefKeys.ShopBoughtPack(packNames[id]) : null,
            id == ShopCatalog.FreeWatchSlot ? _dateTime : null);
        Log.Info("Shop: received " + packNames[id]);
        RefreshCounters();
        OpenCollectItem(pack);
        if (limited)
        {
            shopPackItems[id].SceneObject.SetActive(false);
            UpdateScroll();
        }
    }

    public void OpenCollectItem(ShopPackData shopPackData)
    {
        collectItem?.SetActive(true);
        foreach (var item in shopPackData.ListItemData)
        {
            int index = (int)item.ItemType;
            if (index >= 0 && index < collectItems.Count)
            {
                collectItems[index].Show(item.Value.ToString(CultureInfo.InvariantCulture));
            }
        }

        _collectPack = shopPackData;
    }

    /// <summary>The collect popup's close button: the popup goes and the coins and bones fly home.</summary>
    public void CloseCollect()
    {
        if (!IsCollectOpen)
        {
            return;
        }

        collectItem?.SetActive(false);
        foreach (var item in collectItems)
        {
            item.Disable();
        }

        CollectItem();
        Context.Audio?.Play(SoundType.Click);
    }

    /// <summary>
    /// Plays the arrival of the last pack: the counter bar counts up from the value before it in
    /// fifths as the pieces land. The pack itself was credited when it was received.
    /// </summary>
    public void CollectItem()
    {
        var pack = _collectPack;
        _collectPack = null;
        if (pack is null)
        {
            return;
        }

        var info = Context.Popups?.Info;
        var effects = CollectionEffectManger.Instance;
        foreach (var item in pack.ListItemData)
        {
            switch (item.ItemType)
            {
                case ShopItemType.Coin:
                    _coin = _coinBefore;
                    _stepCoin = item.Value / 5;
                    info?.ShowCoin(_coin);
                    effects?.PlayEffectCoin(Vector2.Zero, info?.CoinPosition ?? Vector2.Zero, () =>
                    {
                        // A burst of more than five pieces stops at the true balance instead of overshooting it.
                        _coin = Math.Min(_coin + _stepCoin, Wallet.Coins);
                        Context.Popups?.Info?.ShowCoin(_coin);
                    }, () => Context.Popups?.Info?.ShowCoin(), 0, 0f);
                    Context.Audio?.Play(SoundType.CoinCollect);
                    break;
                case ShopItemType.FishBone:
                    _fishBone = _fishBoneBefore;
                    _stepFishBone = item.Value / 5;
                    info?.ShowFishBone(_fishBone);
                    effects?.PlayEffectFishBone(Vector2.Zero, info?.FishBonePosition ?? Vector2.Zero, () =>
                    {
                        _fishBone = Math.Min(_fishBone + _stepFishBone, Wallet.FishBones);
                        Context.Popups?.Info?.ShowFishBone(_fishBone);
                    }, () => Context.Popups?.Info?.ShowFishBone(), 0, 0f);
                    Context.Audio?.Play(SoundType.CoinCollect);
                    break;
            }
        }

        if (effects is null)
        {
            info?.ShowCoin();
            info?.ShowFishBone();
        }
    }

    /// <summary>
    /// Whether the free pack is due again: no stored day (or one that cannot be read) counts as
    /// due and stores now; otherwise a later year, month or day of the month than the stored one.
    /// </summary>
    public bool CheckTimeWatch() => FreePackDay.IsDue(World.LocalClock.LocalNow, out _dateTime);

    /// <summary>At home start: a new day brings the free pack's card back.</summary>
    public void RestoreFreeWatch()
    {
        if (!CheckTimeWatch())
        {
            return;
        }

        MyPref.SetBool(PrefKeys.ShopBoughtPack(ShopCatalog.FreeWatchName), false);
        if (ShopCatalog.FreeWatchSlot < shopPackItems.Count)
        {
            shopPackItems[ShopCatalog.FreeWatchSlot].SceneObject.SetActive(true);
        }

        Initialize();
    }

    /// <summary>Card <paramref name="id"/> is in the row.</summary>
    public bool IsShown(int id) => id >= 0 && id < shopPackItems.Count && shopPackItems[id].SceneObject.ActiveSelf;

    private static void RefreshCounters()
    {
        // The dive's booster counts follow at once; the counter bar follows the wallet.
        Dive.Boosters.BoosterPanel.Instance?.ShowValue();
    }
}
