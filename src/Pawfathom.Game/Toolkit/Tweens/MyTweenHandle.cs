namespace Pawfathom.Game.Toolkit;

/// <summary>
/// A handle to one running timer. It goes stale once that timer ends, so killing it later never
/// touches a timer that has since reused the same step.
/// </summary>
public readonly struct MyTweenHandle
{
    private readonly MyTweenStep? _step;
    private readonly int _generation;

    internal MyTweenHandle(MyTweenStep step)
    {
        _step = step;
        _generation = step.Generation;
    }

    /// <summary>The timer has not finished and was not killed.</summary>
    public bool IsActive => _step is not null && _step.Generation == _generation && _step.IsTween;

    /// <summary>Stops the timer; with <paramref name="complete"/> its callback runs first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        _step!.Kill(complete);
    }
}
