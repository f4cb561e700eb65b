namespace Pawfathom.Platform.Animation;

/// <summary>
/// One animation playing (or queued) on a track. <see cref="Complete"/> is raised when a
/// non-looping entry reaches its end (once) and each time a looping one finishes a loop;
/// <see cref="End"/> when the entry is replaced or its track is cleared.
/// </summary>
public sealed class TrackEntry
{
    private float _timeScale = 1f;
    private float _mixDuration;

    internal TrackEntry(int trackIndex, AnimationClip animation, bool loop, float mixDuration)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        MixDuration = mixDuration;
    }

    public int TrackIndex { get; private set; }

    public AnimationClip Animation { get; private set; }

    public bool Loop { get; set; }

    /// <summary>Seconds this entry has played, scaled by its own and its state's time scale.</summary>
    public float TrackTime { get; set; }

    /// <summary>Playback speed of this entry alone (1 is normal; negatives count as 0).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value > 0f ? value : 0f;
    }

    /// <summary>Seconds over which this entry fades in from the pose shown when it was set.</summary>
    public float MixDuration
    {
        get => _mixDuration;
        set => _mixDuration = value > 0f ? value : 0f;
    }

    /// <summary>Seconds of the fade-in done so far.</summary>
    public float MixTime { get; internal set; }

    /// <summary>
    /// For a queued entry: seconds of the previous entry's play after which this one starts (0 or
    /// less counts from the previous animation's end). For an entry added to an empty track: seconds
    /// to wait before it starts.
    /// </summary>
    public float Delay { get; internal set; }

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>True once the end has been reached (a looping entry: once its first loop is done).</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>True once the entry was replaced or its track cleared.</summary>
    public bool IsEnded { get; internal set; }

    /// <summary>The time inside the animation: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            float duration = Animation.Duration;
            if (duration <= 0f)
            {
                return 0f;
            }

            if (!Loop)
            {
                return MathF.Min(TrackTime, duration);
            }

            float wrapped = TrackTime % duration;
            return wrapped < 0f ? wrapped + duration : wrapped;
        }
    }

    /// <summary>Seconds still to wait before an entry added to an empty track starts.</summary>
    internal float Wait;

    /// <summary>
    /// Set once a caller may hold this entry (it was returned, or read as the current one); such an
    /// entry is never reused, so whatever the caller keeps reading stays about this animation.
    /// It takes the one spare byte of the object, which stays at 80 B.
    /// </summary>
    internal bool Escaped;

    /// <summary>Starts a new life of a pooled entry.</summary>
    internal void Begin(int trackIndex, AnimationClip animation, bool loop, float mixDuration)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        MixDuration = mixDuration;
    }

    /// <summary>Clears an ended entry nobody holds, for the pool.</summary>
    internal void Recycle()
    {
        _timeScale = 1f;
        TrackTime = 0f;
        MixTime = 0f;
        Delay = 0f;
        Wait = 0f;
        Next = null;
        IsComplete = false;
        IsEnded = false;
        Complete = null;
        End = null;
    }

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    public override string ToString() => Animation.Name;
}
