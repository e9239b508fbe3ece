/*
 * Times real game frames in a hidden window and writes the figures as text. Run opens the window,
 * draws a first frame, warms up and hands over to Measure, which walks the measured frames in
 * blocks, makes the scene switches asked for and, while the first scene is still showing, times
 * two yardsticks after a block. Report and its helpers turn the returned BenchResult into lines.
 * One BenchRun carries host and renderer throughout, so warm-up, recording and measured frames all
 * advance the same game.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Audio;
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Desktop.Bench;

/// <summary>
/// Frame-time bench in a hidden window without vsync. With a baseline, real frames, the replay of one
/// recorded real frame (<see cref="DrawRecording"/>) and the count-matched <see cref="BaselineLoop"/>
/// alternate in blocks so drift (clock changes, other load) hits all three, and ratios are taken per block.
/// </summary>
internal static class BenchRunner
{
    /// <summary>
    /// Real frames timed before the yardsticks get their turn; 50 frames make blocks of 20, 20 and
    /// 10.
    /// </summary>
    private const int BlockSize = 20;
    /// <summary>
    /// Both names go to Scenes.Load and are compared with the drawn scene's Name, so they must
    /// match the registered names exactly.
    /// </summary>
    private const string Gym = "training";
    private const string Ring = "match";

    public static int Run(EngineHost host, BenchSettings settings, Action<EngineHost, int>? perFrame, TextWriter output)
    {
        // Taken in TickCount64 units, so the first-frame figure further down is a plain
        // subtraction.
        long processStartTick = ProcessStartTick();
        // The test host's recorder keeps every play it hears; a bench measures the frame, not that log.
        if (host.Audio.Recording is not null)
        {
            host.Audio.Backend = new SilentAudioBackend();
        }

        var build = SceneWarmStart.Begin(host, settings.Scene);
        var font = FontWarmStart.Begin();
        var graphics = GraphicsWindow.Open(host, settings.Width, settings.Height, hidden: true, vsync: false, interactive: false);
        try
        {
            // Waits for the font begun before the window opened, and rethrows its failure if it
            // had one. The renderer is disposed on leaving the try block, before the finally
            // closes the window its GPU resources belong to.
            using var renderer = new FrameRenderer(font.GetAwaiter().GetResult());
            build.Finish(renderer);
            var viewport = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            host.Viewport = viewport;
            renderer.Prepare(host);
            var run = new BenchRun(host, renderer, viewport, perFrame);
            run.Frame();
            // Read straight after the first frame returns, so neither warm-up nor recording counts
            // toward start-up.
            long firstFrameMs = Environment.TickCount64 - processStartTick;

            // A tenth of the measured frames, within 30 to 120: 200 frames warm up with 30, 600
            // with 60, 5000 with 120. The perFrame script counts these frames too: at 600 with a
            // baseline, index 0 is the first frame, 1-60 the warm-up, 61 the recording, and
            // measured frame 0 gets index 62.
            int warmup = Math.Clamp(settings.Frames / 10, 30, 120);
            for (int i = 0; i < warmup; i++)
            {
                run.Frame();
            }

            // Counts of the last warm-up frame; they size the count-matched loop and are the ones
            // reported, so they describe the first scene even if the run switches later.
            var counts = renderer.LastCounts;
            using var replay = settings.Baseline ? Record(run) : null;
            var countMatched = settings.Baseline ? new BaselineLoop(renderer, counts.Meshes, counts.Shapes, counts.Texts) : null;
            // Ten untimed rounds warm the yardsticks as well. The replay exists whenever
            // countMatched does, since both hang on settings.Baseline.
            for (int i = 0; countMatched is not null && i < 10; i++)
            {
                DrawReplay(replay!);
                countMatched.DrawFrame(viewport);
            }

            // Counted after BaselineLoop has fetched its label, so that buffer does not show up as
            // growth during the measurement.
            int textBuffersBefore = renderer.Text.Buffers.Count + renderer.Text.OwnedBuffers.Count;
            var result = Measure(run, settings, replay, countMatched, viewport);
            int textBuffersAfter = renderer.Text.Buffers.Count + renderer.Text.OwnedBuffers.Count;
            Report(output, result, firstFrameMs, counts, textBuffersBefore, textBuffersAfter, settings);
            ReportQuality(output, host, graphics);
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The scene a switch loads from <paramref name="scene"/>: the gym and the ring swap, others go to the ring.</summary>
    public static string OtherScene(string scene) => scene == Ring ? Gym : Ring;

    // One real frame, drawn and captured call by call.
    private static DrawRecording Record(BenchRun run)
    {
        var recording = new DrawRecording();
        // The recorder is static, so it is cleared in the finally even when the frame throws;
        // otherwise later frames would go on being recorded.
        DrawCalls.Recorder = recording;
        try
        {
            run.Frame();
        }
        finally
        {
            DrawCalls.Recorder = null;
        }

        return recording;
    }

    /// <summary>
    /// Opens and ends a frame around the recorded calls, so a timed replay includes the buffer
    /// swap, as BaselineLoop.DrawFrame does.
    /// </summary>
    private static void DrawReplay(DrawRecording replay)
    {
        Raylib.BeginDrawing();
        replay.Replay();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Fills one time per real frame and, for blocks that qualify, as many yardstick times plus one
    /// ratio per yardstick. Yardstick and sampling work stays outside the real frame times, and
    /// sampling is taken out of the allocation and collection totals at the end.
    /// </summary>
    private static BenchResult Measure(BenchRun run, BenchSettings settings, DrawRecording? replay, BaselineLoop? countMatched, Vector2 viewport)
    {
        int frames = settings.Frames;
        var real = new double[frames];
        var replayed = new List<double>(frames);
        var matched = new List<double>(frames);
        var replayRatios = new List<double>(frames / BlockSize + 1);
        var matchedRatios = new List<double>(frames / BlockSize + 1);
        // An array, not a list: a list of this struct would compile its methods in the middle of the switch it times.
        var switches = new SceneSwitch[settings.SwitchAt > 0 ? settings.Switches : 0];
        // One sample per stretch: two switches split the run into three.
        var memory = new SwitchMemory(switches.Length + 1);
        int switchCount = 0;
        string scene = settings.Scene;
        long clickedAt = 0;
        Scene? leaving = null;
        long allocated = 0;
        int gen0 = GC.CollectionCount(0);
        for (int start = 0; start < frames; start += BlockSize)
        {
            int end = Math.Min(frames, start + BlockSize);
            // The counter is read anew for each block, which leaves out what the yardsticks
            // allocate in between.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = start; i < end; i++)
            {
                bool click = IsClick(i, settings);
                if (click)
                {
                    // The click: what a pressed scene button does, at the moment its input event would arrive.
                    clickedAt = Stopwatch.GetTimestamp();
                    // Kept from before the load, so that a frame still drawing the old scene is
                    // not taken for the new picture.
                    leaving = run.Host.Scenes.Active;
                    run.Host.Scenes.Load(OtherScene(scene));
                }

                // The clock starts after the Load call, so that call counts toward
                // click-to-picture but not toward the frame time.
                long t0 = Stopwatch.GetTimestamp();
                run.Frame();
                long swapped = Stopwatch.GetTimestamp();
                real[i] = Stopwatch.GetElapsedTime(t0, swapped).TotalMilliseconds;
                // Completes the previous click's entry with the frame after it. This must come
                // before a new entry is appended: with a click on every frame, the last entry
                // would otherwise already be this frame's own.
                if (i > 0 && switchCount > 0 && switches[switchCount - 1].Frame == i - 1)
                {
                    switches[switchCount - 1] = switches[switchCount - 1] with { FirstFrameMs = real[i] };
                }

                if (click)
                {
                    string next = OtherScene(scene);
                    // The zeros are filled in later. The index stays in range because IsClick
                    // accepts no more clicks than settings.Switches, the array's length.
                    switches[switchCount++] = new SceneSwitch(scene, next, i, real[i], 0d, 0d, 0);
                    scene = next;
                }

                // Runs after the entry is added, so the click's own frame can count as the picture
                // (PictureFrame 0); a click at 100 first shown by frame 101 gives 1. Only the
                // latest switch is checked, so one overtaken by the next click stays unshown.
                if (switchCount > 0 && !switches[switchCount - 1].Shown && ShowsNewScene(run.Renderer, leaving, scene))
                {
                    switches[switchCount - 1] = switches[switchCount - 1] with
                    {
                        ClickToPictureMs = Stopwatch.GetElapsedTime(clickedAt, swapped).TotalMilliseconds,
                        PictureFrame = i - switches[switchCount - 1].Frame,
                    };
                    // Drops the reference, so this local does not keep the old scene alive through
                    // the full collection of a later memory sample.
                    leaving = null;
                }

                if (SwitchMemory.IsSampleFrame(i, settings.SwitchAt, switches.Length))
                {
                    memory.Sample(i, switchCount, scene, run.Renderer);
                }
            }

            // Added up before the yardsticks draw, and before the continue, so blocks without
            // yardsticks count too.
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            // The yardsticks show the first scene's frame, so they stop once the scene has changed.
            if (replay is null || countMatched is null || switchCount > 0 || end - start < BlockSize / 2)
            {
                // A last block under 10 frames gives no ratio: 45 frames end in a block of 5,
                // which is left out, while 50 end in one of 10, which is kept.
                continue;
            }

            // Real and yardstick medians cover equally many frames drawn back to back; 6 ms
            // against 4 ms gives a ratio of 1.5.
            double realMedian = FrameStatistics.Median(real.AsSpan(start, end - start));
            replayRatios.Add(realMedian / TimeBlock(replayed, end - start, () => DrawReplay(replay)));
            matchedRatios.Add(realMedian / TimeBlock(matched, end - start, () => countMatched.DrawFrame(viewport)));
        }

        int collections = GC.CollectionCount(0) - gen0 - memory.ForcedCollections;
        double bytesPerFrame = (allocated - memory.AllocatedBytes) / (double)frames;
        // Cuts off entries for clicks the run was too short to reach: 500 frames switching every
        // 300 leave one of two.
        return new BenchResult(real, [.. replayed], [.. matched], [.. replayRatios], [.. matchedRatios], bytesPerFrame, collections, switches[..switchCount], memory);
    }

    // With a switch frame F, clicks at F, 2F, ... up to the number of switches asked for.
    private static bool IsClick(int frame, BenchSettings settings) =>
        settings.SwitchAt > 0 && frame > 0 && frame % settings.SwitchAt == 0 && frame / settings.SwitchAt <= settings.Switches;

    // The frame just drawn showed the loaded scene after its start-up, not the one the click left.
    private static bool ShowsNewScene(FrameRenderer renderer, Scene? leaving, string loaded) =>
        renderer.LastDrawnScene is { HasStarted: true } drawn && drawn != leaving && drawn.Name == loaded;

    // Draws a block of yardstick frames, appends their times and returns the block's median (never zero).
    private static double TimeBlock(List<double> times, int count, Action draw)
    {
        // The list gathers all blocks, so this marks where the current one begins.
        int first = times.Count;
        for (int i = 0; i < count; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            draw();
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }

        // The span is taken only after the last Add, because growing the list would leave it
        // pointing at the old array.
        var block = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(times)[first..];
        // The floor keeps the caller's division finite.
        return Math.Max(1e-6, FrameStatistics.Median(block));
    }

    private static void ReportQuality(TextWriter output, EngineHost host, DesktopGraphics graphics)
    {
        var profile = GraphicsProfile.Current(host);
        // The asked quality only decides the "auto: " prefix; the level printed comes from the
        // profile in force. Without launch options it counts as High, so no prefix appears.
        var asked = host.GetService<LaunchOptions>()?.Quality ?? GraphicsQuality.High;
        string chosen = asked == GraphicsQuality.Auto ? "auto: " + profile.Quality.ToString().ToLowerInvariant() : profile.Quality.ToString().ToLowerInvariant();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"quality: {chosen} (multisampling {(graphics.Multisampling ? "4x" : graphics.CanMultisample ? "switched off on a 4x window" : "off")}, crowd {profile.CrowdShare * 100f:F0}%, particles {profile.ParticleShare * 100f:F0}%); renderer: {graphics.Renderer}"));
    }

    private static void Report(TextWriter output, BenchResult result, long firstFrameMs, (int Meshes, int Shapes, int Texts) counts, int buffersBefore, int buffersAfter, BenchSettings settings)
    {
        var c = CultureInfo.InvariantCulture;
        double median = FrameStatistics.Median(result.Real);
        // Nearest rank: of 200 frames, p99 is the 198th smallest, and percentile 100 below is the
        // largest.
        double p99 = FrameStatistics.Percentile(result.Real, 99d);
        double max = FrameStatistics.Percentile(result.Real, 100d);
        int spikes = FrameStatistics.CountAbove(result.Real, median * 2d);
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        output.WriteLine(string.Create(c, $"bench: {result.Real.Length} frames at {settings.Width}x{settings.Height}; drawn per frame: {counts.Meshes} meshes, {counts.Shapes} UI shapes, {counts.Texts} texts"));
        output.WriteLine(string.Create(c, $"frame time: median {median:F3} ms, p99 {p99:F3} ms, max {max:F3} ms, frames over 2x median: {spikes}"));
        output.WriteLine(string.Create(c, $"managed allocation after warm-up: {result.BytesPerFrame:F1} bytes/frame, gen-0 collections: {result.Gen0Collections}"));
        output.WriteLine(string.Create(c, $"text buffers: {buffersBefore} before, {buffersAfter} after (native text memory grows only with new strings)"));
        output.WriteLine(string.Create(c, $"first frame: {firstFrameMs} ms after process start"));
        output.WriteLine(string.Create(c, $"peak memory: {process.PeakWorkingSet64 / (1024d * 1024d):F1} MiB working set, {GC.GetTotalMemory(false) / (1024d * 1024d):F1} MiB managed heap"));
        ReportSegments(output, result, settings.Scene);
        foreach (var s in result.Switches)
        {
            string shown = !s.Shown ? "never shown" : s.PictureFrame == 0 ? "shown by the click's frame" : $"shown {s.PictureFrame} frame(s) after the click's";
            output.WriteLine(string.Create(c, $"switch {s.From} -> {s.To} at frame {s.Frame}: click frame {s.SwitchMs:F3} ms ({s.SwitchMs / median:F2}x median), next frame {s.FirstFrameMs:F3} ms ({s.FirstFrameMs / median:F2}x median), click to picture {s.ClickToPictureMs:F1} ms ({shown})"));
        }

        // Writes nothing when SwitchAt is 0, since no frame is then a sample frame.
        result.Memory.Report(output);

        // Measure adds to both ratio lists together, so one check covers both yardsticks.
        if (result.ReplayRatios.Length > 0)
        {
            ReportYardstick(output, "baseline (the recorded frame replayed with plain raylib calls)", result.Replayed, result.ReplayRatios);
            ReportYardstick(output, "count-matched baseline (as many spheres, rectangles and short texts)", result.CountMatched, result.CountMatchedRatios);
        }
    }

    // With switches, the median of each stretch of one scene (the frames after a click up to the next click),
    // so scenes compare within one run.
    private static void ReportSegments(TextWriter output, BenchResult result, string firstScene)
    {
        if (result.Switches.Length == 0)
        {
            return;
        }

        int start = 0;
        string scene = firstScene;
        // Runs one past the last switch to cover the stretch up to the end of the run. Clicks at
        // 100 and 200 of 300 frames give 0-99, 102-199 and 202-299.
        for (int i = 0; i <= result.Switches.Length; i++)
        {
            int end = i < result.Switches.Length ? result.Switches[i].Frame : result.Real.Length;
            // The click frame and the new scene's first frame are reported on their own.
            int from = i == 0 ? start : start + 2;
            // A stretch of two frames or fewer after a click has nothing left to report.
            if (end > from)
            {
                double median = FrameStatistics.Median(result.Real.AsSpan(from, end - from));
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"scene {scene}: frames {from}-{end - 1}, median {median:F3} ms"));
            }

            if (i < result.Switches.Length)
            {
                start = result.Switches[i].Frame;
                scene = result.Switches[i].To;
            }
        }
    }

    /// <summary>
    /// The time median pools all blocks, while the ratio is the median of per-block ratios, so one
    /// disturbed block hardly moves it.
    /// </summary>
    private static void ReportYardstick(TextWriter output, string name, double[] times, double[] ratios)
    {
        double yardMedian = FrameStatistics.Median(times);
        int yardSpikes = FrameStatistics.CountAbove(times, yardMedian * 2d);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: median {yardMedian:F3} ms, frames over 2x its median: {yardSpikes}; median of {ratios.Length} block ratios {FrameStatistics.Median(ratios):F2}x"));
    }

    /// <summary>Milliseconds since the operating system started this process.</summary>
    public static long SinceProcessStart() => Environment.TickCount64 - ProcessStartTick();

    private static long ProcessStartTick()
    {
        using var process = Process.GetCurrentProcess();
        var sinceStart = DateTime.Now - process.StartTime;
        // Moves the wall-clock start onto the tick scale: at tick 10,000, a process 250 ms old
        // started at 9,750.
        return Environment.TickCount64 - (long)sinceStart.TotalMilliseconds;
    }

    /// <summary>
    /// Real is indexed by measured frame. The yardstick arrays hold only the blocks that were
    /// compared, so they can be shorter or empty, and their positions do not match frame numbers.
    /// </summary>
    private sealed record BenchResult(
        double[] Real,
        double[] Replayed,
        double[] CountMatched,
        double[] ReplayRatios,
        double[] CountMatchedRatios,
        double BytesPerFrame,
        int Gen0Collections,
        SceneSwitch[] Switches,
        SwitchMemory Memory);
}
