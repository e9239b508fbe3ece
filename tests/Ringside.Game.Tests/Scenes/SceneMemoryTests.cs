using System.Runtime.CompilerServices;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Hosting;
using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.Meta.Sounds;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Scenes;

[Collection(ProcessWideCollection.Name)]
public sealed class SceneMemoryTests : IDisposable
{
    private const int Loads = 1000;
    private const int WarmLoads = 20;
    private const long MostBytesKeptPerLoad = 2048;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringside-memory-" + Guid.NewGuid().ToString("N"));
    private readonly bool _wroteToStandardError = Log.WriteToStandardError;

    public void Dispose()
    {
        Log.WriteToStandardError = _wroteToStandardError;
        GameRun.StartFresh();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    // Every fight is two loads: an evening of play is thousands, and each must leave nothing behind. A blow
    // reaches code a bare visit does not, and a bare visit leaves what a blow would clear away.
    [Theory]
    [InlineData(SceneNames.SCENE_TRAINING, SceneNames.SCENE_MATCH, false)]
    [InlineData(SceneNames.SCENE_TRAINING, SceneNames.SCENE_MATCH, true)]
    [InlineData(SceneNames.SCENE_TRAINING, SceneNames.SCENE_TRAINING, false)]
    public void A_thousand_scene_loads_keep_nothing_of_the_scenes_they_replace(string even, string odd, bool blow)
    {
        var host = BootedHost();
        long warm = 0;
        for (int load = 1; load <= Loads; load++)
        {
            Visit(host, load % 2 == 0 ? even : odd, blow);
            if (load == WarmLoads)
            {
                warm = HeapAfterFullCollection();
            }
        }

        long kept = (HeapAfterFullCollection() - warm) / (Loads - WarmLoads);

        Assert.True(kept <= MostBytesKeptPerLoad, $"Each load kept {kept} bytes of managed memory.");
    }

    // Held at all, even once, a scene is a megabyte more at the peak of every load.
    [Theory]
    [InlineData(SceneNames.SCENE_TRAINING, SceneNames.SCENE_MATCH, false)]
    [InlineData(SceneNames.SCENE_TRAINING, SceneNames.SCENE_MATCH, true)]
    [InlineData(SceneNames.SCENE_MATCH, SceneNames.SCENE_TRAINING, true)]
    [InlineData(SceneNames.SCENE_TRAINING, SceneNames.SCENE_TRAINING, true)]
    public void A_scene_left_behind_is_collected_once_the_next_one_has_loaded(string left, string next, bool blow)
    {
        var host = BootedHost();
        var gone = VisitAndLeave(host, left, next, blow);

        HeapAfterFullCollection();

        Assert.False(gone.IsAlive, $"The '{left}' scene is still held after '{next}' loaded.");
    }

    // Apart, so no local of the caller keeps the scene reachable.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference VisitAndLeave(EngineHost host, string left, string next, bool blow)
    {
        Visit(host, left, blow);
        var scene = new WeakReference(host.Scenes.Active);
        Visit(host, next, blow);
        return scene;
    }

    // The program as the command line boots it, on a store in memory.
    private EngineHost BootedHost()
    {
        // A thousand "loading" lines would only slow the run.
        Log.WriteToStandardError = false;
        GameRun.StartFresh();
        var store = new MemoryKeyValueStore();
        RealScene.PastTutorials(store);
        store.SetInt("UpgradePower", 1);
        store.SetInt("UpgradeBurnout", 1);
        var host = new EngineHost(seed: 3, store);
        GameBoot.Configure(host, new LaunchOptions(DataDirectory: _folder, RewardedMode: RewardedVideoMode.Instant), _folder);
        GameBoot.StartEventLogging(host);

        // The sounds are built once per program, on a worker: built now, they do not count as kept by the loads.
        GameSounds.WarmUp();
        host.Scenes.Register(SceneNames.SCENE_TRAINING, TrainingScene.Build);
        host.Scenes.Register(SceneNames.SCENE_MATCH, MatchScene.Build);
        host.LoadScene(SceneNames.SCENE_TRAINING);
        host.Step(1f / 60f);
        return host;
    }

    // A load asked for inside a frame, as the scene buttons ask, then a short visit (a fight starts in the ring).
    private static void Visit(EngineHost host, string scene, bool blow)
    {
        host.Scenes.Load(scene);
        host.Step(1f / 60f);
        if (scene == SceneNames.SCENE_MATCH)
        {
            GameManager.Instance!.StartFight();
        }

        if (blow)
        {
            host.Tap();
        }

        host.RunFrames(3);
    }

    private static long HeapAfterFullCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
