namespace Pawfathom.Game.Data;

/// <summary>The oxygen tank chain, upgraded tank after tank.</summary>
public sealed class InputOxygen
{
    public List<OxyTank> OxyTanks { get; set; } = new();
}
