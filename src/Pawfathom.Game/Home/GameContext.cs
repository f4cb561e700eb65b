using Pawfathom.Game.Data;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Home;

/// <summary>
/// What the home's and the dive's behaviours use of the game: the audio, the popup layer, the
/// catalog and progress, the dialogs, the ads and the analytics, all of which outlive a scene. A
/// scene's builder makes one and hands it down: the home scene's to every home behaviour it
/// builds (<see cref="HandTo"/>), the dive's to the round, which the display and the cat read it
/// from, as they read the round itself. It sits with the popup layer, which both scenes show. A
/// service that is gone reads as absent, as its static face would.
/// </summary>
public sealed class GameContext
{
    private readonly AudioManager? _audio;
    private readonly PopupManager? _popups;
    private readonly GameControl? _control;
    private readonly DialogManager? _dialogs;
    private readonly AdsManager? _ads;
    private readonly AnalyticsHandler? _analytics;

    public GameContext(AudioManager? audio, PopupManager? popups, GameControl? control, DialogManager? dialogs, AdsManager? ads,
        AnalyticsHandler? analytics)
    {
        _audio = audio;
        _popups = popups;
        _control = control;
        _dialogs = dialogs;
        _ads = ads;
        _analytics = analytics;
    }

    public AudioManager? Audio => Alive(_audio);

    public PopupManager? Popups => Alive(_popups);

    public GameControl? Control => Alive(_control);

    public DialogManager? Dialogs => Alive(_dialogs);

    public AdsManager? Ads => Alive(_ads);

    public AnalyticsHandler? Analytics => Alive(_analytics);

    /// <summary>
    /// The game's services as the current world has them. The one place the home and the dive read
    /// their static faces: the scenes' builders, and a behaviour built on its own (a test bench) or
    /// with the popup layer (the shop, the counter bar) when it is first asked.
    /// </summary>
    public static GameContext FromWorld() => new(AudioManager.Instance, PopupManager.Instance, GameControl.Instance, DialogManager.Instance,
        AdsManager.Instance, AnalyticsHandler.Instance);

    /// <summary>Gives this context to every home behaviour under <paramref name="root"/>, hidden ones too.</summary>
    public void HandTo(SceneObject root)
    {
        var behaviours = new List<HomeBehaviour>();
        root.GetComponentsInChildren(behaviours, includeInactive: true);
        foreach (var behaviour in behaviours)
        {
            behaviour.context = this;
        }
    }

    private static T? Alive<T>(T? service) where T : Component => service is not null && Component.IsAlive(service) ? service : null;
}
