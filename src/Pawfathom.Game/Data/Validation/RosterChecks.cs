/*
 * Checks that cats, guns and the control lists agree with the identifier enums and with one
 * another. Cats and guns must stand in enum order, with one value more than prices in their level
 * tables. CheckGuns also works out the highest level count of the guns, and CheckControl needs
 * that number for its per-level lists, so the guns are checked first. Findings go to the caller's
 * problem list and do not stop the run.
 */
namespace Pawfathom.Game.Data;

/// <summary>Cats, guns and the per-level name lists: one entry per identifier and per reachable level.</summary>
internal static class RosterChecks
{
    /// <summary>
    /// Taken from the enum, so adding an identifier raises the number of entries the data must hold
    /// without a change here.
    /// </summary>
    public static readonly int CatCount = Enum.GetValues<CatSkinId>().Length;
    public static readonly int GunCount = Enum.GetValues<GunSkinId>().Length;

    public static void Check(Catalog catalog, ProblemList problems)
    {
        CheckCats(catalog.Cat, problems);
        // The returned count comes from the gun data itself, so a gun with a wrong number of
        // prices also shifts what CheckControl expects.
        int gunLevels = CheckGuns(catalog.Weapon, problems);
        CheckControl(catalog.Control, gunLevels, problems);
    }

    private static void CheckCats(InputCat input, ProblemList problems)
    {
        const string file = CatalogFiles.Cats;
        problems.ExpectCount(file, "inputCatList", "inputCatList", input.inputCatList.Count, CatCount);
        var seen = new HashSet<CatSkinId>();
        for (int i = 0; i < input.inputCatList.Count; i++)
        {
            var cat = input.inputCatList[i];
            string record = $"inputCatList[{i}] ({cat.Id})";
            // The position must equal the identifier's number. If entries 0 and 1 both carry
            // identifier 0, entry 1 is reported here and the cat numbered 1 is reported as missing
            // after the loop.
            if ((int)cat.Id != i)
            {
                problems.Add(file, record, $"entry {i} must be the cat {(CatSkinId)i}");
            }

            seen.Add(cat.Id);
            problems.NotEmpty(file, record, "Name", cat.Name);
            problems.NotEmpty(file, record, "Skill.ExplainEng", cat.Skill.ExplainEng);
            problems.NotEmpty(file, record, "Skill.ExplainVie", cat.Skill.ExplainVie);
            problems.NotNegative(file, record, "Price.Value", cat.Price.Value);
            CheckProperty(file, record, "Oxygen", cat.Oxygen, problems);
            CheckProperty(file, record, "Speed", cat.Speed, problems);
        }

        // The count check alone cannot tell which cat is absent, and a repeated cat can hide a gap
        // in it. Going through the enum names each identifier no entry used. Two swapped cats pass
        // this step and are caught by the order check.
        foreach (var id in Enum.GetValues<CatSkinId>())
        {
            if (!seen.Contains(id))
            {
                problems.Add(file, "inputCatList", $"the cat {id} is missing");
            }
        }
    }

    private static void CheckProperty(string file, string record, string name, CatProperty property, ProblemList problems)
    {
        // The first value needs no price, so 4 prices call for 5 values. A property with no prices
        // still needs one value.
        problems.ExpectCount(file, record, name + ".Values", property.Values.Count, property.Price.Count + 1);
        problems.AllPositive(file, record, name + ".Values", property.Values);
        problems.AllPositive(file, record, name + ".Price", property.Price);
    }

    /// <summary>Checks the guns and returns the number of levels a gun can reach (the longest table).</summary>
    private static int CheckGuns(InputWeapon input, ProblemList problems)
    {
        const string file = CatalogFiles.Guns;
        problems.ExpectCount(file, "GunInfos", "GunInfos", input.GunInfos.Count, GunCount);
        // Stays 0 when there are no guns, and CheckControl then expects empty per-level lists.
        int levels = 0;
        var seen = new HashSet<GunSkinId>();
        for (int i = 0; i < input.GunInfos.Count; i++)
        {
            var gun = input.GunInfos[i];
            string record = $"GunInfos[{i}] ({gun.Id})";
            if ((int)gun.Id != i)
            {
                problems.Add(file, record, $"entry {i} must be the gun {(GunSkinId)i}");
            }

            seen.Add(gun.Id);
            // Each gun is measured by its own price list: 4 prices make 5 levels, so its icon and
            // stat lists need 5 entries each. Guns may differ in length, and the largest count is
            // kept for the return value. With guns of 5 and 7 levels, 7 is returned.
            int gunLevels = gun.Prices.Count + 1;
            levels = Math.Max(levels, gunLevels);
            problems.NotEmpty(file, record, "Name", gun.Name);
            problems.Positive(file, record, "FireRate", gun.FireRate);
            problems.Positive(file, record, "OxygenCost", gun.OxygenCost);
            problems.NotNegative(file, record, "Price.Value", gun.Price.Value);
            problems.ExpectCount(file, record, "Icon", gun.Icon.Count, gunLevels);
            problems.ExpectCount(file, record, "Stamina", gun.Stamina.Count, gunLevels);
            problems.ExpectCount(file, record, "RopeSpeed", gun.RopeSpeed.Count, gunLevels);
            problems.ExpectCount(file, record, "Damage", gun.Damage.Count, gunLevels);
            problems.ExpectCount(file, record, "Length", gun.Length.Count, gunLevels);
            problems.AllPositive(file, record, "Stamina", gun.Stamina);
            problems.AllPositive(file, record, "RopeSpeed", gun.RopeSpeed);
            problems.AllPositive(file, record, "Damage", gun.Damage);
            problems.AllPositive(file, record, "Length", gun.Length);
            problems.AllPositive(file, record, "Prices", gun.Prices);
        }

        // Names the guns that no entry used, which a matching total can hide when another gun is
        // listed twice.
        foreach (var id in Enum.GetValues<GunSkinId>())
        {
            if (!seen.Contains(id))
            {
                problems.Add(file, "GunInfos", $"the gun {id} is missing");
            }
        }

        return levels;
    }

    private static void CheckControl(ControlLists control, int gunLevels, ProblemList problems)
    {
        const string file = CatalogFiles.Control;
        // Cats and guns are matched against the enum sizes, not against the lists just checked, so
        // a short cat list does not lower the number of rigs expected.
        problems.ExpectCount(file, "characters", "characters (one rig per cat)", control.characters.Count, CatCount);
        problems.ExpectCount(file, "weaponSkins", "weaponSkins (one skin per gun)", control.weaponSkins.Count, GunCount);
        // These lists are shared by the guns, so they must reach as far as the gun with the most
        // levels.
        problems.ExpectCount(file, "WeaponSkinsLevel", "WeaponSkinsLevel (one per gun level)", control.WeaponSkinsLevel.Count, gunLevels);
        problems.ExpectCount(file, "BulletSkinsLevel", "BulletSkinsLevel (one per gun level)", control.BulletSkinsLevel.Count, gunLevels);
        problems.ExpectCount(file, "WeaponMaterialLevel", "WeaponMaterialLevel (one per gun level)", control.WeaponMaterialLevel.Count, gunLevels);
        problems.ExpectCount(file, "MaterialsPredator", "MaterialsPredator (one per gun level)", control.MaterialsPredator.Count, gunLevels);
    }
}
