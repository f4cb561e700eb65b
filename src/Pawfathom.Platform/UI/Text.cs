using System.Numerics;
using System.Text;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Platform.UI;

/// <summary>
/// A string laid out in the widget's rectangle: aligned, optionally wrapped at spaces to the
/// rectangle's width, and optionally shrunk (best fit) until it fits the box. Wrapping and
/// shrinking are worked out only when the text, its style or its box change.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = string.Empty;
    private FontFace _font = FontFace.Display;
    private float _fontSize = 32f;
    private bool _wrap = true;
    private bool _bestFit;
    private float _bestFitMinSize = 10f;

    // What the last layout was made from, and its result.
    private string? _laidOutValue;
    private Vector2 _laidOutBox;
    private ITextMeasurer? _laidOutMeasurer;
    private int _laidOutStyle = -1;
    private string _displayText = string.Empty;
    private float _displaySize;
    private StringBuilder? _scratch;

    public string Value
    {
        get => _value;
        set => SetStyle(ref _value, value ?? string.Empty);
    }

    public FontFace Font
    {
        get => _font;
        set => SetStyle(ref _font, value);
    }

    /// <summary>Font size in pixels (the em).</summary>
    public float FontSize
    {
        get => _fontSize;
        set => SetStyle(ref _fontSize, MathF.Max(0f, value));
    }

    public TextAlign Align { get; set; } = TextAlign.Center;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Break lines at spaces to stay inside the rectangle's width.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => SetStyle(ref _wrap, value);
    }

    /// <summary>Shrink the font (down to <see cref="BestFitMinSize"/>) until the text fits the box.</summary>
    public bool BestFit
    {
        get => _bestFit;
        set => SetStyle(ref _bestFit, value);
    }

    public float BestFitMinSize
    {
        get => _bestFitMinSize;
        set => SetStyle(ref _bestFitMinSize, MathF.Max(1f, value));
    }

    /// <summary>The text as drawn: with the line breaks wrapping added.</summary>
    public string DisplayText
    {
        get
        {
            Refresh(RectTransform.LocalRect.Size);
            return _displayText;
        }
    }

    /// <summary>The font size drawn, after best fit.</summary>
    public float DisplayFontSize
    {
        get
        {
            Refresh(RectTransform.LocalRect.Size);
            return _displaySize;
        }
    }

    /// <summary>
    /// The size the text wants at its font size: its natural width, and its height when wrapped
    /// to the rectangle's current width.
    /// </summary>
    public Vector2 PreferredSize
    {
        get
        {
            var measurer = World.Ui.TextMeasurer;
            float size = _fontSize * World.Ui.TextScale;
            var natural = measurer.Measure(_value, _font, size);
            if (!_wrap)
            {
                return natural;
            }

            float width = RectTransform.LocalRect.Width;
            if (width <= 0f || natural.X <= width)
            {
                return natural;
            }

            if (!_bestFit)
            {
                // The drawn layout is the wrapped text at this width; reuse it rather than wrap again.
                Refresh(RectTransform.LocalRect.Size);
                return new Vector2(natural.X, measurer.Measure(_displayText, _font, _displaySize).Y);
            }

            var wrapped = TextWrapper.Wrap(_value, width, measurer, _font, size, ref _scratch);
            return new Vector2(natural.X, measurer.Measure(wrapped, _font, size).Y);
        }
    }

    internal float GetPreferredSize(UiAxis axis) => axis == UiAxis.Horizontal ? PreferredSize.X : PreferredSize.Y;

    internal override void Emit(DrawList list, in RectFrame frame, Color color)
    {
        var box = frame.Local.Size;
        Refresh(box);
        if (_displayText.Length == 0)
        {
            return;
        }

        ref var command = ref list.Add(DrawKind.Text);
        command.Text = _displayText;
        command.Font = _font;
        command.FontSize = _displaySize;
        command.Align = Align;
        command.Color = color;
        command.OutlineColor = OutlineColor with { A = OutlineColor.A * color.A };
        command.OutlineWidth = OutlineWidth;
        command.Transform = frame.ToCanvas;
        command.Size = box;
        command.Pivot = RectTransform.Pivot;
    }

    private void Refresh(Vector2 box)
    {
        var measurer = World.Ui.TextMeasurer;
        float scale = World.Ui.TextScale;
        int style = HashCode.Combine(_font, _fontSize, _wrap, _bestFit, _bestFitMinSize, scale);
        if (ReferenceEquals(_laidOutValue, _value) && _laidOutBox == box && ReferenceEquals(_laidOutMeasurer, measurer) && _laidOutStyle == style)
        {
            return;
        }

        _laidOutValue = _value;
        _laidOutBox = box;
        _laidOutMeasurer = measurer;
        _laidOutStyle = style;

        // The player's text size makes the text larger where its box has room; a text that does
        // not fit at that size comes back down, never below its designed size unless it is a
        // best-fit text, which may shrink to its minimum as always.
        float wanted = _fontSize * scale;
        _displaySize = wanted;
        _displayText = Layout(wanted, box, measurer);
        if (Fits(_displayText, wanted, box, measurer) || (!_bestFit && scale <= 1f))
        {
            return;
        }

        float floor = _bestFit ? MathF.Min(_bestFitMinSize, _fontSize) : _fontSize;
        int low = (int)MathF.Ceiling(floor);
        int high = (int)MathF.Ceiling(wanted) - 1;
        float best = _bestFit ? low : floor;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            if (Fits(Layout(middle, box, measurer), middle, box, measurer))
            {
                best = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        // Largest whole pixel size that fits; the floor is used even when nothing fits.
        _displaySize = MathF.Min(best, wanted);
        _displayText = Layout(_displaySize, box, measurer);
    }

    private string Layout(float size, Vector2 box, ITextMeasurer measurer) =>
        _wrap ? TextWrapper.Wrap(_value, box.X, measurer, _font, size, ref _scratch) : _value;

    private bool Fits(string text, float size, Vector2 box, ITextMeasurer measurer)
    {
        var measured = measurer.Measure(text, _font, size);
        return measured.X <= box.X + 0.01f && measured.Y <= box.Y + 0.01f;
    }

    private void SetStyle<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        World.Ui.MarkLayoutDirty();
    }
}
