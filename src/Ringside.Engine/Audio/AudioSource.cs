using Ringside.Engine.Objects;

namespace Ringside.Engine.Audio;

/// <summary>
/// Plays clips through the host's <see cref="AudioSystem"/>. <see cref="Play"/> uses the source's own voice
/// (playing again restarts it); <see cref="PlayOneShot"/> puts each sound on a voice of its own so hits can
/// overlap. Every voice stops when the source is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Most one-shots sounding at once on one source; the oldest is cut off beyond that.</summary>
    public const int MaxOneShotVoices = 8;

    private List<int> _oneShotVoices = new(MaxOneShotVoices);
    private long[] _oneShotStarts = new long[MaxOneShotVoices];
    private long _oneShotCount;
    private int _voice;
    private float _volume = 1f;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>True to repeat <see cref="Clip"/> until stopped (read when it starts).</summary>
    public bool Loop { get; set; }

    /// <summary>Volume in [0, 1]; also scales one-shots. A change reaches the playing clip at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = AudioSystem.ClampVolume(value);
            if (_voice != 0 && SceneObject is not null)
            {
                Host.Audio.Backend.SetVolume(_voice, _volume);
            }
        }
    }

    /// <summary>True to play <see cref="Clip"/> each time the source becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the clip or any one-shot of this source is sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            if (SceneObject is null)
            {
                return false;
            }

            var backend = Host.Audio.Backend;
            if (_voice != 0 && backend.IsPlaying(_voice))
            {
                return true;
            }

            for (int i = 0; i < _oneShotVoices.Count; i++)
            {
                if (backend.IsPlaying(_oneShotVoices[i]))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Starts <see cref="Clip"/> from the beginning; does nothing without a clip or while inactive.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        if (_voice == 0)
        {
            _voice = Host.Audio.AllocateVoice();
        }

        Host.Audio.Backend.Play(_voice, Clip, _volume, Loop);
    }

    /// <summary>Plays <paramref name="clip"/> once on a voice of its own, at <paramref name="volume"/> × <see cref="Volume"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        var audio = Host.Audio;
        int slot = FreeOneShotSlot(audio);
        _oneShotStarts[slot] = ++_oneShotCount;
        audio.Backend.Play(_oneShotVoices[slot], clip, AudioSystem.ClampVolume(volume) * _volume, false);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        if (SceneObject is null)
        {
            return;
        }

        var backend = Host.Audio.Backend;
        if (_voice != 0)
        {
            backend.Stop(_voice);
        }

        for (int i = 0; i < _oneShotVoices.Count; i++)
        {
            backend.Stop(_oneShotVoices[i]);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Stop();

    /// <inheritdoc/>
    protected internal override void OnDestroy() => Stop();

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        // The field copy shares the original's voices; the copy needs its own.
        _voice = 0;
        _oneShotCount = 0;
        _oneShotVoices = new List<int>(MaxOneShotVoices);
        _oneShotStarts = new long[MaxOneShotVoices];
    }

    private int FreeOneShotSlot(AudioSystem audio)
    {
        for (int i = 0; i < _oneShotVoices.Count; i++)
        {
            if (!audio.Backend.IsPlaying(_oneShotVoices[i]))
            {
                return i;
            }
        }

        if (_oneShotVoices.Count < MaxOneShotVoices)
        {
            _oneShotVoices.Add(audio.AllocateVoice());
            return _oneShotVoices.Count - 1;
        }

        // All busy: cut off the one that started longest ago.
        int oldest = 0;
        for (int i = 1; i < _oneShotVoices.Count; i++)
        {
            if (_oneShotStarts[i] < _oneShotStarts[oldest])
            {
                oldest = i;
            }
        }

        return oldest;
    }
}
