namespace Pawfathom.Desktop.Setup;

/// <summary>What one start of the program does.</summary>
public enum RunMode
{
    /// <summary>The game in a window.</summary>
    Window,

    /// <summary>Steps the scenes without a window for a number of frames, then exits.</summary>
    Headless,

    /// <summary>Renders a number of frames in a window and saves the last one as a PNG.</summary>
    Screenshot,

    /// <summary>Checks the authored content and exits.</summary>
    CheckContent,

    /// <summary>Checks that a PNG is a real picture (not blank) and exits.</summary>
    CheckPng,

    /// <summary>Prints the usage and exits.</summary>
    Help,

    /// <summary>Prints the game's name and version and exits.</summary>
    Version,
}
