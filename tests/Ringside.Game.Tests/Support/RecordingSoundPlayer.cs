using Ringside.Game.Meta;

namespace Ringside.Game.Tests.Support;

/// <summary>Remembers what the sound manager asked to play.</summary>
public sealed class RecordingSoundPlayer : ISoundPlayer
{
    public HashSet<string> PlayingMusic { get; } = [];

    public List<string> Effects { get; } = [];

    public void PlayMusic(string clip) => PlayingMusic.Add(clip);

    public void StopMusic(string clip) => PlayingMusic.Remove(clip);

    public void PlayEffect(string clip) => Effects.Add(clip);

    /// <summary>The last music and effects volumes set.</summary>
    public (float Music, float Effects) Volumes { get; private set; } = (1f, 1f);

    public void SetVolumes(float music, float effects) => Volumes = (music, effects);
}
