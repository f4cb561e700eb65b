/*
 * Looks up an animated value at a given time. The sampling methods all go through Locate, which
 * picks the surrounding keys and needs at least one key in time order; times outside the keys hold
 * the first or last one.
 */
namespace Pawfathom.ArtPreview.Rigs;

/// <summary>Keys of one animated property, sorted by time.</summary>
public sealed class RigTimeline
{
    public RigTimeline(IReadOnlyList<RigKey> keys) => Keys = keys;

    public IReadOnlyList<RigKey> Keys { get; }

    public float End => Keys.Count == 0 ? 0 : Keys[^1].Time;

    /// <summary>The key before time t, the key after it and the eased fraction between them.</summary>
    public (RigKey From, RigKey To, float T) Locate(float time)
    {
        if (time <= Keys[0].Time) return (Keys[0], Keys[0], 0);
        for (int i = 0; i < Keys.Count - 1; i++)
        {
            var a = Keys[i];
            var b = Keys[i + 1];
            if (time < b.Time)
            {
                float t = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1;
                // The earlier key's curve shapes the whole span. With keys at 1 and 3, time 1.5
                // gives 0.25, which "smooth" turns into about 0.156 and "stepped" into 0.
                t = a.Curve switch
                {
                    "stepped" => 0,
                    "smooth" => t * t * (3 - 2 * t),
                    _ => t,
                };
                return (a, b, t);
            }
        }
        return (Keys[^1], Keys[^1], 0);
    }

    public (float A, float B) Sample(float time)
    {
        var (from, to, t) = Locate(time);
        return (from.A + (to.A - from.A) * t, from.B + (to.B - from.B) * t);
    }

    public RigColor SampleColor(float time)
    {
        var (from, to, t) = Locate(time);
        return RigColor.Lerp(from.Color, to.Color, t);
    }

    /// <summary>
    /// Names cannot be blended, so the earlier key's name holds until the next key's time is
    /// reached.
    /// </summary>
    public string? SampleName(float time) => Locate(time).From.Name;
}
