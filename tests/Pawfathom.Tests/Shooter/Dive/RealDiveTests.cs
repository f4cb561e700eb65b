/*
 * Plays the shooter in the actual dive scene rather than a bare one. StartDive boots to the home
 * screen, equips a gun, starts the game and steps until the cat can shoot. The tests then read the
 * shooter and the dive through their static instances, which are there only once the scene has
 * loaded, and send pointer input in world or screen coordinates.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Shooter.Dive;

/// <summary>The shooter in the real "PlayGame" scene, reached through the boot and the home screen.</summary>
public sealed class RealDiveTests
{
    /// <summary>
    /// The gun is equipped after the boot and before the dive starts, so the cat drops in with it.
    /// The wait fails after 1,800 frames.
    /// </summary>
    private static GameFixture StartDive(GunSkinId gun = GunSkinId.Default)
    {
        var game = new GameFixture(seed: 5);
        game.BootToHome();
        Equip.Gun(gun);
        RootManager.Instance!.PlayGame(true);
        Assert.True(game.Host.StepUntil(() => ThrowHook.Instance is { gameState: GameStateCat.Playing, allowShoot: true }, 60 * 30), "the cat never got its gun loaded");
        return game;
    }

    [Fact]
    public void The_cat_drops_in_with_its_gun_and_the_dive_clocks_start_with_it()
    {
        var game = StartDive();
        var shooter = ThrowHook.Instance!;
        Assert.Equal(GameState.Playing, AISpawners.Instance!.State);
        Assert.Same(shooter, AISpawners.Instance.shooter);
        Assert.Equal(ShooterScene.CatPoint, shooter.SceneObject.Position);
        Assert.True(shooter.anim!.IsValid);
        Assert.Equal("cat_Default", shooter.anim.SkeletonDataName);
        Assert.Equal("Default", shooter.anim.InitialSkinName);
        // The line's reach is eight times the gun's length property.
        Assert.Equal(GameControl.Instance!.GetLengthPropertyGun * 8f, shooter.lengthB);
        Assert.NotNull(shooter.icon);
        Assert.NotNull(shooter._material);
        // A missing pool shows up only as a log line, so the log is searched for it.
        Assert.DoesNotContain(game.Lines.Lines, l => l.Message.Contains("Cannot Find Pool"));
    }

    [Fact]
    public void Aiming_at_a_fish_and_letting_go_lands_a_hook_back_at_the_boat()
    {
        var game = StartDive();
        var dive = AISpawners.Instance!;
        var shooter = ThrowHook.Instance!;
        // Read before the press, to measure what the shot costs.
        float oxygen = dive._curTimeOxi;

        var target = dive.Fishes[0].Position;
        game.Host.PointerDownAtWorld(target);
        game.Host.Step(3);
        game.Host.PointerUpAtWorld(target);
        game.Host.Step();

        var hook = shooter._wp!;
        Assert.True(hook.SceneObject.ActiveSelf);
        // A shot costs about a fifth of the hero's oxygen property, give or take 1: with a
        // property of 60, more than 11 must be gone.
        Assert.True(dive._curTimeOxi < oxygen - GameControl.Instance!.GetOxygenPropertyHero / 5f + 1f);
        // The line may need up to two more frames before it is drawn with its 30 points.
        Assert.True(hook.lineRenderer!.PositionCount == 30 || game.Host.StepUntil(() => hook.lineRenderer.PositionCount == 30, 2));
        // The hook's object is switched off when it is back, and that is the sign waited for,
        // within 600 frames.
        Assert.True(game.Host.StepUntil(() => !hook.SceneObject.ActiveSelf, 60 * 10), "the hook never came back");
        // The muzzle bobs with the cat's idle; the hook landed where it was that frame.
        Assert.True(System.Numerics.Vector2.Distance(shooter.BulletHeadPosition, hook.SceneObject.Position) < 0.05f);
    }

    [Fact]
    public void A_press_that_starts_on_a_booster_button_does_not_fire()
    {
        var game = StartDive();
        var shooter = ThrowHook.Instance!;
        var button = shooter.boosterPanel!.listBtn[0];
        // The bar shows with the dive display once the camera has flown in.
        Assert.True(game.Host.StepUntil(() => button.ActiveInHierarchy, 60 * 10));
        // The gun must be loaded before the press; otherwise the check below could not tell a
        // blocked shot from one already fired.
        game.Host.StepUntil(() => shooter.allowShoot, 60 * 5);
        var at = ButtonScreenPoint(game, button);
        game.Host.PointerDown(at);
        game.Host.Step(2);
        game.Host.PointerUp(at);
        game.Host.Step(2);

        // Still loaded, so the press went to the button alone, which leaves Bait selected and its
        // count at 3.
        Assert.True(shooter.allowShoot);
        Assert.Equal(BoosterId.Bait, shooter.boosterId);
        Assert.Equal(3, GameData.BoosterBait);
    }

    [Fact]
    public void The_gun_turns_toward_the_aim_and_the_muzzle_follows_its_tip()
    {
        var game = StartDive();
        var shooter = ThrowHook.Instance!;
        // The pointer stays down for the whole test, so the gun keeps aiming and does not fire.
        // The muzzle is read at a low aim and again at a high one.
        game.Host.PointerDownAtWorld(new Vector2(4f, -1f));
        game.Host.Step(5);
        var level = shooter.BulletHeadPosition;

        game.Host.PointerMoveAtWorld(new Vector2(-2f, 4f));
        game.Host.Step(5);
        var raised = shooter.BulletHeadPosition;
        var gun = shooter.anim!.Skeleton.FindBone("gun")!;

        Assert.True(raised.Y > level.Y + 0.3f, $"muzzle {level} -> {raised}");
        // The gun bone has to turn well upward yet stay within the largest angle allowed, with 0.5
        // to spare.
        Assert.InRange(gun.WorldRotation, 40f, GunAim.MaxAngle + 0.5f);
    }

    /// <summary>
    /// Uses the canvas position directly as the screen point, which holds only while the two spaces
    /// coincide.
    /// </summary>
    private static Vector2 ButtonScreenPoint(GameFixture game, Pawfathom.Platform.Scenes.SceneObject button)
    {
        _ = game;
        return button.GetComponent<Pawfathom.Platform.UI.RectTransform>()!.CanvasPosition;
    }
}
