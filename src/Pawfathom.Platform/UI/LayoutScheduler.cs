using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.UI;

/// <summary>
/// Runs the layout of every live size fitter and layout group when something they depend on
/// changed: a size, a text, a setting, an activation, or (checked by a cheap hash each time) the
/// set of a group's active children. Fitters go first, deepest first, so groups see their
/// children's sizes; then groups, outermost first, so inner groups see the sizes given to them.
/// </summary>
internal sealed class LayoutScheduler
{
    private readonly List<ContentSizeFitter> _fitters = new(16);
    private readonly List<LayoutGroup> _groups = new(32);
    private readonly List<ContentSizeFitter> _fitterOrder = new(16);
    private readonly List<LayoutGroup> _groupOrder = new(32);
    private readonly List<int> _depths = new(32);
    private bool _dirty = true;

    public bool InLayout { get; private set; }

    /// <summary>How many layout passes have run (for tests of the dirty rules).</summary>
    public int PassCount { get; private set; }

    public void MarkDirty()
    {
        if (!InLayout)
        {
            _dirty = true;
        }
    }

    public void Register(ContentSizeFitter fitter)
    {
        _fitters.Add(fitter);
        _dirty = true;
    }

    public void Unregister(ContentSizeFitter fitter)
    {
        _fitters.Remove(fitter);
        _dirty = true;
    }

    public void Register(LayoutGroup group)
    {
        _groups.Add(group);
        _dirty = true;
    }

    public void Unregister(LayoutGroup group)
    {
        _groups.Remove(group);
        _dirty = true;
    }

    public void UpdateIfNeeded()
    {
        if (!_dirty)
        {
            for (int i = 0; i < _groups.Count; i++)
            {
                if (_groups[i].ComputeFingerprint() != _groups[i].LastFingerprint)
                {
                    _dirty = true;
                    break;
                }
            }
        }

        if (!_dirty || InLayout)
        {
            return;
        }

        InLayout = true;
        try
        {
            SortByDepth(_fitters, _fitterOrder, deepestFirst: true);
            foreach (var fitter in _fitterOrder)
            {
                if (fitter.IsLive)
                {
                    fitter.Fit();
                }
            }

            SortByDepth(_groups, _groupOrder, deepestFirst: false);
            foreach (var group in _groupOrder)
            {
                if (group.IsLive)
                {
                    group.Arrange();
                }
            }

            foreach (var group in _groupOrder)
            {
                group.LastFingerprint = group.ComputeFingerprint();
            }
        }
        finally
        {
            InLayout = false;
            _dirty = false;
            PassCount++;
        }
    }

    private void SortByDepth<T>(List<T> source, List<T> ordered, bool deepestFirst) where T : Component
    {
        ordered.Clear();
        _depths.Clear();
        foreach (var item in source)
        {
            int depth = Depth(item.SceneObject);
            int at = ordered.Count;
            while (at > 0 && (deepestFirst ? _depths[at - 1] < depth : _depths[at - 1] > depth))
            {
                at--;
            }

            ordered.Insert(at, item);
            _depths.Insert(at, depth);
        }
    }

    private static int Depth(SceneObject node)
    {
        int depth = 0;
        for (var current = node.Parent; current is not null; current = current.Parent)
        {
            depth++;
        }

        return depth;
    }
}
