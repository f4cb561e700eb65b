using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Services;

namespace Pawfathom.Desktop.Hosting;

/// <summary>A computer has no vibration motor; the game's buzzes are written to the log instead.</summary>
public sealed class LoggedVibration : IVibration
{
    public void Vibrate() => Log.Info("Vibration (default length)");

    public void Vibrate(long milliseconds) => Log.Info($"Vibration {milliseconds} ms");
}
