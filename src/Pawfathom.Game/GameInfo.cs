using System.Reflection;

namespace Pawfathom.Game;

/// <summary>Facts about the game that the host and the game share.</summary>
public static class GameInfo
{
    public const string Title = "Pawfathom";

    /// <summary>The application identifier; progress keys and the store page are built from it.</summary>
    public const string ApplicationId = "games.pawfathom.desktop";

    /// <summary>
    /// The desktop's name for the installed game: the desktop entry's file name, the AppStream id,
    /// the icon's name and the notification's desktop-entry hint.
    /// </summary>
    public const string DesktopId = "games.pawfathom.Pawfathom";

    /// <summary>The game's version, as the build properties set it (for example "0.1.0").</summary>
    public static string Version { get; } = ReadVersion();

    /// <summary>"Pawfathom 0.1.0": what --version prints and the settings show.</summary>
    public static string TitleAndVersion => $"{Title} {Version}";

    private static string ReadVersion()
    {
        var assembly = typeof(GameInfo).Assembly;
        string? informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // A build that adds its source revision writes it after a '+'; players see the version alone.
            int plus = informational.IndexOf('+');
            return plus < 0 ? informational : informational[..plus];
        }

        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
