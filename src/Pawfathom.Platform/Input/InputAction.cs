namespace Pawfathom.Platform.Input;

/// <summary>What the player can do with a key or a pad button; each is bound in <see cref="Bindings"/>.</summary>
public enum InputAction
{
    AimUp,
    AimDown,
    AimLeft,
    AimRight,
    Fire,
    Booster1,
    Booster2,
    Booster3,
    Pause,
    Fullscreen,
}
