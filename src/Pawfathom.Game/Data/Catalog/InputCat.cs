namespace Pawfathom.Game.Data;

/// <summary>All cats in identifier order.</summary>
public sealed class InputCat
{
    public List<CatInfo> inputCatList { get; set; } = new();
}
