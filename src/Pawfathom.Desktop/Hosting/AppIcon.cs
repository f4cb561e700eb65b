using Pawfathom.Platform.Rendering;

namespace Pawfathom.Desktop.Hosting;

/// <summary>
/// Where the game's icon sits in the content: the art tool renders icon/pawfathom.svg to one PNG
/// per size beside it, for the window, the notification bubbles and the installers.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes handed to the window; the desktop picks the one it draws at.</summary>
    public static readonly int[] WindowSizes = { 16, 24, 32, 48, 64, 128, 256 };

    /// <summary>The size a notification bubble gets; servers scale it down.</summary>
    public const int NotificationSize = 128;

    public static string AssetPath(int size) => $"icon/pawfathom-{size}.png";

    /// <summary>The icon as a file:// address for a notification's app_icon, or empty when the content has no icon file.</summary>
    public static string NotificationIcon(IAssetSource assets) =>
        assets is FileAssetSource files && files.Resolve(AssetPath(NotificationSize)) is { } path && File.Exists(path)
            ? new Uri(path).AbsoluteUri
            : string.Empty;
}
