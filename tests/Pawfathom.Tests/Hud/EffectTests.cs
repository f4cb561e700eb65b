/*
 * Steps a booted game through simulated time to check the bursts of reward icons and the floating
 * texts. The home scene provides both managers, so each test calls BootToHome before it reads an
 * Instance. Both managers keep their effects in lists: a play request takes one that has finished,
 * or adds another when those present are still running. The tests therefore check list counts and
 * object identity as well as timing.
 */
using System.Numerics;
using Pawfathom.Game.Toolkit.Effects;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Hud;

public sealed class EffectTests
{
    [Fact]
    public void Five_icons_arrive_one_by_one_and_complete_once_at_about_1_6_seconds_before_the_icons_rest()
    {
        var game = new GameFixture();
        game.BootToHome();
        var manager = CollectionEffectManger.Instance!;
        // The times checked below hold for speed 1, so a changed default fails here first and not
        // as a puzzling timing error.
        Assert.Equal(1f, manager.speed);
        int steps = 0;
        int completes = 0;
        float completedAt = -1f;
        bool activeAtComplete = false;
        float start = game.World.Time.Time;

        manager.PlayEffectCoin(new Vector2(-3f, 0f), new Vector2(6f, 4f), () => steps++, () =>
        {
            completes++;
            completedAt = game.World.Time.Time - start;
            // This runs later, while the host steps; LastEffect is still this burst because
            // nothing else is played in between.
            activeAtComplete = manager.LastEffect!.IsActive;
        }, 0, 0f);
        var effect = manager.LastEffect!;
        // Five pieces, so a count-up of a fifth per piece adds up to the reward.
        Assert.Equal(5, effect.IconCount);

        // The steps add up: at 1.15 s no icon has arrived, at 1.35 s one or two have, and at 3.35
        // s the burst is over.
        game.Host.StepSeconds(1.15f);
        Assert.Equal(0, steps);
        game.Host.StepSeconds(0.2f);
        Assert.InRange(steps, 1, 2);

        game.Host.StepSeconds(2f);
        Assert.Equal(5, steps);
        Assert.Equal(1, completes);
        Assert.InRange(completedAt, 1.55f, 1.7f);
        Assert.True(activeAtComplete);
        // The effect was still active at completion and is inactive now, so the callback comes
        // before the effect is put away.
        Assert.False(effect.IsActive);
        Assert.False(effect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Two_bursts_at_once_use_two_effects_and_a_finished_one_is_reused()
    {
        var game = new GameFixture();
        game.BootToHome();
        var manager = CollectionEffectManger.Instance!;

        manager.PlayEffectCoin(Vector2.Zero, Vector2.One, null, null, 0, 0f);
        var first = manager.LastEffect;
        manager.PlayEffectCoin(Vector2.Zero, Vector2.One, null, null, 0, 0f);
        var second = manager.LastEffect;
        // Bones go to a list of their own and leave the coin count at 2. This call also replaces
        // LastEffect, which is why both coin effects were stored before it.
        manager.PlayEffectFishBone(Vector2.Zero, Vector2.One, null, null, 3, 0f);

        Assert.NotSame(first, second);
        Assert.Equal(2, manager.listEffectCoin.Count);
        Assert.Single(manager.listEffectFishBone);
        Assert.Equal("Effect Coin", first!.SceneObject.Name);

        // Three seconds outlast both coin bursts. With both free, the next request takes the first
        // in the list.
        game.Host.StepSeconds(3f);
        manager.PlayEffectCoin(Vector2.Zero, Vector2.One, null, null, 0, 0f);
        Assert.Same(first, manager.LastEffect);
        Assert.Equal(2, manager.listEffectCoin.Count);
    }

    [Fact]
    public void The_spring_out_points_fan_away_from_the_target_at_the_range()
    {
        var game = new GameFixture();
        game.BootToHome();
        var manager = CollectionEffectManger.Instance!;
        var origin = new Vector2(1f, 1f);
        var points = manager.GetBetween(origin, new Vector2(1f, 10f), 50);

        Assert.All(points, p =>
        {
            var offset = p - origin;
            Assert.Equal(manager.range, offset.Length(), 3);
            // The angle is measured from straight down, since the target at (1, 10) is straight
            // above the origin at (1, 1). An offset of (0, -range) gives 0 degrees, and one to the
            // right gives a positive angle.
            float angle = MathF.Atan2(offset.X, -offset.Y) * 180f / MathF.PI;
            Assert.InRange(angle, -manager.rotate - 0.01f, manager.rotate + 0.01f);
        });

        // Told a way (the result board's coins, over its button), they all spring that way instead.
        Assert.All(manager.GetBetween(origin, new Vector2(1f, 10f), 50, Vector2.UnitY), p => Assert.True(p.Y > origin.Y + manager.range * 0.7f));
    }

    [Fact]
    public void A_second_floating_text_while_the_first_rises_uses_a_second_object()
    {
        var game = new GameFixture();
        game.BootToHome();
        var texts = TextEffectManager.Instance!;

        texts.PlayEffectText("Too far!", Vector2.Zero);
        // After 0.3 s the first text is still rising, so it can't be taken for the second; its
        // words must stay as they were.
        game.Host.StepSeconds(0.3f);
        texts.PlayEffectText("Again!", new Vector2(2f, 0f));
        Assert.Equal(2, texts.Texts.Count);
        Assert.Equal("Too far!", texts.Texts[0].text!.Value);

        game.Host.StepSeconds(2f);
        Assert.All(texts.Texts, t => Assert.False(t.IsActive));
        texts.PlayEffectText("Reused", Vector2.Zero);
        Assert.Equal(2, texts.Texts.Count);
    }
}
