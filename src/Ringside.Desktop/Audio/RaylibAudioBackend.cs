using Raylib_cs;
using Ringside.Engine.Audio;
using Ringside.Engine.Diagnostics;

namespace Ringside.Desktop.Audio;

/// <summary>
/// Plays the engine's generated clips through raylib: each clip becomes one Sound (built on first use)
/// and each voice plays an alias of it, so the same clip can overlap itself. Loops are re-triggered when
/// they end. Without a sound device every call is a no-op and one line says so.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _finished = [];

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
        if (!IsAvailable || clip.Samples.Length == 0)
        {
            return;
        }

        Stop(voice);
        var alias = Raylib.LoadSoundAlias(SoundFor(clip));
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(alias);
        _voices[voice] = new Voice(alias, loop);
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var playing))
        {
            Raylib.StopSound(playing.Sound);
            Raylib.UnloadSoundAlias(playing.Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var playing))
        {
            Raylib.SetSoundVolume(playing.Sound, Math.Clamp(volume, 0f, 1f));
        }
    }

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var playing) && (playing.Loop || Raylib.IsSoundPlaying(playing.Sound));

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

        foreach (var pair in _voices)
        {
            if (Raylib.IsSoundPlaying(pair.Value.Sound))
            {
                continue;
            }

            if (pair.Value.Loop)
            {
                Raylib.PlaySound(pair.Value.Sound);
            }
            else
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
            Raylib.StopSound(playing.Sound);
            Raylib.UnloadSoundAlias(playing.Sound);
        }

        foreach (var sound in _sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        _voices.Clear();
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
        // 32-bit float mono, as generated; raylib copies and converts the data into the Sound.
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private readonly record struct Voice(Sound Sound, bool Loop);
}
