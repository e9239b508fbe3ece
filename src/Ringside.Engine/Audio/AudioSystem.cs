using Ringside.Engine.Diagnostics;

namespace Ringside.Engine.Audio;

/// <summary>
/// The master volume and the backend that turns playing sources into sound. Sources ask it for voice ids
/// and play through <see cref="Backend"/>; the host ticks it once a frame with real time, so sound keeps
/// going while the game is paused or slowed.
/// </summary>
public sealed class AudioSystem
{
    private IAudioBackend _backend = new RecordingAudioBackend();
    private float _masterVolume = 1f;
    private int _nextVoice = 1;

    /// <summary>Master volume in [0, 1]; values outside are clamped and NaN reads as silence.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = ClampVolume(value);
            _backend.SetMasterVolume(_masterVolume);
        }
    }

    /// <summary>
    /// Where voices are played: a <see cref="RecordingAudioBackend"/> until the desktop sets its own.
    /// Set it before sources start playing; voices already on the old backend are not moved.
    /// </summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _backend = value;
            _backend.SetMasterVolume(_masterVolume);
            Log.Debug($"Audio backend: {value.GetType().Name}.");
        }
    }

    /// <summary>The backend as the headless recorder, or null when another backend is in use.</summary>
    public RecordingAudioBackend? Recording => _backend as RecordingAudioBackend;

    /// <summary>Hands out a voice id no other source uses.</summary>
    public int AllocateVoice() => _nextVoice++;

    /// <summary>Called once a frame with the real step.</summary>
    public void Update(float realDeltaTime) => _backend.Update(realDeltaTime);

    /// <summary>Clamps a volume to [0, 1], reading NaN as 0.</summary>
    public static float ClampVolume(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
}
