using System.Globalization;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Daily;

/// <summary>
/// The one-pass calendar of daily gifts. Each calendar day the player comes home, the next gift
/// becomes claimable; an unclaimed gift stays claimable without others piling up behind it; after
/// the last gift the calendar is over for good. The panel opens by itself when a gift is due.
/// Claiming pays coins and fish bones with their fly-in, adds boosters, or gives a cat or a gun;
/// the pay, the gift and the claim reach the disk in one save.
/// </summary>
public sealed class DailyReward : HomeBehaviour, IHomePanel
{
    public const string KEY_TARGET_COLLECT = PrefKeys.DailyTargetCollect;
    public const string KEY_CURRENT_COLLECTED = PrefKeys.DailyCurrentCollected;
    public const string KEY_DAILY_REWARD = PrefKeys.DailyReward;

    public const float ScaleInSeconds = 0.3f;

    // Authored
    public List<Gift> gifts = new();

    private Gift? _gift;
    private int _targetCollect;
    private int _currentCollected;
    private DateTime _dateTime;

    // Authored
    public List<DailyItem> dailyItems = new();
    public RectTransform? rect;
    public RectTransform? selectedBounder;
    public Vector2 normalSize;
    public Vector2 specialSize;
    public SceneObject? btnClaim;
    public SceneObject? PopupReward;
    public Image? iconReward;
    public Text? TextReward;

    /// <summary>Said under the cells while no gift can be claimed ("come back tomorrow", "all claimed").</summary>
    public Text? waitText;

    private Callback? _close;

    /// <summary>How many gifts have become due so far; stored when set.</summary>
    public int TargetCollect
    {
        get => _targetCollect;
        set
        {
            _targetCollect = value;
            MyPref.SetInt(KEY_TARGET_COLLECT, value);
        }
    }

    /// <summary>How many gifts have been claimed; stored when set.</summary>
    public int CurrentCollected
    {
        get => _currentCollected;
        set
        {
            _currentCollected = value;
            MyPref.SetInt(KEY_CURRENT_COLLECTED, value);
        }
    }

    /// <summary>The last claim as read from or written to storage.</summary>
    public DateTime LastClaim => _dateTime;

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    /// <summary>A gift is due and not yet claimed (what the home's daily badge shows).</summary>
    public bool GiftWaiting => !IsFinished && _currentCollected < _targetCollect && MyPref.HasKey(KEY_DAILY_REWARD);

    /// <summary>True when every gift of the calendar has been claimed.</summary>
    public bool IsFinished => _currentCollected >= dailyItems.Count;

    /// <summary>Once per home load: the cells get their gifts and the two counters are read.</summary>
    public void Initialize()
    {
        for (int i = 0; i < gifts.Count && i < dailyItems.Count; i++)
        {
            dailyItems[i].SetData(gifts[i]);
        }

        // Counts no version of the game writes (below zero, past the calendar) read as the nearest
        // ones it has, so a damaged save still opens the calendar and claims in order.
        _targetCollect = StoredNumbers.Count(KEY_TARGET_COLLECT, MyPref.GetInt(KEY_TARGET_COLLECT, PrefKeys.DailyTargetCollectDefault), dailyItems.Count);
        _currentCollected = StoredNumbers.Count(KEY_CURRENT_COLLECTED, MyPref.GetInt(KEY_CURRENT_COLLECTED, PrefKeys.DailyCurrentCollectedDefault), dailyItems.Count);
    }

    /// <summary>Opens the calendar when a gift is due; otherwise it stays closed.</summary>
    public void FindReward()
    {
        if (!CheckTime())
        {
            btnClaim?.SetActive(false);
            return;
        }

        btnClaim?.SetActive(true);
        Show();
    }

    /// <summary>Shows the panel (also without a due gift); <paramref name="close"/> runs when it closes.</summary>
    public void Enable(Callback? close)
    {
        _close = close;
        btnClaim?.SetActive(GiftWaiting);
        Show();
    }

    /// <summary>Hides the panel without running the close action.</summary>
    public void Disable()
    {
        _close = null;
        Hide();
    }

    /// <summary>
    /// Is a gift due? It is when the calendar was never opened, when a due gift is still
    /// unclaimed, or when the last claim was on an earlier day (which makes one more gift due).
    /// </summary>
    public bool CheckTime()
    {
        var now = World.LocalClock.LocalNow;
        if (!MyPref.HasKey(KEY_DAILY_REWARD))
        {
            StoreNow(now);
            return !IsFinished;
        }

        if (IsFinished)
        {
            return false;
        }

        if (!TryReadLastClaim(MyPref.GetString(KEY_DAILY_REWARD, PrefKeys.DailyRewardDefault), out _dateTime))
        {
            // A damaged moment reads as none at all: today becomes the last visit and the calendar
            // opens as it does on a first visit. The player may gain a gift from it, never lose one.
            Log.Warning("Daily gift: the stored last claim is unreadable; counting from today.");
            StoreNow(now);
            return true;
        }

        if (_currentCollected < _targetCollect)
        {
            return true;
        }

        // Three separate tests, as the calendar always counted: a later year, month or day of the month.
        if (now.Year > _dateTime.Year || now.Month > _dateTime.Month || now.Day > _dateTime.Day)
        {
            TargetCollect += 1;
            return true;
        }

        return false;
    }

    /// <summary>Frames the day <paramref name="currentItem"/>, the larger frame on the last day; inactive hides the frame.</summary>
    public void SetSelectedBounder(bool isActive, int currentItem)
    {
        if (selectedBounder is null)
        {
            return;
        }

        selectedBounder.SceneObject.SetActive(isActive);
        if (!isActive || currentItem < 0 || currentItem >= dailyItems.Count)
        {
            return;
        }

        selectedBounder.AnchoredPosition = dailyItems[currentItem].AnchoredPosition;
        selectedBounder.SizeDelta = currentItem == dailyItems.Count - 1 ? specialSize : normalSize;
    }

    public void Button_Claim()
    {
        if (_currentCollected >= gifts.Count || _currentCollected >= dailyItems.Count || btnClaim is { ActiveSelf: false })
        {
            return;
        }

        var gift = gifts[_currentCollected];
        _gift = new Gift { GiftType = gift.GiftType, Value = gift.Value };
        UI_Claim_Reward();
    }

    /// <summary>Pays the gift being claimed and marks its day claimed, in one save.</summary>
    public void UI_Claim_Reward()
    {
        if (_gift is null || _currentCollected >= dailyItems.Count)
        {
            return;
        }

        int index = _currentCollected;
        var origin = dailyItems[index].myRect?.WorldPosition ?? Vector2.Zero;
        var now = World.LocalClock.LocalNow;
        DailyClaim claim;

        // One action: the pay, the gift and the claim reach the disk in one save.
        using (MyPref.BeginWrite())
        {
            claim = DailyClaim.Store(_gift, index + 1, now);
            if (_gift.GiftType == GiftType.SkinCat)
            {
                Context.Popups?.HeroUnlock(_gift.Value);
            }
            else if (_gift.GiftType == GiftType.SkinGun)
            {
                Context.Popups?.WeaponUnlock(_gift.Value);
            }
        }

        _currentCollected = index + 1;
        _dateTime = now;
        switch (_gift.GiftType)
        {
            case GiftType.Coin:
                RewardFlyIn.Coins(origin, claim.Before, _gift.Value);
                Context.Audio?.Play(SoundType.CoinCollect);
                break;
            case GiftType.FishBone:
                RewardFlyIn.FishBones(origin, claim.Before, _gift.Value);
                Context.Audio?.Play(SoundType.CoinCollect);
                break;
            case GiftType.SkinCat:
                ShowCatPopup((CatSkinId)_gift.Value);
                break;
        }

        SetSelectedBounder(false, 0);
        btnClaim?.SetActive(false);
        dailyItems[index].SetState(true, true);
        ShowWaitText();
        Context.Popups?.RefreshBadges();
        if (_gift.GiftType is GiftType.Coin or GiftType.FishBone)
        {
            CloseAndGoBack();
        }
    }

    /// <summary>The close button: hides the panel and the cat popup.</summary>
    public void Button_Exit()
    {
        Context.Audio?.Play(SoundType.Click);
        PopupReward?.SetActive(false);
        CloseAndGoBack();
    }

    /// <summary>The cat popup's button: back to the calendar.</summary>
    public void Button_ClosePopup()
    {
        Context.Audio?.Play(SoundType.Click);
        PopupReward?.SetActive(false);
    }

    public bool CloseOnEscape()
    {
        if (PopupReward is { ActiveSelf: true })
        {
            Button_ClosePopup();
        }
        else
        {
            Button_Exit();
        }

        return true;
    }

    private void Show()
    {
        SceneObject.SetActive(true);
        PopupReward?.SetActive(false);
        if (rect is not null)
        {
            float ratio = GameConfig.CurrentRatio;
            var scale = ratio < 1f ? new Vector2(ratio, ratio) : Vector2.One;
            rect.SceneObject.LocalScale = Vector2.Zero;
            Tweens.Scale(rect.SceneObject, scale, ScaleInSeconds).SetLink(rect.SceneObject);
        }

        SetSelectedBounder(false, 0);
        for (int i = 0; i < dailyItems.Count; i++)
        {
            dailyItems[i].SetState(i < _currentCollected, false);
            if (i == _currentCollected)
            {
                bool due = i < _targetCollect;
                SetSelectedBounder(due, due ? i : 0);
            }
        }

        ShowWaitText();
    }

    private void ShowWaitText()
    {
        if (waitText is null)
        {
            return;
        }

        bool waiting = btnClaim is not { ActiveSelf: true };
        waitText.SceneObject.SetActive(waiting);
        waitText.Value = Localization.Get(IsFinished ? "daily.all_claimed" : "daily.come_back");
    }

    private void ShowCatPopup(CatSkinId cat)
    {
        if (iconReward is not null && Context.Control is { } control && (int)cat < control.CatInfos.Count)
        {
            iconReward.Sprite = World.Assets.GetSprite(control.GetAvatarHero(cat));
        }

        if (TextReward is not null)
        {
            TextReward.Value = IdNames<CatSkinId>.Of(cat);
        }

        PopupReward?.SetActive(true);
    }

    private void Hide()
    {
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        SceneObject.SetActive(false);
        HomeManager.Instance?.FindAlbumAndDaily();
    }

    private void CloseAndGoBack()
    {
        var close = _close;
        _close = null;
        Hide();
        close?.Invoke();
    }

    private static void StoreNow(DateTime now) =>
        MyPref.SetString(KEY_DAILY_REWARD, now.Ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>The stored moment: a whole number of ticks inside the calendar's range.</summary>
    public static bool TryReadLastClaim(string text, out DateTime moment)
    {
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks) && ticks <= DateTime.MaxValue.Ticks)
        {
            moment = new DateTime(ticks, DateTimeKind.Local);
            return true;
        }

        moment = default;
        return false;
    }
}
