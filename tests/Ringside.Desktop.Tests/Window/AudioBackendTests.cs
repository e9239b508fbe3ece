/*
 * Opens the real audio backend on a machine with no sound device and checks that it logs one audio
 * line, then accepts the calls below without throwing.
 */
using Ringside.Desktop.Audio;
using Ringside.Engine.Audio;
using Ringside.Engine.Diagnostics;

namespace Ringside.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class AudioBackendTests
{
    [SkippableFact]
    public void Without_a_sound_device_the_backend_is_silent_says_so_once_and_never_throws()
    {
        var lines = new List<string>();
        void Sink(LogLevel level, string message) => lines.Add(message);
        Log.AddSink(Sink);
        RaylibAudioBackend backend;
        try
        {
            backend = RaylibAudioBackend.Open();
        }
        finally
        {
            // The log is shared by the process, so the sink comes off even when Open throws.
            Log.RemoveSink(Sink);
        }

        using (backend)
        {
            // Skipping throws, and the using block still disposes the backend.
            Skip.If(backend.IsAvailable, "This machine has a sound device.");
            Assert.Single(lines, l => l.Contains("audio", StringComparison.OrdinalIgnoreCase));
            var clip = new AudioClip("click", new short[4410], 44100);
            backend.Play(1, clip, 0.8f, loop: true);
            backend.SetVolume(1, 0.5f);
            backend.SetMasterVolume(0.3f);
            backend.Update();
            Assert.False(backend.IsPlaying(1));
            backend.Stop(1);
            // Id 99 was never played, so stopping an unknown id must be harmless too.
            backend.Stop(99);
        }
    }
}
