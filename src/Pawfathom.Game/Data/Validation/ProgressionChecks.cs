/*
 * Checks the upgrade tables the player buys levels from and adds an entry to the caller's problem
 * list for each rule broken. Check is the way in: home islands and boats share one generic level
 * check, while oxygen tanks get their own, because each tank carries its own value and price
 * lists. A last step compares the boat table with the island table, which neither check could do
 * alone. A finding does not end the run, so one pass covers all three tables.
 */
namespace Pawfathom.Game.Data;

/// <summary>Home island, boat and oxygen tank tables: a record for every level the player can reach.</summary>
internal static class ProgressionChecks
{
    /// <summary>The home panel names the last home island level 3 and the last boat level 2.</summary>
    public const int HomeIslandLevels = 4;
    public const int BoatLevels = 3;

    /// <summary>The tank panel lights ten lamps, so a tank has at most nine prices.</summary>
    public const int MaxTankPrices = 9;

    public static void Check(Catalog catalog, ProblemList problems)
    {
        CheckHomeIslands(catalog.HomeIsland, problems);
        CheckBoats(catalog.Boat, problems);
        CheckTanks(catalog.Oxygen, problems);
        // Boat levels and islands are paired by index, so each boat needs an island at its own
        // position. With 3 boats and 2 islands the message names boat level 2 and island 2, while
        // the last island index is 1. More islands than boats is accepted.
        if (catalog.Island.Islands.Count < catalog.Boat.Boats.Count)
        {
            problems.Add(CatalogFiles.Islands, "Islands",
                $"{catalog.Island.Islands.Count} islands, but boat level {catalog.Boat.Boats.Count - 1} opens island {catalog.Boat.Boats.Count - 1}");
        }
    }

    private static void CheckHomeIslands(InputHomeIsland input, ProblemList problems) =>
        CheckLevels(CatalogFiles.HomeIslands, "HomeIslands", HomeIslandLevels, input.HomeIslands, input.Prices,
            "NameIslands", level => level.NameIslands, level => level.Value, problems);

    private static void CheckBoats(InputBoat input, ProblemList problems) =>
        CheckLevels(CatalogFiles.Boats, "Boats", BoatLevels, input.Boats, input.Prices,
            "NameBoat", boat => boat.NameBoat, boat => boat.Value, problems);

    /// <summary>A levelled upgrade: the expected number of levels, one price fewer, each level named and valued.</summary>
    private static void CheckLevels<T>(string file, string listName, int expectedLevels, IReadOnlyList<T> levels, IReadOnlyList<int> prices,
        string nameField, Func<T, string> name, Func<T, int> value, ProblemList problems)
    {
        // The level count is held against the fixed expectation, but prices against the levels
        // actually present. A home island table with 3 levels and 2 prices therefore breaks only
        // the first rule, not both.
        problems.ExpectCount(file, listName, listName, levels.Count, expectedLevels);
        problems.ExpectCount(file, "Prices", "Prices", prices.Count, levels.Count - 1);
        problems.AllPositive(file, "Prices", "price", prices);
        for (int i = 0; i < levels.Count; i++)
        {
            string record = $"{listName}[{i}]";
            problems.NotEmpty(file, record, nameField, name(levels[i]));
            problems.NotNegative(file, record, "Value", value(levels[i]));
        }
    }

    private static void CheckTanks(InputOxygen input, ProblemList problems)
    {
        const string file = CatalogFiles.OxygenTanks;
        // Reported separately because an empty list skips the loop below and would otherwise pass
        // unnoticed.
        if (input.OxyTanks.Count == 0)
        {
            problems.Add(file, "OxyTanks", "the chain has no tank");
        }

        // Names are compared ordinally, so two that differ only in case count as different keys.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < input.OxyTanks.Count; i++)
        {
            var tank = input.OxyTanks[i];
            string record = $"OxyTanks[{i}] ({tank.Name})";
            problems.NotEmpty(file, record, "Name", tank.Name);
            if (!names.Add(tank.Name))
            {
                problems.Add(file, record, $"the name '{tank.Name}' is used twice; it keys the tank's stored level");
            }

            // A price buys the step from one level to the next, so values outnumber prices by one:
            // 9 prices, the most allowed, go with 10 values.
            problems.ExpectCount(file, record, "Values", tank.Values.Count, tank.Prices.Count + 1);
            if (tank.Prices.Count > MaxTankPrices)
            {
                problems.Add(file, record, $"{tank.Prices.Count} prices; the level lamps show at most {MaxTankPrices}");
            }

            problems.AllPositive(file, record, "Values", tank.Values);
            problems.AllPositive(file, record, "Prices", tank.Prices);
        }
    }
}
