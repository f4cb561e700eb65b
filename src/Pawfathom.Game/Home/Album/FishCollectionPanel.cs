using System.Collections;
using System.Globalization;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home.WorldMap;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Game.Toolkit.Effects;
using Pawfathom.Game.Toolkit.Scrolling;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.Tweening;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Album;

/// <summary>
/// The fish album, one island at a time: a card per species of the island in a carousel, the
/// focused card's details beside it, an island list with each island's completion, and the coin
/// reward of a big catch, paid once. It also sets which islands are open for the whole home.
/// </summary>
public sealed class FishCollectionPanel : HomeBehaviour, IHomePanel
{
    // Authored
    public ScrollerSnap? fishScroller;
    public List<FishCollectionItem> fishItems = new();
    public RectTransform? infoGroupRect;
    public SceneObject? infoShow;
    public SceneObject? infoHide;
    public SkeletonGraphic? character;
    public Text? sizeText;
    public Text? priceText;
    public Text? caughtText;
    public Text? note;
    public CanvasGroup? infoCanvasGroup;
    public SceneObject? islandGroup;
    public Image? islandIcon;
    public List<string> islandSprites = new();
    public RectTransform? islandGroupRect;
    public RectTransform? BgislandGroupRect;
    public List<IslandCollectionItem> islandItems = new();

    /// <summary>Shows the current island's name beside its picture.</summary>
    public Text? islandNameText;

    private List<Island> _islands = new();
    private Island? _island;
    private int _currentIsland;
    private Tween? _tween;
    private SequenceHandle _routine;
    private Callback? _close;
    private bool _listening;
    private bool _fitted;
    private readonly WaitForAnimationComplete _wait = new(null);

    public int CurrentIsland => _currentIsland;

    public Island? Island => _island;

    /// <summary>The intro animation is still playing.</summary>
    public bool InIntro => _routine.IsRunning;

    public void Initialize()
    {
        if (!_listening && fishScroller is not null)
        {
            fishScroller.onChangeValue.AddListener(OnCardFocused);
            _listening = true;
        }

        if (Context.Control is { } control)
        {
            _islands = control.Islands;
            // Island 0 is always open, the others once the boat reaches them: the map reads these.
            IslandAccess.Refresh(_islands);
        }

        SetIslandPicture(0);

        // Smaller screens scale the panel down before the carousel first lays its cards out.
        float r = GameConfig.CurrentRatio;
        if (r < 1f && !_fitted)
        {
            _fitted = true;
            if (islandGroupRect is not null)
            {
                islandGroupRect.SceneObject.LocalScale = new Vector2(r, r);
            }

            if (infoGroupRect is not null)
            {
                infoGroupRect.SceneObject.LocalScale = new Vector2(r, r);
            }

            if (BgislandGroupRect is not null)
            {
                BgislandGroupRect.OffsetMax *= r;
            }

            if (fishScroller is not null)
            {
                fishScroller.spacing = (int)(fishScroller.spacing * r);
                fishScroller.originScale *= r;
                fishScroller.targetScale *= r;
            }
        }
    }

    private void OnCardFocused(int index)
    {
        Context.Audio?.PlayCache(SoundType.FishCollectionSnap);
        ShowInfoFish(index);
    }

    public void Enable(Callback? close)
    {
        SceneObject.SetActive(true);
        _close = close;
        _currentIsland = 0;
        _island = _islands.Count > 0 ? _islands[0] : null;
        SetIslandPicture(0);
        ShowInfoIsland();
        fishScroller?.JumpToItem(0);
        ShowFirstCardDetails();

        _tween?.Kill();
        if (infoCanvasGroup is not null)
        {
            infoCanvasGroup.Alpha = 0f;
            _tween = Tweens.Fade(infoCanvasGroup, 1f, 0.5f).SetLink(SceneObject).OnComplete(() =>
            {
                _tween = null;
                Context.Audio?.Play(SoundType.CatInCollection);
            });
        }

        StopSequence(_routine);
        _routine = RunSequence(Intro());
    }

    public void Disable() => SceneObject.SetActive(false);

    private IEnumerator Intro()
    {
        if (character is null)
        {
            yield break;
        }

        var state = character.AnimationState;
        var entry = state.SetAnimation(0, "animation2", false);
        if (entry is not null)
        {
            _wait.Entry = entry;
            yield return _wait;
        }

        character.AnimationState.SetAnimation(0, "animation", true);
    }

    /// <summary>Fills a card per species of the island; cards past its count are hidden and the carousel runs over the rest.</summary>
    public void ShowInfoIsland()
    {
        if (_island is null)
        {
            return;
        }

        var control = Context.Control;
        var fishes = _island.Fishes;
        for (int i = 0; i < fishItems.Count; i++)
        {
            bool shown = i < fishes.Count && control is not null;
            fishItems[i].SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var f = fishes[i];
            var fish = control!.GetInfoFish(f);
            var state = GameData.GetStateFishCollection(_island.Name, f);
            string picture = state != CollectionState.Hide ? fish.Avatar : fish.HideAvatar;
            fishItems[i].SetData(this, f, fish.Name, state, picture,
                GameData.GetStateFishCollectionReward(_island.Name, f), GameData.GetSizeFishCollection(_island.Name, f));
        }

        fishScroller?.Relayout();
    }

    /// <summary>The details of the card at <paramref name="index"/>; a card past the island's list shows nothing new.</summary>
    public void ShowInfoFish(int index)
    {
        if (_island is null || index < 0 || index >= _island.Fishes.Count || Context.Control is not { } control)
        {
            return;
        }

        var f = _island.Fishes[index];
        if (GameData.GetStateFishCollection(_island.Name, f) == CollectionState.Hide)
        {
            infoHide?.SetActive(true);
            infoShow?.SetActive(false);
            return;
        }

        infoShow?.SetActive(true);
        infoHide?.SetActive(false);
        var fish = control.GetInfoFish(f);
        Write(sizeText, FishAlbum.SizeText(fish.Size));
        Write(priceText, fish.Price.ToString(CultureInfo.InvariantCulture));
        Write(caughtText, GameData.GetCaughtFishCollection(_island.Name, f).ToString(CultureInfo.InvariantCulture));
        Write(note, LanguageManager.Current == Language.Vie ? control.GetNoteVieFish(f) : control.GetNoteEngFish(f));
    }

    private static void Write(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    /// <summary>
    /// Pays the big catch's coins at once (if they are owed) and flies them from the card to the
    /// counter, which climbs a fifth of the reward per piece and shows the true total at the end.
    /// </summary>
    public void ClaimFishReward(FishId id, Vector2 origin)
    {
        if (_island is null || Context.Control is not { } control)
        {
            return;
        }

        int reward = FishAlbum.Claim(_island, id, control.GetCoinRewardFish(id));
        if (reward == 0)
        {
            return;
        }

        int shown = Wallet.Coins - reward;
        int step = FishAlbum.CountUpStep(reward);
        var info = Context.Popups?.Info;
        if (CollectionEffectManger.Instance is { } effects && info is not null)
        {
            info.ShowCoin(shown);
            effects.PlayEffectCoin(origin, info.CoinPosition, () =>
            {
                shown += step;
                info.ShowCoin(shown);
            }, info.ShowCoin, 0, 0f);
        }
        else
        {
            info?.ShowCoin();
        }

        Context.Audio?.Play(SoundType.CoinCollect);
    }

    public void ButtonListIsland()
    {
        islandGroup?.SetActive(true);
        if (islandGroupRect is not null)
        {
            islandGroupRect.AnchoredPosition = Vector2.Zero;
        }

        RefreshIslandList();
    }

    private void RefreshIslandList()
    {
        for (int i = 0; i < _islands.Count && i < islandItems.Count; i++)
        {
            islandItems[i].Select(i == _currentIsland);
            islandItems[i].SetData(FishAlbum.Percent(_islands[i]));
            LanguageText.ShowName(islandItems[i].nameText, CatalogText.Island, _islands[i].Name);
        }
    }

    /// <summary>Esc closes the island list first, then the album through its close button.</summary>
    public bool CloseOnEscape()
    {
        if (islandGroup is { ActiveSelf: true })
        {
            ButtonCancelListIsland();
            return true;
        }

        return false;
    }

    public void ButtonCancelListIsland()
    {
        Context.Audio?.Play(SoundType.Click);
        islandGroup?.SetActive(false);
    }

    /// <summary>Shows island <paramref name="id"/>'s album (closed islands too: their cards are silhouettes); the pick closes the list.</summary>
    public void ButtonChangeIsland(int id)
    {
        if (id < 0 || id >= _islands.Count)
        {
            return;
        }

        islandGroup?.SetActive(false);
        if (id == _currentIsland)
        {
            return;
        }

        SetIslandPicture(id);
        fishScroller?.JumpToItem(0);
        if (_currentIsland < islandItems.Count)
        {
            islandItems[_currentIsland].Select(false);
        }

        _currentIsland = id;
        _island = _islands[id];
        if (id < islandItems.Count)
        {
            islandItems[id].Select(true);
        }

        ShowInfoIsland();
        ShowFirstCardDetails();
    }

    // The scroller reports only the cards it passes on its way to the first one: when it is there
    // already, nothing would replace the details of the island shown before.
    private void ShowFirstCardDetails() => ShowInfoFish(0);

    /// <summary>The carousel's arrows, as the rack has: one card back or on.</summary>
    public void ButtonPreviousCard() => StepCard(-1);

    public void ButtonNextCard() => StepCard(1);

    private void StepCard(int by)
    {
        if (fishScroller is { ItemCount: > 0 } scroller)
        {
            scroller.JumpToItem(Math.Clamp(scroller.FocusItem + by, 0, scroller.ItemCount - 1));
        }
    }

    public void ButtonClose()
    {
        Context.Audio?.Play(SoundType.Click);
        SceneObject.SetActive(false);
        _close?.Invoke();
        _tween?.Kill();
        _tween = null;
        if (_routine.IsRunning)
        {
            Context.Ads?.showIntertital(false, false, false, null, "BACK");
            StopSequence(_routine);
            _routine = default;
        }
    }

    private void SetIslandPicture(int index)
    {
        if (islandIcon is not null && index < islandSprites.Count)
        {
            islandIcon.Sprite = UiFactory.Sprite(islandSprites[index]);
        }

        if (index < _islands.Count)
        {
            LanguageText.ShowName(islandNameText, CatalogText.Island, _islands[index].Name);
        }
    }
}
