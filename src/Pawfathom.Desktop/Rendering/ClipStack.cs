using Raylib_cs;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// Nested clip rectangles in target pixels; each push narrows the scissor to the overlap. A frame
/// drawn into a letterbox of the window starts with the box itself as the outermost clip, which
/// no pop removes, so nothing of the scene spills onto the bars.
/// </summary>
public sealed class ClipStack
{
    private readonly (int X, int Y, int Width, int Height)[] _rects = new (int, int, int, int)[32];
    private int _depth;
    private int _overflow;
    private int _floor;

    public int Depth => _depth;

    /// <summary>Starts a frame whose every quad stays inside this rectangle.</summary>
    public void BeginFrame(int x, int y, int width, int height)
    {
        Reset();
        Push(x, y, x + width, y + height);
        _floor = _depth;
    }

    public void Push(float x0, float y0, float x1, float y1)
    {
        if (_depth == _rects.Length)
        {
            _overflow++;
            return;
        }

        // Rounds outward so partly covered pixels stay inside the clip: 10.4 to 20.2 becomes 10 to
        // 21.
        int left = (int)MathF.Floor(x0), top = (int)MathF.Floor(y0);
        int right = (int)MathF.Ceiling(x1), bottom = (int)MathF.Ceiling(y1);
        if (_depth > 0)
        {
            var outer = _rects[_depth - 1];
            left = Math.Max(left, outer.X);
            top = Math.Max(top, outer.Y);
            right = Math.Min(right, outer.X + outer.Width);
            bottom = Math.Min(bottom, outer.Y + outer.Height);
        }

        // Rectangles that do not overlap give a zero size instead of a negative one.
        var rect = (left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        _rects[_depth++] = rect;
        Apply(rect);
    }

    public void Pop()
    {
        if (_overflow > 0)
        {
            _overflow--;
            return;
        }

        if (_depth <= _floor)
        {
            return;
        }

        _depth--;
        if (_depth == 0)
        {
            Raylib.EndScissorMode();
        }
        else
        {
            Apply(_rects[_depth - 1]);
        }
    }

    /// <summary>Ends any clip left open by an unbalanced list.</summary>
    public void Reset()
    {
        if (_depth > 0)
        {
            Raylib.EndScissorMode();
        }

        _depth = 0;
        _overflow = 0;
        _floor = 0;
    }

    private static void Apply((int X, int Y, int Width, int Height) rect) =>
        Raylib.BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);
}
