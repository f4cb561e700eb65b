using System.Collections;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.FishAndHooks.Hooks;

/// <summary>
/// The flash at a hook for each fish it touches: the pooled hit effect is shown where the hook is
/// and hidden again 0.3 s later, written out as the two steps a sequence runs. A hook keeps one
/// and restarts it for the next hit rather than making a new one; one still owned by a running
/// sequence is never restarted. A flash cut short leaves its effect to hide itself.
/// </summary>
public sealed class HitFlash : IEnumerator, IDisposable
{
    /// <summary>Seconds the effect is shown.</summary>
    public const float ShowTime = 0.3f;

    private const int Done = -1;
    private const int Starting = 0;
    private const int Waiting = 1;

    private readonly WeaponBase _hook;
    private int _step = Done;
    private SceneObject? _fx;
    private object? _current;

    public HitFlash(WeaponBase hook) => _hook = hook;

    /// <summary>True once the flash ran to its end or its sequence was stopped, so it may be restarted.</summary>
    public bool IsFree => _step == Done;

    public object? Current => _current;

    /// <summary>Makes the flash ready to run again from its first step.</summary>
    public HitFlash Restart()
    {
        _step = Starting;
        _fx = null;
        _current = null;
        return this;
    }

    public bool MoveNext()
    {
        int step = _step;
        // Like a compiler-made sequence, the flash counts as ended while a step runs.
        _step = Done;
        switch (step)
        {
            case Starting:
                Show();
                return true;
            case Waiting:
                Hide();
                return false;
            default:
                return false;
        }
    }

    public void Dispose()
    {
        _step = Done;
        _fx = null;
        _current = null;
    }

    void IEnumerator.Reset() => throw new NotSupportedException("Restart the flash instead.");

    private void Show()
    {
        var fx = ObjectPoolManager.Instance?.GetPooledObject(PoolId.FxFishs);
        if (fx is not null)
        {
            fx.Position = _hook.SceneObject.Position;
            fx.SetActive(true);
        }

        _fx = fx;
        _current = Yield.GetTime(ShowTime);
        _step = Waiting;
    }

    private void Hide()
    {
        var fx = _fx;
        _fx = null;
        _current = null;
        fx?.SetActive(false);
        _hook.HitFlashEnded();
    }
}
