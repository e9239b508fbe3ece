/*
 * Steps one scene without a window, as fast as the machine allows, and prints its speed against
 * wall time and CPU time along with its allocation. Run takes untimed warm-up steps first and then
 * the measured ones, calling the per-frame hook before the step in both loops. The counters are
 * read right around the measured loop, which keeps the load and the warm-up out of them.
 */
using System.Diagnostics;
using System.Globalization;
using Ringside.Engine.Audio;
using Ringside.Engine.Hosting;

namespace Ringside.Desktop.Bench;

/// <summary>
/// How fast the game simulates without a window, as `sim` and balance runs step it: fixed 1/60 s frames,
/// the per-frame script (taps) included, no drawing. Reports simulated seconds per wall second.
/// </summary>
internal static class HeadlessBench
{
    private const float Step = 1f / 60f;

    public static int Run(EngineHost host, string scene, int frames, Action<EngineHost, int>? perFrame, TextWriter output)
    {
        if (host.Audio.Recording is not null)
        {
            host.Audio.Backend = new SilentAudioBackend();
        }

        host.Headless = true;
        host.LoadScene(scene);
        // Runs on through both loops, so the hook sees 0 to 599 in the warm-up and 600 at the
        // first measured step.
        int index = 0;
        for (int i = 0; i < 600; i++)
        {
            perFrame?.Invoke(host, index++);
            host.Step(Step);
        }

        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int gen0 = GC.CollectionCount(0);
        using var process = Process.GetCurrentProcess();
        var cpu0 = process.TotalProcessorTime;
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            perFrame?.Invoke(host, index++);
            host.Step(Step);
        }

        double wall = Stopwatch.GetElapsedTime(t0).TotalSeconds;
        // Process keeps the figures it has read, so they must be dropped before the CPU time is
        // read again.
        process.Refresh();
        double cpu = (process.TotalProcessorTime - cpu0).TotalSeconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var c = CultureInfo.InvariantCulture;
        // 3600 frames are 60 simulated seconds; done in 0.5 s of wall time, that prints 120 per
        // wall second.
        double simulated = frames * (double)Step;
        output.WriteLine(string.Create(c, $"headless: {frames} frames of {scene} ({simulated:F0} simulated s) in {wall:F3} s wall: {simulated / wall:F0} simulated s per wall s, {wall * 1e6 / frames:F2} us per frame"));
        output.WriteLine(string.Create(c, $"headless: process CPU time {cpu:F3} s (all threads; steadier than wall time on a busy machine): {simulated / cpu:F0} simulated s per CPU s"));
        output.WriteLine(string.Create(c, $"headless: managed allocation {allocated / (double)frames:F1} bytes/frame, gen-0 collections: {GC.CollectionCount(0) - gen0}"));
        return 0;
    }
}
