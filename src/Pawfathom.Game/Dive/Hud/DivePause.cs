using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// The dive's pause: the pause button, Esc, a pad's Start or the window losing focus stop the
/// game under the pause form; its home button ends the dive (paying out a catch as at the normal
/// end) or goes straight home when nothing was caught.
/// </summary>
public sealed class DivePause
{
    private readonly GamePlayUIManage _hud;
    private readonly Callback _resume;
    private readonly Callback _home;

    public DivePause(GamePlayUIManage hud)
    {
        _hud = hud;
        _resume = Resume;
        _home = PauseHome;
    }

    /// <summary>One frame of the pause keys.</summary>
    public void Tick(InputState input)
    {
        bool canPause = CanPause;
        if (input.GetActionDown(InputAction.Pause))
        {
            // The pause keys (P and a pad's Start at first) go both ways: into the pause form and back out of it.
            input.ConsumeActionDown(InputAction.Pause);
            if (canPause)
            {
                Open();
            }
            else if (_hud.Context.Dialogs is { } dialogs && dialogs.IsOnlyPauseOpen)
            {
                dialogs.CloseTopDialog();
            }

            return;
        }

        // Back (Esc or a pad's B), or the window losing the player's attention: the dive waits in
        // the pause form until the player resumes it.
        if (canPause && (input.BackDown || input.FocusLost))
        {
            input.ConsumeBack();
            Open();
        }
    }

    /// <summary>
    /// The pause form only opens over the dive itself: never over the continue offer, the video card
    /// it opens, the result board or another dialog, each of which has its own way out.
    /// </summary>
    public bool CanPause => _hud.Pause is { ActiveInHierarchy: true } && !IsCovered;

    /// <summary>
    /// Something with its own way out is over the dive (a dialog, a veiled card, the offer or the
    /// result board), or play is already over and the board is on its way.
    /// </summary>
    private bool IsCovered =>
        _hud.aiSpawners is { State: GameState.Over }
        || _hud.Context.Dialogs is { IsAnyOpen: true }
        || _hud.World.Ui.IsModalOpen
        || _hud.Results._continue is { IsOpen: true }
        || _hud.Results.result is { SceneObject.ActiveInHierarchy: true };

    /// <summary>The game stops and the pause form opens, unless something else is up already.</summary>
    public void Open()
    {
        if (IsCovered)
        {
            return;
        }

        Time.TimeScale = 0f;
        _hud.Context.Dialogs?.Pause_Dialog(_resume, _home);
    }

    private static void Resume() => Time.TimeScale = 1f;

    private void PauseHome()
    {
        Time.TimeScale = 1f;
        var hud = _hud;
        if (hud.NumberFish > 0 && hud.aiSpawners is { } round)
        {
            // The catch is paid out as at the normal end of the dive.
            hud.Pause?.SetActive(false);
            hud.RunSequence(round.EndGame());
            return;
        }

        LoadingManager.Instance.LoadScene(LoadingManager.SCENE_HOME);
        GameData.DayStart += 1;
        _hud.Context.Analytics?.LogEventWithString(AnalyticsHandler.BACK_HOME);
        _hud.Context.Ads?.showIntertital(false, false, false, null, "BACK");
        _hud.Context.Audio?.StopAll();
        ObjectPoolManager.Instance?.DisableAllObject();
    }
}
