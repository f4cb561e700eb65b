using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Results;

/// <summary>
/// Esc on the result board: once "Back home" shows, it presses that button (which first finishes
/// a count still running, so the player leaves with the pay-out made and shown); before then the
/// key is swallowed and nothing underneath reacts. The button hides itself when it leaves, so a
/// held or repeated key sends the player home only once.
/// </summary>
public sealed class ResultKeys : Behaviour
{
    // Authored
    public Button? home;

    /// <summary>The dive's display, whose services this uses; one built without it (a bench) takes the world's.</summary>
    public GamePlayUIManage? hud;

    private GameContext? _services;

    private GameContext Services => hud?.Context ?? (_services ??= GameContext.FromWorld());

    protected override void Update()
    {
        var input = World.Input;
        // A dialog or card over the board takes Esc for itself.
        if (!input.BackDown || World.Ui.IsModalOpen || Services.Dialogs is { IsAnyOpen: true })
        {
            return;
        }

        input.ConsumeBack();
        if (home is not null && home.IsInteractable())
        {
            home.OnClick.Invoke();
        }
    }
}
