/*
 * Draws the selected gun of the weapon rack and takes the press on its upgrade button. WeaponPanel
 * first sets the bar ranges through Initialize, then calls ShowInfo after a selection, a purchase
 * or a change of the gun in use. The gun and its level are read from the panel's rack on each
 * call, so no copy is kept here that could go stale. The preview and level-up sequences share one
 * handle, one animation state and one wait object, which is why starting either stops the one
 * before it.
 */
using System.Collections;
using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Rack;

/// <summary>
/// The weapon rack's details of the selected gun: its name, the two comparison bars, its rig in
/// the skin of its level, and either its price (locked) or its four properties with level pips
/// and the upgrade button (owned).
/// </summary>
public sealed class WeaponInfoGroup : HomeBehaviour
{
    /// <summary>
    /// Yielded when SetAnimation gives no track entry; its own entry stays null because Wait writes
    /// only to _wait.
    /// </summary>
    private static readonly WaitForAnimationComplete NoWait = new(null);

    // Authored
    public WeaponPanel? weaponPanel;
    /// <summary>
    /// Holds the preview and the details but not the carousel; WeaponPanel scales it down once on a
    /// smaller screen.
    /// </summary>
    public SceneObject? groupInfo;
    public Text? nameText;
    public SkeletonGraphic? animGraphic;
    public Image? fireRateFill;
    public Image? oxyCostFill;
    public ParticleFx? fxUpgrade;
    public SceneObject? btnBuy;
    public SceneObject? btnUse;
    public SceneObject? btnUsing;
    public SceneObject? groupUnlock;
    public SceneObject? groupLock;
    public SceneObject? iconCoin;
    public SceneObject? iconFishBone;
    public SceneObject? textDaily;
    public Text? priceText;
    /// <summary>
    /// In the four pip lists, index k is the pip that lights from level k upwards.
    /// </summary>
    public List<SceneObject> staminaItems = new();
    public List<SceneObject> ropeSpeedItems = new();
    public List<SceneObject> damageItems = new();
    public List<SceneObject> lengthItems = new();
    public Text? staminaText;
    public Text? ropeSpeedText;
    public Text? damageText;
    public Text? lengthText;
    public SceneObject? btnUpgrade;
    public Text? priceUpgradeText;

    private readonly WeaponBars _bars = new();
    /// <summary>
    /// One wait object reused by both sequences, its entry replaced before each yield. That works
    /// only while a single sequence runs at a time.
    /// </summary>
    private readonly WaitForAnimationComplete _wait = new(null);
    /// <summary>
    /// Null until a preview has got past its hidden frame or UpdateSkinAnim has run; LevelUp gives
    /// up while it is null.
    /// </summary>
    private AnimationState? _animationState;
    private SequenceHandle _routine;

    /// <summary>The preview or level-up sequence is playing.</summary>
    public bool IsAnimating => _routine.IsRunning;

    /// <summary>
    /// The minimums arrive already lowered by the rack's margins, so the smallest gun keeps a
    /// sliver of bar. With a range of 0.2 to 1.2, a fire rate of 0.7 fills 1 - (1.2 - 0.7) / 1.0 =
    /// 0.5.
    /// </summary>
    public void Initialize(float minFireRate, float maxFireRate, float minOxyCost, float maxOxyCost) =>
        _bars.Initialize(minFireRate, maxFireRate, minOxyCost, maxOxyCost);

    /// <summary>
    /// Null while no panel is wired, and the methods that read it then return early.
    /// </summary>
    private WeaponRack? Rack => weaponPanel?.Rack;

    /// <summary>
    /// Refreshes the buttons, price or properties, name, rig and bars, in a form that depends on
    /// whether the gun is locked. It also restarts the preview and plays the show sound, so a
    /// change of level alone goes through ShowProperty instead.
    /// </summary>
    public void ShowInfo()
    {
        var rack = Rack;
        if (rack is null || rack.list.Count == 0)
        {
            return;
        }

        var gun = rack.GunInfo;
        bool owned = gun.State != State.Locked;
        // At most one of these three shows: buy for a locked gun, use for an owned one, and the
        // "using" badge for the gun in use.
        btnBuy?.SetActive(!owned);
        btnUse?.SetActive(owned && gun.State != State.Using);
        btnUsing?.SetActive(owned && gun.State == State.Using);
        groupUnlock?.SetActive(owned);
        groupLock?.SetActive(!owned);
        if (owned)
        {
            ShowProperty();
        }
        else
        {
            bool daily = gun.Price.State == BuyState.Daily;
            // A gun that only the daily gift brings cannot be bought: its button shows so, greyed.
            if (btnBuy?.GetComponent<Button>() is { } buy)
            {
                // The same button serves each gun in turn, so it must be switched back on as well
                // as off.
                buy.Interactable = !daily;
            }

            // A null currency tells PriceButton that the wallet does not pay, so wallet changes
            // leave the tint alone.
            PriceButton.Ask(btnBuy, daily ? null : Wallet.CurrencyOf(gun.Price.State), gun.Price.Value);
            priceText?.SceneObject.SetActive(!daily);
            textDaily?.SetActive(daily);
            iconCoin?.SetActive(!daily && gun.Price.State == BuyState.Coin);
            // Among guns that are for sale, a price state other than Coin gets the fish-bone icon.
            iconFishBone?.SetActive(!daily && gun.Price.State != BuyState.Coin);
            if (!daily && priceText is not null)
            {
                priceText.Value = gun.Price.Value.ToString(CultureInfo.InvariantCulture);
            }
        }

        LanguageText.ShowName(nameText, CatalogText.Gun, gun.Name);

        ShowAnimGraphic();
        if (fireRateFill is not null)
        {
            fireRateFill.FillAmount = _bars.FireRateFill(gun.FireRate);
        }

        if (oxyCostFill is not null)
        {
            oxyCostFill.FillAmount = _bars.OxyCostFill(gun.OxygenCost);
        }

        Context.Audio?.PlayCache(SoundType.WeaponShow);
    }

    /// <summary>
    /// Draws the part that changes with the level. ShowInfo uses it for owned guns, and
    /// ButtonUpgrade calls it directly so that the preview's "start" does not play again.
    /// </summary>
    public void ShowProperty()
    {
        var rack = Rack;
        if (rack is null)
        {
            return;
        }

        var gun = rack.GunInfo;
        int level = rack.Level;
        // The stamina list sets how many pips are visited; Pip skips indexes that a shorter list
        // lacks. Level 0 lights one pip and level 2 lights three, since k <= level.
        for (int k = 0; k < staminaItems.Count; k++)
        {
            bool lit = k <= level;
            Pip(staminaItems, k, lit);
            Pip(ropeSpeedItems, k, lit);
            Pip(damageItems, k, lit);
            Pip(lengthItems, k, lit);
        }

        Plus(staminaText, gun.Stamina, level);
        Plus(ropeSpeedText, gun.RopeSpeed, level);
        Plus(damageText, gun.Damage, level);
        Plus(lengthText, gun.Length, level);
        // With no further level to buy, the button is hidden and its price is left alone.
        btnUpgrade?.SetActive(rack.CanUpgrade);
        if (rack.CanUpgrade)
        {
            PriceButton.Ask(btnUpgrade, Currency.Coin, rack.UpgradePrice);
            if (priceUpgradeText is not null)
            {
                priceUpgradeText.Value = rack.UpgradePrice.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    private static void Pip(List<SceneObject> pips, int k, bool lit)
    {
        if (k < pips.Count)
        {
            pips[k].SetActive(lit);
        }
    }

    private static void Plus(Text? text, List<float> values, int level)
    {
        if (text is null || values.Count == 0)
        {
            return;
        }

        // The level is clamped to the list, so with five values a level of 7 shows the last one. A
        // value of 1.5 reads "+1.5" in any locale.
        text.Value = "+" + values[Math.Clamp(level, 0, values.Count - 1)].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The selected gun's rig appears in the skin of its level, plays "start", then idles.</summary>
    public void ShowAnimGraphic()
    {
        StopSequence(_routine);
        _routine = RunSequence(Preview());
    }

    private IEnumerator Preview()
    {
        var graphic = animGraphic;
        var rack = Rack;
        if (graphic is null || rack is null)
        {
            yield break;
        }

        var gun = rack.GunInfo;
        graphic.SkeletonDataName = gun.SkeletonDataAsset;
        // The rig is built from the gun's data, then rebuilt once the skin name is set so that it
        // wears that skin. It stays transparent until the end of the frame.
        graphic.Initialize(true);
        graphic.InitialSkinName = SkinOf(gun);
        graphic.Initialize(true);
        graphic.Alpha = 0f;
        yield return Yield.EndFrame;

        graphic.Alpha = 1f;
        _animationState = graphic.AnimationState;
        // "start" plays once, and the looping "idle" replaces it only after the wait ends.
        yield return Wait(_animationState.SetAnimation(0, "start", false));
        _animationState.SetAnimation(0, "idle", true);
    }

    /// <summary>After a level-up: the new level's skin, "lvup", then idle again.</summary>
    public void AnimUpgrade()
    {
        StopSequence(_routine);
        _routine = RunSequence(LevelUp());
    }

    private IEnumerator LevelUp()
    {
        // Comes first because it swaps in the rebuilt rig's animation state, on which "lvup" must
        // play.
        UpdateSkinAnim();
        if (_animationState is null)
        {
            yield break;
        }

        yield return Wait(_animationState.SetAnimation(0, "lvup", false));
        _animationState.SetAnimation(0, "idle", true);
    }

    /// <summary>Dresses the preview in the skin of the selected gun's current level.</summary>
    public void UpdateSkinAnim()
    {
        if (animGraphic is null || Rack is null)
        {
            return;
        }

        animGraphic.InitialSkinName = SkinOf(Rack.GunInfo);
        animGraphic.Initialize(true);
        // A level-up may have stopped a preview during its transparent frame, so the rig is made
        // visible here too.
        animGraphic.Alpha = 1f;
        _animationState = animGraphic.AnimationState;
    }

    /// <summary>The skin the preview wears now.</summary>
    public string? PreviewSkin => animGraphic?.InitialSkinName;

    /// <summary>
    /// The gun's saved level picks the skin, clamped to the list: a level of 4 with three skins
    /// gives index 2. With no skin list the name is empty.
    /// </summary>
    private static string SkinOf(GunInfo gun)
    {
        var levels = GameControl.Instance?.WeaponSkinsLevel;
        if (levels is null || levels.Count == 0)
        {
            return string.Empty;
        }

        return levels[Math.Clamp(GameData.GetPropertySkinGun(gun.Id), 0, levels.Count - 1)];
    }

    private IWaitCondition Wait(TrackEntry? entry)
    {
        if (entry is null)
        {
            return NoWait;
        }

        _wait.Entry = entry;
        return _wait;
    }

    /// <summary>Pays for the selected gun's next level; too few coins opens the not-enough dialog instead.</summary>
    public void ButtonUpgrade()
    {
        var rack = Rack;
        if (rack is null || weaponPanel is null)
        {
            return;
        }

        // Only a paid upgrade gets past this switch; both other results return before anything is
        // redrawn or logged.
        switch (rack.Upgrade())
        {
            case RackUpgrade.NotEnoughCoin:
                weaponPanel.NotEnough(Toolkit.Dialogs.EnoughType.Coin);
                return;
            case RackUpgrade.AtTop:
                return;
        }

        ShowProperty();
        AnimUpgrade();
        fxUpgrade?.Play();
        Context.Audio?.Play(SoundType.Upgrade);
        if (Context.Analytics is { } analytics)
        {
            string name = WeaponRack.UpgradeEvent(rack.GunInfo.Id, rack.Level);
            Platform.Diagnostics.Log.Error("LOG: " + name);
            analytics.LogEventWithString(name);
        }
    }
}
