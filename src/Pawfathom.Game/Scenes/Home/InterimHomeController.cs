using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Home;

/// <summary>
/// The home screen's controller while the full home is being built: starts the home music when
/// loading ends, opens the settings, and starts a dive on the first island.
/// </summary>
public sealed class InterimHomeController : Behaviour
{
    private bool _leaving;

    protected override void Awake()
    {
        if (LoadingManager.HasInstance)
        {
            LoadingManager.Instance.AddCallBackEndLoading(() => AudioManager.Instance?.Play(MusicType.Home));
        }
    }

    public void OpenSettings()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        DialogManager.Instance?.Setting_Dialog();
    }

    public void Play()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        AudioManager.Instance?.Play(SoundType.Click);
        if (GameControl.Instance is { } control)
        {
            control.CurrentIsland = 0;
        }

        RootManager.Instance?.PlayGame(true);
    }
}
