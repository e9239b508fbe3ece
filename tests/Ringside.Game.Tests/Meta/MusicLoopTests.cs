using System.Security.Cryptography;
using Ringside.Engine.Audio;
using Ringside.Game.Meta.Sounds;

namespace Ringside.Game.Tests.Meta;

public class MusicLoopTests
{
    // Hashes of the loops' float samples as they were synthesised in whole-loop buffers, before the master
    // stage worked in chunks: any change of a single sample shows here.
    [Theory]
    [InlineData("gym", "9B8BD3960C2883ECA6A60A19A6175A78B5F6D513AD1487359BFC8C0BCF7EABB5@22050")]
    [InlineData("ring", "7FA090ABCFF2EE26FB78A1CE20D4FB768395EDE3BA196B397DDB0214A37128DA@22050")]
    public void The_music_loops_render_sample_for_sample_as_before(string loop, string expected)
    {
        var score = Score(loop);

        Assert.Equal(expected, Hash(score.RenderFloats()) + "@" + score.SampleRate);
    }

    // The clip keeps 16-bit samples: each is the rounding of the pinned float sample, and nothing else differs.
    [Theory]
    [InlineData("gym")]
    [InlineData("ring")]
    public void The_played_loop_is_the_pinned_loop_quantised_to_16_bits(string loop)
    {
        var floats = Score(loop).RenderFloats();
        var clip = Score(loop).ToClip("music_" + loop);

        Assert.Equal(MusicLoop.Rate, clip.SampleRate);
        Assert.Equal(floats.Length, clip.SampleCount);
        int worst = -1;
        for (int i = 0; i < floats.Length; i++)
        {
            Assert.True(clip.Pcm[i] == Pcm16.FromFloat(floats[i]), $"sample {i}: {clip.Pcm[i]} for {floats[i]}");
            if (worst < 0 || Math.Abs(Pcm16.ToFloat(clip.Pcm[i]) - floats[i]) > Math.Abs(Pcm16.ToFloat(clip.Pcm[worst]) - floats[worst]))
            {
                worst = i;
            }
        }

        // Half a step of 16 bits at most (and a little float rounding): inaudible beside the loop's peak of 0.5.
        Assert.InRange(Math.Abs(Pcm16.ToFloat(clip.Pcm[worst]) - floats[worst]), 0f, 0.51f / Pcm16.FullScale);
    }

    private static MusicMaster Score(string loop) => loop == "gym" ? GymMusic.Score() : RingMusic.Score();

    private static string Hash(float[] samples)
    {
        var bytes = new byte[samples.Length * sizeof(float)];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        return Convert.ToHexString(SHA256.HashData(bytes));
    }
}
