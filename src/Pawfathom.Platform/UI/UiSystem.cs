using System.Numerics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.UI;

/// <summary>
/// The live canvases of a world, their layout, pointer routing and drawing. Each frame the world
/// calls <see cref="RoutePointer"/> after physics and before the frame updates (it also moves
/// scroll views and recycling lists); the renderer calls <see cref="CollectScreen"/>.
/// </summary>
public sealed class UiSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new(8);
    private Canvas[] _sorted = new Canvas[8];
    private int _sortedCount;
    private bool _sortDirty;
    private long _nextWake;
    private readonly List<IUiTicker> _tickers = new(8);
    private IUiTicker[] _tickBuffer = new IUiTicker[8];
    private readonly LayoutScheduler _layout = new();
    private readonly PointerRouter _router = new();
    private ITextMeasurer _textMeasurer = EstimatedTextMeasurer.Instance;

    private readonly Func<Vector2, Graphic?> _raycastAt;

    internal UiSystem(World world)
    {
        _world = world;
        _raycastAt = point => UiRaycaster.Raycast(SortedCanvases(), point);
    }

    /// <summary>How texts are measured for wrapping, best fit and size fitting; the desktop sets real font metrics.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _textMeasurer;
        set
        {
            _textMeasurer = value ?? EstimatedTextMeasurer.Instance;
            MarkLayoutDirty();
        }
    }

    private float _textScale = 1f;

    /// <summary>
    /// How much larger than designed texts are drawn (the player's text size, 1..2). A text grows
    /// as far as its box lets it and never shrinks below its designed size for it.
    /// </summary>
    public float TextScale
    {
        get => _textScale;
        set
        {
            float scale = float.IsFinite(value) ? Math.Clamp(value, 1f, 2f) : 1f;
            if (scale != _textScale)
            {
                _textScale = scale;
                MarkLayoutDirty();
            }
        }
    }

    private int _modalCount;

    /// <summary>True while an overlay marked <see cref="ModalOverlay"/> is live: play underneath takes no input.</summary>
    public bool IsModalOpen => _modalCount > 0;

    /// <summary>True while the pointer is over any raycast target.</summary>
    public bool IsPointerOverUi => _router.IsPointerOverUi;

    /// <summary>
    /// The current press began on a widget: true from the press frame through its release frame,
    /// so a touch meant for a button is not also taken as an aim.
    /// </summary>
    public bool PointerCapturedByUi => _router.PointerCapturedByUi;

    /// <summary>Whether press or release number <paramref name="transition"/> of this frame (see <see cref="Input.InputState.PointerTransitions"/>) belongs to a press that began on a widget.</summary>
    public bool TransitionOnUi(int transition) => _router.TransitionOnUi(transition);

    /// <summary>The raycast target under the pointer this frame.</summary>
    public Graphic? HoveredGraphic => _router.Hovered;

    /// <summary>How far (pixels) a press must travel before it becomes a drag.</summary>
    public float DragThreshold
    {
        get => _router.DragThreshold;
        set => _router.DragThreshold = value;
    }

    public int CanvasCount => _canvases.Count;

    /// <summary>Layout passes run so far.</summary>
    public int LayoutPassCount => _layout.PassCount;

    /// <summary>Runs the pending layout now (it also runs by itself before routing and drawing).</summary>
    public void UpdateLayout() => _layout.UpdateIfNeeded();

    private static readonly Action<IScrollHandler, PointerEventData> ScrollTo = static (h, d) => h.OnScroll(d);

    /// <summary>
    /// Turns the wheel over <paramref name="widget"/> without the pointer (a key asking a list to
    /// scroll): the nearest scroll handler at or above it is told; false when there is none.
    /// </summary>
    public bool ScrollFrom(SceneObject widget, float delta)
    {
        var data = new PointerEventData
        {
            Position = widget.GetComponent<RectTransform>()?.ScreenRect.Center ?? Vector2.Zero,
            ScrollDelta = delta,
        };
        return PointerEvents.SendUp(widget, data, ScrollTo) is not null;
    }

    /// <summary>The topmost raycast target at a canvas point, or null.</summary>
    public Graphic? Raycast(Vector2 canvasPoint)
    {
        _layout.UpdateIfNeeded();
        return UiRaycaster.Raycast(SortedCanvases(), canvasPoint);
    }

    internal void RoutePointer()
    {
        _layout.UpdateIfNeeded();
        var input = _world.Input;
        var hit = input.PointerInside ? UiRaycaster.Raycast(SortedCanvases(), input.PointerPosition) : null;
        _router.Route(input, hit, _raycastAt);
        TickWidgets(_world.Time.UnscaledDeltaTime);
    }

    /// <summary>Fills <paramref name="list"/> with every live canvas's commands in design pixels (y up), back to front.</summary>
    public void CollectScreen(DrawList list)
    {
        _layout.UpdateIfNeeded();
        ScreenCollector.Collect(SortedCanvases(), list);
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            canvas.WakeSequence = _nextWake++;
            _canvases.Add(canvas);
            _sortDirty = true;
            MarkLayoutDirty();
        }
    }

    internal void Unregister(Canvas canvas)
    {
        if (_canvases.Remove(canvas))
        {
            _sortDirty = true;
        }
    }

    internal void CanvasOrderChanged() => _sortDirty = true;

    internal void ModalOpened() => _modalCount++;

    internal void ModalClosed() => _modalCount = Math.Max(0, _modalCount - 1);

    internal void RegisterTicker(IUiTicker ticker)
    {
        if (!_tickers.Contains(ticker))
        {
            _tickers.Add(ticker);
        }
    }

    internal void UnregisterTicker(IUiTicker ticker) => _tickers.Remove(ticker);

    internal void RegisterLayout(ContentSizeFitter fitter) => _layout.Register(fitter);

    internal void UnregisterLayout(ContentSizeFitter fitter) => _layout.Unregister(fitter);

    internal void RegisterLayout(LayoutGroup group) => _layout.Register(group);

    internal void UnregisterLayout(LayoutGroup group) => _layout.Unregister(group);

    internal void MarkLayoutDirty() => _layout.MarkDirty();

    private void TickWidgets(float deltaTime)
    {
        // A tick may wake or put to sleep other widgets; work on a copy.
        int count = _tickers.Count;
        if (_tickBuffer.Length < count)
        {
            _tickBuffer = new IUiTicker[count * 2];
        }

        _tickers.CopyTo(_tickBuffer);
        for (int i = 0; i < count; i++)
        {
            _tickBuffer[i].Tick(deltaTime);
            _tickBuffer[i] = null!;
        }
    }

    private ReadOnlySpan<Canvas> SortedCanvases()
    {
        if (_sortDirty)
        {
            if (_sorted.Length < _canvases.Count)
            {
                _sorted = new Canvas[_canvases.Count * 2];
            }

            Array.Clear(_sorted);
            _sortedCount = _canvases.Count;
            for (int i = 0; i < _sortedCount; i++)
            {
                // Insertion keeps equal orders in the order the canvases woke.
                var canvas = _canvases[i];
                int at = i;
                while (at > 0 && Compare(_sorted[at - 1], canvas) > 0)
                {
                    _sorted[at] = _sorted[at - 1];
                    at--;
                }

                _sorted[at] = canvas;
            }

            _sortDirty = false;
        }

        return _sorted.AsSpan(0, _sortedCount);
    }

    private static int Compare(Canvas a, Canvas b)
    {
        int byOrder = a.SortOrder.CompareTo(b.SortOrder);
        return byOrder != 0 ? byOrder : a.WakeSequence.CompareTo(b.WakeSequence);
    }
}
