using Raylib_cs;
using Ringside.Engine.Audio;
using Ringside.Engine.Diagnostics;

namespace Ringside.Desktop.Audio;

/// <summary>
/// Plays the engine's generated clips through raylib. A one-shot becomes one Sound per clip (built on first
/// use from its 16-bit samples) and each voice plays an alias of it, so the same clip can overlap itself.
/// A looping clip (the music) is streamed a chunk at a time (<see cref="StreamedVoice"/>), so the device
/// never holds a whole loop converted to its own format. Without a sound device every call is a no-op and
/// one line says so.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly Dictionary<int, Sound> _voices = [];
    private readonly Dictionary<int, StreamedVoice> _streams = [];
    private readonly List<int> _finished = [];
    // Streams fill one at a time on the frame thread, so they share one chunk.
    private readonly short[] _chunk = new short[StreamedVoice.ChunkSamples];

    private RaylibAudioBackend(bool available) => IsAvailable = available;

    /// <summary>False when there was no sound device; the backend then stays silent.</summary>
    public bool IsAvailable { get; }

    /// <summary>Opens the sound device, or a silent backend when there is none.</summary>
    public static RaylibAudioBackend Open()
    {
        AlsaQuiet.Install();
        // raylib's own warning would repeat ours; keep only errors while the device is probed.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioBackend(true);
        }

        Log.Warn("No audio device found; the game runs silently.");
        return new RaylibAudioBackend(false);
    }

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        if (!IsAvailable || clip.SampleCount == 0)
        {
            return;
        }

        Stop(voice);
        if (loop)
        {
            var target = new RaylibStreamTarget(clip.SampleRate, StreamedVoice.ChunkSamples);
            _streams[voice] = new StreamedVoice(target, clip, volume, _chunk);
            return;
        }

        var alias = Raylib.LoadSoundAlias(SoundFor(clip));
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(alias);
        _voices[voice] = alias;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var playing))
        {
            Raylib.StopSound(playing);
            Raylib.UnloadSoundAlias(playing);
        }

        if (_streams.Remove(voice, out var stream))
        {
            stream.Stop();
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var playing))
        {
            Raylib.SetSoundVolume(playing, Math.Clamp(volume, 0f, 1f));
        }

        if (_streams.TryGetValue(voice, out var stream))
        {
            stream.SetVolume(volume);
        }
    }

    public bool IsPlaying(int voice) =>
        (_voices.TryGetValue(voice, out var playing) && Raylib.IsSoundPlaying(playing))
        || (_streams.TryGetValue(voice, out var stream) && stream.IsPlaying);

    public void SetMasterVolume(float volume)
    {
        if (IsAvailable)
        {
            Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));
        }
    }

    public void Update()
    {
        if (!IsAvailable)
        {
            return;
        }

        foreach (var stream in _streams.Values)
        {
            stream.Refill();
        }

        foreach (var pair in _voices)
        {
            if (!Raylib.IsSoundPlaying(pair.Value))
            {
                _finished.Add(pair.Key);
            }
        }

        for (int i = 0; i < _finished.Count; i++)
        {
            Stop(_finished[i]);
        }

        _finished.Clear();
    }

    public void Dispose()
    {
        if (!IsAvailable)
        {
            return;
        }

        foreach (var playing in _voices.Values)
        {
            Raylib.StopSound(playing);
            Raylib.UnloadSoundAlias(playing);
        }

        foreach (var stream in _streams.Values)
        {
            stream.Stop();
        }

        foreach (var sound in _sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        _voices.Clear();
        _streams.Clear();
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            sound = Build(clip);
            _sounds.Add(clip, sound);
        }

        return sound;
    }

    private static Sound Build(AudioClip clip)
    {
        // 16-bit mono, as kept; raylib copies and converts the data into the Sound.
        fixed (short* samples = clip.Pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
