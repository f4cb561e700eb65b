namespace Pawfathom.Platform.Services;

/// <summary>Comfort choices held in memory only: the defaults for hosts that keep none, and for tests.</summary>
public sealed class MemoryAccessibilitySettings : IAccessibilitySettings
{
    private float _textScale = TextScales.Normal;

    public float TextScale
    {
        get => _textScale;
        set => _textScale = TextScales.IsOffered(value) ? value : TextScales.Normal;
    }

    public bool ScreenShake { get; set; } = true;

    public bool Flashes { get; set; } = true;

    public bool RelaxedDives { get; set; }
}
