namespace Pawfathom.Platform.Audio;

/// <summary>One clip playing on a source: its device voice and the play head the engine keeps.</summary>
internal struct AudioVoice
{
    public AudioClip Clip;
    public int DeviceVoice;
    public double Position;
    public float VolumeScale;
    public bool Loop;

    /// <summary>The frame it started in; that frame's delta passed before it began, so it is not counted.</summary>
    public int StartFrame;

    /// <summary>Moves the play head; false once a clip that does not loop has ended.</summary>
    public bool Advance(double seconds)
    {
        Position += seconds;
        double length = Clip.LengthAsDouble;
        if (Position < length - 1e-6)
        {
            return true;
        }

        if (!Loop || length <= 0)
        {
            return false;
        }

        Position %= length;
        return true;
    }
}
