using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.UI;

/// <summary>A row object of a <see cref="RecyclingListView"/>; rows leaving the window are reused for rows coming in.</summary>
public abstract class RecyclingCell : Behaviour
{
    /// <summary>The row this cell shows now.</summary>
    public int DataIndex { get; internal set; } = -1;

    /// <summary>The template this cell was made from (cells are only reused for the same template).</summary>
    public Template? SourceTemplate { get; internal set; }

    /// <summary>Shows the row's data again (after the data changed); called by <see cref="RecyclingListView.RefreshVisibleCells"/>.</summary>
    public virtual void RefreshCellView()
    {
    }
}
