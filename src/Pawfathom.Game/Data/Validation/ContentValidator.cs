using System.Globalization;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Game.Data;

/// <summary>
/// Checks the authored content the code relies on: counts and order of every table, unique
/// island names, a source for every pool, the pictures and rigs named, and the interface texts.
/// Each problem is one line naming the file and the record.
/// </summary>
public static class ContentValidator
{
    public static IReadOnlyList<ContentProblem> Validate(IAssetSource assets, ValidationOptions? options = null) =>
        Validate(assets, options, out _);

    public static IReadOnlyList<ContentProblem> Validate(IAssetSource assets, ValidationOptions? options, out Catalog catalog)
    {
        options ??= ValidationOptions.Full;
        var problems = new ProblemList();
        var loaded = CatalogLoader.Load(assets);
        catalog = loaded.Catalog;
        problems.AddRange(loaded.Problems);
        ProgressionChecks.Check(catalog, problems);
        RosterChecks.Check(catalog, problems);
        SeaChecks.Check(catalog, problems);
        DailyChecks.Check(catalog, problems);
        ReminderChecks.Check(catalog.Notifications, problems);
        AssetReferenceChecks.Check(catalog, assets, options, problems);
        ShopChecks.Check(assets, problems);
        if (options.CheckMedia)
        {
            MediaFileChecks.Check(assets, options, problems);
        }

        if (options.CheckTexts)
        {
            TextChecks.Check(assets, problems);
        }

        // A file that could not be read is one problem; its empty tables failing every count after it are not news.
        var unread = loaded.Problems.Select(p => p.File).ToHashSet(StringComparer.Ordinal);
        return problems.All.Where((p, i) => i < loaded.Problems.Count || !unread.Contains(p.File)).ToList();
    }

    /// <summary>
    /// The content check of the command line: prints "content ok: ..." with the counts and returns
    /// 0, or prints one line per problem and returns 1.
    /// </summary>
    public static int RunCommandLine(string assetsDir, TextWriter output) => RunCommandLine(assetsDir, output, ValidationOptions.Full);

    public static int RunCommandLine(string assetsDir, TextWriter output, ValidationOptions options)
    {
        if (!Directory.Exists(assetsDir))
        {
            output.WriteLine($"{assetsDir}: the assets folder does not exist");
            return 1;
        }

        var problems = Validate(new FileAssetSource(assetsDir), options, out var catalog);
        if (problems.Count > 0)
        {
            foreach (var problem in problems)
            {
                output.WriteLine(problem.ToString());
            }

            return 1;
        }

        output.WriteLine(Summary(catalog));
        return 0;
    }

    public static string Summary(Catalog catalog) => string.Create(CultureInfo.InvariantCulture,
        $"content ok: {catalog.Fish.Fishes.Count} fish, {catalog.Cat.inputCatList.Count} cats, {catalog.Weapon.GunInfos.Count} guns, " +
        $"{catalog.Island.Islands.Count} islands, {catalog.Oxygen.OxyTanks.Count} oxygen tanks, " +
        $"{catalog.HomeIsland.HomeIslands.Count} home island levels, {catalog.Boat.Boats.Count} boats, {catalog.Pool.Pools.Count} pools");
}
