using Pawfathom.Platform.Input;

namespace Pawfathom.Game.Toolkit;

/// <summary>The press that cuts a flourish short: a click or tap anywhere, Space, Enter or a pad's A.</summary>
public static class SkipPress
{
    public static bool IsDown(InputState input) =>
        input.PointerDown || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.PadA);
}
