/*
 * Plays real dives with simulated mouse and key input to check the two aiming modes. Dive boots
 * the game, chooses the mode and waits until the gun is loaded; the tests then queue input, step
 * frames and look at whether the gun is still loaded. A shot is recognised by that flag turning
 * false.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Flow;
using Pawfathom.Platform.Input;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Shooter;

/// <summary>Aiming by holding, and by a click (or press) to start and another to fire, with the mouse and with the keys as bound.</summary>
public sealed class AimModeTests
{
    private static readonly Vector2 Water = new(2f, -1f);

    /// <summary>
    /// The mode is set before the dive starts. The wait of up to 1,800 frames ends when the gun is
    /// loaded and the Pause object is active.
    /// </summary>
    private static GameFixture Dive(AimMode aim)
    {
        var game = new GameFixture(seed: 3);
        game.BootToHome();
        game.World.Input.Options.Aim = aim;
        RootManager.Instance!.PlayGame(true);
        Assert.True(game.Host.StepUntil(() => ThrowHook.Instance is { gameState: GameStateCat.Playing, allowShoot: true }
            && game.World.Scenes.Find("Pause") is { ActiveInHierarchy: true }, 60 * 30));
        return game;
    }

    /// <summary>
    /// Turns false when a shot leaves, so here it means that nothing has been fired yet.
    /// </summary>
    private static bool Loaded => ThrowHook.Instance!.allowShoot;

    [Fact]
    public void With_click_aiming_a_click_on_the_water_starts_the_aim_and_the_next_one_fires()
    {
        var game = Dive(AimMode.Click);
        var water = game.Host.WorldToScreen(Water);

        game.Host.Click(water);
        game.Host.Step(10);
        Assert.True(Loaded, "the first click fired");
        Assert.True(ThrowHook.Instance!.CurrentMarker()!.SceneObject.ActiveSelf, "the first click shows no aim");

        // The same point again: in this mode it is the second click that fires, not the place or
        // the length of the press.
        game.Host.Click(water);
        Assert.False(Loaded, "the second click did not fire");
    }

    [Fact]
    public void With_click_aiming_the_fire_key_as_bound_starts_and_fires_and_the_aim_keys_move_the_aim()
    {
        var game = Dive(AimMode.Click);
        var input = game.World.Input;
        // Binding slot 0 replaces the default key, so Space must no longer start an aim.
        input.Bindings.Bind(InputAction.Fire, 0, Key.J);
        input.Bindings.Bind(InputAction.AimRight, 0, Key.L);
        input.QueuePointerMove(game.Host.WorldToScreen(Water));
        game.Host.Step();

        game.Host.TapKey(Key.Space);
        Assert.False(ThrowHook.Instance!.CurrentMarker()!.SceneObject.ActiveSelf, "Space is no longer the fire key");
        game.Host.TapKey(Key.J);
        float before = input.PointerPosition.X;
        input.QueueKey(Key.L, true);
        game.Host.Step(10);
        input.QueueKey(Key.L, false);
        // The aim keys move the pointer itself: ten frames of L must carry it over 100 units,
        // without firing.
        Assert.True(input.PointerPosition.X > before + 100f, "L did not move the aim right");
        Assert.True(Loaded);

        game.Host.TapKey(Key.J);
        Assert.False(Loaded);
    }

    [Fact]
    public void With_hold_aiming_the_fire_key_aims_while_held_and_fires_on_release()
    {
        var game = Dive(AimMode.Hold);
        var input = game.World.Input;
        input.QueuePointerMove(game.Host.WorldToScreen(Water));
        input.QueueKey(Key.Space, true);
        // Holding for 20 frames only aims; the shot comes on the frame after release.
        game.Host.Step(20);
        Assert.True(Loaded, "a held fire key fired");
        input.QueueKey(Key.Space, false);
        game.Host.Step();
        Assert.False(Loaded);
    }

    [Fact]
    public void The_aim_speed_scales_how_far_the_keys_move_the_aim()
    {
        var game = Dive(AimMode.Hold);
        var input = game.World.Input;
        // Puts the pointer back at the same place and holds the key for 30 frames, so that two
        // runs differ only in speed.
        float Moved(int speed)
        {
            input.Options.AimSpeed = speed;
            input.QueuePointerMove(new Vector2(400f, 500f));
            game.Host.Step();
            input.QueueKey(Key.Right, true);
            game.Host.Step(30);
            input.QueueKey(Key.Right, false);
            game.Host.Step();
            return input.PointerPosition.X - 400f;
        }

        float normal = Moved(100);
        float twice = Moved(200);
        // Precision 0 compares whole numbers, which absorbs small float differences.
        Assert.Equal(normal * 2f, twice, 0);
    }
}
