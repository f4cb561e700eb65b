namespace Pawfathom.Platform.Services;

/// <summary>The text sizes the player can choose, and how an odd value is brought onto one of them.</summary>
public static class TextScales
{
    public const float Normal = 1f;
    public const float Large = 1.25f;
    public const float Largest = 1.5f;

    public static readonly float[] All = { Normal, Large, Largest };

    public static bool IsOffered(float scale) => Array.IndexOf(All, scale) >= 0;

    /// <summary>The next size after <paramref name="scale"/>, wrapping from the largest back to normal.</summary>
    public static float Next(float scale)
    {
        int at = Array.IndexOf(All, scale);
        return All[(at + 1) % All.Length];
    }
}
