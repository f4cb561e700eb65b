namespace Pawfathom.Platform.Storage;

/// <summary>
/// Writes snapshots of the progress off the game's thread, one at a time. A snapshot handed over
/// while another is being written waits in a single slot; a newer one takes the slot's place, since
/// every snapshot holds all the values and the newest is the one that matters. The game's thread
/// only ever holds the lock for a moment: it never waits on the disk unless it asks to. The writer
/// thread starts with the first save and then sleeps between saves for the life of the program; it
/// never keeps the program from ending (the host waits for it on exit).
/// </summary>
internal sealed class PreferenceWriter
{
    private readonly object _gate = new();
    private readonly Func<PreferenceSnapshot, string?> _write;
    private readonly Stack<PreferenceSnapshot> _spare = new();
    private PreferenceSnapshot? _waiting;
    private bool _running;
    private bool _writing;
    private bool _lastFailed;
    private string? _unreported;

    /// <param name="write">Writes one snapshot; returns null when it worked, else what went wrong.</param>
    public PreferenceWriter(Func<PreferenceSnapshot, string?> write) => _write = write;

    /// <summary>A snapshot to fill, reused from earlier saves when one is free.</summary>
    public PreferenceSnapshot Rent()
    {
        lock (_gate)
        {
            return _spare.Count > 0 ? _spare.Pop() : new PreferenceSnapshot();
        }
    }

    /// <summary>Hands a filled snapshot over and returns at once.</summary>
    public void Submit(PreferenceSnapshot snapshot)
    {
        lock (_gate)
        {
            if (_waiting is not null)
            {
                _spare.Push(_waiting);
            }

            _waiting = snapshot;
            if (!_running)
            {
                _running = true;
                new Thread(Run) { IsBackground = true, Name = "Progress writer" }.Start();
            }

            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Blocks until every snapshot handed over is written; false when the last write failed.</summary>
    public bool WaitUntilIdle()
    {
        lock (_gate)
        {
            while (_waiting is not null || _writing)
            {
                Monitor.Wait(_gate);
            }

            return !_lastFailed;
        }
    }

    /// <summary>What went wrong in a write the game has not heard of yet, once; null when nothing did.</summary>
    public string? TakeUnreportedProblem()
    {
        lock (_gate)
        {
            string? problem = _unreported;
            _unreported = null;
            return problem;
        }
    }

    private void Run()
    {
        while (true)
        {
            PreferenceSnapshot snapshot;
            lock (_gate)
            {
                while (_waiting is null)
                {
                    Monitor.Wait(_gate);
                }

                snapshot = _waiting;
                _waiting = null;
                _writing = true;
            }

            string? problem;
            try
            {
                problem = _write(snapshot);
            }
            catch (Exception e)
            {
                // Whatever the disk or the serialiser throws, the game keeps its values and saves again later.
                problem = e.Message;
            }

            lock (_gate)
            {
                _writing = false;
                _lastFailed = problem is not null;
                if (problem is not null)
                {
                    _unreported = problem;
                }

                _spare.Push(snapshot);
                Monitor.PulseAll(_gate);
            }
        }
    }
}
