namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>A small seeded noise generator, so the same sound renders to the same samples every time.</summary>
internal struct NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in -1..1.</summary>
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Mixes a few numbers into one seed.</summary>
    public static uint Seed(int a, int b, int c, int d)
    {
        uint h = 2166136261u;
        h = (h ^ (uint)a) * 16777619u;
        h = (h ^ (uint)b) * 16777619u;
        h = (h ^ (uint)c) * 16777619u;
        h = (h ^ (uint)d) * 16777619u;
        return h;
    }
}
