using System.Collections;
using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Platform.Scenes;

/// <summary>
/// A component with game logic. Its steps run in this order: <see cref="Awake"/> once when the
/// object is built, <see cref="OnEnable"/> on each activation, <see cref="Start"/> once before the
/// first frame update after the first activation, then every frame <see cref="Update"/> and
/// <see cref="LateUpdate"/>, every physics step <see cref="FixedUpdate"/>, <see cref="OnDisable"/>
/// on deactivation and <see cref="OnDestroy"/> when the object goes away. Deactivating the object
/// stops the sequences this behaviour started; tweens and timers keep running.
/// </summary>
public abstract class Behaviour : Component
{
    internal int LoopSlot = -1;
    internal bool StartDone;
    internal bool StartQueued;
    // Made with the behaviour, so its first sequence in play (a pooled fish's first swim) makes no list.
    private readonly List<Sequence> _sequences = new(4);

    public bool IsStarted => StartDone;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>A trigger collider of this object began touching <paramref name="other"/>.</summary>
    protected internal virtual void OnTriggerEnter(Collider2D other)
    {
    }

    /// <summary>A trigger collider of this object stopped touching <paramref name="other"/> (or one of the two was switched off).</summary>
    protected internal virtual void OnTriggerExit(Collider2D other)
    {
    }

    internal void RunStart()
    {
        StartQueued = false;
        if (StartDone)
        {
            return;
        }

        StartDone = true;
        Start();
    }

    private protected sealed override void OnCreated() => Awake();

    private protected sealed override void OnBecameLive()
    {
        World.Loop.Add(this);
        OnEnable();
    }

    private protected sealed override void OnBecameDormant()
    {
        World.Loop.Remove(this);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy || SceneObject.IsDestroyed)
        {
            StopAllSequences();
        }

        OnDisable();
    }

    internal override void ObjectDeactivated() => StopAllSequences();

    private protected sealed override void OnDestroyed()
    {
        StopAllSequences();
        OnDestroy();
    }

    /// <summary>Starts a timed sequence owned by this behaviour; its first step runs now.</summary>
    public Sequence StartSequence(IEnumerator routine)
    {
        var sequence = new Sequence(this, routine);
        if (!SceneObject.ActiveInHierarchy || IsDestroyed)
        {
            // An asleep object cannot run sequences; hand back one that has already ended.
            sequence.Finish();
            return sequence;
        }

        _sequences.Add(sequence);
        World.Sequences.Start(sequence);
        return sequence;
    }

    /// <summary>
    /// Starts a timed sequence nobody needs to hold; its first step runs now. The sequence object is
    /// pooled by the world, so steady play starts these without garbage. The handle may be kept or
    /// dropped; once the sequence has ended it reads as not running and stopping it does nothing.
    /// </summary>
    public SequenceHandle RunSequence(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!SceneObject.ActiveInHierarchy || IsDestroyed)
        {
            // An asleep object cannot run sequences; the routine is dropped unstarted.
            (routine as IDisposable)?.Dispose();
            return default;
        }

        var sequence = World.Sequences.Rent(this, routine);
        var handle = new SequenceHandle(sequence);
        _sequences.Add(sequence);
        World.Sequences.Start(sequence);
        return handle;
    }

    /// <summary>Stops the sequence <paramref name="handle"/> was given, if that life of it still runs here.</summary>
    public void StopSequence(SequenceHandle handle) => StopSequence(handle.Live);

    public void StopSequence(Sequence? sequence)
    {
        if (sequence is null || !ReferenceEquals(sequence.Owner, this))
        {
            return;
        }

        sequence.Stop();
    }

    public void StopAllSequences()
    {
        if (_sequences.Count == 0)
        {
            return;
        }

        // Stopping one can end others (its nested sequences), so take them one at a time.
        StoppingSequences = true;
        try
        {
            while (_sequences.Count > 0)
            {
                int last = _sequences.Count - 1;
                var sequence = _sequences[last];
                _sequences.RemoveAt(last);
                sequence.Stop();
            }
        }
        finally
        {
            StoppingSequences = false;
        }
    }

    /// <summary>True while <see cref="StopAllSequences"/> runs: none of this behaviour's sequences may resume.</summary>
    internal bool StoppingSequences { get; private set; }

    internal void ForgetSequence(Sequence sequence) => _sequences.Remove(sequence);

    internal void AdoptNested(Sequence sequence) => _sequences.Add(sequence);
}
