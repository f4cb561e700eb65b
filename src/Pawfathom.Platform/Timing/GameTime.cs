namespace Pawfathom.Platform.Timing;

/// <summary>The world's clocks. Game time is scaled by <see cref="TimeScale"/>; the pause sets it to 0.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Length of one physics step in seconds of scaled time.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Most physics steps taken in one frame; a long frame drops the rest.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world began.</summary>
    public float Time => (float)TimeAsDouble;

    public double TimeAsDouble { get; private set; }

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public double UnscaledTimeAsDouble { get; private set; }

    /// <summary>Scaled seconds at the start of the current physics step.</summary>
    public float FixedTime => (float)FixedTimeAsDouble;

    public double FixedTimeAsDouble { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal double FixedAccumulator;

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledTimeAsDouble += unscaledDelta;
        TimeAsDouble += DeltaTime;
        FixedAccumulator += DeltaTime;
    }

    internal void AdvanceFixed() => FixedTimeAsDouble += FixedDeltaTime;
}
