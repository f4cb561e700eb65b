using Pawfathom.Platform.Services;

namespace Pawfathom.Desktop.Hosting;

/// <summary>What the desktop knows about itself: the language from the command line, the locale variables or the user's culture, and a network assumed present.</summary>
public sealed class DesktopEnvironment : ISystemEnvironment
{
    public DesktopEnvironment(string? languageFlag)
    {
        SystemLanguage = languageFlag switch
        {
            "vi" => "Vietnamese",
            "en" => "English",
            _ => FromLocale(),
        };
    }

    public string SystemLanguage { get; }

    public bool IsNetworkReachable => true;

    private static string FromLocale()
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = System.Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrEmpty(value))
            {
                return value.StartsWith("vi", StringComparison.OrdinalIgnoreCase) ? "Vietnamese" : "English";
            }
        }

        // Windows and macOS set no locale variables: their language comes with the user's culture.
        return System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "vi" ? "Vietnamese" : "English";
    }
}
