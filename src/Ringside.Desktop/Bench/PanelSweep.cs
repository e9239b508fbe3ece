/*
 * Measures what a scene and its panel variants allocate once warm. Run gets the names from
 * Variants and, for each, loads the scene into the same host and renderer, runs unmeasured frames,
 * then reads the thread's allocation counter and the gen-0 count around the measured ones. It
 * writes a line per name and a last line with the worst figures. DrawCalls.Muted is static state,
 * set for each name and reset at the end.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Audio;
using Ringside.Engine.Hosting;

namespace Ringside.Desktop.Bench;

/// <summary>
/// Zero allocation with every panel open: runs the scene and then each of its panel variants ("scene+panel")
/// in the window, warms each, and reports managed bytes per frame and gen-0 collections for each and the worst.
/// </summary>
internal static class PanelSweep
{
    private const float Step = 1f / 60f;
    /// <summary>
    /// At BenchRun's step of 1/60 s this is 1.5 seconds of game time per variant.
    /// </summary>
    private const int WarmFrames = 90;

    public static int Run(EngineHost host, BenchSettings settings, Action<EngineHost, int>? perFrame, TextWriter output)
    {
        var names = Variants(host, settings.Scene);
        GraphicsWindow.Open(host, settings.Width, settings.Height, hidden: true, vsync: false, interactive: false);
        try
        {
            using var renderer = new FrameRenderer();
            var viewport = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            host.Viewport = viewport;
            if (host.Audio.Recording is not null)
            {
                host.Audio.Backend = new SilentAudioBackend();
            }

            var c = CultureInfo.InvariantCulture;
            double worstBytes = 0d;
            int worstCollections = 0;
            string worst = settings.Scene;
            foreach (string name in names)
            {
                // With DrawPanels off, only the plain scene reaches the real draw calls.
                DrawCalls.Muted = !settings.DrawPanels && name != settings.Scene;
                host.LoadScene(name);
                renderer.Prepare(host);
                // A new run restarts the perFrame script at index 0, so each variant's measured
                // frames begin at index 90.
                var run = new BenchRun(host, renderer, viewport, perFrame);
                for (int i = 0; i < WarmFrames; i++)
                {
                    run.Frame();
                }

                long before = GC.GetAllocatedBytesForCurrentThread();
                int gen0 = GC.CollectionCount(0);
                for (int i = 0; i < settings.Frames; i++)
                {
                    run.Frame();
                }

                // Read before the report line is built, so its string is not counted.
                double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)settings.Frames;
                int collections = GC.CollectionCount(0) - gen0;
                output.WriteLine(string.Create(c, $"panels: {name}: {bytes:F1} bytes/frame, gen-0 collections: {collections}"));
                // Ties keep the earlier name, and if nothing allocates the plain scene is named.
                if (bytes > worstBytes)
                {
                    worstBytes = bytes;
                    worst = name;
                }

                // Tracked apart from the bytes, so it may belong to another variant than the one
                // named.
                worstCollections = Math.Max(worstCollections, collections);
            }

            output.WriteLine(string.Create(c, $"panels: worst of {names.Count}: {worstBytes:F1} bytes/frame ({worst}), gen-0 collections: {worstCollections}"));
            return 0;
        }
        finally
        {
            DrawCalls.Muted = false;
            Raylib.CloseWindow();
        }
    }

    /// <summary>The scene itself, then its registered panel variants in name order.</summary>
    public static List<string> Variants(EngineHost host, string scene)
    {
        var names = new List<string>();
        foreach (string name in host.Scenes.Names)
        {
            // The plus sign is part of the prefix: for "match", "match+x" is taken and "match2" is
            // not.
            if (name.StartsWith(scene + "+", StringComparison.Ordinal))
            {
                names.Add(name);
            }
        }

        names.Sort(StringComparer.Ordinal);
        // Inserted after sorting, so the plain scene stays first and is measured before its
        // panels.
        names.Insert(0, scene);
        return names;
    }
}
