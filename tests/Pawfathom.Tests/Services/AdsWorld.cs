/*
 * Wires the services a test can script into a ServiceRegistry, builds a GameFixture on it and
 * boots to home unless told not to. Registration comes before the fixture, which receives the
 * finished registry. Tests then move time with Seconds or Frames and raise focus changes through
 * the shared Focus.
 */
using Pawfathom.Game.Services;
using Pawfathom.Platform.Services;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Services;

/// <summary>The real game booted to home over scripted sponsor content, remote settings and consent.</summary>
internal sealed class AdsWorld
{
    public AdsWorld(IAdProvider? provider = null, IDictionary<string, string>? remote = null, MemoryConsentStore? consent = null, bool boot = true,
        IAnalyticsService? analytics = null)
    {
        Provider = provider ?? new ScriptedAdProvider();
        Consent = consent ?? new MemoryConsentStore(ConsentRules.Declined());
        var services = new ServiceRegistry();
        // Registered under IAdProvider, the property's type, whatever class was passed in.
        services.Register(Provider);
        services.Register<IRemoteConfigSource>(new MemoryRemoteConfig(remote));
        services.Register<IConsentStore>(Consent);
        services.Register(Focus);
        if (analytics is not null)
        {
            services.Register(analytics);
        }

        Game = new GameFixture(services: services);
        if (boot)
        {
            Game.BootToHome();
        }
    }

    public GameFixture Game { get; }

    public IAdProvider Provider { get; }

    /// <summary>
    /// The cast throws when a test passed another kind of provider.
    /// </summary>
    public ScriptedAdProvider Scripted => (ScriptedAdProvider)Provider;

    public MemoryConsentStore Consent { get; }

    public AppFocus Focus { get; } = new();

    public AdsManager Ads => AdsManager.Instance ?? throw new InvalidOperationException("no ad manager");

    public void Seconds(float seconds) => Game.Host.StepSeconds(seconds);

    public void Frames(int frames = 1) => Game.Host.Step(frames);

    /// <summary>Goes to the background and straight back.</summary>
    public void LeaveAndReturn()
    {
        // No frame is stepped between the two, so the absence takes no game time.
        Focus.Raise(false);
        Focus.Raise(true);
    }
}
