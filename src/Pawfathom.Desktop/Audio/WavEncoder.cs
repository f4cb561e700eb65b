/*
 * Builds the whole file in one array, a 44-byte header followed by two bytes per sample, with
 * every number little-endian. RaylibClipUpload pins the result for streaming, and
 * AudioOfflineCheck writes it to disk.
 */
using System.Buffers.Binary;
using Pawfathom.Platform.Audio;

namespace Pawfathom.Desktop.Audio;

/// <summary>Writes a clip as a 16-bit PCM WAV file image (for streaming music and for listening checks).</summary>
public static class WavEncoder
{
    private const int HeaderBytes = 44;

    public static byte[] Encode16(AudioClip clip)
    {
        var samples = clip.Samples.Span;
        int dataBytes = samples.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        int blockAlign = clip.Channels * 2;

        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes: 1000 samples make 2000 data bytes and a size
        // of 2036.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz in stereo has a block of 4 bytes, giving 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        var data = span[HeaderBytes..];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = Math.Clamp(samples[i], -1f, 1f);
            // Clamping first keeps the product within ±32767, so the cast cannot wrap; 1.5 is
            // stored as 32767 and -1 as -32767.
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], (short)MathF.Round(s * 32767f));
        }

        return bytes;
    }
}
