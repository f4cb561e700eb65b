namespace Pawfathom.Game.Data;

/// <summary>Whether a pack's card stays after it is received.</summary>
public enum PackType
{
    /// <summary>The card stays and can be bought again.</summary>
    Infinity = 0,

    /// <summary>The card is hidden once received (the free pack comes back the next day).</summary>
    Limited = 1,
}
