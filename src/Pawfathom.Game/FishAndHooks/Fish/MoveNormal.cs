namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>An ordinary small fish: it wanders, runs to landed baits and dodges the boat.</summary>
public sealed class MoveNormal : MoveBase
{
    protected override void Update()
    {
        if (!StatusStep())
        {
            Move();
        }
    }

    public override void SkillMove()
    {
        Flip();
        MoveBait();
        MoveFishSmall();
    }

    public override void EventDead() => CommonDeath();
}
