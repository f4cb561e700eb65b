/*
 * Holds an animation's timelines under "owner:property" keys, which Get joins again for lookup.
 */
namespace Pawfathom.ArtPreview.Rigs;

/// <summary>Timelines of one named animation, keyed "bone:rotate", "slot:color" and so on.</summary>
public sealed class RigAnimation
{
    public RigAnimation(string name, float? duration, Dictionary<string, RigTimeline> timelines)
    {
        Name = name;
        Timelines = timelines;
        // Without a given duration the latest timeline end counts. The empty case is split off
        // because Max throws on an empty sequence.
        Duration = duration ?? (timelines.Count == 0 ? 0 : timelines.Values.Max(t => t.End));
    }

    public string Name { get; }

    public float Duration { get; }

    public Dictionary<string, RigTimeline> Timelines { get; }

    public RigTimeline? Get(string owner, string property) =>
        Timelines.TryGetValue(owner + ":" + property, out var line) ? line : null;
}
