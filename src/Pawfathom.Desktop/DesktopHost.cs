using Pawfathom.Desktop.Files;
using Pawfathom.Desktop.Hosting;
using Pawfathom.Desktop.Scenes;
using Pawfathom.Desktop.Setup;
using System.Runtime.InteropServices;
using Pawfathom.Game;
using Pawfathom.Game.Flow;
using Pawfathom.Desktop.Windowing;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Desktop;

/// <summary>
/// The program: reads the command line, finds the folders and the content, opens the log, then
/// runs the chosen mode. Anything unexpected is logged with its stack and the terminal is told
/// where the log is.
/// </summary>
public sealed class DesktopHost
{
    public const int CannotStartExitCode = 2;
    public const int CrashExitCode = 70;

    // The content check also holds the install to the fonts this program draws its text with.
    private static readonly Pawfathom.Game.Data.ValidationOptions ContentOptions = new() { RequiredFonts = Text.FontService.Files };

    private readonly IReadOnlyList<ScenePage> _pages;

    /// <param name="pages">Scenes a tool adds to the ones --scene can start (the art galleries); the game brings none.</param>
    public DesktopHost(IReadOnlyList<ScenePage>? pages = null) => _pages = pages ?? Array.Empty<ScenePage>();

    public int Run(string[] args)
    {
        WindowsConsole.AttachToParent();
        var commandLine = CommandLine.Parse(args);
        if (!commandLine.IsValid)
        {
            Console.Error.WriteLine($"pawfathom: {commandLine.Error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return CommandLine.UsageExitCode;
        }

        switch (commandLine.Mode)
        {
            case RunMode.Help:
                Console.WriteLine(CommandLine.Usage);
                return 0;
            case RunMode.Version:
                Console.WriteLine(GameInfo.TitleAndVersion);
                return 0;
            case RunMode.CheckPng:
                return PngCheck.Run(commandLine.ImagePath!, Console.Out);
            case RunMode.CheckContent:
                return Pawfathom.Game.Data.ContentValidator.RunCommandLine(
                    commandLine.AssetsDir ?? Path.Combine(AppContext.BaseDirectory, "assets"), Console.Out, ContentOptions);
        }

        var system = RunningSystem.Current;
        var folders = AppFolders.FromSystem(system, commandLine.DataDir);
        if (!folders.TryCreateAll(out var problem))
        {
            Console.Error.WriteLine($"pawfathom: {problem}. Choose another place with --data-dir DIR.");
            return CannotStartExitCode;
        }

        using var sink = new FileLogSink(folders.LogFile)
        {
            KeepDebug = string.Equals(Environment.GetEnvironmentVariable(FileLogSink.DebugVariable), "debug", StringComparison.OrdinalIgnoreCase),
        };
        Log.SetSink(sink);
        Log.Info($"{GameInfo.TitleAndVersion} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), .NET {Environment.Version}.");
        AppDomain.CurrentDomain.UnhandledException += (_, e) => ReportCrash(e.ExceptionObject as Exception, sink);
        try
        {
            return RunGame(commandLine, folders, sink, system);
        }
        catch (Exception e)
        {
            ReportCrash(e, sink);
            return CrashExitCode;
        }
        finally
        {
            Log.SetSink(null);
        }
    }

    private int RunGame(CommandLine commandLine, AppFolders folders, FileLogSink log, HostSystem system)
    {
        string assetsDir = commandLine.AssetsDir ?? Path.Combine(AppContext.BaseDirectory, "assets");
        if (!Directory.Exists(assetsDir))
        {
            Console.Error.WriteLine($"pawfathom: the game's content folder {Path.GetFullPath(assetsDir)} does not exist. Point --assets DIR at it.");
            return CannotStartExitCode;
        }

        var assets = new Pawfathom.Platform.Rendering.FileAssetSource(assetsDir);
        // The content is checked while the window opens; the first scene waits for the answer.
        var contentCheck = Task.Run(() => Pawfathom.Game.Data.StartupContentCheck.Problem(assets, ContentOptions));

        // --island is held against the islands the content has, once the content is known to be sound.
        if (commandLine.HasIsland && contentCheck.Result is null && IslandFlag.Problem(commandLine.Island, assets) is { } islandProblem)
        {
            Console.Error.WriteLine($"pawfathom: {islandProblem}");
            return CommandLine.UsageExitCode;
        }

        using var setup = new GameSetup(commandLine, folders, assets, contentCheck, _pages, log, system);
        Log.Info($"Pawfathom starting: mode {commandLine.Mode}, scene '{commandLine.Scene}', seed {setup.Seed}, content {assetsDir}, data {folders.Data}.");
        if (commandLine.Mode == RunMode.Headless)
        {
            return setup.ContentIsSound() ? HeadlessRun.Run(setup) : Pawfathom.Game.Data.StartupContentCheck.DamagedContentExitCode;
        }

        return new WindowRun(setup).Run();
    }

    private static void ReportCrash(Exception? error, FileLogSink sink)
    {
        Log.Error($"Pawfathom stopped on an unexpected error: {error}");
        string where = sink.IsWritingFile ? $"The details are in {sink.Path}." : "The details are above.";
        Console.Error.WriteLine($"Pawfathom stopped because of an unexpected error. {where}");
    }
}
