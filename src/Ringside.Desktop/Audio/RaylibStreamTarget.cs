using Raylib_cs;

namespace Ringside.Desktop.Audio;

/// <summary>A raylib audio stream of 16-bit mono samples whose two buffers each take one chunk.</summary>
internal sealed unsafe class RaylibStreamTarget : IStreamTarget
{
    private readonly AudioStream _stream;

    public RaylibStreamTarget(int sampleRate, int chunkSamples)
    {
        // raylib sizes each buffer to this, or to one device period if that is longer (periods are a few
        // hundred frames, far below a chunk), so every chunk fills one buffer exactly and no silence is padded in.
        Raylib.SetAudioStreamBufferSizeDefault(chunkSamples);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 16, 1);
    }

    public bool NeedsData => Raylib.IsAudioStreamProcessed(_stream);

    public void Submit(ReadOnlySpan<short> chunk)
    {
        fixed (short* samples = chunk)
        {
            Raylib.UpdateAudioStream(_stream, samples, chunk.Length);
        }
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, Math.Clamp(volume, 0f, 1f));

    public void Play() => Raylib.PlayAudioStream(_stream);

    public void Release()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
