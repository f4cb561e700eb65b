namespace Pawfathom.Game.Toolkit;

/// <summary>The orientation the layout was designed for.</summary>
public enum ScreenType
{
    /// <summary>Landscape, 1920 x 1080.</summary>
    Horizontal = 0,

    /// <summary>Portrait, 1080 x 1920.</summary>
    Vertical = 1,
}
