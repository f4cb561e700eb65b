using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Flow;
using Pawfathom.Platform.Input;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Shooter.Dive;

/// <summary>
/// A skip press during the camera flight lands the cat's drop too, so the dive can be played at
/// once; the press that skipped (Space is also the fire key) never becomes a shot.
/// </summary>
public sealed class FlightSkipTests
{
    private static GameFixture Flying()
    {
        var game = new GameFixture(seed: 5);
        game.BootToHome();
        RootManager.Instance!.PlayGame(true);
        Assert.True(game.Host.StepUntil(() => GamePlayUIManage.Instance is { Flight.IsFlying: true }, 60 * 30), "the flight never started");
        game.Host.StepSeconds(0.3f);
        return game;
    }

    /// <summary>The skip key is held on for these frames (0: tapped between two frames), then let go.</summary>
    [Theory]
    [InlineData(Key.Space, 0)]
    [InlineData(Key.Space, 20)]
    [InlineData(Key.Space, 120)]
    [InlineData(Key.Enter, 0)]
    [InlineData(Key.PadA, 20)]
    public void A_skip_key_lands_the_flight_and_the_drop_and_fires_nothing(Key key, int heldFrames)
    {
        var game = Flying();
        game.World.Input.QueueKey(key, true);
        if (heldFrames == 0)
        {
            game.World.Input.QueueKey(key, false);
        }

        game.Host.Step(2);
        var shooter = ThrowHook.Instance!;
        Assert.False(GamePlayUIManage.Instance!.Flight.IsFlying);
        Assert.Equal(GameStateCat.Playing, shooter.gameState);
        Assert.Equal(GameState.Playing, AISpawners.Instance!.State);

        game.Host.Step(heldFrames);
        game.World.Input.QueueKey(key, false);
        game.Host.Step(3);
        Assert.True(shooter._wp is null, "the press that skipped the flight fired a shot");
    }

    [Fact]
    public void A_click_on_the_water_lands_the_flight_and_the_drop_and_fires_nothing()
    {
        var game = Flying();
        var water = new System.Numerics.Vector2(900f, 500f);
        game.Host.PointerDown(water);
        game.Host.Step(2);
        Assert.Equal(GameStateCat.Playing, ThrowHook.Instance!.gameState);
        game.Host.Step(120);
        game.Host.PointerUp(water);
        game.Host.Step(3);
        Assert.True(ThrowHook.Instance._wp is null, "the click that skipped the flight fired a shot");
    }
}
