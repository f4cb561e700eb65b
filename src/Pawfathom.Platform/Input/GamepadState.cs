using System.Numerics;

namespace Pawfathom.Platform.Input;

/// <summary>One look at a game pad: the left stick (y up, each axis -1..1) and the buttons the game uses.</summary>
public readonly record struct GamepadState(
    bool Connected,
    Vector2 LeftStick,
    bool South,
    bool RightTrigger,
    bool LeftShoulder,
    bool RightShoulder,
    bool LeftTrigger,
    bool Start);
