using System.Globalization;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Game.Data;

/// <summary>
/// The content check of --check-content, run before the first scene: a damaged install stops
/// with one line naming the file instead of failing somewhere in play.
/// </summary>
public static class StartupContentCheck
{
    public const int DamagedContentExitCode = 1;

    /// <summary>Null when the content is sound, otherwise the one line to show.</summary>
    public static string? Problem(IAssetSource assets) => Problem(assets, ValidationOptions.Full);

    /// <summary>As <see cref="Problem(IAssetSource)"/>, with the host's own needs (its fonts) in <paramref name="options"/>.</summary>
    public static string? Problem(IAssetSource assets, ValidationOptions options)
    {
        var problems = ContentValidator.Validate(assets, options);
        if (problems.Count == 0)
        {
            return null;
        }

        foreach (var problem in problems)
        {
            Log.Info("Content: " + problem);
        }

        string more = problems.Count == 1
            ? string.Empty
            : string.Create(CultureInfo.InvariantCulture, $" ({problems.Count - 1} more; --check-content lists them all)");
        return $"pawfathom: the game's content is damaged, reinstall it: {problems[0]}{more}";
    }
}
