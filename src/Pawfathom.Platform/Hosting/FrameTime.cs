namespace Pawfathom.Platform.Hosting;

/// <summary>Turns the wall time between two frames into the step the game sees.</summary>
public static class FrameTime
{
    /// <summary>No frame steps the game by more than this, however long it really took.</summary>
    public const float MaxStep = 0.1f;

    /// <summary>The step after a pause (focus back, a window drag): one ordinary frame, so nothing jumps.</summary>
    public const float ResumeStep = 1f / 60f;

    public static float Clamp(double elapsedSeconds, bool resuming)
    {
        if (double.IsNaN(elapsedSeconds) || elapsedSeconds < 0)
        {
            return 0f;
        }

        float step = (float)Math.Min(elapsedSeconds, MaxStep);
        return resuming ? Math.Min(step, ResumeStep) : step;
    }
}
