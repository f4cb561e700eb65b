using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.FishAndHooks.Hooks;

/// <summary>
/// The flash at a hook for each fish it touches: the pooled hit effect is shown where the hook is
/// and hidden again 0.3 s later. A hook keeps its flashes in a pool and restarts a free one for
/// the next hit. A flash cut short leaves its effect to hide itself.
/// </summary>
public sealed class HitFlash : StepRoutine
{
    /// <summary>Seconds the effect is shown.</summary>
    public const float ShowTime = 0.3f;

    private readonly WeaponBase _hook;
    private SceneObject? _fx;

    public HitFlash(WeaponBase hook) => _hook = hook;

    /// <summary>This flash armed from its first step.</summary>
    public HitFlash Restart()
    {
        Begin();
        _fx = null;
        return this;
    }

    protected override object? Step(int index)
    {
        if (index == 0)
        {
            Show();
            return Yield.GetTime(ShowTime);
        }

        Hide();
        return End;
    }

    protected override void OnStopped(int stepsTaken) => _fx = null;

    private void Show()
    {
        var fx = _hook.RoundPools?.GetPooledObject(PoolId.FxFishs);
        if (fx is not null)
        {
            fx.Position = _hook.SceneObject.Position;
            fx.SetActive(true);
        }

        _fx = fx;
    }

    private void Hide()
    {
        var fx = _fx;
        _fx = null;
        fx?.SetActive(false);
        _hook.HitFlashEnded();
    }
}
