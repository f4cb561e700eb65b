using System.Numerics;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Scrolling;

/// <summary>
/// Turns the scroll view on this object into a carousel of equally sized children: they are lined
/// up with the focused one centred; after the player lets go and the fling has slowed, the content
/// glides to the nearest child, which grows to <see cref="targetScale"/> while the others shrink to
/// <see cref="originScale"/>. Every change of the focused child is reported on
/// <see cref="onChangeValue"/>. The mouse wheel steps one child at a time.
/// </summary>
public sealed class ScrollerSnap : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Below this speed (pixels per second along the axis) a fling is over and the snap begins.</summary>
    public const float FlingSpeed = 200f;

    /// <summary>The nearest-child search only looks this far.</summary>
    private const float SearchRange = 1000f;

    // Authored
    public ScrollType scrollType = ScrollType.Horizontal;
    public BeginHorizontalScroll beginHorizontal = BeginHorizontalScroll.Left;
    public BeginVerticalScroll beginVertical = BeginVerticalScroll.Up;
    public float speedSnap = 2f;
    public float speedScale = 5f;

    /// <summary>Gap between two children, in interface pixels.</summary>
    public int spacing;

    /// <summary>
    /// A sideways carousel that starts at the left holds its focused card at the window's left end
    /// (a spacing in) instead of its middle, so the first card opens at the left with the next ones
    /// beside it.
    /// </summary>
    public bool focusAtStart;

    public Vector2 originScale = new(0.8f, 0.8f);
    public Vector2 targetScale = Vector2.One;

    private ScrollRect? _scrollRect;
    private RectTransform? _contentRect;
    private HorizontalOrVerticalLayoutGroup? _layout;
    private ScrollState _state;
    private float _rangeSnap;
    private float _speedSnap;
    private float _childSize;
    private int _focusItem;
    private int _targetItem;
    private Vector2 _target;
    private bool _setUp;

    /// <summary>One entry per shown child, in child order.</summary>
    public List<SnapItem> snapItems { get; } = new(8);

    /// <summary>The content position that centres each shown child.</summary>
    public List<Vector2> anchoredPositions { get; } = new(8);

    /// <summary>Set-up failed (no content or no layout group of the axis); the carousel stays idle.</summary>
    public bool Error { get; private set; }

    /// <summary>Called with the index of the newly focused child.</summary>
    public UiEvent<int> onChangeValue { get; } = new();

    public ScrollState State => _state;

    /// <summary>The focused child (before set-up: the one it will open on).</summary>
    public int FocusItem => _focusItem;

    public bool IsSetUp => _setUp;

    /// <summary>Number of children the carousel runs over.</summary>
    public int ItemCount => anchoredPositions.Count;

    protected override void Start() => SetUp();

    private void SetUp()
    {
        _setUp = true;
        _scrollRect = SceneObject.GetComponent<ScrollRect>();
        _contentRect = _scrollRect?.Content;
        if (_scrollRect is null || _contentRect is null)
        {
            Log.Error("Content Scroll Be Null");
            Error = true;
            return;
        }

        bool vertical = scrollType == ScrollType.Vertical;
        _scrollRect.Horizontal = !vertical;
        _scrollRect.Vertical = vertical;

        // The wheel steps whole children here instead of nudging the content.
        _scrollRect.ScrollSensitivity = 0f;

        var content = _contentRect.SceneObject;
        _layout = vertical ? content.GetComponent<VerticalLayoutGroup>() : content.GetComponent<HorizontalLayoutGroup>();
        if (_layout is null)
        {
            Log.Error(vertical
                ? "ScrollerSnap: the content has no vertical layout group"
                : "ScrollerSnap: the content has no horizontal layout group");
            Error = true;
            return;
        }

        LayOut();
        _contentRect.AnchoredPosition = anchoredPositions.Count > 0 ? anchoredPositions[_focusItem] : Vector2.Zero;
        if (anchoredPositions.Count > 0)
        {
            onChangeValue.Invoke(_focusItem);
        }
    }

    /// <summary>
    /// Lays the carousel out again over the children shown now (after some were shown or hidden).
    /// The children stay where they are on screen; a trip under way keeps its target child.
    /// </summary>
    public void Relayout()
    {
        if (!_setUp || Error || _contentRect is null)
        {
            return;
        }

        var oldFirst = anchoredPositions.Count > 0 ? anchoredPositions[0] : (Vector2?)null;
        int oldFocus = _focusItem;
        LayOut();
        if (anchoredPositions.Count == 0)
        {
            _state = ScrollState.Static;
            return;
        }

        if (oldFirst is { } first)
        {
            _contentRect.AnchoredPosition += anchoredPositions[0] - first;
        }

        if (_focusItem != oldFocus)
        {
            onChangeValue.Invoke(_focusItem);
        }

        if (_state == ScrollState.Focus)
        {
            _targetItem = Math.Clamp(_targetItem, 0, anchoredPositions.Count - 1);
            _target = anchoredPositions[_targetItem];
        }
        else if (_state == ScrollState.Static && _scrollRect is { IsDragging: false } && _contentRect.AnchoredPosition != anchoredPositions[_focusItem])
        {
            // The row left its card off centre (the focused card went away): glide onto it.
            JumpToItem(_focusItem);
        }
    }

    /// <summary>Sizes the content and its paddings for the shown children and works out where each one is centred.</summary>
    private void LayOut()
    {
        var content = _contentRect!;
        var layout = _layout!;
        bool vertical = scrollType == ScrollType.Vertical;
        snapItems.Clear();
        anchoredPositions.Clear();
        for (int i = 0; i < content.SceneObject.ChildCount; i++)
        {
            var child = content.SceneObject.GetChild(i);
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } rect)
            {
                snapItems.Add(new SnapItem(rect, ScaleState.Static));
            }
        }

        int n = snapItems.Count;
        layout.Spacing = spacing;

        // The group lines children up from the left (or top); a carousel that begins at the other
        // end lines them up from there.
        layout.ReverseArrangement = vertical ? beginVertical == BeginVerticalScroll.Down : beginHorizontal == BeginHorizontalScroll.Right;
        _childSize = n == 0 ? 0f : Along(snapItems[0].Rect.LocalRect.Size, vertical);
        _rangeSnap = _childSize + spacing;
        var view = _scrollRect!.Viewport ?? _scrollRect.RectTransform;
        float half = (Along(view.LocalRect.Size, vertical) - _childSize) * 0.5f;
        int pad = (int)half;
        var padding = layout.Padding;
        // Moving the row's start padding into its end padding shifts every card left by as much,
        // while the content keeps its length and each card's snap position.
        int lead = focusAtStart && !vertical && beginHorizontal == BeginHorizontalScroll.Left ? Math.Max(0, pad - spacing) : 0;
        layout.Padding = vertical ? padding with { Top = pad, Bottom = pad } : padding with { Left = pad - lead, Right = pad + lead };

        // The content hangs from the view's centre, so a position of zero centres its middle.
        var centre = new Vector2(0.5f, 0.5f);
        content.AnchorMin = centre;
        content.AnchorMax = centre;
        content.Pivot = centre;
        float length = n == 0 ? 0f : 2f * half + _childSize * n + spacing * (n - 1);
        var size = content.SizeDelta;
        content.SizeDelta = vertical ? new Vector2(size.X, length) : new Vector2(length, size.Y);

        float extent = n == 0 ? 0f : length / 2f - (half + _childSize / 2f);
        for (int i = 0; i < n; i++)
        {
            anchoredPositions.Add(Position(extent, i));
        }

        _focusItem = n == 0 ? 0 : Math.Clamp(_focusItem, 0, n - 1);
        for (int i = 0; i < n; i++)
        {
            var scale = i == _focusItem ? targetScale : originScale;
            snapItems[i].Rect.SceneObject.LocalScale = scale;
        }
    }

    private Vector2 Position(float extent, int i)
    {
        float step = _rangeSnap * i;
        return scrollType == ScrollType.Vertical
            ? new Vector2(0f, beginVertical == BeginVerticalScroll.Up ? -extent + step : extent - step)
            : new Vector2(beginHorizontal == BeginHorizontalScroll.Left ? extent - step : -extent + step, 0f);
    }

    private static float Along(Vector2 size, bool vertical) => vertical ? size.Y : size.X;

    protected override void Update()
    {
        if (!_setUp || Error || _contentRect is null || anchoredPositions.Count == 0)
        {
            return;
        }

        var p = _contentRect.AnchoredPosition;
        int index = Nearest(p);
        if (index != _focusItem)
        {
            if (_focusItem < snapItems.Count)
            {
                snapItems[_focusItem].State = ScaleState.ScaleDown;
            }

            _focusItem = index;
            snapItems[index].State = ScaleState.ScaleUp;
            onChangeValue.Invoke(index);
        }

        float dt = Time.DeltaTime;
        StepScales(dt);
        Move(p, dt);
    }

    /// <summary>The child whose position is nearest <paramref name="p"/>; a tie goes to the later child, nothing within reach to the first.</summary>
    private int Nearest(Vector2 p)
    {
        float best = SearchRange;
        int index = 0;
        for (int i = 0; i < anchoredPositions.Count; i++)
        {
            float d = Vector2.Distance(p, anchoredPositions[i]);
            if (d <= best)
            {
                index = i;
                best = d;
            }
        }

        return index;
    }

    private void StepScales(float dt)
    {
        float k = Math.Clamp(speedScale * dt, 0f, 1f);
        for (int i = 0; i < snapItems.Count; i++)
        {
            var item = snapItems[i];
            if (item.State == ScaleState.Static)
            {
                continue;
            }

            var node = item.Rect.SceneObject;
            bool up = item.State == ScaleState.ScaleUp;
            var goal = up ? targetScale : originScale;
            var scale = node.LocalScale + (goal - node.LocalScale) * k;
            if (up ? scale.X >= goal.X - 0.001f : scale.X <= goal.X + 0.001f)
            {
                scale = goal;
                item.State = ScaleState.Static;
            }

            node.LocalScale = scale;
        }
    }

    private void Move(Vector2 p, float dt)
    {
        switch (_state)
        {
            case ScrollState.Drug:
                var velocity = _scrollRect!.Velocity;
                if (MathF.Abs(scrollType == ScrollType.Vertical ? velocity.Y : velocity.X) > FlingSpeed)
                {
                    return;
                }

                _state = ScrollState.Focus;
                _targetItem = _focusItem;
                _target = anchoredPositions[_focusItem];
                _scrollRect.MovementType = MovementType.Unrestricted;

                // A release dragged far past an end would give no speed at all and leave the
                // content hanging there; the trip keeps at least its base speed.
                _speedSnap = MathF.Max(0f, (_childSize - Vector2.Distance(p, _target)) * speedSnap / 100f);
                Travel(p, dt);
                break;
            case ScrollState.Focus:
                Travel(p, dt);
                break;
        }
    }

    private void Travel(Vector2 p, float dt)
    {
        float k = Math.Clamp(dt * (_speedSnap + speedSnap * 0.5f), 0f, 1f);
        var q = p + (_target - p) * k;
        if (Vector2.Distance(q, _target) <= 1f)
        {
            q = _target;
            _state = ScrollState.Static;
            _scrollRect!.MovementType = MovementType.Elastic;
            _scrollRect.StopMovement();
        }

        _contentRect!.AnchoredPosition = q;
    }

    /// <summary>Glides to child <paramref name="id"/>; before set-up it only picks the child the carousel opens on.</summary>
    public void JumpToItem(int id)
    {
        if (!_setUp || Error)
        {
            _focusItem = id;
            return;
        }

        if (id < 0 || id >= anchoredPositions.Count)
        {
            return;
        }

        _focusItem = id;
        _state = ScrollState.Focus;
        _targetItem = id;
        _target = anchoredPositions[id];
        _scrollRect!.MovementType = MovementType.Unrestricted;
        _speedSnap = Vector2.Distance(_contentRect!.AnchoredPosition, _target) * speedSnap / 100f;
    }

    /// <summary>Puts the first child in the middle at once, full size, the others at rest.</summary>
    public void JumpToFirstItem()
    {
        if (!_setUp || Error || anchoredPositions.Count == 0)
        {
            return;
        }

        _contentRect!.AnchoredPosition = anchoredPositions[0];
        _focusItem = 0;
        onChangeValue.Invoke(0);
        _state = ScrollState.Static;
        foreach (var item in snapItems)
        {
            item.Rect.SceneObject.LocalScale = Vector2.One;
            item.State = ScaleState.Static;
        }

        snapItems[0].Rect.SceneObject.LocalScale = targetScale;
    }

    public void OnPointerDown(PointerEventData eventData) => Hold();

    public void OnPointerUp(PointerEventData eventData) => LetGo();

    // A drag that began on a button inside a child reaches this object only as a drag.
    public void OnBeginDrag(PointerEventData eventData) => Hold();

    public void OnEndDrag(PointerEventData eventData) => LetGo();

    private void Hold()
    {
        _state = ScrollState.Static;
        if (_scrollRect is not null)
        {
            _scrollRect.MovementType = MovementType.Elastic;
        }
    }

    private void LetGo()
    {
        if (_setUp && !Error)
        {
            _state = ScrollState.Drug;
        }
    }

    /// <summary>One wheel notch steps one child the way the wheel would move the content.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        int count = anchoredPositions.Count;
        if (!_setUp || Error || count < 2 || eventData.ScrollDelta == 0f)
        {
            return;
        }

        int from = _state == ScrollState.Focus ? _targetItem : _focusItem;
        float notch = MathF.Sign(eventData.ScrollDelta);
        var wheel = scrollType == ScrollType.Vertical ? new Vector2(0f, -notch) : new Vector2(notch, 0f);
        var forward = anchoredPositions[1] - anchoredPositions[0];
        int to = Math.Clamp(from + (Vector2.Dot(forward, wheel) > 0f ? 1 : -1), 0, count - 1);
        if (to != from)
        {
            JumpToItem(to);
        }
    }
}
