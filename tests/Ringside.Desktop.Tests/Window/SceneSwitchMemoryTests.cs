using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Desktop.Rendering;
using Ringside.Desktop.Tests.Cli;
using Ringside.Engine.Hosting;
using Ringside.Game.Core;

namespace Ringside.Desktop.Tests.Window;

// The game keeps class-wide state, and raylib has one window: this runs alone, in the window collection.
[Collection(WindowCollection.Name)]
public sealed class SceneSwitchMemoryTests : IDisposable
{
    private const int Width = 180;
    private const int Height = 320;
    private const int FramesPerVisit = 5;

    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        GameRun.StartFresh();
        _temp.Dispose();
    }

    // The window's own caches (meshes on the GPU, text buffers in native memory) must let a scene go as the
    // host does, and a player going back and forth must not make them grow.
    [SkippableFact]
    public void Switching_between_gym_and_ring_keeps_neither_old_scenes_nor_more_meshes_and_buffers()
    {
        DisplayRequirement.SkipWithoutDisplay();
        var host = RealGameHost.Create(_temp.Path);
        WindowBootstrap.Open(Width, Height, hidden: true, vsync: false);
        try
        {
            using var renderer = new FrameRenderer();
            var viewport = new Vector2(Width, Height);
            host.Viewport = viewport;
            Start(host, renderer, viewport);

            var left = new List<WeakReference>();
            (int Meshes, int Buffers) warm = default;
            for (int load = 1; load <= 8; load++)
            {
                left.Add(SwitchAndVisit(host, renderer, viewport));
                if (load == 2)
                {
                    warm = Held(renderer);
                }
            }

            Collect();

            Assert.All(left, scene => Assert.False(scene.IsAlive, "a scene left behind is still held"));
            Assert.Equal(warm, Held(renderer));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    // These are apart, so no local of the caller keeps a scene reachable.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Start(EngineHost host, FrameRenderer renderer, Vector2 viewport)
    {
        host.LoadScene("training");
        renderer.Prepare(host);
        Visit(host, renderer, viewport, null);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference SwitchAndVisit(EngineHost host, FrameRenderer renderer, Vector2 viewport)
    {
        var leaving = new WeakReference(host.Scenes.Active);
        Visit(host, renderer, viewport, host.Scenes.Active!.Name == "training" ? "match" : "training");
        return leaving;
    }

    // A click on the scene button, as the window takes it, then a few frames of the new scene.
    private static void Visit(EngineHost host, FrameRenderer renderer, Vector2 viewport, string? load)
    {
        if (load is not null)
        {
            host.Scenes.Load(load);
        }

        for (int i = 0; i < FramesPerVisit; i++)
        {
            FrameStep.RunAndDraw(host, renderer, viewport, 1f / 60f);
        }
    }

    private static (int Meshes, int Buffers) Held(FrameRenderer renderer) =>
        (renderer.World.Meshes.Count, renderer.Text.Buffers.Count + renderer.Text.OwnedBuffers.Count);

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
