namespace Pawfathom.Platform.Timing;

/// <summary>
/// A <see cref="StepRoutine"/> whose steps are one function of the step number, for a routine
/// too small to deserve a class of its own (a fish's first swim, its death shock).
/// </summary>
public sealed class NumberedSteps : StepRoutine
{
    private readonly Func<int, object?> _step;

    /// <param name="step">Runs step n and returns the wait before step n + 1, or <see cref="StepRoutine.End"/>.</param>
    public NumberedSteps(Func<int, object?> step) => _step = step ?? throw new ArgumentNullException(nameof(step));

    /// <summary>This routine armed from its first step.</summary>
    public NumberedSteps Restart()
    {
        Begin();
        return this;
    }

    protected override object? Step(int index) => _step(index);
}
