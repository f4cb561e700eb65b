/*
 * Checks what the chosen cat and gun change in the shooter: a timed skill for Chens, marked hooks
 * and a shorter reload for Sven, and the values taken from the stored gun. Each test passes the
 * skins to ShooterBench and reads the shooter's fields after stepping or shooting.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Toolkit;

namespace Pawfathom.Tests.Shooter.Dive;

public class CatSkillTests
{
    [Fact]
    public void Chens_skill_appears_after_15_seconds_and_closes_5_seconds_after_it_is_started()
    {
        var bench = new ShooterBench(CatSkinId.Chens);
        var skill = bench.Shooter._skillChens!;
        Assert.False(skill.ActiveSelf);
        Assert.Equal(new Vector2(-6.7f, -1f), skill.Position);

        // The limit of 960 steps is 16 s at 60 steps a second, one second more than the skill
        // needs to appear.
        Assert.True(bench.Host.StepUntil(() => skill.ActiveSelf, 60 * 16));
        Assert.True(bench.Shooter.soundChens);
        Assert.True(bench.Shooter.m_TimeChens <= 0f);

        // The five seconds count from this sequence and not from the moment the skill appeared.
        bench.Shooter.StartSequence(bench.Shooter.TimeSkillChens());
        bench.Host.StepSeconds(4.9f);
        Assert.True(skill.ActiveSelf);
        bench.Host.StepSeconds(0.2f);
        Assert.False(skill.ActiveSelf);
        Assert.False(bench.Shooter.soundChens);
        // A value this close to 15 shows that the wait begins again when the skill closes; counted
        // from its start, only about 10 s would be left.
        Assert.True(bench.Shooter.m_TimeChens > 14.5f);
    }

    [Fact]
    public void Sven_marks_every_hook_of_the_fan_from_half_oxygen_and_reloads_faster()
    {
        var bench = new ShooterBench(CatSkinId.Sven, GunSkinId.TripleHook);
        // Half oxygen gives a reload of 2 × 0.6875 = 1.375 s, and one frame at 60 a second brings
        // it to about 1.358, inside the range checked below.
        bench.Spawners.SetOxygen(500f);
        bench.Shoot(new Vector2(2f, 0f));

        var hooks = bench.Active(PoolId.TrippleHook);
        Assert.Equal(3, hooks.Count);
        Assert.All(hooks, h => Assert.True(h.Find("FxSven")!.ActiveSelf));
        // Half the reserve used: 2 s × (1 − 0.625 × 0.5), less the frame already counted.
        Assert.InRange(bench.Shooter.m_timeShot, 1.35f, 1.375f);
    }

    [Fact]
    public void The_gun_in_hand_comes_from_the_stored_gun_at_its_level()
    {
        var bench = new ShooterBench(gun: GunSkinId.Saw);
        Assert.Equal(GunSkinId.Saw, bench.Shooter.SkinGun);
        // The gun picks the animation skin, while the skeleton name follows the cat, here the
        // default one.
        Assert.Equal("Saw", bench.Shooter.anim!.InitialSkinName);
        Assert.Equal("cat_Default", bench.Shooter.anim.SkeletonDataName);
        Assert.Equal(40f, bench.Shooter.lengthB);
        Assert.Equal(2f, bench.Shooter.TimeShot);
    }
}
