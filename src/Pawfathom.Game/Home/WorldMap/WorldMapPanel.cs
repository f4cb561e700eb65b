using System.Globalization;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.WorldMap;

/// <summary>
/// The world map the boat sails out to: a marker per island, the booster stock, and the card of
/// the chosen island with its collection progress and the button that starts the dive there.
/// Once a dive is starting the map takes no more input: the dive scene replaces it. The same holds
/// while the boat sails back home, so a Start pressed during that sail cannot send the cat diving
/// from the home screen it has already returned to.
/// </summary>
public sealed class WorldMapPanel : HomeBehaviour
{
    /// <summary>Seconds the card's bar and percentage take to count up.</summary>
    public const float CountUpSeconds = 1f;

    // Authored
    public List<WorldMapItem> items = new();
    public SceneObject? playGroup;
    public WorldFishPanel? ScrollFish;
    public Image? islandIcon;
    public List<Sprite?> islandSprites = new();
    public Text? titleNameText;
    public Text? percentText;
    public Image? fill;
    public Text? baitText;
    public Text? iceText;
    public Text? netText;

    /// <summary>Covers the whole map once it is on its way out, so no click reaches it or the home below.</summary>
    public SceneObject? inputShield;

    /// <summary>What the map's back button and Esc do once the card is closed: the home's return.</summary>
    public Callback? backMain;

    private static readonly string[] Percents = MakePercents();

    private Tween? _fillTween;
    private Tween? _percentTween;
    private bool _isLeaving;

    /// <summary>True from the press of Start (the dive is loading) or of the way back home on, until the map is shown again: it ignores input.</summary>
    public bool IsLeaving => _isLeaving;

    /// <summary>True while the island card is shown.</summary>
    public bool IsCardShown => playGroup is { ActiveSelf: true };

    /// <summary>Shows the map and fills its markers and booster counts.</summary>
    public void Enable()
    {
        _isLeaving = false;
        inputShield?.SetActive(false);
        SceneObject.SetActive(true);
        Initialize();
    }

    /// <summary>Hides the map without any close action (the home's return does this).</summary>
    public void Disable() => SceneObject.SetActive(false);

    /// <summary>Marks every island open or locked, and shows the stock of each booster.</summary>
    public void Initialize()
    {
        if (Context.Control is not { } control)
        {
            return;
        }

        var islands = control.Islands;
        for (int i = 0; i < islands.Count && i < items.Count; i++)
        {
            items[i].SetData(this, i, islands[i].IsOpen);

            // An island the boat opened is celebrated the first time the map shows it open, once.
            string name = islands[i].Name;
            if (islands[i].IsOpen && GameData.GetStateIsland(name) && !MyPref.GetBool(PrefKeys.IslandCelebrated(name), false))
            {
                MyPref.SetBool(PrefKeys.IslandCelebrated(name), true);
                items[i].CelebrateOpening();
            }
        }

        SetCount(baitText, GameData.BoosterBait);
        SetCount(iceText, GameData.BoosterSnow);
        SetCount(netText, GameData.BoosterFishNet);
    }

    /// <summary>Selects island <paramref name="id"/> for the next dive and shows its card.</summary>
    public void ChooseIsland(int id)
    {
        if (_isLeaving || Context.Control is not { } control)
        {
            return;
        }

        control.CurrentIsland = id;
        // A fish list left open follows the island chosen now instead of listing the last one's.
        if (ScrollFish is { SceneObject.ActiveSelf: true } list)
        {
            list.EnableButton();
        }

        if (islandIcon is not null && id < islandSprites.Count)
        {
            islandIcon.Sprite = islandSprites[id];
        }

        if (playGroup is { ActiveSelf: false } card)
        {
            // The card pops open; a change of island keeps it still.
            card.SetActive(true);
            card.LocalScale = new Vector2(0.9f, 0.9f);
            Tweens.Scale(card, Vector2.One, 0.18f).SetEase(Ease.OutSine).SetLink(card);
        }

        LanguageText.ShowName(titleNameText, CatalogText.Island, control.Islands[id].Name);

        for (int i = 0; i < items.Count; i++)
        {
            items[i].SetSelected(i == id);
        }

        float ratio = control.GetRatioCollectedFish(id);
        CountUp(ratio);
        Context.Audio?.Play(SoundType.Click);
    }

    /// <summary>Starts the dive on the selected island. Acts once; from then on the map ignores input.</summary>
    public void ButtonStart()
    {
        if (_isLeaving || Context.Control is not { } control)
        {
            return;
        }

        _isLeaving = true;
        inputShield?.SetActive(true);
        string name = control.Islands[control.CurrentIsland].Name;
        RootManager.Instance?.PlayGame(true);
        Context.Audio?.Play(SoundType.Click);

        string eventName = PlayEventName(name);
        string line = "GAME_PLAY: " + eventName;
        Log.Info(line);
        if (Context.Analytics is { } analytics)
        {
            Log.Info(line);
            analytics.LogDiveEvent(eventName, Comfort.Of(World).RelaxedDives);
        }
    }

    /// <summary>Closes the island card and its fish list; the map stays.</summary>
    public void ButtonClose()
    {
        if (_isLeaving)
        {
            return;
        }

        ScrollFish?.SceneObject.SetActive(false);
        playGroup?.SetActive(false);
        for (int i = 0; i < items.Count; i++)
        {
            items[i].SetSelected(false);
        }

        Context.Audio?.Play(SoundType.Click);
    }

    /// <summary>The map's back button: asks the home to take the cat back home.</summary>
    public void ButtonBack()
    {
        if (_isLeaving || backMain is not { } back)
        {
            return;
        }

        // The map stays in view while the boat sails back; nothing on it may act meanwhile.
        _isLeaving = true;
        inputShield?.SetActive(true);
        back();
    }

    /// <summary>The event a dive on the island <paramref name="islandName"/> logs: blanks become "_", then upper case.</summary>
    public static string PlayEventName(string islandName) =>
        AnalyticsHandler.GAME_PLAY + islandName.Replace(' ', '_').ToUpperInvariant();

    protected override void Update()
    {
        var input = World.Input;
        if (_isLeaving || !input.BackDown || Context.Dialogs is { IsAnyOpen: true })
        {
            return;
        }

        // Esc closes the card first, and only then leaves the map.
        input.ConsumeBack();
        if (IsCardShown)
        {
            ButtonClose();
        }
        else
        {
            ButtonBack();
        }
    }

    private void CountUp(float ratio)
    {
        _fillTween?.Kill();
        _percentTween?.Kill();
        int permille = (int)(ratio * 1000f);
        int percent = (int)MathF.Round(ratio * 100f, MidpointRounding.AwayFromZero);
        if (fill is not null)
        {
            fill.FillAmount = 0f;
        }

        if (percentText is not null)
        {
            percentText.Value = Percents[0];
        }

        _fillTween = Tweens.Int(0, permille, CountUpSeconds, v =>
            {
                if (fill is not null)
                {
                    fill.FillAmount = v / 1000f;
                }
            })
            .SetLink(SceneObject);
        _percentTween = Tweens.Int(0, percent, CountUpSeconds, v =>
            {
                if (percentText is not null)
                {
                    percentText.Value = Percents[Math.Clamp(v, 0, 100)];
                }
            })
            .SetLink(SceneObject);
    }

    private static void SetCount(Text? text, int count)
    {
        if (text is not null)
        {
            text.Value = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static string[] MakePercents()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        }

        return texts;
    }
}
