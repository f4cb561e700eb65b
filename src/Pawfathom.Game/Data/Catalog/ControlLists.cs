namespace Pawfathom.Game.Data;

/// <summary>The name lists <see cref="GameControl"/> holds beside the catalog assets.</summary>
public sealed class ControlLists
{
    /// <summary>Rig name of each cat, in <see cref="CatSkinId"/> order.</summary>
    public List<string> characters { get; set; } = new();

    /// <summary>Skin of the cat rig that holds each gun, in <see cref="GunSkinId"/> order.</summary>
    public List<string> weaponSkins { get; set; } = new();

    /// <summary>Attachment of the cat rig's gun slot per gun level.</summary>
    public List<string> WeaponSkinsLevel { get; set; } = new();

    /// <summary>Attachment of the cat rig's bullet slot per gun level.</summary>
    public List<string> BulletSkinsLevel { get; set; } = new();

    /// <summary>Rope texture picture per gun level.</summary>
    public List<string> WeaponMaterialLevel { get; set; } = new();

    /// <summary>Rope texture picture per level of the Predator gun.</summary>
    public List<string> MaterialsPredator { get; set; } = new();
}
