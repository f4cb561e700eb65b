namespace Pawfathom.Game.Data;

/// <summary>How far a species has got in an island's fish album.</summary>
public enum CollectionState
{
    Hide = 0,
    Appear = 1,
    Caught = 2,
    BigCaught = 3,
}
