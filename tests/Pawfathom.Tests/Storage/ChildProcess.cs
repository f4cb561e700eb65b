using System.Diagnostics;
using System.Globalization;
using Pawfathom.SaveChild;

namespace Pawfathom.Tests.Storage;

/// <summary>How the kill tests start their child program and read its lines: with the same dotnet host as the tests.</summary>
internal static class ChildProcess
{
    /// <summary>How long a wait on the child may last before the test calls it hung: far past any step it takes.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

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

    /// <summary>
    /// Sends one line asking for a step whose two lines (done, then saved) are read in the
    /// returned task, and returns as soon as the temporary file of the step's
    /// <paramref name="save"/>-th save appears in <paramref name="folder"/> (the saves before it
    /// being written by then) or the step has ended: the moment to kill a save midway. Should the
    /// folder not report the file, the step's own lines end the wait and the kill lands just
    /// after; a child that does neither within <see cref="Patience"/> fails the test.
    /// </summary>
    public static Task SendUntilWriting(Process child, string folder, string line, int save = 1)
    {
        var writing = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        int seen = 0;
        using var watcher = new FileSystemWatcher(folder, "*.tmp");
        watcher.Created += (_, _) =>
        {
            if (Interlocked.Increment(ref seen) >= save)
            {
                writing.TrySetResult();
            }
        };
        watcher.EnableRaisingEvents = true;

        child.StandardInput.WriteLine(line);
        var lines = Task.Run(() =>
        {
            child.StandardOutput.ReadLine();
            child.StandardOutput.ReadLine();
        });
        if (Task.WaitAny([writing.Task, lines], Patience) < 0)
        {
            Assert.Fail($"The save program neither began writing nor answered '{line}' within {Patience.TotalSeconds:F0} s.");
        }

        return lines;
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
