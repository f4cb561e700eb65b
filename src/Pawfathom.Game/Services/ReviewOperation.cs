namespace Pawfathom.Game.Services;

/// <summary>One step of the review flow: done once its condition holds, or at once when it failed.</summary>
public sealed class ReviewOperation
{
    private readonly Func<bool> _done;

    public ReviewOperation(Func<bool> done, bool hasError = false)
    {
        _done = done;
        HasError = hasError;
    }

    public static ReviewOperation Failed { get; } = new(static () => true, hasError: true);

    public bool HasError { get; }

    public bool IsDone => HasError || _done();
}
