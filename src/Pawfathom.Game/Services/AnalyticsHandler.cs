using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Services;

/// <summary>Game events for the analytics log. Until the analytics file lands, events go to the diagnostic log.</summary>
public sealed class AnalyticsHandler : Behaviour
{
    private static AnalyticsHandler? _instance;

    private readonly Dictionary<string, string> _lines = new(StringComparer.Ordinal);

    static AnalyticsHandler() => WorldStatics.Register(static () => _instance = null);

    public static AnalyticsHandler? Instance => _instance is not null && IsAlive(_instance) ? _instance : null;

    protected override void Awake()
    {
        if (Instance is not null && !ReferenceEquals(Instance, this))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        _instance = this;
        World.Scenes.DontDestroyOnLoad(SceneObject);
    }

    public void LogEvent(string name)
    {
        // The same few events come again and again in a dive; each line is written out once.
        if (!_lines.TryGetValue(name, out var line))
        {
            line = "EVENT " + name;
            _lines.Add(name, line);
        }

        Log.Info(line);
    }

    public void LogEventWithString(string name, string parameter, string value) => Log.Info($"EVENT {name} {parameter}={value}");
}
