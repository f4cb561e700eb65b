using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// A window made larger and then smaller again leaves its large frame buffers' memory behind:
/// the graphics driver frees them into the C heap, which keeps what was freed for later (and,
/// after a large block is freed, keeps even blocks of that size in its own heap). Once the
/// window's size has held still for a moment after a change, the C heap's free pages go back to
/// the system, so dragging the window's corner around does not grow the game for good.
/// </summary>
public sealed class ResizeLeftovers
{
    /// <summary>Frames the size must hold before the memory is handed back (half a second at 60 frames a second).</summary>
    public const int SettleFrames = 30;

    private int _width = -1;
    private int _height = -1;
    private int _still;
    private bool _changed;

    /// <summary>Called once a frame with the window's size; true when it handed memory back.</summary>
    public bool AfterFrame(int width, int height)
    {
        if (width != _width || height != _height)
        {
            _changed = _width >= 0;
            _width = width;
            _height = height;
            _still = 0;
            return false;
        }

        if (!_changed || ++_still < SettleFrames)
        {
            return false;
        }

        _changed = false;
        if (NativeHeapTrim.Run())
        {
            Log.Info($"Window settled at {width}x{height}: the C heap's free pages handed back.");
            return true;
        }

        return false;
    }
}
