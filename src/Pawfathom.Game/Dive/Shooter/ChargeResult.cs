namespace Pawfathom.Game.Dive.Shooter;

/// <summary>What the charge counter of a normal shot asks for.</summary>
public enum ChargeResult
{
    /// <summary>An ordinary shot.</summary>
    None = 0,

    /// <summary>The next shot is charged: show the cat's charge icon.</summary>
    ShowIcon = 1,

    /// <summary>Raily's charged shot: a light-bullet shell instead of the hook.</summary>
    LightBullet = 2,

    /// <summary>Razor's charged shot: a lightning shell instead of the hook.</summary>
    Lightning = 3,

    /// <summary>StrokeTitan's charged shot: a fire hook with double damage.</summary>
    Fire = 4,
}
