using System.Security.Cryptography;
using Ringside.Game.Meta.Sounds;

namespace Ringside.Game.Tests.Meta;

public class MusicLoopTests
{
    // Hashes of the loops as they were synthesised before their shared code was pulled together: any change
    // of a single sample shows here.
    [Theory]
    [InlineData("gym", "9B8BD3960C2883ECA6A60A19A6175A78B5F6D513AD1487359BFC8C0BCF7EABB5@22050")]
    [InlineData("ring", "7FA090ABCFF2EE26FB78A1CE20D4FB768395EDE3BA196B397DDB0214A37128DA@22050")]
    public void The_music_loops_render_sample_for_sample_as_before(string loop, string expected)
    {
        var clip = loop == "gym" ? GymMusic.Build("music_gym") : RingMusic.Build("music_ring");

        Assert.Equal(expected, Hash(clip.Samples) + "@" + clip.SampleRate);
    }

    private static string Hash(float[] samples)
    {
        var bytes = new byte[samples.Length * sizeof(float)];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        return Convert.ToHexString(SHA256.HashData(bytes));
    }
}
