/*
 * Gathers the picture and rig names out of the catalog tables, each with the file and record that
 * name it, and asks the asset source whether the matching file exists. Check fills both lists
 * through one Collect pass, then tests them under separate option switches, so a run may skip art,
 * rigs or both. The rig switch also parses the rig files found in the folder, whether or not a
 * record names them. Findings go into the shared problem list and do not stop the run.
 */
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Game.Data;

/// <summary>Every picture and rig the catalog names must exist under assets/, and every rig file must read.</summary>
internal static class AssetReferenceChecks
{
    public static void Check(Catalog catalog, IAssetSource assets, ValidationOptions options, ProblemList problems)
    {
        var pictures = new List<(string File, string Record, string Name)>();
        var rigs = new List<(string File, string Record, string Name)>();
        Collect(catalog, pictures, rigs);
        if (options.CheckArt)
        {
            foreach (var (file, record, name) in pictures)
            {
                // A name is stored without folder or extension: "cat_a" is looked up as
                // art/cat_a.svg. An empty name becomes art/.svg, so a blank field is reported here
                // as a missing picture.
                if (!assets.Exists("art/" + name + ".svg"))
                {
                    problems.Add(file, record, $"picture '{name}' does not exist (art/{name}.svg)");
                }
            }
        }

        if (options.CheckRigs)
        {
            foreach (var (file, record, name) in rigs)
            {
                if (!assets.Exists("rigs/" + name + ".json"))
                {
                    problems.Add(file, record, $"rig '{name}' does not exist (rigs/{name}.json)");
                }
            }

            // The loop above proves only that named files exist; this call tests that the listed
            // files can be parsed.
            CheckRigFiles(assets, problems);
        }
    }

    /// <summary>A rig that does not read would leave a cat, a fish or a boat invisible in play.</summary>
    private static void CheckRigFiles(IAssetSource assets, ProblemList problems)
    {
        foreach (string path in assets.List(SkeletonDataCache.Folder, ".json"))
        {
            string name = Path.GetFileNameWithoutExtension(path);
            string? text;
            try
            {
                // An I/O or access error becomes a problem for this one file and the loop goes on
                // to the next. Other exceptions pass through and end the validation.
                text = assets.ReadText(path);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The record is empty because the fault belongs to the whole file, so the problem
                // prints as path and message only.
                problems.Add(path, string.Empty, "cannot be read: " + error.Message);
                continue;
            }

            // A null text leaves nothing to parse, so the path is passed over without a problem.
            if (text is null)
            {
                continue;
            }

            try
            {
                // The parsed rig is discarded; the call is made only to see whether it throws
                // RigFormatException.
                SkeletonDataParser.Parse(name, text, null);
            }
            catch (RigFormatException error)
            {
                problems.Add(path, string.Empty, "is not a readable rig: " + error.Message);
            }
        }
    }

    /// <summary>
    /// Adds one entry per reference without removing duplicates, so a missing picture shared by two
    /// records is reported once for each of them. Record labels use the zero-based list index, or
    /// the Id or Name where the entry has one. A new catalog field that names a picture or rig is
    /// checked only once it is added here.
    /// </summary>
    private static void Collect(
        Catalog catalog,
        List<(string File, string Record, string Name)> pictures,
        List<(string File, string Record, string Name)> rigs)
    {
        for (int i = 0; i < catalog.HomeIsland.HomeIslands.Count; i++)
        {
            var level = catalog.HomeIsland.HomeIslands[i];
            pictures.Add((CatalogFiles.HomeIslands, $"HomeIslands[{i}]", level.Avatar));
            rigs.Add((CatalogFiles.HomeIslands, $"HomeIslands[{i}]", level.Skeleton));
        }

        for (int i = 0; i < catalog.Boat.Boats.Count; i++)
        {
            pictures.Add((CatalogFiles.Boats, $"Boats[{i}]", catalog.Boat.Boats[i].Avatar));
            rigs.Add((CatalogFiles.Boats, $"Boats[{i}]", catalog.Boat.Boats[i].Skeleton));
        }

        for (int i = 0; i < catalog.Oxygen.OxyTanks.Count; i++)
        {
            pictures.Add((CatalogFiles.OxygenTanks, $"OxyTanks[{i}]", catalog.Oxygen.OxyTanks[i].Avatar));
        }

        foreach (var cat in catalog.Cat.inputCatList)
        {
            string record = $"inputCatList ({cat.Id})";
            pictures.Add((CatalogFiles.Cats, record, cat.Avatar));
            pictures.Add((CatalogFiles.Cats, record + " Skill", cat.Skill.Avatar));
        }

        foreach (var gun in catalog.Weapon.GunInfos)
        {
            string record = $"GunInfos ({gun.Id})";
            pictures.Add((CatalogFiles.Guns, record, gun.Avatar));
            for (int l = 0; l < gun.Icon.Count; l++)
            {
                // Each icon carries its own index, so a missing second icon is reported under the
                // gun's record as Icon[1].
                pictures.Add((CatalogFiles.Guns, $"{record} Icon[{l}]", gun.Icon[l]));
            }

            rigs.Add((CatalogFiles.Guns, record, gun.SkeletonDataAsset));
        }

        for (int i = 0; i < catalog.Fish.Fishes.Count; i++)
        {
            pictures.Add((CatalogFiles.Fish, $"Fishes[{i}]", catalog.Fish.Fishes[i].Avatar));
            pictures.Add((CatalogFiles.Fish, $"Fishes[{i}] HideAvatar", catalog.Fish.Fishes[i].HideAvatar));
        }

        foreach (var island in catalog.Island.Islands)
        {
            pictures.Add((CatalogFiles.Islands, $"Islands ({island.Name})", island.BackgroundInGame));
        }

        // These lists hold plain names instead of records, so the index alone tells the entries
        // apart.
        var control = catalog.Control;
        for (int i = 0; i < control.characters.Count; i++)
        {
            rigs.Add((CatalogFiles.Control, $"characters[{i}]", control.characters[i]));
        }

        for (int i = 0; i < control.WeaponMaterialLevel.Count; i++)
        {
            pictures.Add((CatalogFiles.Control, $"WeaponMaterialLevel[{i}]", control.WeaponMaterialLevel[i]));
        }

        for (int i = 0; i < control.MaterialsPredator.Count; i++)
        {
            pictures.Add((CatalogFiles.Control, $"MaterialsPredator[{i}]", control.MaterialsPredator[i]));
        }
    }
}
