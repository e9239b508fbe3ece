/*
 * Encodes a six-sample clip and reads the bytes back at fixed offsets, checking the header fields
 * and then each sample against its expected 16-bit value.
 */
using System.Buffers.Binary;
using System.Text;
using Ringside.Engine.Audio;

namespace Ringside.Engine.Tests.Audio;

public class WavEncoderTests
{
    [Fact]
    public void A_clip_becomes_a_16_bit_mono_pcm_file_with_matching_header_and_samples()
    {
        var clip = new AudioClip("t", [0f, 1f, -1f, 0.5f, 2f, float.NaN], sampleRate: 22050);

        var wav = WavEncoder.Encode(clip);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        // The byte rate follows from the other fields: 22050 samples a second times 2 bytes a
        // sample is 44100.
        Assert.Equal(
            (1, 1, 22050, 44100, 2, 16),
            (Read16(wav, 20), Read16(wav, 22), BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)),
                BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)), Read16(wav, 32), Read16(wav, 34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Full scale is 32767, so 0.5 gives 16383.5 and rounds to 16384; 2 is clamped to full
        // scale and NaN becomes silence.
        Assert.Equal(
            new short[] { 0, 32767, -32767, 16384, 32767, 0 },
            Enumerable.Range(0, 6).Select(i => (short)Read16(wav, 44 + (2 * i))));
    }

    private static int Read16(byte[] bytes, int at) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at));
}
