using System.Collections;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>
/// The closings of the Chens skill one fish has asked for. A fish drawn by the skill asks for one
/// every frame, each due five seconds of game time later; rather than one timed sequence per frame
/// (hundreds per fish while the skill lasts) the fish runs this one sequence, which keeps the due
/// times in order and closes the skill once for each as it comes due. Like the sequences it stands
/// for, it stops with its fish, and the closings still waiting go with it.
/// </summary>
internal sealed class ChensClosings : IEnumerator, IDisposable
{
    /// <summary>Seconds of game time from a request to its closing.</summary>
    public const float Delay = 5f;

    // A timed wait resumes when the clock reaches its time, give or take this much.
    private const double Tolerance = 1e-9;

    private readonly Queue<double> _due;
    private readonly Callback _close;
    private bool _running;

    /// <param name="close">Closes the skill once (the cat's side of it).</param>
    /// <param name="expected">Requests to keep room for: about the skill's length in frames.</param>
    public ChensClosings(Callback close, int expected)
    {
        _close = close;
        _due = new Queue<double>(expected);
    }

    public object? Current => null;

    /// <summary>Asks for one closing <see cref="Delay"/> seconds from now; true when the caller must start the sequence.</summary>
    public bool Request()
    {
        _due.Enqueue(Time.TimeSinceStartAsDouble + Delay);
        if (_running)
        {
            return false;
        }

        _running = true;
        return true;
    }

    public bool MoveNext()
    {
        if (!_running)
        {
            return false;
        }

        double now = Time.TimeSinceStartAsDouble;
        while (_due.Count > 0 && now >= _due.Peek() - Tolerance)
        {
            _due.Dequeue();
            _close();
        }

        if (_due.Count == 0)
        {
            _running = false;
            return false;
        }

        return true;
    }

    /// <summary>The fish left the water: the closings it asked for are dropped.</summary>
    public void Dispose()
    {
        _due.Clear();
        _running = false;
    }

    void IEnumerator.Reset() => throw new NotSupportedException("Request closings instead.");
}
