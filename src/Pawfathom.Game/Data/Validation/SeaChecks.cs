/*
 * Checks the loaded catalog's fish, islands, movement, species and pool records, and adds a line
 * to the shared problem list for what breaks a rule. Check runs the five table checks one after
 * another; they return nothing and do not stop at a problem, so one run can report several. The
 * fish list is checked by position, since its index is the fish identifier, while movement,
 * species and pool records carry their own id and are checked for repeats and gaps. SpeciesOf ties
 * pool numbers to species numbers, the same link the dive uses when it casts a fish identifier to
 * a pool.
 */
namespace Pawfathom.Game.Data;

/// <summary>Fish, islands with their waves, the movement table, the species and the pools.</summary>
internal static class SeaChecks
{
    /// <summary>A dive reaches wave 8 (eight timed waves, then the last one until the oxygen ends).</summary>
    public const int WavesPerIsland = 9;

    /// <summary>
    /// The number of declared fish identifiers. Casting an index below it to FishId relies on the
    /// identifiers being numbered from 0 without gaps.
    /// </summary>
    public static readonly int FishCount = Enum.GetValues<FishId>().Length;

    /// <summary>A contact circle smaller than a hook's or wider than half the sea's depth is a slip of the pen.</summary>
    public const float MinHitRadius = 0.1f;
    public const float MaxHitRadius = 3f;

    public static void Check(Catalog catalog, ProblemList problems)
    {
        CheckFish(catalog.Fish, problems);
        CheckIslands(catalog.Island, problems);
        CheckMoves(catalog.Move, problems);
        CheckSpecies(catalog.Species, problems);
        CheckPools(catalog.Pool, problems);
    }

    private static void CheckFish(InputFish input, ProblemList problems)
    {
        const string file = CatalogFiles.Fish;
        problems.ExpectCount(file, "Fishes", "Fishes", input.Fishes.Count, FishCount);
        for (int i = 0; i < input.Fishes.Count; i++)
        {
            var fish = input.Fishes[i];
            // An entry past the last identifier has no species to name, so it shows as "?". Its
            // avatar is then compared with "fish/?", which normally adds a second problem beside
            // the wrong count.
            string id = i < FishCount ? ((FishId)i).ToString() : "?";
            string record = $"Fishes[{i}] ({id})";
            problems.NotEmpty(file, record, "Name", fish.Name);
            problems.Positive(file, record, "Health", fish.Health);
            problems.NotNegative(file, record, "Price", fish.Price);
            problems.NotNegative(file, record, "CoinReward", fish.CoinReward);
            // Written as a negated comparison so that NaN, which fails every ordering test, is
            // reported too. Exactly 0.4 is refused.
            if (!(fish.Size > 0.4f))
            {
                problems.Add(file, record, $"Size must be above 0.4 cm so every drawn size is positive (is {fish.Size})");
            }

            // The picture name is what reveals a record in the wrong place: swap entries 3 and 4
            // and the count still fits, but both avatars mismatch.
            if (fish.Avatar != "fish/" + id)
            {
                problems.Add(file, record, $"Avatar '{fish.Avatar}' is not fish/{id}: the list must be in fish identifier order");
            }
        }
    }

    private static void CheckIslands(InputIsland input, ProblemList problems)
    {
        const string file = CatalogFiles.Islands;
        if (input.Islands.Count == 0)
        {
            problems.Add(file, "Islands", "there is no island");
        }

        // Ordinal comparison treats names that differ only in case as different islands.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < input.Islands.Count; i++)
        {
            var island = input.Islands[i];
            string record = $"Islands[{i}] ({island.Name})";
            problems.NotEmpty(file, record, "Name", island.Name);
            if (!names.Add(island.Name))
            {
                problems.Add(file, record, $"the name '{island.Name}' is used twice; island names key the player's progress");
            }

            problems.Positive(file, record, "OxyRate", island.OxyRate);
            // WaveDraw.FishInWave returns entry 0 as the common fish and takes its other draws
            // from entry 1 upward, so one entry is not enough.
            if (island.Fishes.Count < 2)
            {
                problems.Add(file, record, $"{island.Fishes.Count} fish; an island needs its common fish and at least one more");
            }

            // The dive's Day runs from 0 to 8, which needs nine rows. The loop below follows the
            // real count, so a list of the wrong length still has its rows checked.
            problems.ExpectCount(file, record, "Waves", island.Waves.Count, WavesPerIsland);
            for (int w = 0; w < island.Waves.Count; w++)
            {
                CheckWave(file, $"{record} Waves[{w}]", island.Waves[w], island.Fishes.Count, problems);
            }
        }
    }

    private static void CheckWave(string file, string record, IslandWave wave, int fishCount, ProblemList problems)
    {
        // Number is how many of the island's first fish the wave may draw. With Number 3 the draw
        // covers entries 0, 1 and 2, so a Number above the fish count would index past the list.
        if (wave.Number < 1 || wave.Number > fishCount)
        {
            problems.Add(file, record, $"Number {wave.Number} must be 1 to the island's {fishCount} fish");
        }

        problems.NotNegative(file, record, "StartCount", wave.StartCount);
        problems.Positive(file, record, "MaxCount", wave.MaxCount);
        problems.Positive(file, record, "Duration", wave.Duration);
        problems.Positive(file, record, "Time", wave.Time);
    }

    private static void CheckMoves(InputMove input, ProblemList problems)
    {
        const string file = CatalogFiles.Moves;
        // Records are matched by id, not position, so their order is free. The set also serves the
        // second loop, which looks for identifiers without a record; a repeat cannot hide a gap,
        // as a count alone could.
        var seen = new HashSet<FishId>();
        for (int i = 0; i < input.Move.Count; i++)
        {
            var move = input.Move[i];
            string record = $"Move[{i}] ({move.id})";
            if (!seen.Add(move.id))
            {
                problems.Add(file, record, $"a second record for {move.id}");
            }

            problems.Positive(file, record, "SpeedFish", move.SpeedFish);
            problems.NotNegative(file, record, "RadiusAIMove", move.RadiusAIMove);
        }

        foreach (var id in Enum.GetValues<FishId>())
        {
            if (!seen.Contains(id))
            {
                problems.Add(file, "Move", $"no movement record for {id}");
            }
        }
    }

    private static void CheckSpecies(InputSpecies input, ProblemList problems)
    {
        const string file = CatalogFiles.Species;
        var seen = new HashSet<FishId>();
        for (int i = 0; i < input.Species.Count; i++)
        {
            var species = input.Species[i];
            string record = $"Species[{i}] ({species.id})";
            if (!seen.Add(species.id))
            {
                problems.Add(file, record, $"a second record for {species.id}");
            }

            // An enum can hold a number that has no declared member, so the value is tested here
            // and printed as its number.
            if (!Enum.IsDefined(species.Swims))
            {
                problems.Add(file, record, $"Swims {(int)species.Swims} is no way of swimming the game has");
            }

            // Both limits are allowed, so 0.1 and 3 pass. NaN fails both comparisons and is
            // reported.
            if (!(species.HitRadius >= MinHitRadius && species.HitRadius <= MaxHitRadius))
            {
                problems.Add(file, record, $"HitRadius must be {MinHitRadius} to {MaxHitRadius} world units (is {species.HitRadius})");
            }

            // The penalty is stored as a negative amount or zero; the negated test refuses
            // positive values and NaN.
            if (!(species.ShockPenalty <= 0f))
            {
                problems.Add(file, record, $"ShockPenalty is the oxygen a touch takes, 0 or below (is {species.ShockPenalty})");
            }
        }

        foreach (var id in Enum.GetValues<FishId>())
        {
            if (!seen.Contains(id))
            {
                problems.Add(file, "Species", $"no record for {id}");
            }
        }
    }

    private static void CheckPools(Toolkit.InputPool input, ProblemList problems)
    {
        const string file = CatalogFiles.Pools;
        var seen = new HashSet<Toolkit.PoolId>();
        for (int i = 0; i < input.Pools.Count; i++)
        {
            var pool = input.Pools[i];
            string record = $"Pools[{i}] ({pool.id})";
            if (!seen.Add(pool.id))
            {
                problems.Add(file, record, $"a second source for {pool.id}; only the first is used");
            }

            problems.NotEmpty(file, record, "template", pool.template);
            problems.NotNegative(file, record, "lenght", pool.lenght);
            // Pools that belong to no species give null here and skip the template comparison.
            if (SpeciesOf(pool.id) is { } species && pool.template != InputSpecies.TemplateOf(species))
            {
                problems.Add(file, record, $"the pool of {species} holds '{pool.template}'; a fish pool holds its species' fish, {InputSpecies.TemplateOf(species)}");
            }
        }

        // Covers every declared pool, including those that hold no fish.
        foreach (var id in Enum.GetValues<Toolkit.PoolId>())
        {
            if (!seen.Contains(id))
            {
                problems.Add(file, "Pools", $"no source for the pool {id}");
            }
        }
    }

    /// <summary>
    /// The species whose fish a pool holds: a spawn takes the pool numbered as the species, so the
    /// first pools carry the species' names in their order; null for any other pool.
    /// </summary>
    public static FishId? SpeciesOf(Toolkit.PoolId pool)
    {
        // The cast never fails, whatever the number, so the result means nothing until the next
        // line has tested it.
        var species = (FishId)(int)pool;
        // Both tests are needed. A pool sharing a species' number but not its name is rejected by
        // the name comparison. A number declared in neither enum, say 999, prints as "999" on both
        // sides, and only IsDefined rejects it.
        return Enum.IsDefined(species) && species.ToString() == pool.ToString() ? species : null;
    }
}
