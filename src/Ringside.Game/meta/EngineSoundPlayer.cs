using Ringside.Engine.Audio;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Objects;
using Ringside.Engine.Runtime;
using Ringside.Game.Meta.Sounds;

namespace Ringside.Game.Meta;

/// <summary>
/// Plays the game's named clips (<see cref="GameSounds"/>) on the engine's audio: one looping music source,
/// switched by clip name, and one-shot sources for blows and for the interface, so hits never cut off a
/// click. Lives on a persistent object for the whole run; <see cref="Ensure"/> creates and registers it.
/// </summary>
public sealed class EngineSoundPlayer : Component, ISoundPlayer
{
    // The mix at full volume: music under the blows, the interface a little quieter than the hits.
    private const float MusicLevel = 0.55f;
    private const float HitsLevel = 1f;
    private const float InterfaceLevel = 0.8f;
    // The music under a sponsor reel, as a share of its level.
    private const float DuckedShare = 0.2f;
    // The music while the game is paused: still there, so the game reads as waiting, not gone.
    private const float PausedShare = 1f / 3f;

    private readonly HashSet<string> _unknown = [];
    private float _musicSetting = 1f;
    private bool _ducked;
    private bool _paused;
    private AudioSource _music = null!;
    private AudioSource _hits = null!;
    private AudioSource _interface = null!;

    private string? _waitingMusic;

    /// <summary>The music clip playing (or about to, while it is still being built), or null.</summary>
    public string? CurrentMusic { get; private set; }

    /// <summary>
    /// The host's <see cref="ISoundPlayer"/>: the one already registered (a test's recorder, an earlier
    /// scene's player), else a new engine player on a persistent object, registered now.
    /// </summary>
    public static ISoundPlayer Ensure(HostContext host)
    {
        if (host.GetService<ISoundPlayer>() is { } existing && existing is not EngineSoundPlayer { IsDestroyed: true })
        {
            return existing;
        }

        var player = host.Scenes.Persistent.CreateObject("SoundPlayer").AddComponent<EngineSoundPlayer>();
        host.SetService<ISoundPlayer>(player);
        return player;
    }

    /// <inheritdoc/>
    public void PlayMusic(string clip)
    {
        if (clip == CurrentMusic && (_music.IsPlaying || _waitingMusic == clip))
        {
            return;
        }

        _music.Stop();
        CurrentMusic = clip;
        _waitingMusic = null;
        if (GameSounds.IsWarmingUp && !GameSounds.IsReady(clip))
        {
            // The loop is still being synthesised on the worker; it starts as soon as it is ready.
            _waitingMusic = clip;
            return;
        }

        StartMusic(clip);
    }

    /// <inheritdoc/>
    public void StopMusic(string clip)
    {
        if (clip != CurrentMusic)
        {
            return;
        }

        _music.Stop();
        CurrentMusic = null;
        _waitingMusic = null;
    }

    /// <inheritdoc/>
    public void DuckMusic(bool ducked)
    {
        _ducked = ducked;
        ApplyMusicVolume();
    }

    /// <inheritdoc/>
    public void SoftenMusic(bool paused)
    {
        _paused = paused;
        ApplyMusicVolume();
    }

    /// <inheritdoc/>
    public void PlayEffect(string clip)
    {
        if (TryGet(clip, out var audio))
        {
            SourceFor(clip).PlayOneShot(audio);
        }
    }

    /// <inheritdoc/>
    public void SetVolumes(float music, float effects)
    {
        _musicSetting = music;
        ApplyMusicVolume();
        _hits.Volume = HitsLevel * effects;
        _interface.Volume = InterfaceLevel * effects;
    }

    protected override void Update()
    {
        if (_waitingMusic is { } clip && GameSounds.IsReady(clip))
        {
            _waitingMusic = null;
            StartMusic(clip);
        }
    }

    protected override void Awake()
    {
        _music = Source("Music", MusicLevel, loop: true);
        _hits = Source("Hits", HitsLevel, loop: false);
        _interface = Source("Interface", InterfaceLevel, loop: false);
    }

    // A reel over a paused game keeps the lower of the two levels.
    private void ApplyMusicVolume() =>
        _music.Volume = MusicLevel * _musicSetting * MathF.Min(_ducked ? DuckedShare : 1f, _paused ? PausedShare : 1f);

    private void StartMusic(string clip)
    {
        if (TryGet(clip, out var audio))
        {
            _music.Clip = audio;
            _music.Play();
        }
        else
        {
            CurrentMusic = null;
        }
    }

    private AudioSource Source(string name, float volume, bool loop) =>
        SceneObject.CreateChild(name).AddComponent<AudioSource>(s =>
        {
            s.Volume = volume;
            s.Loop = loop;
        });

    private AudioSource SourceFor(string clip) =>
        clip is GameSounds.Click or GameSounds.Coin or GameSounds.Upgrade or GameSounds.Reward or GameSounds.Denied or GameSounds.Bell
            ? _interface
            : _hits;

    private bool TryGet(string clip, out AudioClip audio)
    {
        if (GameSounds.TryGet(clip, out var found))
        {
            audio = found;
            return true;
        }

        if (_unknown.Add(clip))
        {
            Log.Warn($"Sound: there is no clip called '{clip}'; it stays silent.");
        }

        audio = null!;
        return false;
    }
}
