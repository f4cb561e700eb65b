namespace Pawfathom.Platform.UI;

/// <summary>What a <see cref="RecyclingListView"/> asks of the panel that owns the rows.</summary>
public interface IRecyclingListDataSource
{
    int GetNumberOfCells(RecyclingListView list);

    /// <summary>The row's length along the scrolling axis, in pixels.</summary>
    float GetCellViewSize(RecyclingListView list, int dataIndex);

    /// <summary>
    /// A cell showing row <paramref name="dataIndex"/>: take one with
    /// <see cref="RecyclingListView.GetCellView{T}"/> and fill it.
    /// </summary>
    RecyclingCell GetCellView(RecyclingListView list, int dataIndex);
}
