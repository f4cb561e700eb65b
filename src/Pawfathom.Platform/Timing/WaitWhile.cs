namespace Pawfathom.Platform.Timing;

/// <summary>Waits while a condition holds, checked once per frame.</summary>
public sealed class WaitWhile : IWaitCondition
{
    private readonly Func<bool> _condition;

    public WaitWhile(Func<bool> condition) => _condition = condition;

    public bool IsComplete => !_condition();
}
