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
            // The shop's own lines start with its file's name for its log; the list names the file once.
            string prefix = ShopCatalog.File + ": ";
            problems.Add(ShopCatalog.File, string.Empty, problem.StartsWith(prefix, StringComparison.Ordinal) ? problem[prefix.Length..] : problem);
        }
    }
}
