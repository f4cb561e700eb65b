namespace Pawfathom.Platform.Animation;

/// <summary>
/// Keys of one property over time, sorted by time. The curve of a key says how the value travels
/// to the next key. Keys are found by binary search, so applying allocates nothing.
/// </summary>
public abstract class Timeline
{
    protected Timeline(float[] times, CurveType[] curves)
    {
        if (times.Length == 0 || times.Length != curves.Length)
        {
            throw new ArgumentException("A timeline needs at least one key and a curve per key.");
        }

        Times = times;
        Curves = curves;
    }

    public float[] Times { get; }

    public CurveType[] Curves { get; }

    public int KeyCount => Times.Length;

    public float LastTime => Times[^1];

    /// <summary>Poses <paramref name="skeleton"/> at <paramref name="time"/> seconds into the animation.</summary>
    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>The last key at or before <paramref name="time"/>, or -1 before the first key.</summary>
    protected int KeyAtOrBefore(float time)
    {
        var times = Times;
        if (time < times[0])
        {
            return -1;
        }

        int low = 0;
        int high = times.Length - 1;
        while (low < high)
        {
            int mid = (low + high + 1) >> 1;
            if (times[mid] <= time)
            {
                low = mid;
            }
            else
            {
                high = mid - 1;
            }
        }

        return low;
    }

    /// <summary>
    /// The pair of keys around <paramref name="time"/> and the eased fraction between them. Before
    /// the first key and after the last both keys are the same one.
    /// </summary>
    protected void Locate(float time, out int from, out int to, out float fraction)
    {
        int key = KeyAtOrBefore(time);
        if (key < 0)
        {
            from = to = 0;
            fraction = 0f;
            return;
        }

        if (key == Times.Length - 1)
        {
            from = to = key;
            fraction = 0f;
            return;
        }

        from = key;
        to = key + 1;
        float span = Times[to] - Times[from];
        float t = span > 0f ? (time - Times[from]) / span : 1f;
        fraction = Ease(Curves[from], Math.Clamp(t, 0f, 1f));
    }

    public static float Ease(CurveType curve, float t) => curve switch
    {
        CurveType.Stepped => 0f,
        CurveType.Smooth => t * t * (3f - 2f * t),
        _ => t,
    };
}
