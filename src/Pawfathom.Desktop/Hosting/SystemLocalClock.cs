using Pawfathom.Platform.Services;

namespace Pawfathom.Desktop.Hosting;

/// <summary>The computer's own local date and time.</summary>
public sealed class SystemLocalClock : ILocalClock
{
    public DateTime LocalNow => DateTime.Now;
}
