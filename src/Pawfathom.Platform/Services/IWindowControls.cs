namespace Pawfathom.Platform.Services;

/// <summary>
/// What a windowed host lets the player change from the settings dialog: the two volumes (0..100,
/// kept by the host between runs), full screen, and leaving the game. Hosts without a window offer none.
/// </summary>
public interface IWindowControls
{
    int MusicVolume { get; set; }

    int EffectsVolume { get; set; }

    bool IsFullscreen { get; }

    /// <summary>Switches full screen on or off once the current frame is over.</summary>
    void SetFullscreen(bool on);

    /// <summary>Saves and closes the game once the current frame is over.</summary>
    void Quit();
}
