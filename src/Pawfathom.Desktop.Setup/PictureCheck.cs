namespace Pawfathom.Desktop.Setup;

/// <summary>
/// Tells a real picture from a blank one (a black window, a single clear colour): a picture needs
/// a handful of distinct colours and no colour covering nearly all of it.
/// </summary>
public static class PictureCheck
{
    public const int MinDistinctColours = 16;

    public const double MaxDominantShare = 0.98;

    /// <summary>Why --check-png cannot look at <paramref name="path"/> at all, or null when it names a file.</summary>
    public static string? PathProblem(string path)
    {
        if (Directory.Exists(path))
        {
            return $"{path} is a folder, not a picture file.";
        }

        return File.Exists(path) ? null : $"{path} does not exist.";
    }

    /// <summary>Counts over packed RGBA pixels.</summary>
    public static (int DistinctColours, double DominantShare) Measure(ReadOnlySpan<uint> pixels)
    {
        if (pixels.IsEmpty)
        {
            return (0, 1.0);
        }

        var counts = new Dictionary<uint, int>();
        int top = 0;
        foreach (uint pixel in pixels)
        {
            counts.TryGetValue(pixel, out int count);
            count++;
            counts[pixel] = count;
            if (count > top)
            {
                top = count;
            }
        }

        return (counts.Count, (double)top / pixels.Length);
    }

    public static bool IsBlank(ReadOnlySpan<uint> pixels)
    {
        var (distinct, dominant) = Measure(pixels);
        return distinct < MinDistinctColours || dominant > MaxDominantShare;
    }
}
