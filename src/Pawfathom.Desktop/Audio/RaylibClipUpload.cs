using System.Buffers;
using System.Runtime.InteropServices;
using Pawfathom.Platform.Audio;
using Raylib_cs;

namespace Pawfathom.Desktop.Audio;

/// <summary>
/// One clip on the sound card. Short plays use a raylib sound made from the clip's own float
/// samples plus aliases of it, so one clip can sound several times at once; loops stream from a
/// WAV image of the clip. Both buffers stay pinned for as long as raylib may read them.
/// </summary>
internal sealed unsafe class RaylibClipUpload : IDisposable
{
    /// <summary>More overlapping plays of one clip than this take over the oldest.</summary>
    private const int MaxSlots = 12;

    private readonly List<Slot> _slots = new();
    private MemoryHandle _pcm;
    private bool _soundTried;
    private bool _soundValid;
    private GCHandle _wav;
    private int _wavLength;
    private long _order;

    public RaylibClipUpload(AudioClip clip) => Clip = clip;

    public AudioClip Clip { get; }

    /// <summary>Uploads the samples as a sound once; false when raylib refused them.</summary>
    public bool EnsureSound()
    {
        if (_soundTried)
        {
            return _soundValid;
        }

        _soundTried = true;
        _pcm = Clip.Samples.Pin();
        var wave = new Wave
        {
            SampleCount = (uint)Clip.FrameCount,
            SampleRate = (uint)Clip.SampleRate,
            SampleSize = 32,
            Channels = (uint)Clip.Channels,
            Data = _pcm.Pointer,
        };
        var sound = Raylib.LoadSoundFromWave(wave);
        _soundValid = Raylib.IsSoundValid(sound);
        if (_soundValid)
        {
            _slots.Add(new Slot { Sound = sound, IsAlias = false });
        }

        return _soundValid;
    }

    /// <summary>The pinned WAV image for streaming, made on first use.</summary>
    public (IntPtr Data, int Length) EnsureWav()
    {
        if (!_wav.IsAllocated)
        {
            var bytes = WavEncoder.Encode16(Clip);
            _wav = GCHandle.Alloc(bytes, GCHandleType.Pinned);
            _wavLength = bytes.Length;
        }

        return (_wav.AddrOfPinnedObject(), _wavLength);
    }

    /// <summary>A slot free to play for <paramref name="voice"/>: an idle one, a new alias, or the oldest.</summary>
    public int Rent(int voice)
    {
        int chosen = -1;
        for (int i = 0; i < _slots.Count; i++)
        {
            if (_slots[i].Owner == 0)
            {
                chosen = i;
                break;
            }
        }

        if (chosen < 0 && _slots.Count < MaxSlots)
        {
            var alias = Raylib.LoadSoundAlias(_slots[0].Sound);
            _slots.Add(new Slot { Sound = alias, IsAlias = true });
            chosen = _slots.Count - 1;
        }

        if (chosen < 0)
        {
            chosen = 0;
            for (int i = 1; i < _slots.Count; i++)
            {
                if (_slots[i].Order < _slots[chosen].Order)
                {
                    chosen = i;
                }
            }

            Raylib.StopSound(_slots[chosen].Sound);
        }

        var slot = _slots[chosen];
        slot.Owner = voice;
        slot.Order = ++_order;
        _slots[chosen] = slot;
        return chosen;
    }

    public Sound SoundOf(int slot) => _slots[slot].Sound;

    /// <summary>Whether the voice still holds the slot (a later play may have taken it over).</summary>
    public bool Owns(int slot, int voice) => _slots[slot].Owner == voice;

    public void Release(int slot, int voice)
    {
        if (!Owns(slot, voice))
        {
            return;
        }

        var s = _slots[slot];
        Raylib.StopSound(s.Sound);
        s.Owner = 0;
        _slots[slot] = s;
    }

    public void Dispose()
    {
        // Aliases first: they borrow the sound's buffer.
        for (int i = _slots.Count - 1; i >= 0; i--)
        {
            var slot = _slots[i];
            Raylib.StopSound(slot.Sound);
            if (slot.IsAlias)
            {
                Raylib.UnloadSoundAlias(slot.Sound);
            }
            else
            {
                Raylib.UnloadSound(slot.Sound);
            }
        }

        _slots.Clear();
        if (_soundTried)
        {
            _pcm.Dispose();
        }

        if (_wav.IsAllocated)
        {
            _wav.Free();
        }
    }

    private struct Slot
    {
        public Sound Sound;
        public bool IsAlias;
        public int Owner;
        public long Order;
    }
}
