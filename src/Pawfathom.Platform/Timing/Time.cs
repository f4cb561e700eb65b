using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Timing;

/// <summary>The current world's clocks, as the game's code reads them.</summary>
public static class Time
{
    private static GameTime Clock => World.Current.Time;

    /// <summary>Scaled seconds of this frame; inside a physics step, the step's length.</summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static float TimeSinceStart => Clock.Time;

    /// <summary>Scaled seconds since the start, at full precision: the clock timed waits are measured on.</summary>
    public static double TimeSinceStartAsDouble => Clock.TimeAsDouble;

    public static float UnscaledTimeSinceStart => Clock.UnscaledTime;

    public static int FrameCount => Clock.FrameCount;
}
