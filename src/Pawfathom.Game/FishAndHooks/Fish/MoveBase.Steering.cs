using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>The swimming steps species combine: speed cycle, steering, facing, baits and the Chens pull.</summary>
public abstract partial class MoveBase
{
    /// <summary>The local x axis in the world; the fish swims along its negative.</summary>
    protected Vector2 Forward => -SceneObject.Right;

    /// <summary>The local y axis in the world.</summary>
    protected Vector2 Up
    {
        get
        {
            var r = SceneObject.Right;
            return new Vector2(-r.Y, r.X);
        }
    }

    /// <summary>
    /// One frame of swimming: drawn to the cat while the Chens skill is out, otherwise the speed
    /// cycle and the species' own steps.
    /// </summary>
    public void Move()
    {
        var shooter = Shooter;
        if (shooter is not null && shooter.SkinCat == CatSkinId.Chens)
        {
            if (shooter.m_TimeChens <= 0f)
            {
                Flip();
                SkillChens();
                return;
            }

            SkillMove();
            return;
        }

        SlowDownSpeed();
        SkillMove();
    }

    /// <summary>The species' own mix of steps.</summary>
    public virtual void SkillMove()
    {
    }

    /// <summary>
    /// Cruise at the species speed; when the calm timer has run out, slow by 1 per second to 5
    /// (turning the other way meanwhile), then speed back up.
    /// </summary>
    public virtual void SlowDownSpeed()
    {
        float dt = Dt;
        if (slow)
        {
            if (speedFish > 5f)
            {
                speedFish -= dt;
                eulerFish = -5f;
            }
            else
            {
                slow = false;
            }

            return;
        }

        float cruise = Data?.SpeedFish ?? speedFish;
        if (speedFish < cruise)
        {
            speedFish += dt;
            eulerFish = Data?.EulerAnglesFish ?? eulerFish;
        }
        else if (m_Spawn <= 0f)
        {
            slow = true;
            m_Spawn = Rng.Range(10f, 40f);
        }
    }

    /// <summary>Small fish: speed cycle, swim, stay in the box, wander and bend away from the boat.</summary>
    public virtual void MoveFishSmall()
    {
        SlowDownSpeed();
        Swim(SteeringProfile.Small);
    }

    /// <summary>Large fish: as small fish, without their own speed cycle, in a wider box.</summary>
    public virtual void MoveFishLarge() => Swim(SteeringProfile.Large);

    private void Swim(SteeringProfile profile)
    {
        float dt = Dt;
        SetPlayback(speedFish * profile.PlaybackFactor);
        var p = BodyPosition;
        MoveBody(p + Forward * (0.1f * speedFish * dt));

        // The edge of the roaming box and the top of the water both send the fish home.
        if (FishSteering.OutsideBox(profile, p, TranformCenter) || p.Y >= waterTop)
        {
            Angle = FishAngles.TurnTowards(Angle, FishAngles.HeadingTo(p, TranformCenter), dt);
            return;
        }

        float z = Angle + (isEuler ? eulerFish : -eulerFish) * dt;
        if (m_TimeEuler <= 0f)
        {
            isEuler = !isEuler;
            m_TimeEuler = Rng.Range(profile.WanderMin, profile.WanderMax);
        }

        z = FishAngles.Normalize(z);
        float d = Vector2.Distance(p, CatPlayer);
        Angle = FishSteering.AvoidCat(profile, z, p, d, radius, dt);
    }

    /// <summary>
    /// Keeps the picture the right way up: a fish that has turned to head the other way is mirrored
    /// top to bottom, and its badge left to right so it still reads.
    /// </summary>
    public virtual void Flip()
    {
        if (!FishSteering.NeedsFlip(Angle, left))
        {
            return;
        }

        left = !left;
        var s = SceneObject.LocalScale;
        SceneObject.LocalScale = new Vector2(s.X, -s.Y);
        MirrorBadge();
    }

    /// <summary>The badge's scale becomes (−x, y).</summary>
    protected void MirrorBadge()
    {
        if (NewFish is not null)
        {
            var b = NewFish.LocalScale;
            NewFish.LocalScale = new Vector2(-b.X, b.Y);
        }
    }

    /// <summary>Landed baits within 6 units pull the fish round, each in turn, and hold off its slow phase.</summary>
    public virtual void MoveBait()
    {
        var shooter = Shooter;
        if (shooter is null)
        {
            return;
        }

        var p = BodyPosition;
        float dt = Dt;
        var baits = shooter.Bait;
        for (int i = 0; i < baits.Count; i++)
        {
            var bait = baits[i];
            if (shooter.IsBaitFlying(bait))
            {
                continue;
            }

            var b = bait.Position;
            if (Vector2.Distance(p, b) <= 6f)
            {
                Angle = FishAngles.TurnTowards(Angle, FishAngles.HeadingTo(p, b), 5f * dt);
                m_Spawn = 1f;
            }
        }
    }

    /// <summary>
    /// The Chens skill: swim to the cat from afar, swerve hard once near it, and ask for the skill's
    /// closing.
    /// </summary>
    public virtual void SkillChens()
    {
        float dt = Dt;
        SetPlayback(speedFish * 0.1f);
        var p = BodyPosition;
        MoveBody(p + Forward * (0.1f * speedFish * dt));

        float d = Vector2.Distance(p, CatPlayer);
        Angle = d >= 4f
            ? FishAngles.TurnTowards(Angle, FishAngles.HeadingTo(p, CatPlayer), dt)
            : FishSteering.ChensCloseTurn(Angle, p.Y, dt);

        // Every frame under the skill asks for the skill to close five seconds later.
        if (Shooter is not null && _chensClosings.Request())
        {
            RunSequence(_chensClosings);
        }
    }
}
