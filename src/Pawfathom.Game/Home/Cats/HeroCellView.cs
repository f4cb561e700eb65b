/*
 * Binds one roster row to its slots: SetData stores the row, its id and the panel, then fills the
 * slots, and RefreshCellView fills them again from what was stored, so a cat's changed state shows
 * without new data.
 */
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Cats;

/// <summary>A row of the cat roster's list: three slots, each showing a cat of the row or hidden.</summary>
public sealed class HeroCellView : RecyclingCell
{
    // Authored
    public List<HeroItem> items = new();

    private int _cellId;
    private CatCellData? _cellView;
    private HeroPanel? _manager;

    public int CellId => _cellId;

    public void SetData(CatCellData cellView, int cellId, HeroPanel manager)
    {
        _cellView = cellView;
        _cellId = cellId;
        _manager = manager;
        Fill();
    }

    public override void RefreshCellView() => Fill();

    private void Fill()
    {
        if (_cellView is null || _manager is null)
        {
            return;
        }

        for (int k = 0; k < items.Count; k++)
        {
            // A row of two cats hides slot 2, and a fuller row given later switches it back on.
            bool shown = k < _cellView.listInfo.Count;
            items[k].SceneObject.SetActive(shown);
            if (shown)
            {
                items[k].SetData(_cellView.listInfo[k], _cellId, _manager);
            }
        }
    }
}
