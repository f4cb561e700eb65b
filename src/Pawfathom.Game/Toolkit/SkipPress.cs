using Pawfathom.Platform.Input;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// The press that cuts a flourish short: a click or tap anywhere, Space, Enter or a pad's A (the
/// pad's A and Space both press the pointer, so the pointer's press covers them).
/// </summary>
public static class SkipPress
{
    public static bool IsDown(InputState input) =>
        input.PointerDown || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space);
}
