using System.Buffers.Binary;

namespace Ringside.Engine.Audio;

/// <summary>
/// Writes a clip as a 16-bit mono PCM WAV file: for listening to generated sounds outside the game, and for
/// backends that load sounds from WAV bytes in memory.
/// </summary>
public static class WavEncoder
{
    private const int HeaderBytes = 44;

    /// <summary>The whole WAV file as bytes.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var bytes = new byte[HeaderBytes + (clip.SampleCount * 2)];
        WriteHeader(bytes, clip);
        var data = bytes.AsSpan(HeaderBytes);
        for (int i = 0; i < clip.SampleCount; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], clip.Pcm[i]);
        }

        return bytes;
    }

    /// <summary>Writes the WAV file to <paramref name="stream"/>.</summary>
    public static void Write(Stream stream, AudioClip clip) => stream.Write(Encode(clip));

    /// <summary>A sample in [-1, 1] as a signed 16-bit value (clamped; NaN is silence).</summary>
    public static short ToPcm16(float sample) => Pcm16.FromFloat(sample);

    private static void WriteHeader(Span<byte> b, AudioClip clip)
    {
        int dataBytes = clip.SampleCount * 2;
        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
    }
}
