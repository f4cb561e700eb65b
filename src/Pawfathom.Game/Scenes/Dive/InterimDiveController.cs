using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Scenes.Dive;

/// <summary>
/// The dive scene's controller while the dive itself is being built: the dive music once loading
/// ends, and the pause form (button or Esc) with its resume and home actions.
/// </summary>
public sealed class InterimDiveController : Behaviour
{
    protected override void Awake()
    {
        if (LoadingManager.HasInstance)
        {
            LoadingManager.Instance.AddCallBackEndLoading(() => AudioManager.Instance?.Play(MusicType.InGame));
        }
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.Escape) && DialogManager.Instance is { IsAnyOpen: false })
        {
            input.ConsumeKeyDown(Key.Escape);
            Pause();
        }
    }

    public void Pause()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        Time.TimeScale = 0f;
        DialogManager.Instance?.Pause_Dialog(() => Time.TimeScale = 1f, () =>
        {
            Time.TimeScale = 1f;
            RootManager.Instance?.BackHome();
        });
    }
}
