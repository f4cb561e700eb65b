/*
 * Checks that a scrolling list keeps cells only for the rows in its window and reuses them as it
 * moves. List() builds the view, connects a Rows data source, loads it and steps once; the tests
 * then scroll, drag, jump, reload or resize and look at the active cells. Rows hands out cells
 * through the list's own GetCellView, so reuse shows in CreatedCellCount while Binds records which
 * rows were asked for.
 */
using System.Numerics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Tests.UI;

public sealed class RecyclingListViewTests
{
    private sealed class RowCell : RecyclingCell
    {
        /// <summary>
        /// Written by the data source at binding and compared with the list's own DataIndex, so a
        /// reused cell still carrying an old row is noticed. The -1 marks a cell that was never
        /// bound.
        /// </summary>
        public int Row = -1;
        public int Refreshes;

        public override void RefreshCellView() => Refreshes++;
    }

    private sealed class Rows : IRecyclingListDataSource
    {
        private readonly Template _template = new("row", () =>
        {
            var row = new SceneObject("row");
            row.AddComponent<RectTransform>();
            row.AddComponent<Image>();
            row.AddComponent<RowCell>();
            return row;
        });

        /// <summary>
        /// Can be changed by a test; the list is told of it through ReloadData.
        /// </summary>
        public int Count = 20;
        public readonly List<int> Binds = new();

        public int GetNumberOfCells(RecyclingListView list) => Count;

        public float GetCellViewSize(RecyclingListView list, int dataIndex) => 100f;

        public RecyclingCell GetCellView(RecyclingListView list, int dataIndex)
        {
            // May return a used cell, so the row has to be written each time and not only when the
            // template builds one.
            var cell = list.GetCellView<RowCell>(_template);
            cell.Row = dataIndex;
            Binds.Add(dataIndex);
            return cell;
        }
    }

    /// <summary>A 400 x 500 list at the screen centre over twenty 100 px rows.</summary>
    private static (HeadlessHost Host, RecyclingListView List, Rows Rows) List()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var view = UiKit.Image(canvas, "list", Vector2.Zero, new Vector2(400, 500));
        var content = UiKit.Rect(view, "content", Vector2.Zero, Vector2.Zero);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        var list = view.SceneObject.AddComponent<RecyclingListView>();
        var rows = new Rows();
        // The source has to be set before ReloadData, which takes the row count and sizes from it.
        list.DataSource = rows;
        list.ReloadData();
        host.Step();
        return (host, list, rows);
    }

    private static int[] ShownRows(RecyclingListView list) => list.ActiveCells.Select(c => ((RowCell)c).Row).ToArray();

    [Fact]
    public void Only_the_rows_in_the_window_exist_and_they_sit_in_row_order()
    {
        var (_, list, _) = List();

        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, ShownRows(list));
        Assert.Equal(5, list.CreatedCellCount);
        var firstTop = list.ActiveCells[0].SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        // The window spans y from 290 to 790, so the first 100 px row starts at 690. Twenty rows
        // are 2000 px, which leaves 2000 - 500 = 1500 to scroll.
        RectTransformTests.AssertRect(new Rect(760, 690, 400, 100), firstTop);
        Assert.Equal(1500f, list.MaxScrollPosition);
    }

    [Fact]
    public void Scrolling_through_the_list_rebinds_a_handful_of_cells()
    {
        var (host, list, rows) = List();

        // A step of 37 does not divide the row height, so the window mostly cuts rows at both
        // ends. At 37, rows 0 to 5 are partly or fully visible, which is why six cells may be
        // needed.
        for (float position = 0f; position <= list.MaxScrollPosition; position += 37f)
        {
            list.ScrollPosition = position;
            host.Step();
            foreach (var cell in list.ActiveCells)
            {
                var top = cell.SceneObject.GetComponent<RectTransform>()!.ScreenRect.YMax;
                Assert.Equal(790f - cell.DataIndex * 100f + position, top, 2);
                Assert.Equal(cell.DataIndex, ((RowCell)cell).Row);
            }
        }

        Assert.InRange(list.CreatedCellCount, 5, 6);
        Assert.Equal(Enumerable.Range(0, 20), rows.Binds.Distinct().Order());
        // The last position is 40 x 37 = 1480, short of 1500, but the window then ends at 1980,
        // inside row 19.
        Assert.Equal(19, ShownRows(list)[^1]);
    }

    [Fact]
    public void A_drag_on_the_scroll_view_brings_the_next_rows_in()
    {
        var (host, list, _) = List();
        // Without inertia the list stops where the drag ends, so the position is exactly 250. The
        // window then covers 250 to 750, which touches rows 2 to 7.
        list.ScrollRect.Inertia = false;

        UiKit.Drag(host, UiKit.Centre, UiKit.Centre + new Vector2(0, 250), 5);
        host.Step();

        Assert.Equal(250f, list.ScrollPosition, 2);
        Assert.Equal(new[] { 2, 3, 4, 5, 6, 7 }, ShownRows(list));
    }

    [Theory]
    [InlineData(10, 1000f, 10)]
    [InlineData(19, 1500f, 15)]
    [InlineData(-3, 0f, 0)]
    public void Jumping_to_a_row_puts_it_at_the_top_as_far_as_the_list_goes(int row, float position, int firstShown)
    {
        var (_, list, _) = List();

        // Row 19 would start at 1900 but is held at 1500, where row 15 is on top; -3 is held at 0.
        // Cells are read without a step, so the jump must update them itself.
        list.JumpToRow(row);

        Assert.Equal(position, list.ScrollPosition, 2);
        Assert.Equal(firstShown, ShownRows(list)[0]);
    }

    [Fact]
    public void Refreshing_reaches_only_the_visible_cells_and_reloading_rebuilds_the_rows()
    {
        var (host, list, rows) = List();
        list.RefreshVisibleCells();
        // Exactly 1 also shows that the first load does not count as a refresh.
        Assert.All(list.ActiveCells, c => Assert.Equal(1, ((RowCell)c).Refreshes));

        rows.Count = 3;
        list.ReloadData();
        host.Step();
        Assert.Equal(new[] { 0, 1, 2 }, ShownRows(list));
        // The reload is served from the five existing cells. Three rows need 300 px of a 500 px
        // window, so the scroll range is 0 and not negative.
        Assert.Equal(5, list.CreatedCellCount);
        Assert.Equal(0f, list.MaxScrollPosition);
    }

    [Fact]
    public void A_window_made_huge_for_a_reload_shows_every_row_until_it_shrinks_back()
    {
        var (host, list, _) = List();
        var rect = list.RectTransform;

        // With this height the whole list fits in the window, so the reload must activate all 20
        // rows before any step.
        rect.SetSizeWithCurrentAnchors(UiAxis.Vertical, float.MaxValue);
        list.ReloadData();
        Assert.Equal(20, list.ActiveCellCount);
        rect.SetSizeWithCurrentAnchors(UiAxis.Vertical, 500f);
        host.Step();

        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, ShownRows(list));
        // Arithmetic near float.MaxValue can overflow to infinity and then to NaN, which would
        // stay in the cell positions after the window shrinks.
        Assert.All(list.ActiveCells, c => Assert.False(float.IsNaN(c.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Y)));
    }
}
