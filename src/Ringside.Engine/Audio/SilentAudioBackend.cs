namespace Ringside.Engine.Audio;

/// <summary>The backend used when there is no sound device: nothing sounds and nothing is kept.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <inheritdoc/>
    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
    }

    /// <inheritdoc/>
    public bool IsPlaying(int voice) => false;

    /// <inheritdoc/>
    public void SetMasterVolume(float volume)
    {
    }

    /// <inheritdoc/>
    public void Update()
    {
    }
}
