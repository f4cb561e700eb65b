using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Services;

/// <summary>Install attribution. The desktop has no attribution service: it says so once and reports nothing.</summary>
public sealed class AttributionManager : Behaviour
{
    // Authored; unused on the desktop
    public string appToken = "NO";

    protected override void Start() => Log.Info("Attribution: no attribution service on this platform; nothing is reported.");
}
