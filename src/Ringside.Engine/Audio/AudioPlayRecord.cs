namespace Ringside.Engine.Audio;

/// <summary>One play seen by the <see cref="RecordingAudioBackend"/>.</summary>
/// <param name="Voice">The voice it played on.</param>
/// <param name="ClipName">The clip's name.</param>
/// <param name="Volume">The voice volume asked for, before the master volume.</param>
/// <param name="Loop">True for a looping play.</param>
/// <param name="MasterVolume">The master volume at the time of the play.</param>
/// <param name="Time">The backend's real time, in seconds, when it started.</param>
public readonly record struct AudioPlayRecord(
    int Voice, string ClipName, float Volume, bool Loop, float MasterVolume, double Time);
