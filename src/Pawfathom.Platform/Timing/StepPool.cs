namespace Pawfathom.Platform.Timing;

/// <summary>
/// The instances of one <see cref="StepRoutine"/> an owner restarts: <see cref="Take"/> hands out
/// the first that is not running and makes another only when all are, so once play has settled
/// restarting costs nothing. A routine is free again as soon as its run ends or is stopped; the
/// pool never needs to be told.
/// </summary>
public sealed class StepPool<T>
    where T : StepRoutine
{
    private readonly List<T> _routines = new(2);
    private readonly Func<T> _make;

    /// <param name="make">Makes one more instance when every one is running.</param>
    /// <param name="ready">Instances made now, so the first runs make nothing either.</param>
    public StepPool(Func<T> make, int ready = 0)
    {
        _make = make ?? throw new ArgumentNullException(nameof(make));
        for (int i = 0; i < ready; i++)
        {
            _routines.Add(make());
        }
    }

    /// <summary>Instances made so far.</summary>
    public int Count => _routines.Count;

    /// <summary>A routine that is not running, ready for its caller to begin a run.</summary>
    public T Take()
    {
        foreach (var routine in _routines)
        {
            if (!routine.IsRunning)
            {
                return routine;
            }
        }

        var made = _make();
        _routines.Add(made);
        return made;
    }
}
