using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Audio;
using Ringside.Engine.Hosting;

namespace Ringside.Desktop.Bench;

/// <summary>
/// Frame-time bench in a hidden window without vsync. With a baseline, real frames and
/// <see cref="BaselineLoop"/> frames alternate in blocks so drift (clock changes, other load) hits both,
/// and the ratio is taken per block pair.
/// </summary>
internal static class BenchRunner
{
    private const float Step = 1f / 60f;
    private const int BlockSize = 20;

    public static int Run(EngineHost host, string scene, int frames, bool baseline, int width, int height, Action<EngineHost, int>? perFrame, TextWriter output)
    {
        long processStartTick = ProcessStartTick();
        WindowBootstrap.Open(width, height, hidden: true, vsync: false);
        try
        {
            using var renderer = new FrameRenderer();
            var viewport = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            host.Viewport = viewport;
            // The test host's recorder keeps every play it hears; a bench measures the frame, not that log.
            if (host.Audio.Recording is not null)
            {
                host.Audio.Backend = new SilentAudioBackend();
            }

            host.LoadScene(scene);
            renderer.Prepare(host);
            int frameIndex = 0;
            RealFrame(host, renderer, viewport, perFrame, frameIndex++);
            long firstFrameMs = Environment.TickCount64 - processStartTick;

            int warmup = Math.Clamp(frames / 10, 30, 120);
            for (int i = 0; i < warmup; i++)
            {
                RealFrame(host, renderer, viewport, perFrame, frameIndex++);
            }

            var counts = renderer.LastCounts;
            var yardstick = baseline ? new BaselineLoop(renderer, counts.Meshes, counts.Shapes, counts.Texts) : null;
            for (int i = 0; yardstick is not null && i < 10; i++)
            {
                yardstick.DrawFrame(viewport);
            }

            int textBuffersBefore = renderer.Text.Buffers.Count + renderer.Text.OwnedBuffers.Count;
            var result = Measure(host, renderer, viewport, perFrame, frameIndex, frames, yardstick);
            Report(output, result, firstFrameMs, counts, textBuffersBefore, renderer.Text.Buffers.Count + renderer.Text.OwnedBuffers.Count, width, height);
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static BenchResult Measure(EngineHost host, FrameRenderer renderer, Vector2 viewport, Action<EngineHost, int>? perFrame, int frameIndex, int frames, BaselineLoop? yardstick)
    {
        var real = new double[frames];
        var base_ = new double[yardstick is null ? 0 : frames];
        var ratios = new List<double>(frames / BlockSize + 1);
        long allocated = 0;
        for (int start = 0; start < frames; start += BlockSize)
        {
            int end = Math.Min(frames, start + BlockSize);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = start; i < end; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                RealFrame(host, renderer, viewport, perFrame, frameIndex++);
                real[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }

            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (yardstick is null)
            {
                continue;
            }

            for (int i = start; i < end; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                yardstick.DrawFrame(viewport);
                base_[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }

            double baseMedian = FrameStatistics.Median(base_.AsSpan(start, end - start));
            if (baseMedian > 0d)
            {
                ratios.Add(FrameStatistics.Median(real.AsSpan(start, end - start)) / baseMedian);
            }
        }

        return new BenchResult(real, base_, [.. ratios], allocated / (double)frames);
    }

    private static void RealFrame(EngineHost host, FrameRenderer renderer, Vector2 viewport, Action<EngineHost, int>? perFrame, int index)
    {
        perFrame?.Invoke(host, index);
        host.Step(Step);
        Raylib.BeginDrawing();
        renderer.Draw(host, viewport);
        Raylib.EndDrawing();
    }

    private static void Report(TextWriter output, BenchResult result, long firstFrameMs, (int Meshes, int Shapes, int Texts) counts, int buffersBefore, int buffersAfter, int width, int height)
    {
        var c = CultureInfo.InvariantCulture;
        double median = FrameStatistics.Median(result.Real);
        double p99 = FrameStatistics.Percentile(result.Real, 99d);
        double max = FrameStatistics.Percentile(result.Real, 100d);
        int spikes = FrameStatistics.CountAbove(result.Real, median * 2d);
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        output.WriteLine(string.Create(c, $"bench: {result.Real.Length} frames at {width}x{height}; drawn per frame: {counts.Meshes} meshes, {counts.Shapes} UI shapes, {counts.Texts} texts"));
        output.WriteLine(string.Create(c, $"frame time: median {median:F3} ms, p99 {p99:F3} ms, max {max:F3} ms, frames over 2x median: {spikes}"));
        output.WriteLine(string.Create(c, $"managed allocation after warm-up: {result.BytesPerFrame:F1} bytes/frame"));
        output.WriteLine(string.Create(c, $"text buffers: {buffersBefore} before, {buffersAfter} after (native text memory grows only with new strings)"));
        output.WriteLine(string.Create(c, $"first frame: {firstFrameMs} ms after process start"));
        output.WriteLine(string.Create(c, $"peak memory: {process.PeakWorkingSet64 / (1024d * 1024d):F1} MiB working set, {GC.GetTotalMemory(false) / (1024d * 1024d):F1} MiB managed heap"));
        if (result.Baseline.Length > 0)
        {
            double baseMedian = FrameStatistics.Median(result.Baseline);
            double ratio = FrameStatistics.Median(result.Ratios);
            int baseSpikes = FrameStatistics.CountAbove(result.Baseline, baseMedian * 2d);
            output.WriteLine(string.Create(c, $"baseline: median {baseMedian:F3} ms, frames over 2x its median: {baseSpikes}; median of {result.Ratios.Length} block ratios {ratio:F2}x"));
        }
    }

    private static long ProcessStartTick()
    {
        using var process = Process.GetCurrentProcess();
        var sinceStart = DateTime.Now - process.StartTime;
        return Environment.TickCount64 - (long)sinceStart.TotalMilliseconds;
    }

    private sealed record BenchResult(double[] Real, double[] Baseline, double[] Ratios, double BytesPerFrame);
}
