namespace Pawfathom.Platform.Animation;

/// <summary>A named animation of a rig: its length and the timelines that pose bones and slots.</summary>
public sealed class AnimationClip
{
    private readonly Timeline[] _timelines;

    public AnimationClip(string name, float duration, Timeline[] timelines)
    {
        Name = name;
        Duration = duration < 0f || float.IsNaN(duration) ? 0f : duration;
        _timelines = timelines;
    }

    public string Name { get; }

    /// <summary>Seconds from start to end; a loop wraps here.</summary>
    public float Duration { get; }

    public IReadOnlyList<Timeline> Timelines => _timelines;

    /// <summary>Poses every keyed bone and slot at <paramref name="time"/> (already wrapped or clamped).</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        var timelines = _timelines;
        for (int i = 0; i < timelines.Length; i++)
        {
            timelines[i].Apply(skeleton, time);
        }
    }

    public override string ToString() => Name;
}
