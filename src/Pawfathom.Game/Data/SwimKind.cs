namespace Pawfathom.Game.Data;

/// <summary>
/// How a species swims: each kind is one behaviour of the fish and one way its rig is posed. A new
/// species of a kind the game has is a line of the species file and its art.
/// </summary>
public enum SwimKind
{
    /// <summary>Wanders the water, turning away from the cat.</summary>
    Normal,
    Butterfly,
    Buzzy,

    /// <summary>Crosses the water in a straight run.</summary>
    Tunadum,
    Fin,

    /// <summary>Rises from below, drawn upright.</summary>
    Jellyfish,

    /// <summary>Rises from below, its rig turned to face up.</summary>
    Ray,

    /// <summary>Wanders and eats the small fish it meets.</summary>
    TattoToona,
}
