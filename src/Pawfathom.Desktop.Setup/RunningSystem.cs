namespace Pawfathom.Desktop.Setup;

/// <summary>
/// The one place that asks which system this is. Everything that differs per system takes a
/// <see cref="HostSystem"/> from here, handed down, so tests can pass any system on any machine.
/// </summary>
public static class RunningSystem
{
    public static HostSystem Current { get; } =
        OperatingSystem.IsWindows() ? HostSystem.Windows
        : OperatingSystem.IsMacOS() ? HostSystem.MacOS
        : HostSystem.Linux;
}
