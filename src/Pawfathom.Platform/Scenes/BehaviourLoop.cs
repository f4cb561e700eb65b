namespace Pawfathom.Platform.Scenes;

/// <summary>
/// The live behaviours of a world in the order they woke up. Removal leaves a hole that is closed
/// at the next frame, so a behaviour switched off mid-frame is skipped and one switched on mid-frame
/// waits for the next frame.
/// </summary>
internal sealed class BehaviourLoop
{
    private readonly List<Behaviour?> _behaviours = new(256);
    private readonly List<Behaviour> _pendingStart = new(64);
    private int _holes;

    public int Count => _behaviours.Count - _holes;

    public void Add(Behaviour behaviour)
    {
        behaviour.LoopSlot = _behaviours.Count;
        _behaviours.Add(behaviour);
        if (!behaviour.StartDone && !behaviour.StartQueued)
        {
            behaviour.StartQueued = true;
            _pendingStart.Add(behaviour);
        }
    }

    public void Remove(Behaviour behaviour)
    {
        int slot = behaviour.LoopSlot;
        if (slot >= 0 && slot < _behaviours.Count && ReferenceEquals(_behaviours[slot], behaviour))
        {
            _behaviours[slot] = null;
            _holes++;
        }

        behaviour.LoopSlot = -1;
    }

    /// <summary>Runs the first-activation step of every behaviour that became live since the last call.</summary>
    public void RunStarts()
    {
        // A start may wake further behaviours; they start in this same pass.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var behaviour = _pendingStart[i];
            if (behaviour.IsLive)
            {
                behaviour.RunStart();
            }
            else
            {
                behaviour.StartQueued = false;
            }
        }

        _pendingStart.Clear();
    }

    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        int write = 0;
        for (int read = 0; read < _behaviours.Count; read++)
        {
            var behaviour = _behaviours[read];
            if (behaviour is null)
            {
                continue;
            }

            behaviour.LoopSlot = write;
            _behaviours[write++] = behaviour;
        }

        _behaviours.RemoveRange(write, _behaviours.Count - write);
        _holes = 0;
    }

    public void RunUpdate()
    {
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour is not null && behaviour.StartDone)
            {
                behaviour.Update();
            }
        }
    }

    public void RunLateUpdate()
    {
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour is not null && behaviour.StartDone)
            {
                behaviour.LateUpdate();
            }
        }
    }

    public void RunFixedUpdate()
    {
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour is not null && behaviour.StartDone)
            {
                behaviour.FixedUpdate();
            }
        }
    }
}
