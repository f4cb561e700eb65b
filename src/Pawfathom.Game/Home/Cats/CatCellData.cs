using Pawfathom.Game.Data;

namespace Pawfathom.Game.Home.Cats;

/// <summary>One row of the cat roster: up to three cats.</summary>
public sealed class CatCellData
{
    public const int PerRow = 3;

    public List<CatInfo> listInfo = new(PerRow);
}
