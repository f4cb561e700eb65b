using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>The dive's table of swimming constants by species, filled from the movement catalog.</summary>
public sealed class AIMoveFish : SceneSingleton<AIMoveFish>
{
    private readonly Dictionary<FishId, MoveData> dataMoveDictionary = new();
    private bool _filled;

    /// <summary>The movement catalog; the scene sets it before the table is first activated.</summary>
    public InputMove? Movel { get; set; }

    public int Count => dataMoveDictionary.Count;

    /// <summary>The species' record, or null when the catalog has none.</summary>
    public MoveData? GetMoveFishData(FishId id)
    {
        Fill();
        return dataMoveDictionary.TryGetValue(id, out var data) ? data : null;
    }

    protected override void OnEnable() => Fill();

    // Filled once, at the first activation or the first question, whichever comes first, so
    // fish built in the same frame as the table still find their records.
    private void Fill()
    {
        if (_filled || Movel is null)
        {
            return;
        }

        _filled = true;
        foreach (var record in Movel.Move)
        {
            if (!dataMoveDictionary.TryAdd(record.id, record))
            {
                Log.Error($"The movement catalog lists {record.id} twice; the first record is used.");
            }
        }
    }
}
