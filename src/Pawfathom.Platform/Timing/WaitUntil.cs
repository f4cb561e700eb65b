namespace Pawfathom.Platform.Timing;

/// <summary>Waits until a condition holds, checked once per frame.</summary>
public sealed class WaitUntil : IWaitCondition
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition) => _condition = condition;

    public bool IsComplete => _condition();
}
