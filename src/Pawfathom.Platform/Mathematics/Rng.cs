using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Mathematics;

/// <summary>The current world's random source, as the game's code reaches it.</summary>
public static class Rng
{
    private static RandomSource Source => World.Current.Random;

    /// <summary>Uniform integer in min..max-1.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>Uniform float in min..max, both ends included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    public static float Value => Source.Value;
}
