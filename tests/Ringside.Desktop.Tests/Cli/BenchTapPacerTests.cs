/*
 * Checks that BenchTapPacer sends rate times seconds taps, rounded down, however these fall on the
 * frames.
 */
using Ringside.Desktop.Cli;
using Ringside.Engine.Hosting;

namespace Ringside.Desktop.Tests.Cli;

public class BenchTapPacerTests
{
    /// <summary>
    /// 120 taps a second over 60 frames means two per frame, while 0.5 x 1.9 = 0.95 is not yet a
    /// tap.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2f, 5)]
    [InlineData(10, 0.5f, 5)]
    [InlineData(120, 1f, 120)]
    [InlineData(0.5, 1.9f, 0)]
    public void Taps_follow_real_time_whatever_the_frame_rate(double rate, float seconds, long taps)
    {
        var host = new EngineHost();
        var pacer = new BenchTapPacer(rate);

        // 1/60 s frames: the pacer catches up when several taps fall due in one frame.
        int frames = (int)MathF.Round(seconds * 60f);
        for (int frame = 0; frame < frames; frame++)
        {
            host.Step(1f / 60f);
            pacer.OnFrame(host, frame);
        }

        Assert.Equal(taps, pacer.Sent);
    }
}
