namespace Pawfathom.Platform.Services;

/// <summary>
/// The game's window going to the background and coming back. The host raises the changes; the
/// services that care (the resume card) listen.
/// </summary>
public sealed class AppFocus
{
    public bool IsForeground { get; private set; } = true;

    /// <summary>Raised with true when the game comes to the foreground, false when it leaves it.</summary>
    public event Action<bool>? Changed;

    public void Raise(bool foreground)
    {
        if (foreground == IsForeground)
        {
            return;
        }

        IsForeground = foreground;
        Changed?.Invoke(foreground);
    }
}
