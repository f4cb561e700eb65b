using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>
/// The closings of the Chens skill one fish has asked for. A fish drawn by the skill asks for one
/// every frame, each due five seconds of game time later; rather than one timed sequence per frame
/// (hundreds per fish while the skill lasts) the fish runs this one routine, a step a frame, which
/// keeps the due times in order and closes the skill once for each as it comes due. Like the
/// sequences it stands for, it stops with its fish, and the closings still waiting go with it.
/// </summary>
internal sealed class ChensClosings : StepRoutine
{
    /// <summary>Seconds of game time from a request to its closing.</summary>
    public const float Delay = 5f;

    // A timed wait resumes when the clock reaches its time, give or take this much.
    private const double Tolerance = 1e-9;

    private readonly Queue<double> _due;
    private readonly Callback _close;

    /// <param name="close">Closes the skill once (the cat's side of it).</param>
    /// <param name="expected">Requests to keep room for: about the skill's length in frames.</param>
    public ChensClosings(Callback close, int expected)
    {
        _close = close;
        _due = new Queue<double>(expected);
    }

    /// <summary>Asks for one closing <see cref="Delay"/> seconds from now; true when the caller must start the routine.</summary>
    public bool Request()
    {
        _due.Enqueue(Time.TimeSinceStartAsDouble + Delay);
        if (IsRunning)
        {
            return false;
        }

        Begin();
        return true;
    }

    /// <summary>Each step closes what has come due and waits a frame, until nothing is left.</summary>
    protected override object? Step(int index)
    {
        double now = Time.TimeSinceStartAsDouble;
        while (_due.Count > 0 && now >= _due.Peek() - Tolerance)
        {
            _due.Dequeue();
            _close();
        }

        return _due.Count == 0 ? End : null;
    }

    /// <summary>The fish left the water: the closings it asked for are dropped.</summary>
    protected override void OnStopped(int stepsTaken) => _due.Clear();
}
