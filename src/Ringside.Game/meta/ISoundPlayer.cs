namespace Ringside.Game.Meta;

/// <summary>Plays the game's named clips; the desktop binds it to the engine's audio.</summary>
public interface ISoundPlayer
{
    /// <summary>Starts a looping music clip (no effect when it already plays).</summary>
    void PlayMusic(string clip);

    /// <summary>Stops a music clip.</summary>
    void StopMusic(string clip);

    /// <summary>Plays a one-shot clip.</summary>
    void PlayEffect(string clip);

    /// <summary>Scales the music and the effects (each 0 to 1) under the master volume.</summary>
    void SetVolumes(float music, float effects);

    /// <summary>Lowers the music under something that plays over the game (the sponsor reel), or restores it.</summary>
    void DuckMusic(bool ducked)
    {
    }

    /// <summary>Lowers the music while the game is paused (the pause menu, or the window in the background), or restores it.</summary>
    void SoftenMusic(bool paused)
    {
    }
}
