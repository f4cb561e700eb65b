namespace Pawfathom.Platform.Services;

/// <summary>The device's vibration motor; the desktop has none and only logs.</summary>
public interface IVibration
{
    void Vibrate();

    void Vibrate(long milliseconds);
}
