using Pawfathom.Platform.Rendering;

namespace Pawfathom.Game.Data;

/// <summary>The shop's packs: eleven slots, the free pack last, every other pack priced in coins or fish bones.</summary>
internal static class ShopChecks
{
    public static void Check(IAssetSource assets, ProblemList problems)
    {
        ShopCatalog.Read(assets, out var found);
        foreach (var problem in found)
        {
            problems.Add(ShopCatalog.File, string.Empty, problem);
        }
    }
}
