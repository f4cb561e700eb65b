using Pawfathom.Game.Data;

namespace Pawfathom.Game.Dive;

/// <summary>
/// What one dive is played with: the island (its number and its record, with its species and
/// waves), the cat and the gun. The flow makes it once from the player's stored choice and hands
/// it to the dive's builder; the round carries it, and the dive's parts read the island, the cat
/// and the gun there, never the choice again.
/// </summary>
public sealed class DiveSetup
{
    // Scratch for the uncommon-fish draw, left holding the weights of the last one.
    private readonly List<int> _weights = new();

    public DiveSetup(int islandIndex, Island island, CatSkinId cat, GunSkinId gun)
    {
        IslandIndex = islandIndex;
        Island = island;
        Cat = cat;
        Gun = gun;
    }

    /// <summary>The island's place in the catalog's list (the background and the end-of-dive event follow it).</summary>
    public int IslandIndex { get; }

    public Island Island { get; }

    public CatSkinId Cat { get; }

    public GunSkinId Gun { get; }

    /// <summary>The setup of the player's stored choice: the island selected in the catalog, the cat and gun in use.</summary>
    public static DiveSetup FromChoice(GameControl? control)
    {
        int index = control?.CurrentIsland ?? 0;
        var island = control is not null && (uint)index < (uint)control.Islands.Count ? control.Islands[index] : new Island();
        return new DiveSetup(index, island, GameData.SkinCat, GameData.SkinGun);
    }

    /// <summary>Fish put in at the start of wave <paramref name="wave"/>.</summary>
    public int StartCount(int wave) => Island.Waves[wave].StartCount;

    /// <summary>The most fish alive at once in wave <paramref name="wave"/>.</summary>
    public int MaxCount(int wave) => Island.Waves[wave].MaxCount;

    /// <summary>Seconds between two spawns in wave <paramref name="wave"/>.</summary>
    public float SpawnInterval(int wave) => Island.Waves[wave].Duration;

    /// <summary>Length of wave <paramref name="wave"/> in seconds, shorter as the island's album fills.</summary>
    public float WaveTime(int wave) =>
        WaveDraw.TimeOfWave(Island.Waves[wave].Time, FishCollection.CountCollected(Island.Name, Island.Fishes), Island.Fishes.Count);

    /// <summary>The species to spawn next in wave <paramref name="wave"/>.</summary>
    public FishId FishInWave(int wave) => WaveDraw.FishInWave(Island.Fishes, Island.Waves[wave], wave, _weights);
}
