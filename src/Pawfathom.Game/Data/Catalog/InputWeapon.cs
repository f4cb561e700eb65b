namespace Pawfathom.Game.Data;

/// <summary>All guns in identifier order.</summary>
public sealed class InputWeapon
{
    public List<GunInfo> GunInfos { get; set; } = new();
}
