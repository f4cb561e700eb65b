/*
 * Fills the roster's detail area for the cat picked in HeroPanel and sells that cat's level
 * upgrades. ShowInfo is the main entry: it switches between the locked and owned halves, fills
 * texts and pictures, then starts the preview. The upgrade handlers pay through CatPurchases and
 * afterwards redraw only their own row. The preview runs as a sequence, and _shownCat records
 * whether it was started, so that OnEnable can start one asked for while the area was hidden. With
 * no cat picked, the fill and upgrade methods do nothing.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home.Daily;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Cats;

/// <summary>
/// The roster's detail area for the picked cat: name, school, skill, a live preview of the cat,
/// and either its price (while locked) or its oxygen and speed levels with their upgrades.
/// </summary>
public sealed class HeroInfoGroup : HomeBehaviour
{
    // Authored, in the panel's order.
    public HeroPanel? heroPanel;
    public SceneObject? groupInfo;
    public SceneObject? groupUpgrade;
    public Text? nameText;
    public SceneObject? btnBuy;
    public SceneObject? btnUse;
    public SceneObject? btnUsing;
    public SceneObject? groupUnlock;
    public SceneObject? groupLock;
    public SceneObject? iconCoin;
    public SceneObject? iconFishBone;
    public SceneObject? textDaily;

    /// <summary>For a cat the calendar gives: the day that brings it, where the buy button would be.</summary>
    public DayLabel? dailyDay;

    public const string DailyDayKey = "cats.daily_day";
    public Text? priceText;
    public Image? schoolImage;
    public Image? skillImage;
    /// <summary>
    /// Indexed by the numeric value of CatSchool, so the order must follow the enum.
    /// </summary>
    public List<Sprite?> schoolSprites = new();
    public SceneObject? skillInfo;
    public Text? skillText;
    /// <summary>
    /// Lit pips from the lowest level up; the position in the list is the level a pip stands for.
    /// </summary>
    public List<SceneObject> oxyItems = new();
    public List<SceneObject> speedItems = new();
    public SceneObject? btnUpgradeOxygen;
    public SceneObject? btnUpgradeSpeed;
    public Text? priceUpgradeOxygenText;
    public Text? priceUpgradeSpeedText;
    public ParticleFx? particleFx;
    public SkeletonGraphic? animGraphic;

    /// <summary>The rig slot of the catch net.</summary>
    public const string NetSlot = "luoidanhca";

    private AnimationState? _animationState;
    /// <summary>
    /// The latest preview run, kept so it can be stopped before another cat's preview starts.
    /// </summary>
    private SequenceHandle _routine;
    /// <summary>
    /// The cat whose preview was started, or null when none was or when it was put off because the
    /// area was hidden.
    /// </summary>
    private CatInfo? _shownCat;

    /// <summary>The school's name under its picture; follows the cat shown.</summary>
    public Text? schoolText;

    /// <summary>
    /// Shrinks both groups when the ratio is below 1 and never enlarges them: 0.8 scales each to 80
    /// percent, while 1.2 leaves them as built.
    /// </summary>
    protected override void Awake()
    {
        float ratio = GameConfig.CurrentRatio;
        if (ratio < 1f)
        {
            if (groupUpgrade is not null)
            {
                groupUpgrade.LocalScale = new Vector2(ratio, ratio);
            }

            if (groupInfo is not null)
            {
                groupInfo.LocalScale = new Vector2(ratio, ratio);
            }
        }
    }

    /// <summary>
    /// Read from the panel at each use, so a new pick counts at once; null without a panel or a
    /// pick.
    /// </summary>
    private CatInfo? Cat => heroPanel?.CatInfo;

    /// <summary>The calendar's day (from 1) whose gift is the cat, or 0 when no day gives it.</summary>
    public static int CalendarDayOf(CatSkinId id)
    {
        var gifts = GameControl.Instance?.dailyGifts;
        // FindIndex gives -1 when no gift matches, and the fallback gives the same without a game
        // control or gift list, so adding 1 yields 0 for "no day". A match at index 6 is day 7; if
        // several days give the cat, the first counts.
        int index = gifts?.FindIndex(g => g.GiftType == GiftType.SkinCat && g.Value == (int)id) ?? -1;
        return index + 1;
    }

    /// <summary>Fills the detail area for the picked cat.</summary>
    public void ShowInfo()
    {
        if (Cat is not { } cat)
        {
            return;
        }

        // Any state but Locked counts as owned. Both branches set the buttons and groups they
        // share, because the widgets still show the cat picked before.
        if (cat.State != State.Locked)
        {
            btnBuy?.SetActive(false);
            dailyDay?.SceneObject.SetActive(false);
            btnUse?.SetActive(cat.State != State.Using);
            btnUsing?.SetActive(cat.State == State.Using);
            groupUnlock?.SetActive(true);
            groupLock?.SetActive(false);
            ShowOxygenProperty();
            ShowSpeedProperty();
        }
        else
        {
            bool daily = cat.Price.State == BuyState.Daily;
            int day = daily ? CalendarDayOf(cat.Id) : 0;
            btnBuy?.SetActive(!daily);
            PriceButton.Ask(btnBuy, Wallet.CurrencyOf(cat.Price.State), cat.Price.Value);
            btnUse?.SetActive(false);
            btnUsing?.SetActive(false);
            if (dailyDay is not null)
            {
                // Day 0 means the calendar does not hold this cat, so no day is shown, though the
                // daily text still is.
                dailyDay.SceneObject.SetActive(day > 0);
                dailyDay.Day = day;
            }

            priceText?.SceneObject.SetActive(!daily);
            textDaily?.SetActive(daily);
            if (daily)
            {
                iconCoin?.SetActive(false);
                iconFishBone?.SetActive(false);
            }
            else
            {
                if (priceText is not null)
                {
                    priceText.Value = cat.Price.Value.ToString(CultureInfo.InvariantCulture);
                }

                iconCoin?.SetActive(cat.Price.State == BuyState.Coin);
                // Every price that is neither daily nor in coins shows the fish bone.
                iconFishBone?.SetActive(cat.Price.State != BuyState.Coin);
            }

            groupLock?.SetActive(true);
            groupUnlock?.SetActive(false);
        }

        if (nameText is not null)
        {
            nameText.Value = cat.Name;
        }

        int school = (int)cat.School;
        // A school without a sprite in the list keeps the current picture instead of indexing out
        // of range.
        if (schoolImage is not null && school >= 0 && school < schoolSprites.Count)
        {
            schoolImage.Sprite = schoolSprites[school];
        }

        if (schoolText is not null)
        {
            // The key is built from the enum member's name in lower case, so each school needs a
            // matching text entry.
            schoolText.Value = Localization.Get("cats.school_" + cat.School.ToString().ToLowerInvariant());
        }

        if (skillImage is not null)
        {
            skillImage.Sprite = World.Current.Assets.GetSprite(cat.Skill.Avatar);
        }

        if (skillText is not null)
        {
            // Every language other than Vietnamese gets the English text. It is copied in here, so
            // it stays until the next ShowInfo.
            skillText.Value = LanguageManager.Current == Language.Vie ? cat.Skill.ExplainVie : cat.Skill.ExplainEng;
        }

        ShowAnimGraphic();
    }

    public void ShowOxygenProperty()
    {
        if (Cat is { } cat)
        {
            // The price is passed as a function, so it is asked for only if a level is left to
            // buy.
            ShowProperty(cat, GameData.GetPropertyOxygenSkinCat(cat.Id), cat.Oxygen, oxyItems, btnUpgradeOxygen, priceUpgradeOxygenText,
                () => GameControl.Required.GetPriceUpgradeOxygenPropertyHero(cat.Id));
        }
    }

    public void ShowSpeedProperty()
    {
        if (Cat is { } cat)
        {
            ShowProperty(cat, GameData.GetPropertySpeedSkinCat(cat.Id), cat.Speed, speedItems, btnUpgradeSpeed, priceUpgradeSpeedText,
                () => GameControl.Required.GetPriceUpgradeSpeedPropertyHero(cat.Id));
        }
    }

    /// <summary>The preview: the cat's rig, playing "idle" from the end of this frame on.</summary>
    public void ShowAnimGraphic()
    {
        if (animGraphic is null || Cat is not { } cat)
        {
            return;
        }

        // Stopped before the visibility check, so an earlier cat's run cannot go on after a new
        // pick, even when the new preview is put off.
        StopSequence(_routine);
        if (!SceneObject.ActiveInHierarchy)
        {
            // Shown later; the preview starts then.
            _shownCat = null;
            return;
        }

        _shownCat = cat;
        _routine = RunSequence(Preview(cat));
    }

    /// <summary>The skill button: its explanation pops up.</summary>
    public void ButtonSkill()
    {
        skillInfo?.SetActive(true);
    }

    /// <summary>Closes the skill explanation.</summary>
    public void ButtonCloseSkill()
    {
        skillInfo?.SetActive(false);
        Context.Audio?.Play(SoundType.Click);
    }

    /// <summary>
    /// False also when there is no popup.
    /// </summary>
    public bool SkillShown => skillInfo is { ActiveSelf: true };

    public void ButtonUpdateOxygen()
    {
        if (Cat is not { } cat)
        {
            return;
        }

        // False means nothing was paid or raised, so the row needs no redraw and the player only
        // gets the dialog.
        if (!CatPurchases.TryLevelOxygen(GameControl.Required, cat.Id))
        {
            NotEnough();
            return;
        }

        // The new level is already stored here, so the redraw shows the next price. The event
        // below also reads the level reached: going from 1 to 2 logs 2.
        ShowOxygenProperty();
        particleFx?.Play();
        Context.Audio?.Play(SoundType.Upgrade);
        SpendingEvents.Log(SpendingEvents.CatOxygen(cat.Id, GameData.GetPropertyOxygenSkinCat(cat.Id)));
    }

    public void ButtonUpdateSpeed()
    {
        if (Cat is not { } cat)
        {
            return;
        }

        // Same path as oxygen, with the speed level and its own price.
        if (!CatPurchases.TryLevelSpeed(GameControl.Required, cat.Id))
        {
            NotEnough();
            return;
        }

        ShowSpeedProperty();
        particleFx?.Play();
        Context.Audio?.Play(SoundType.Upgrade);
        SpendingEvents.Log(SpendingEvents.CatSpeed(cat.Id, GameData.GetPropertySpeedSkinCat(cat.Id)));
    }

    /// <summary>
    /// Starts a preview that ShowAnimGraphic put off; if one was already started for a cat, it is
    /// not started again.
    /// </summary>
    protected override void OnEnable()
    {
        if (_shownCat is null && Cat is not null)
        {
            ShowAnimGraphic();
        }
    }

    private void NotEnough()
    {
        // Taken into a local so the dialog's callback leads to the panel that was set when the
        // dialog opened.
        var panel = heroPanel;
        Context.Dialogs?.NotEnough_Dialog(EnoughType.Coin, () => panel?.SwitchToShop());
    }

    // Level 0 shows one pip; the button stays while a level is left to buy.
    private static void ShowProperty(CatInfo cat, int level, CatProperty property, List<SceneObject> pips, SceneObject? button, Text? price, Func<int> nextPrice)
    {
        // Level 2 lights pips 0, 1 and 2.
        for (int k = 0; k < pips.Count; k++)
        {
            pips[k].SetActive(k <= level);
        }

        // The property has one price per level for sale. With four prices the button shows at
        // levels 0 to 3; at 4 it hides, and no price past the end is asked for.
        bool more = level < property.Price.Count;
        button?.SetActive(more);
        if (more)
        {
            int cost = nextPrice();
            PriceButton.Ask(button, Currency.Coin, cost);
            if (price is not null)
            {
                price.Value = cost.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// The order matters: the rig's name must be set before Initialize loads it, and the net is
    /// taken off afterwards because that acts on the loaded skeleton.
    /// </summary>
    private IEnumerator Preview(CatInfo cat)
    {
        var graphic = animGraphic!;
        graphic.SkeletonDataName = GameControl.Required.GetCharacters(cat.Id);
        graphic.Initialize(true);
        // The roster shows the cat itself, without the catch net it carries in a dive.
        graphic.Skeleton.SetAttachment(NetSlot, null);
        // A new pick made during this wait stops the run here, before it sets an animation.
        yield return Yield.EndFrame;
        _animationState = graphic.AnimationState;
        _animationState.SetAnimation(0, "idle", true);
    }
}
