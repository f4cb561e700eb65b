using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Platform.Animation;

/// <summary>
/// Plays a rig's animations on track 0: one current entry, optionally fading in from the pose it
/// replaced, and a queue of entries to follow. <see cref="Update"/> advances time and notes
/// completions; <see cref="Apply(Skeleton)"/> poses the skeleton and then raises the events, so
/// handlers see the pose of the frame that crossed the end and may set a new animation safely.
/// Entries started by <see cref="Play(int, string?, bool)"/> are reused once they have ended, so
/// steady play changes animations without garbage; entries handed to callers are never reused.
/// </summary>
public sealed class AnimationState
{
    private readonly TrackEvents _events = new();
    private readonly PoseSnapshot _mixFrom = new();
    private TrackEntry? _current;
    private Skeleton? _appliedTo;
    private float _timeScale = 1f;
    private float _defaultMix;

    /// <summary>Entries made with the state: the one playing, the one it replaced until its end is raised, and one more change in the same frame.</summary>
    public const int SpareEntries = 3;

    public AnimationState(SkeletonData data)
    {
        Data = data;
        // Sized for the rig up front, so a pooled object's first animation changes and first
        // blend in play make no garbage.
        _mixFrom.Reserve(data.Bones.Count, data.Slots.Count);
        _events.Reserve(data, SpareEntries);
    }

    public SkeletonData Data { get; }

    /// <summary>Playback speed of the whole state (1 is normal; negatives count as 0).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value > 0f ? value : 0f;
    }

    /// <summary>The mix duration new entries start with.</summary>
    public float DefaultMix
    {
        get => _defaultMix;
        set => _defaultMix = value > 0f ? value : 0f;
    }

    /// <summary>Entries that have ended and wait to be reused by <see cref="Play(int, string?, bool)"/>.</summary>
    public int PooledEntryCount => _events.PooledCount;

    /// <summary>The entry playing now. The caller may keep it, so it will not be reused.</summary>
    public TrackEntry? GetCurrent(int trackIndex)
    {
        CheckTrack(trackIndex);
        if (_current is not null)
        {
            _current.Escaped = true;
        }

        return _current;
    }

    /// <summary>The name of the animation playing now, without handing out its entry.</summary>
    public string? CurrentAnimationName => _current?.Animation.Name;

    /// <summary>
    /// Plays the named animation now, like <see cref="SetAnimation(int, string?, bool)"/>, when the
    /// caller does not need its entry: the entry comes from this state's pool and returns to it
    /// after its end is raised. An unknown name is reported, changes nothing and returns false.
    /// </summary>
    public bool Play(int trackIndex, string? animationName, bool loop)
    {
        CheckTrack(trackIndex);
        var clip = Find(animationName);
        if (clip is null)
        {
            return false;
        }

        Play(trackIndex, clip, loop);
        return true;
    }

    /// <inheritdoc cref="Play(int, string?, bool)"/>
    public void Play(int trackIndex, AnimationClip animation, bool loop)
    {
        CheckTrack(trackIndex);
        ArgumentNullException.ThrowIfNull(animation);
        Replace(_events.Rent(trackIndex, animation, loop, _defaultMix));
    }

    /// <summary>
    /// Plays the named animation now, replacing what plays and dropping the queue. An unknown name
    /// is reported and returns null without changing anything.
    /// </summary>
    public TrackEntry? SetAnimation(int trackIndex, string? animationName, bool loop)
    {
        CheckTrack(trackIndex);
        var clip = Find(animationName);
        return clip is null ? null : SetAnimation(trackIndex, clip, loop);
    }

    public TrackEntry SetAnimation(int trackIndex, AnimationClip animation, bool loop)
    {
        CheckTrack(trackIndex);
        ArgumentNullException.ThrowIfNull(animation);
        var entry = new TrackEntry(trackIndex, animation, loop, _defaultMix) { Escaped = true };
        Replace(entry);
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the last queued entry; with <paramref name="delay"/> of 0
    /// or less it starts when the one before it reaches its end (earlier by -delay). On an empty
    /// track it starts after <paramref name="delay"/> seconds.
    /// </summary>
    public TrackEntry? AddAnimation(int trackIndex, string? animationName, bool loop, float delay)
    {
        CheckTrack(trackIndex);
        var clip = Find(animationName);
        return clip is null ? null : AddAnimation(trackIndex, clip, loop, delay);
    }

    public TrackEntry AddAnimation(int trackIndex, AnimationClip animation, bool loop, float delay)
    {
        CheckTrack(trackIndex);
        ArgumentNullException.ThrowIfNull(animation);
        var entry = new TrackEntry(trackIndex, animation, loop, _defaultMix) { Delay = delay, Escaped = true };
        if (_current is null)
        {
            entry.Wait = delay > 0f ? delay : 0f;
            Replace(entry);
            return entry;
        }

        var last = _current;
        while (last.Next is not null)
        {
            last = last.Next;
        }

        last.Next = entry;
        return entry;
    }

    /// <summary>
    /// Back to how a new state starts: nothing playing, no events waiting, normal speed, no mix.
    /// Nothing is raised for what was playing, as when the state is replaced by a new one. Not
    /// possible while its events are being raised (false then; the caller makes a new state).
    /// </summary>
    internal bool TryReset()
    {
        if (!_events.DropPending())
        {
            return false;
        }

        if (_current is { } current)
        {
            current.Next = null;
            _events.Reuse(current);
            _current = null;
        }

        _mixFrom.Invalidate();
        _appliedTo = null;
        _timeScale = 1f;
        _defaultMix = 0f;
        return true;
    }

    /// <summary>Stops the track; the skeleton keeps its last pose.</summary>
    public void ClearTrack(int trackIndex)
    {
        CheckTrack(trackIndex);
        if (_current is null)
        {
            return;
        }

        EndEntry(_current);
        _current = null;
    }

    public void ClearTracks() => ClearTrack(0);

    /// <summary>Advances the track by <paramref name="deltaTime"/> seconds (times <see cref="TimeScale"/>).</summary>
    public void Update(float deltaTime)
    {
        var entry = _current;
        if (entry is null || !(deltaTime > 0f))
        {
            return;
        }

        float delta = deltaTime * _timeScale;
        if (entry.Wait > 0f)
        {
            entry.Wait -= delta;
            if (entry.Wait > 0f)
            {
                return;
            }

            delta = -entry.Wait;
            entry.Wait = 0f;
        }

        Advance(entry, delta);
        var next = entry.Next;
        if (next is null)
        {
            return;
        }

        float startAt = next.Delay > 0f ? next.Delay : MathF.Max(0f, entry.Animation.Duration + next.Delay);
        if (entry.TrackTime < startAt)
        {
            return;
        }

        // Time past the hand-over is not lost: the next entry starts that far in.
        float leftover = entry.TimeScale > 0f ? (entry.TrackTime - startAt) / entry.TimeScale : 0f;
        entry.Next = null;
        Replace(next);
        Advance(next, leftover);
    }

    /// <summary>Poses the skeleton from the current entry, then raises the events noted since the last call.</summary>
    public void Apply(Skeleton skeleton)
    {
        ApplyPose(skeleton);
        RaisePendingEvents();
    }

    /// <summary>
    /// Poses the skeleton without raising events: bones start from their set-up pose, keyed slots
    /// take their colours and attachments, and a fading-in entry blends from the pose it replaced.
    /// With no entry the skeleton is left as it is.
    /// </summary>
    public void ApplyPose(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        if (!ReferenceEquals(_appliedTo, skeleton))
        {
            _mixFrom.Invalidate();
            _appliedTo = skeleton;
        }

        var entry = _current;
        if (entry is null || entry.Wait > 0f)
        {
            return;
        }

        skeleton.SetBonesToSetupPose();
        skeleton.ResetSlotColors();
        entry.Animation.Apply(skeleton, entry.AnimationTime);
        if (_mixFrom.IsValid && entry.MixDuration > 0f && entry.MixTime < entry.MixDuration)
        {
            _mixFrom.BlendInto(skeleton, entry.MixTime / entry.MixDuration);
        }
    }

    /// <summary>Raises the completion and end events noted so far, in order; handlers may change the track.</summary>
    public void RaisePendingEvents() => _events.Raise();

    private void Advance(TrackEntry entry, float delta)
    {
        float before = entry.TrackTime;
        entry.TrackTime += delta * entry.TimeScale;
        entry.MixTime += delta;
        float duration = entry.Animation.Duration;
        bool crossed;
        if (!entry.Loop || duration <= 0f)
        {
            crossed = !entry.IsComplete && entry.TrackTime >= duration;
        }
        else
        {
            crossed = MathF.Floor(entry.TrackTime / duration) > MathF.Floor(before / duration);
        }

        if (crossed)
        {
            entry.IsComplete = true;
            _events.NoteComplete(entry);
        }
    }

    private void Replace(TrackEntry entry)
    {
        if (_appliedTo is not null)
        {
            _mixFrom.Capture(_appliedTo);
        }

        if (_current is not null)
        {
            EndEntry(_current);
        }

        _current = entry;
    }

    private void EndEntry(TrackEntry entry)
    {
        // Entries queued behind it never started; they are simply dropped.
        entry.Next = null;
        if (entry.IsEnded)
        {
            return;
        }

        entry.IsEnded = true;
        _events.NoteEnd(entry);
    }

    private AnimationClip? Find(string? name)
    {
        var clip = Data.FindAnimation(name);
        if (clip is null && Data.ShouldReport("animation", name))
        {
            Log.Warning($"Rig \"{Data.Name}\" has no animation \"{name ?? "(none)"}\"; what plays is unchanged.");
        }

        return clip;
    }

    private static void CheckTrack(int trackIndex)
    {
        if (trackIndex != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(trackIndex), trackIndex, "Rigs play on track 0 only.");
        }
    }
}
