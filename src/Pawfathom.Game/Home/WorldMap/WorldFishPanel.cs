using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.WorldMap;

/// <summary>The chosen island's fish beside its card: the ones already met in colour, the others as silhouettes.</summary>
public sealed class WorldFishPanel : HomeBehaviour
{
    // Authored
    public List<WorldFish> worldFishItem = new();

    /// <summary>The map this list belongs to; no list opens while a dive is starting.</summary>
    public WorldMapPanel? worldMapPanel;

    /// <summary>Distance between the centres of two cells; the shown cells are centred in the list.</summary>
    public float cellSpacing = 138f;

    private int _currentIsland;
    private Island? _island;

    /// <summary>The island the list shows.</summary>
    public int CurrentIsland => _currentIsland;

    /// <summary>Opens the list for the island selected on the map.</summary>
    public void EnableButton()
    {
        if (worldMapPanel is { IsLeaving: true } || Context.Control is not { } control)
        {
            return;
        }

        _currentIsland = control.CurrentIsland;
        _island = control.Islands[_currentIsland];
        SceneObject.SetActive(true);
        Initialize();
    }

    /// <summary>One cell per fish of the island; cells past its count are hidden so no other island's fish linger.</summary>
    public void Initialize()
    {
        if (_island is null || Context.Control is not { } control)
        {
            return;
        }

        var fishes = _island.Fishes;
        var assets = World.Assets;
        int shown = Math.Min(fishes.Count, worldFishItem.Count);
        float first = -(shown - 1) * cellSpacing / 2f;
        for (int i = 0; i < worldFishItem.Count; i++)
        {
            var cell = worldFishItem[i];
            if (i >= fishes.Count)
            {
                cell.SceneObject.SetActive(false);
                continue;
            }

            var fish = fishes[i];
            var info = control.GetInfoFish(fish);
            bool seen = GameData.GetStateFishCollection(_island.Name, fish) != CollectionState.Hide;
            var avatar = assets.GetSprite(seen ? info.Avatar : info.HideAvatar);
            cell.SetData(this, fish, CollectionState.Hide, avatar);
            if (cell.SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2(first + i * cellSpacing, rect.AnchoredPosition.Y);
            }
        }
    }
}
