/*
 * Checks the feedback for a landed fish in a real dive: the floating price, the bubbles, the
 * counter's pulse and the camera jolt. StartDive boots the game and waits until the dive is
 * playable; the test then removes a fish through AISpawners and watches the effects frame by
 * frame. A second test covers the price text alone, without a running game.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.Flow;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.UI;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Hud;

public sealed class CatchFeelTests
{
    private static GameFixture StartDive()
    {
        var game = new GameFixture(seed: 5);
        game.BootToHome();
        RootManager.Instance!.PlayGame(true);
        // Both conditions are needed: the hook must be in its Playing state and the HUD canvas
        // must be active, or the effects looked up below would not be ready. The wait fails after
        // 1800 steps.
        Assert.True(game.Host.StepUntil(() => ThrowHook.Instance is { gameState: GameStateCat.Playing } && GamePlayUIManage.Instance!.canvas!.ActiveSelf, 60 * 30));
        return game;
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(40, true)]
    public void A_landed_fish_floats_its_price_splashes_pulses_the_counter_and_a_big_one_jolts_the_camera(int health, bool jolt)
    {
        var game = StartDive();
        var dive = AISpawners.Instance!;
        var fish = dive.Fishes[0].GetComponent<MoveBase>()!;
        var record = GameControl.Instance!.GetInfoFish(fish.id);
        // The health is written to the record for this fish's id before the landing, because the
        // jolt depends on it: 10 leaves the camera still, 40 moves it.
        record.Health = health;
        var feel = GamePlayUIManage.Instance!.canvas!.GetComponentInChildren<CatchFeel>(true)!;
        var camera = Camera.Main!.SceneObject;
        var still = camera.LocalPosition;

        dive.RemoveFish(fish);
        var label = feel.floats.Single(t => t!.SceneObject.ActiveSelf)!;
        Assert.Equal("+" + record.Price, label.Value);
        Assert.True(feel.bubbles!.IsPlaying);
        float start = label.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition.Y;

        bool moved = false;
        for (int frame = 0; frame < 8; frame++)
        {
            game.Host.Step();
            // Collected over all eight frames, as a shaking camera may pass through its rest
            // position in any single one.
            moved |= camera.LocalPosition != still;
        }

        Assert.True(feel.counter!.LocalScale.X > 1.1f, "the counter did not pulse");
        Assert.True(label.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition.Y > start, "the price did not rise");
        Assert.Equal(jolt, moved);

        game.Host.StepSeconds(CatchFeel.FloatTime + 0.1f);
        Assert.False(label.SceneObject.ActiveSelf);
        Assert.Equal(1f, feel.counter.LocalScale.X, 3);
    }

    [Fact]
    public void Prices_read_as_plus_and_digits_and_are_kept()
    {
        Assert.Equal("+12", CatchFeel.PriceText(12));
        // Same compares references, so asking twice for one price must return the very same string
        // and not build an equal one.
        Assert.Same(CatchFeel.PriceText(12), CatchFeel.PriceText(12));
        Assert.Equal("+5000", CatchFeel.PriceText(5000));
    }
}
