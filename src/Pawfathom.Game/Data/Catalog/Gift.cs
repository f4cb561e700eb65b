namespace Pawfathom.Game.Data;

/// <summary>What one daily gift holds.</summary>
public sealed class Gift
{
    public GiftType GiftType { get; set; }

    /// <summary>Amount, or the cat or gun identifier for skins.</summary>
    public int Value { get; set; }
}
