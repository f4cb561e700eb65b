namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>A ray rises straight up along its own up axis and leaves at the surface.</summary>
public sealed class MoveRayFish : MoveBase
{
    public const float SurfaceY = 6f;

    protected override void Update()
    {
        if (isDead)
        {
            FollowCarrier();
            return;
        }

        if (!HoldForIceAndShock(Dt))
        {
            MoveRay();
        }
    }

    public override void EventDead() => ShockDeath();


    public void MoveRay()
    {
        if (ReachedSurface(SurfaceY))
        {
            LeaveWater();
            return;
        }

        MoveBody(BodyPosition + Up * (0.1f * speedFish * Dt));
    }
}
