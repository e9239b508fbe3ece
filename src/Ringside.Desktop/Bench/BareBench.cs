using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Ringside.Desktop.App;

namespace Ringside.Desktop.Bench;

/// <summary>
/// The yardstick for start-up and memory: what a bare Raylib-cs program costs in this process. It opens the
/// same hidden window and clears it, with no store, host, scene, font or shader, and reports the same
/// first-frame and peak-memory figures as a real bench.
/// </summary>
internal static class BareBench
{
    public static int Run(int frames, int width, int height, TextWriter output, Func<bool>? stop = null)
    {
        WindowBootstrap.Open(width, height, hidden: true, vsync: false);
        try
        {
            var times = new double[Math.Max(1, frames)];
            int drawn = 0;
            // A quit signal ends the loop at the next frame: nothing of the game runs here to stop it.
            for (int i = 0; i < times.Length && !(stop?.Invoke() ?? false); i++, drawn++)
            {
                long t0 = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Beige);
                Raylib.EndDrawing();
                times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                if (i == 0)
                {
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare: first frame: {BenchRunner.SinceProcessStart()} ms after process start"));
                }
            }

            using var process = Process.GetCurrentProcess();
            process.Refresh();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare: {drawn} cleared frames at {width}x{height}, median {FrameStatistics.Median(times.AsSpan(0, Math.Max(1, drawn))):F3} ms"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare: peak memory: {process.PeakWorkingSet64 / (1024d * 1024d):F1} MiB working set, {GC.GetTotalMemory(false) / (1024d * 1024d):F1} MiB managed heap"));
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
