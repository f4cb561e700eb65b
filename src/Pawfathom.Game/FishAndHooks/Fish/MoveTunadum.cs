namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>A large cruising fish: wide turns, no interest in baits.</summary>
public sealed class MoveTunadum : MoveBase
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
        MoveFishLarge();
    }

    public override void EventDead() => CommonDeath();
}
