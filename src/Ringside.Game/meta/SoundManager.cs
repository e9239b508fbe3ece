using Ringside.Engine.Objects;
using Ringside.Game.Core;
using Ringside.Game.Meta.Sounds;

namespace Ringside.Game.Meta;

/// <summary>
/// The one audio component of the game: survives scene loads, plays the gym or ring music by mode and the
/// hit and click sounds. Later copies destroy themselves at creation.
/// </summary>
public sealed class SoundManager : Component
{
    public string trainingAudio = GameSounds.MusicGym;
    public string fightAudio = GameSounds.MusicRing;
    public string uiClick = GameSounds.Click;
    public string tiredThump = GameSounds.TiredThump;
    public List<string> punchbagHitClips = [.. GameSounds.BagHits];
    public List<string> enemyHitClips = [.. GameSounds.EnemyHits];

    /// <summary>The mode whose music plays.</summary>
    public GameMode GameMode = GameMode.Training;

    /// <summary>The surviving sound manager, or null before the first scene.</summary>
    public static SoundManager? Instance => GameRun.Current.Part<RunSingleton<SoundManager>>().ins;

    /// <summary>The clip last chosen for the punch bag's hit source.</summary>
    public string? punchbagHit { get; private set; }

    /// <summary>The clip last chosen for the opponent's hit source.</summary>
    public string? enemyHit { get; private set; }

    private ISoundPlayer? Player => Host.GetService<ISoundPlayer>();

    private RunSingleton<SoundManager> Surviving => Host.Run().Part<RunSingleton<SoundManager>>();

    protected override void Awake()
    {
        if (Surviving.ins is not null && Surviving.ins != this)
        {
            SceneObject.Destroy();
            return;
        }

        Surviving.ins = this;
        Host.Run().Part<HubRunState>().GameModeChanged += OnGameModeChanged;
        SceneObject.DontDestroyOnLoad();
        Player?.PlayMusic(trainingAudio);
    }

    protected override void OnDestroy()
    {
        if (Surviving.ins == this)
        {
            Surviving.ins = null;
            Host.Run().Part<HubRunState>().GameModeChanged -= OnGameModeChanged;
        }
    }

    /// <summary>Switches the music for <see cref="GameMode.Training"/> and <see cref="GameMode.Match"/>; <see cref="GameMode.Wait"/> keeps it.</summary>
    public void OnGameModeChanged(GameMode mode)
    {
        if (mode == GameMode)
        {
            return;
        }

        if (mode == GameMode.Training)
        {
            Player?.PlayMusic(trainingAudio);
            Player?.StopMusic(fightAudio);
            GameMode = GameMode.Training;
        }
        else if (mode == GameMode.Match)
        {
            Player?.StopMusic(trainingAudio);
            Player?.PlayMusic(fightAudio);
            GameMode = GameMode.Match;
        }
    }

    public void PlayHitPunchBag() => punchbagHit = PlayRandom(punchbagHitClips);

    /// <summary>The soft, dull thump of a push too tired to count.</summary>
    public void PlayTiredThump() => Player?.PlayEffect(tiredThump);

    public void PlayHitEnemy() => enemyHit = PlayRandom(enemyHitClips);

    public void PlayUIClick() => Player?.PlayEffect(uiClick);

    /// <summary>The refusal sound: something the player asked for cannot be had.</summary>
    public void PlayDenied() => Player?.PlayEffect(GameSounds.Denied);

    /// <summary>Lowers the music while a sponsor reel plays, or brings it back.</summary>
    public void DuckMusic(bool ducked) => Player?.DuckMusic(ducked);

    /// <summary>Lowers the music while the game is paused, or brings it back.</summary>
    public void SoftenMusic(bool paused) => Player?.SoftenMusic(paused);

    private string? PlayRandom(List<string> clips)
    {
        if (clips.Count == 0)
        {
            return null;
        }

        string clip = clips[Host.Random.Next(clips.Count)];
        Player?.PlayEffect(clip);
        return clip;
    }
}
