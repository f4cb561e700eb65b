using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// The world's comfort choices as the game reads them: the host's, or defaults kept in the
/// world's own registry when the host offers none (so two worlds never share them).
/// </summary>
public static class Comfort
{
    public static IAccessibilitySettings Of(World world)
    {
        if (world.Services.Get<IAccessibilitySettings>() is { } settings)
        {
            return settings;
        }

        var defaults = new MemoryAccessibilitySettings();
        world.Services.Register<IAccessibilitySettings>(defaults);
        return defaults;
    }

    /// <summary>Puts the chosen text size on the world's texts; they lay out again at once.</summary>
    public static void ApplyTextScale(World world) => world.Ui.TextScale = Of(world).TextScale;
}
