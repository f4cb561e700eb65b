using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;

namespace Pawfathom.Game.Services;

/// <summary>
/// The game's analytics events, for the whole run. Almost every event is a bare name carrying its
/// details in upper case; the names are read on dashboards, so they stay exactly as they are.
/// Events go to the host's analytics service (on the desktop a local file) and each is also a
/// line of the diagnostic log. The service records only while the player's consent answer allows
/// it, and follows a changed answer at once.
/// </summary>
public sealed class AnalyticsHandler : Behaviour
{
    public const string INTERSTITIAL_ADS = "INTERSTITIAL_ADS";
    public const string GAME_PLAY = "PLAY_";
    public const string UPDATE_ITEM = "UPDATE_";
    public const string BOOSTER_WAVE = "BOOSTER_";
    public const string UNLOCK_ITEM = "UNLOCK_";
    public const string OPEN_HOME = "OPEN_HOME";
    public const string BACK_HOME = "BACK_HOME";
    public const string ENDWAVE = "END_WAVE_";
    public const string ENDGAME = "END_GAME_";
    public const string AD_INTERSTITIAL_OPEN = "AD_INTERSTITIAL_OPEN";
    public const string AD_REWAREDVIDEO_OPEN = "AD_REWAREDVIDEO_OPEN";

    /// <summary>The service's own names for a level's start and end and their level parameter.</summary>
    public const string LevelStartEvent = "level_start";
    public const string LevelUpEvent = "level_up";
    public const string LevelParameter = "level";

    /// <summary>Set to 1 on the events of a dive played at the gentler pace.</summary>
    public const string RelaxedDiveParameter = "relaxed_dive";

    // The world's AnalyticsHandler; each world has its own.
    private static readonly WorldLocal<AnalyticsHandler> Registered = new();

    private readonly Dictionary<string, string> _lines = new(StringComparer.Ordinal);
    private IAnalyticsService? _service;

    // The player's answer as last heard; nothing is recorded before there is one.
    private bool _consented;

    /// <summary>The service's readiness; unavailable until it has answered.</summary>
    public AnalyticsStatus dependencyStatus = AnalyticsStatus.Unavailable;

    public static AnalyticsHandler? Instance => Registered.Value is { } registered && IsAlive(registered) ? registered : null;

    protected override void Awake()
    {
        if (Instance is not null && !ReferenceEquals(Instance, this))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        Registered.Set(World, this);
        World.Scenes.DontDestroyOnLoad(SceneObject);
        _service = World.Services.Get<IAnalyticsService>();
    }

    protected override void Start()
    {
        if (!ReferenceEquals(Registered.Value, this))
        {
            return;
        }

        if (_service is null)
        {
            Log.Info("Analytics: no analytics service here; events go to the log only.");
            return;
        }

        bool ready = _service.CheckAndFixDependencies(out var problem);
        dependencyStatus = ready ? AnalyticsStatus.Available : AnalyticsStatus.Unavailable;
        if (ready)
        {
            Log.Info("Analytics dependency status: " + dependencyStatus);
            _service.SetCollectionEnabled(_consented);
        }
        else
        {
            // One line says why; the game goes on and its events stay in the diagnostic log.
            Log.Error($"Analytics {dependencyStatus}: {problem ?? "the service did not say why"}; the game goes on without it.");
        }
    }

    /// <summary>The player's consent answer: recording goes on with a yes and stops with a no.</summary>
    public void FollowConsent(bool consented)
    {
        _consented = consented;
        if (dependencyStatus == AnalyticsStatus.Available)
        {
            _service?.SetCollectionEnabled(consented);
        }
    }

    /// <summary>Logs the event <paramref name="eventName"/> without parameters.</summary>
    public void LogEventWithString(string eventName)
    {
        // The same few events come again and again; each log line is made once.
        if (!_lines.TryGetValue(eventName, out var line))
        {
            line = "EVENT " + eventName;
            _lines.Add(eventName, line);
        }

        Log.Info(line);
        _service?.LogEvent(eventName, ReadOnlySpan<AnalyticsParameter>.Empty);
    }

    /// <summary>Logs an event with named values (the ad gateway's impressions).</summary>
    public void LogEventWithParameters(string eventName, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        Log.Info("EVENT " + eventName);
        _service?.LogEvent(eventName, parameters);
    }

    /// <summary>An event of a dive: a relaxed dive's carries <see cref="RelaxedDiveParameter"/>, an ordinary one's nothing.</summary>
    public void LogDiveEvent(string eventName, bool relaxed)
    {
        if (relaxed)
        {
            LogEventWithParameters(eventName, new AnalyticsParameter(RelaxedDiveParameter, 1));
        }
        else
        {
            LogEventWithString(eventName);
        }
    }

    public void LogLevelStart(int level) => LogEventWithParameters(LevelStartEvent, new AnalyticsParameter(LevelParameter, level));

    public void LogLevelEnd(int level) => LogEventWithParameters(LevelUpEvent, new AnalyticsParameter(LevelParameter, level));
}
