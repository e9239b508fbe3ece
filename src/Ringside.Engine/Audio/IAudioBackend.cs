namespace Ringside.Engine.Audio;

/// <summary>
/// Turns the engine's voices into sound. A voice is one playing source, named by an id the audio system
/// hands out. The headless backend only records; the desktop's plays through the sound device.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> on <paramref name="voice"/>, replacing what it played.</summary>
    void Play(int voice, AudioClip clip, float volume, bool loop);

    /// <summary>Stops a voice; unknown voices are ignored.</summary>
    void Stop(int voice);

    /// <summary>Changes a playing voice's volume.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>True while the voice is sounding.</summary>
    bool IsPlaying(int voice);

    /// <summary>Sets the master volume in [0, 1].</summary>
    void SetMasterVolume(float volume);

    /// <summary>Called once a frame (streams are refilled here).</summary>
    void Update();

    /// <summary>
    /// Called once a frame with the real seconds since the last frame. Backends that keep their own
    /// time (the recording one) override it; the default forwards to <see cref="Update()"/>.
    /// </summary>
    void Update(float realDeltaTime) => Update();
}
