using System.Diagnostics;

namespace Pawfathom.Desktop.Hosting;

/// <summary>Time since the operating system started this process: what a player waits from the launch.</summary>
public static class ProcessClock
{
    private static readonly DateTime Started = Process.GetCurrentProcess().StartTime;

    public static long MillisecondsSinceStart => (long)(DateTime.Now - Started).TotalMilliseconds;
}
