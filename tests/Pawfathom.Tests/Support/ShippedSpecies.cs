using Pawfathom.Game.Data;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Tests.Support;

/// <summary>The shipped species file, read once: what the fish of a test world without the boot are built from.</summary>
internal static class ShippedSpecies
{
    private static readonly Lazy<InputSpecies> Loaded = new(() => CatalogLoader.Load(FileAssetSource.BesideProgram()).Catalog.Species);

    public static InputSpecies All => Loaded.Value;

    public static SpeciesData Of(FishId id) => All.Of(id);
}
