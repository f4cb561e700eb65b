using System.Diagnostics;
using System.Globalization;
using Pawfathom.SaveChild;

namespace Pawfathom.Tests.Storage;

/// <summary>How the kill tests start their child program and read its lines: with the same dotnet host as the tests.</summary>
internal static class ChildProcess
{
    public static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }

        string? self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    /// <summary>Starts the save program on <paramref name="folder"/>; <paramref name="mode"/> picks its script (none: plain saves).</summary>
    public static Process StartSaveProgram(string? mode, string folder, int padChars)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(SaveChildProgram).Assembly.Location);
        if (mode is not null)
        {
            start.ArgumentList.Add(mode);
        }

        start.ArgumentList.Add(folder);
        if (padChars > 0)
        {
            start.ArgumentList.Add(padChars.ToString(CultureInfo.InvariantCulture));
        }

        var child = Process.Start(start) ?? throw new InvalidOperationException("The save program did not start.");
        child.StandardInput.AutoFlush = true;
        return child;
    }

    /// <summary>The child's next line; a child that stopped on its own fails the test with what it printed.</summary>
    public static string ReadLine(Process child, Task<string> errors)
    {
        string? line = child.StandardOutput.ReadLine();
        if (line is null)
        {
            child.WaitForExit();
            Assert.Fail($"The save program stopped on its own (exit {child.ExitCode}): {errors.Result}");
        }

        return line;
    }
}
