namespace Pawfathom.Platform.Input;

/// <summary>How a shot is aimed, with the mouse, the keys or a pad alike.</summary>
public enum AimMode
{
    /// <summary>Hold the button (or the fire key) to aim, let go to fire.</summary>
    Hold,

    /// <summary>One click (or press) starts the aim, the next one fires; nothing is held.</summary>
    Click,
}
