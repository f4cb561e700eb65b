using Pawfathom.Game.Data;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Cats;

/// <summary>
/// The cat roster: every cat in a scrolling list, three to a row, owned cats first. Picking one
/// shows it in <see cref="HeroInfoGroup"/>; locked cats are bought for coins or fish bones (and are
/// then in use at once), owned ones are taken into use and levelled there. It also works out the
/// home's cat badge and takes in the cats the daily gift gives.
/// </summary>
public sealed class HeroPanel : HomeBehaviour, IRecyclingListDataSource, IHomePanel
{
    // Authored, in the panel's order.
    public HeroInfoGroup? heroInfoGroup;
    public RecyclingListView? scroller;
    public Template? cellTemplate;
    public float cellHeight = 250f;
    public RectTransform? selecter;

    private int _reloadScrollerFrameCountLeft = -1;
    private bool _isScroll;
    private readonly List<CatCellData> _dataSkins = new();
    public List<CatInfo> list = new();
    private CatInfo? _catInfo;
    private Callback? _close;
    private bool _sourceSet;

    /// <summary>The picked cat.</summary>
    public CatInfo? CatInfo => _catInfo;

    /// <summary>The rows, as the list shows them.</summary>
    public IReadOnlyList<CatCellData> Rows => _dataSkins;

    public SceneObject? SelecterParent => selecter?.SceneObject.Parent;

    /// <summary>Counts down to the list's second reload after it is first shown; -1 when idle.</summary>
    public int ReloadCountdown => _reloadScrollerFrameCountLeft;

    private static GameControl Control => GameControl.Required;

    /// <summary>Once per home load: the cats with their stored states, owned first, cut into rows of three.</summary>
    public void Initialize()
    {
        list = new List<CatInfo>(Control.CatInfos.Count);
        foreach (var cat in Control.CatInfos)
        {
            cat.State = GameData.GetStateSkinCat(cat.Id);
            list.Add(cat);
        }

        if (list.Count == 0)
        {
            return;
        }

        // The first cat is always owned; that is not stored here.
        list[0].State = State.Unlocked;
        int inUse = (int)GameData.SkinCat;
        _catInfo = list[inUse];
        _catInfo.State = State.Using;

        var ordered = new List<CatInfo>(list.Count);
        ordered.AddRange(list.Where(c => c.State != State.Locked));
        ordered.AddRange(list.Where(c => c.State == State.Locked));
        _dataSkins.Clear();
        for (int i = 0; i < ordered.Count; i += CatCellData.PerRow)
        {
            var row = new CatCellData();
            row.listInfo.AddRange(ordered.Skip(i).Take(CatCellData.PerRow));
            _dataSkins.Add(row);
        }
    }

    /// <summary>Shows the panel with the cat in use picked; from the second time on the list is back at the top.</summary>
    public void Enable(Callback? close)
    {
        SceneObject.SetActive(true);
        _close = close;
        _catInfo = GetCatInfoWithId(GameData.SkinCat);
        heroInfoGroup?.ShowInfo();
        if (!_sourceSet)
        {
            FirstShow();
        }

        if (_isScroll)
        {
            scroller?.RefreshVisibleCells();
            scroller?.JumpToRow(0);
        }
        else
        {
            _isScroll = true;
        }
    }

    /// <summary>Hides the panel without running the close action.</summary>
    public void Disable() => SceneObject.SetActive(false);

    public CatInfo? GetCatInfoWithId(CatSkinId id) => list.FirstOrDefault(c => c.Id == id);

    /// <summary>A cat won from the daily gift: owned from now on. The rows keep their places.</summary>
    public void HeroUnlock(int id)
    {
        if (GetCatInfoWithId((CatSkinId)id) is not { } cat)
        {
            return;
        }

        cat.State = State.Unlocked;
        GameData.SetStateSkinCat(cat.Id, State.Unlocked);
    }

    public void OnClick(CatInfo catInfo)
    {
        _catInfo = catInfo;
        heroInfoGroup?.ShowInfo();
        Context.Audio?.Play(SoundType.Click);
    }

    /// <summary>Shows the selection frame in <paramref name="parent"/>, or hides it.</summary>
    public void FollowSelecter(RectTransform? parent, bool active)
    {
        if (selecter is null)
        {
            return;
        }

        selecter.SceneObject.SetActive(active);
        if (active && parent is not null)
        {
            selecter.SceneObject.SetParent(parent.SceneObject);
            selecter.AnchoredPosition = System.Numerics.Vector2.Zero;
            selecter.SceneObject.LocalScale = System.Numerics.Vector2.One;
        }
    }

    /// <summary>Buys the picked cat for coins or fish bones; a cat the daily gift gives only clicks.</summary>
    public void ButtonBuy()
    {
        if (_catInfo is not { State: State.Locked } cat || cat.Price.State is not (BuyState.Coin or BuyState.FishBone))
        {
            return;
        }

        // Paying, taking the cat into use and storing both are one action: one save.
        using var write = MyPref.BeginWrite();
        if (!CatPurchases.TryBuy(cat))
        {
            var type = cat.Price.State == BuyState.Coin ? EnoughType.Coin : EnoughType.FishBone;
            Context.Dialogs?.NotEnough_Dialog(type, SwitchToShop);
            return;
        }

        OpenSkin();
    }

    /// <summary>The cat just bought goes into use; owning it is stored, being in use follows from the cat-in-use value.</summary>
    public void OpenSkin()
    {
        if (_catInfo is not { } cat)
        {
            return;
        }

        SwapInUse(cat);
        using (MyPref.BeginWrite())
        {
            GameData.SkinCat = cat.Id;
            GameData.SetStateSkinCat(cat.Id, State.Unlocked);
        }

        heroInfoGroup?.ShowInfo();
        scroller?.RefreshVisibleCells();
        if (Context.Analytics is not null)
        {
            SpendingEvents.Log(SpendingEvents.CatUnlock(cat.Name), "LOG CAT: ");
        }
    }

    /// <summary>Takes the picked owned cat into use: the home's cat and the next dive's.</summary>
    public void ButtonUse()
    {
        if (_catInfo is not { } cat)
        {
            return;
        }

        Log.Info("Cat in use was " + GameData.SkinCat);
        SwapInUse(cat);
        GameData.SkinCat = cat.Id;
        heroInfoGroup?.ShowInfo();
        scroller?.RefreshVisibleCells();
        Context.Audio?.Play(SoundType.Click);
    }

    public void ButtonClose()
    {
        SceneObject.SetActive(false);
        _close?.Invoke();
        Context.Audio?.Play(SoundType.Click);
        Context.Ads?.showIntertital(false, false, false, null, "BACK");
    }

    /// <summary>Esc closes the skill explanation first, then the roster.</summary>
    public bool CloseOnEscape()
    {
        if (heroInfoGroup is { SkillShown: true } info)
        {
            info.ButtonCloseSkill();
        }
        else
        {
            ButtonClose();
        }

        return true;
    }

    /// <summary>The home's cat badge: a locked cat whose coin or fish-bone price can be paid now.</summary>
    public void FindLockSkinCat()
    {
        int count = 0;
        foreach (var cat in list)
        {
            if (GetCatInfoWithId(cat.Id) is { State: State.Locked } locked && CatPurchases.CanPay(locked.Price))
            {
                count++;
            }
        }

        HomeManager.Instance?.NotiCat?.SetActive(count > 0);
    }

    public void RefreshBadge() => FindLockSkinCat();

    /// <summary>For testing: every cat owned, in memory only.</summary>
    public void ButtonAllSkin()
    {
        list = new List<CatInfo>(Control.CatInfos);
        foreach (var cat in list)
        {
            cat.State = State.Unlocked;
        }
    }

    /// <summary>The not-enough dialog's way to the shop: the roster steps aside and comes back after.</summary>
    public void SwitchToShop()
    {
        SceneObject.SetActive(false);
        Context.Popups?.SwitchToShop(() => SceneObject.SetActive(true));
    }

    public int GetNumberOfCells(RecyclingListView list) => _dataSkins.Count;

    public float GetCellViewSize(RecyclingListView list, int dataIndex) => cellHeight;

    public RecyclingCell GetCellView(RecyclingListView list, int dataIndex)
    {
        var cell = list.GetCellView<HeroCellView>(cellTemplate ?? throw new InvalidOperationException("The roster has no row template."));
        cell.SetData(_dataSkins[dataIndex], dataIndex, this);
        return cell;
    }

    protected override void LateUpdate()
    {
        if (_reloadScrollerFrameCountLeft == -1)
        {
            return;
        }

        if (_reloadScrollerFrameCountLeft <= 0)
        {
            scroller?.ReloadData();
        }

        _reloadScrollerFrameCountLeft--;
    }

    // The list's cells exist from the first frame, and are reloaded once more two late updates on,
    // once every rectangle has its size.
    private void FirstShow()
    {
        _sourceSet = true;
        if (scroller is null)
        {
            return;
        }

        scroller.DataSource = this;
        scroller.ReloadData();
        _reloadScrollerFrameCountLeft = 1;
    }

    // The cat in use so far is only owned now. Found by its state: a purchase may already have
    // stored the new cat as the one in use.
    private void SwapInUse(CatInfo cat)
    {
        foreach (var other in list)
        {
            if (other.State == State.Using && !ReferenceEquals(other, cat))
            {
                other.State = State.Unlocked;
            }
        }

        cat.State = State.Using;
    }
}
