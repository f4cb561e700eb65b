using Raylib_cs;

namespace Pawfathom.Desktop.Audio;

/// <summary>A voice the device is playing: a slot of a clip's sound, or a music stream of its own.</summary>
internal sealed class RaylibVoice
{
    public RaylibVoice(int id, RaylibClipUpload upload)
    {
        Id = id;
        Upload = upload;
    }

    public int Id { get; }

    public RaylibClipUpload Upload { get; }

    /// <summary>The slot of a short play, or -1 for a stream.</summary>
    public int Slot { get; set; } = -1;

    public bool IsStream => Slot < 0;

    /// <summary>The stream; raylib reads its looping flag on every update.</summary>
    public Music Music;

    /// <summary>For a short play that was switched to looping afterwards: start again when it ends.</summary>
    public bool Loop { get; set; }
}
