/*
 * Supplies the path that CatalogLoader hands to the asset source for each part of the catalog; the
 * same string then names the file in a reported problem.
 */
namespace Pawfathom.Game.Data;

/// <summary>The files of the authored catalog, relative to the assets folder.</summary>
public static class CatalogFiles
{
    public const string HomeIslands = "catalog/home_islands.json";
    public const string Boats = "catalog/boats.json";
    public const string OxygenTanks = "catalog/oxygen_tanks.json";
    public const string Cats = "catalog/cats.json";
    public const string Guns = "catalog/guns.json";
    public const string Fish = "catalog/fish.json";
    public const string Islands = "catalog/islands.json";
    public const string Moves = "catalog/moves.json";
    public const string Species = "catalog/species.json";
    public const string Pools = "catalog/pools.json";
    public const string Control = "catalog/control.json";
    public const string Daily = "catalog/daily.json";
    public const string Notifications = "catalog/notifications.json";

    /// <summary>
    /// Kept by hand: a path added above is in this array only once it is listed here too.
    /// CatalogLoader.Load names each constant itself, so listing a file here does not make it load.
    /// </summary>
    public static readonly string[] All = { HomeIslands, Boats, OxygenTanks, Cats, Guns, Fish, Islands, Moves, Species, Pools, Control, Daily, Notifications };
}
