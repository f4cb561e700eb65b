using Pawfathom.Platform.Audio;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// One playback channel of the audio manager: music with fades, or one effect at a time. A channel
/// is taken while <see cref="IsPlaying"/>; its object sleeps while it is free.
/// </summary>
public sealed class AudioSourcePool : Behaviour
{
    public const float FadeTime = 0.5f;

    // Authored
    public AudioSource? audioSource;
    public float maxVolume = 1f;

    private Tween? _tween;
    private MyTweenHandle _oneShotTimer;
    private Callback? _oneShotDone;

    public bool IsPlaying { get; private set; }

    /// <summary>True plays audibly, false mutes (a muted channel still plays and keeps its timing).</summary>
    public bool UnMute
    {
        set
        {
            if (Source is { } source)
            {
                source.Mute = !value;
            }
        }
    }

    public bool IsMuted => Source?.Mute ?? false;

    private AudioSource? Source => audioSource ??= SceneObject.GetComponent<AudioSource>();

    protected override void Awake()
    {
        if (Source is { } source)
        {
            source.Clip = null;
            source.Volume = 1f;
        }
    }

    /// <summary>Starts a looping track; a track already playing keeps playing.</summary>
    public void Play(AudioClip audioClip)
    {
        SceneObject.SetActive(true);
        if (IsPlaying || Source is not { } source)
        {
            return;
        }

        IsPlaying = true;
        EndFade();
        source.Clip = audioClip;
        source.Loop = true;
        source.Play();
        if (!source.Mute)
        {
            source.Volume = 0f;
            _tween = Tweens.Float(0f, maxVolume, FadeTime, v => source.Volume = v)
                .OnComplete(() => _tween = null);
        }
        else
        {
            // A track started silent must be heard once music is switched back on, even when the
            // last fade-out left the source at volume 0.
            source.Volume = maxVolume;
        }
    }

    /// <summary>Plays an effect once; the channel is free again when the clip has run its length.</summary>
    public void PlayOneShot(AudioClip audioClip)
    {
        SceneObject.SetActive(true);
        if (Source is not { } source)
        {
            return;
        }

        IsPlaying = true;

        // A channel still fading out from a stop: what it faded is cut now, or the end of that
        // fade would silence this effect and put the channel to sleep under it.
        if (_tween is not null)
        {
            EndFade();
            source.Stop();
        }

        source.Volume = maxVolume;
        source.PlayOneShot(audioClip);

        // The timer of an effect that was cut off must not free the channel under the next one.
        _oneShotTimer.Kill();
        _oneShotTimer = MyTween.Required.FacilityTween_Float(audioClip.Length, 0f, _oneShotDone ??= OneShotDone);
    }

    // Every effect played ends the same way; the callback is made once per channel.
    private void OneShotDone()
    {
        _oneShotTimer = default;
        IsPlaying = false;
        SceneObject.SetActive(false);
    }

    public void Stop(bool isSkip)
    {
        if (!IsPlaying || Source is not { } source)
        {
            return;
        }

        IsPlaying = false;
        EndFade();
        _oneShotTimer.Kill();
        _oneShotTimer = default;
        if (source.Mute || isSkip)
        {
            StopNow(source);
            return;
        }

        FadeOut(source);
    }

    // Kept apart from Stop: the fade's callbacks hold the source, and a cut-off effect (the
    // common stop during play) must not pay for them.
    private void FadeOut(AudioSource source)
    {
        source.Volume = maxVolume;
        _tween = Tweens.Float(maxVolume, 0f, FadeTime, v => source.Volume = v)
            .OnComplete(() =>
            {
                _tween = null;
                StopNow(source);
            });
    }

    private void StopNow(AudioSource source)
    {
        source.Stop();
        source.Clip = null;
        SceneObject.SetActive(false);
    }

    private void EndFade()
    {
        _tween?.Kill();
        _tween = null;
    }
}
