using Pawfathom.Platform.Audio;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Platform.Scenes;

/// <summary>What a host hands a new world: its seed and the outside things it talks to.</summary>
public sealed class WorldOptions
{
    public ulong Seed { get; init; } = 1;

    public int DesignWidth { get; init; } = 1920;

    public int DesignHeight { get; init; } = 1080;

    public IPreferenceStore? Preferences { get; init; }

    public ILocalClock? LocalClock { get; init; }

    public ISystemEnvironment? Environment { get; init; }

    public IAudioDevice? AudioDevice { get; init; }

    public IAssetSource? Assets { get; init; }

    public ServiceRegistry? Services { get; init; }

    /// <summary>The player's bindings and aiming choices; a world without them starts on the defaults.</summary>
    public Input.InputOptions? Input { get; init; }

    /// <summary>How scene loads pad their waits; worlds keep the designed waits unless the host says otherwise.</summary>
    public LoadingPace LoadingPace { get; init; } = LoadingPace.Paced;

    /// <summary>
    /// True when every picture the start draws is already on hand (baked on an earlier run and
    /// still in the host's picture cache), so the start has nothing to hide behind a loading view.
    /// </summary>
    public bool PicturesCached { get; init; }

    /// <summary>
    /// True when no one will ever look at this world (a run without a window that only reports
    /// its results): work that changes nothing but the picture may be left undone.
    /// </summary>
    public bool NeverDrawn { get; init; }
}
