/*
 * Passes the comfort choices straight through to the shared desktop settings, keeping no copy
 * here, and flags the window controls as changed after each assignment.
 */
using Pawfathom.Desktop.Setup;
using Pawfathom.Platform.Services;

namespace Pawfathom.Desktop.Windowing;

/// <summary>The settings dialog's comfort choices, kept in the window settings and written with them.</summary>
public sealed class AccessibilityControls : IAccessibilitySettings
{
    private readonly DesktopSettings _settings;
    private readonly WindowControls _window;

    public AccessibilityControls(DesktopSettings settings, WindowControls window)
    {
        _settings = settings;
        _window = window;
    }

    public float TextScale
    {
        get => _settings.TextScale;
        // A scale that is not on offer, such as one from a stale caller, is replaced by the normal
        // one rather than refused.
        set => Set(() => _settings.TextScale = TextScales.IsOffered(value) ? value : TextScales.Normal);
    }

    public bool ScreenShake
    {
        get => _settings.ScreenShake;
        set => Set(() => _settings.ScreenShake = value);
    }

    public bool Flashes
    {
        get => _settings.Flashes;
        set => Set(() => _settings.Flashes = value);
    }

    public bool RelaxedDives
    {
        get => _settings.RelaxedDives;
        set => Set(() => _settings.RelaxedDives = value);
    }

    /// <summary>
    /// Setters go through here so none forgets the flag, which is raised even when the value stays
    /// the same.
    /// </summary>
    private void Set(Action change)
    {
        change();
        _window.Changed = true;
    }
}
