using Pawfathom.Game.Bots;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenarios;

/// <summary>
/// The scripted player inside a windowed dive, for a look at a moment a tester cannot easily hold
/// on screen: a hook in flight ("dive-shot"), the continue offer ("dive-continue") or the result
/// screen ("dive-result"), or the sponsor card of the video continue ("dive-card"). It plays until that moment, then stops; the shot and the offer also
/// stop the game clock so every later frame shows them.
/// </summary>
public sealed class DiveScenarioDriver : Behaviour
{
    public const string Shot = "dive-shot";
    public const string Continue = "dive-continue";
    public const string Result = "dive-result";
    public const string SponsorCard = "dive-card";

    public static readonly string[] Names = { Shot, Continue, Result, SponsorCard };

    /// <summary>Frames after the second shot's release before the clock stops: the hook is well out.</summary>
    public const int ShotFlightFrames = 14;

    private BotPlayer? _player;
    private int _sinceShot = -1;
    private bool _held;

    public string scenario { get; set; } = Result;

    public ulong seed { get; set; }

    protected override void Update()
    {
        if (AISpawners.Instance is not { } spawners || GamePlayUIManage.Instance is not { } hud)
        {
            return;
        }

        if (_held)
        {
            KeepHeld(hud);
            return;
        }

        _player ??= new BotPlayer(World, seed);
        if (Reached(hud))
        {
            Hold();
            return;
        }

        int shots = _player.Shots;
        _player.Frame(spawners);
        if (scenario == Shot && _player.Shots >= 2)
        {
            _sinceShot = _player.Shots != shots ? 0 : _sinceShot + 1;
        }
    }

    private bool Reached(GamePlayUIManage hud) => scenario switch
    {
        Shot => _sinceShot >= ShotFlightFrames && ThrowHook.Instance?._wp is { SceneObject.ActiveSelf: true },
        Continue or SponsorCard => hud.Results._continue is { SceneObject.ActiveInHierarchy: true },
        _ => hud.Results.result?.SceneObject.GetComponentInChildren<AnimControl>(true)?.btnHome is { ActiveInHierarchy: true },
    };

    /// <summary>
    /// A pause form resumed over a held moment gives the clock back; the moment stays held while it
    /// is still on screen and the dive goes on (not after the pause's way home ended it).
    /// </summary>
    private void KeepHeld(GamePlayUIManage hud)
    {
        if (scenario is Shot or Continue && Reached(hud) && hud.Pause is { ActiveInHierarchy: true }
            && DialogManager.Instance is not { IsAnyOpen: true })
        {
            World.Time.TimeScale = 0f;
        }
    }

    private void Hold()
    {
        _held = true;
        if (scenario == SponsorCard)
        {
            // The video continue: the card holds the clock itself and counts on real time.
            GamePlayUIManage.Instance?.Results._continue?.Button_Watch_Video();
            return;
        }

        if (scenario != Result)
        {
            World.Time.TimeScale = 0f;
        }
    }
}
