/*
 * Checks that game states can be told apart without seeing colour, in the dive and in the home.
 * The gun's marker and the booster panel are tested on a ShooterBench, the oxygen signs on a
 * HudFixture and the cat roster on a HomePanelFixture. Each test brings about a state through
 * input, a direct call or saved data, then looks at sprites, active objects or sizes.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Cats;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Tests.Home;
using Pawfathom.Tests.Shooter.Dive;

namespace Pawfathom.Tests.Hud;

/// <summary>States that are told by something besides colour: a shape, a sign, a frame or a mark.</summary>
public sealed class ColourFreeCueTests
{
    /// <summary>
    /// The pointer goes down on the fish and is then dragged to open water while still held, so one
    /// marker must change shape in both directions. Colour changes too, white over the fish and
    /// black over water, but only as a second cue.
    /// </summary>
    [Fact]
    public void The_guns_marker_takes_another_shape_over_a_fish_and_its_own_back_over_water()
    {
        var bench = new ShooterBench(withArt: true);
        bench.Fish(FishId.Nemo, new Vector2(2f, 0f), 100f);
        var marker = bench.Shooter.Target[0];

        bench.Host.PointerDownAtWorld(new Vector2(2f, 0f));
        bench.Host.Step(2);
        Assert.Same(bench.Shooter.TargetOnFish, marker.Sprite);
        Assert.Equal(Color.White, marker.Color);

        bench.Host.PointerMoveAtWorld(new Vector2(4f, 3f));
        bench.Host.Step(2);
        Assert.Same(bench.Shooter.TargetOpen, marker.Sprite);
        // Without this the two sprite checks would also pass if both fields held the same picture.
        Assert.NotSame(bench.Shooter.TargetOpen, bench.Shooter.TargetOnFish);
        Assert.Equal(Color.Black, marker.Color);
    }

    /// <summary>
    /// Pairs on either side of each border: 0.61 shows nothing and 0.6 one sign, 0.26 still one and
    /// 0.25 two. The borders themselves belong to the lower band.
    /// </summary>
    public static TheoryData<float, int> Signs => new()
    {
        { 1f, 0 },
        { 0.61f, 0 },
        { 0.6f, 1 },
        { 0.26f, 1 },
        { 0.25f, 2 },
        { 0f, 2 },
    };

    [Theory]
    [MemberData(nameof(Signs))]
    public void The_oxygen_bar_shows_one_sign_when_low_and_two_when_critical(float fill, int signs)
    {
        var fixture = new HudFixture();
        fixture.FlyDown();
        var gauges = fixture.Hud.Gauges;
        gauges.UpdatefillAmountOxi(fill);
        var shown = gauges.OxygenSigns!;
        // Adds up the active signs, giving 0, 1 or 2.
        Assert.Equal(signs, (shown.first!.ActiveSelf ? 1 : 0) + (shown.second!.ActiveSelf ? 1 : 0));
    }

    [Fact]
    public void A_critical_bar_beats_and_holds_still_with_flashes_off()
    {
        var fixture = new HudFixture();
        fixture.WaitForPlay();
        var gauges = fixture.Hud.Gauges;
        // At 0.2 the bar is below the critical border of 0.25, where the signs beat.
        gauges.UpdatefillAmountOxi(0.2f);
        var sizes = new HashSet<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            fixture.Game.Host.Step();
            sizes.Add(gauges.OxygenSigns!.first!.LocalScale.X);
        }

        Assert.True(sizes.Count > 5, "the critical signs did not beat");

        Comfort.Of(fixture.Game.World).Flashes = false;
        // One step lets the running dive take up the switch before sizes are compared; a beat in
        // progress may still show until then.
        fixture.Game.Host.Step();
        for (int frame = 0; frame < 30; frame++)
        {
            fixture.Game.Host.Step();
            Assert.Equal(1f, gauges.OxygenSigns!.first!.LocalScale.X);
            // The bar itself must stay opaque too, so holding the signs still does not leave it
            // blinking.
            Assert.Equal(1f, gauges.TimeOxi!.Color.A);
        }
    }

    [Fact]
    public void The_chosen_booster_wears_a_ring()
    {
        var bench = new ShooterBench();
        var panel = bench.Shooter.boosterPanel!;
        // Index 1 is the middle of three buttons. The select object moves under that button, and
        // its ring alone is switched on.
        panel.ShowSelect(1);
        Assert.True(panel.select!.ActiveInHierarchy);
        Assert.Same(panel.listBtn[1], panel.select.Parent);
        Assert.Equal([false, true, false], panel.rings.Select(r => r.ActiveSelf));
        panel.Hide();
        Assert.All(panel.rings, r => Assert.False(r.ActiveSelf));
    }

    /// <summary>
    /// The save chooses Sven and stores him as Unlocked. The roster must then offer a cat in each
    /// of the three states, because First throws if one is missing.
    /// </summary>
    [Fact]
    public void In_the_roster_the_cat_in_use_has_a_check_mark_a_locked_cat_a_lock_and_an_owned_cat_neither()
    {
        var home = new HomePanelFixture(s =>
        {
            HomePanelFixture.Set(s, GameData.KeySkinCat, (int)CatSkinId.Sven);
            HomePanelFixture.Set(s, GameData.KeyStateSkinCat(CatSkinId.Sven), (int)State.Unlocked);
        });
        var roster = home.OpenRoster();
        home.Step();
        // Leaves out inactive items and those without data, which a row of cells can contain when
        // there are not enough cats to fill it.
        var items = roster.scroller!.ActiveCells.OfType<HeroCellView>().SelectMany(c => c.items).Where(i => i.SceneObject.ActiveSelf && i.Data is not null).ToList();
        HeroItem Of(State state) => items.First(i => i.Data!.State == state);

        Assert.Equal((false, true), (Of(State.Using).Locked!.ActiveSelf, Of(State.Using).InUse!.ActiveSelf));
        Assert.Equal((false, false), (Of(State.Unlocked).Locked!.ActiveSelf, Of(State.Unlocked).InUse!.ActiveSelf));
        Assert.Equal((true, false), (Of(State.Locked).Locked!.ActiveSelf, Of(State.Locked).InUse!.ActiveSelf));
    }
}
