using System.Diagnostics;
using Ringside.Desktop.Input;
using Ringside.Desktop.Rendering;

namespace Ringside.Desktop.App;

/// <summary>
/// Polls the input while the driver makes the frame's picture, between handing it the frame's drawing and the
/// swap. Under software GL that is most of a frame, and with one poll a frame a click shorter than a frame
/// would be lost (raylib sees only the button's state at each poll). Between polls the frame waits on the
/// driver, which wakes it the moment the picture is done, so the swap comes no later than it would have.
/// </summary>
internal static class PictureWait
{
    private static readonly TimeSpan Longest = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan BetweenPolls = TimeSpan.FromMilliseconds(1);

    /// <summary>Call after the frame's drawing was sent (<see cref="GpuFlush.Submit"/>), before the swap.</summary>
    public static void PollInput(InputFeeder input)
    {
        input.Poll();
        if (!PictureFence.Insert())
        {
            return;
        }

        long start = Stopwatch.GetTimestamp();
        while (!PictureFence.Passes(BetweenPolls) && Stopwatch.GetElapsedTime(start) < Longest)
        {
            input.Poll();
        }

        PictureFence.Delete();
    }
}
