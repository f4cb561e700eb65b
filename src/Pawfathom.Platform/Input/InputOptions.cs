namespace Pawfathom.Platform.Input;

/// <summary>
/// The player's choices about input: the bindings, how aiming works, how fast keys and a stick
/// move the aim, and whether outside a dive the aim keys move a pointer instead of the menus'
/// focus. The host keeps them (the desktop in its settings file); <see cref="Version"/> says
/// when they changed.
/// </summary>
public sealed class InputOptions
{
    public const int MinAimSpeed = 25;
    public const int MaxAimSpeed = 300;
    public const int DefaultAimSpeed = 100;

    private AimMode _aim;
    private int _aimSpeed = DefaultAimSpeed;
    private bool _pointerEmulation;
    private int _ownVersion;

    public Bindings Bindings { get; } = new();

    public AimMode Aim
    {
        get => _aim;
        set
        {
            _aim = value;
            _ownVersion++;
        }
    }

    /// <summary>Percent of the designed speed, <see cref="MinAimSpeed"/>..<see cref="MaxAimSpeed"/>.</summary>
    public int AimSpeed
    {
        get => _aimSpeed;
        set
        {
            _aimSpeed = Math.Clamp(value, MinAimSpeed, MaxAimSpeed);
            _ownVersion++;
        }
    }

    /// <summary>Outside a dive, the aim keys and the stick move a pointer and the fire key clicks it.</summary>
    public bool PointerEmulation
    {
        get => _pointerEmulation;
        set
        {
            _pointerEmulation = value;
            _ownVersion++;
        }
    }

    /// <summary>Goes up with every change, the bindings' included.</summary>
    public int Version => _ownVersion + Bindings.Version;

    public float AimSpeedFactor => _aimSpeed / (float)DefaultAimSpeed;

    public static string AimName(AimMode mode) => mode == AimMode.Click ? "click" : "hold";
}
