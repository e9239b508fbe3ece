/*
 * Drives a whole EngineHost to check the services it offers a game: work posted from other
 * threads, timed and scene-change saves, seeded randomness and the context handed to components.
 * Each test builds its own host and moves time forward by hand with Step or RunFor, so results
 * don't depend on the wall clock.
 */
using Ringside.Engine.Audio;
using Ringside.Engine.Hosting;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.Physics;
using Ringside.Engine.Runtime;
using Ringside.Engine.Storage;
using Ringside.Engine.Tweens;

namespace Ringside.Engine.Tests.Hosting;

public class HostTests
{
    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_next_frame_and_a_failure_does_not_stop_the_rest()
    {
        var host = new EngineHost();
        int ran = 0;
        var t = new Thread(() =>
        {
            host.MainThread.Post(() => throw new InvalidOperationException("boom"));
            host.MainThread.Post(() => ran++);
        });
        t.Start();
        // Joining puts both posts in the queue before the frame and lets ran be read without a
        // race.
        t.Join();
        Assert.Equal(0, ran);

        host.Step(0.016f);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Store_saves_on_scene_change_and_every_few_seconds_while_changed()
    {
        var store = new MemoryKeyValueStore();
        var host = new EngineHost(store: store) { AutoSaveInterval = 1f };
        host.Scenes.Register("a", _ => { });
        host.LoadScene("a");
        store.SetInt("k", 1);
        host.RunFor(0.5f);
        Assert.True(store.IsDirty);

        // 0.5 s stayed under the one-second interval; another 0.6 s brings the total to about 1.1
        // s, so a save falls due.
        host.RunFor(0.6f);
        Assert.False(store.IsDirty);

        store.SetInt("k", 2);
        // No frame time passes after this write, so the timer can't be what saves it; the load
        // itself must.
        host.LoadScene("a");
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void Same_seed_gives_the_same_random_sequence()
    {
        var a = new EngineHost(seed: 42);
        var b = new EngineHost(seed: 42);
        Assert.Equal(a.Random.Next(), b.Random.Next());
    }

    // A component reaches the subsystems through the host's context; each must be the one the host runs.
    public static TheoryData<string, Func<EngineHost, object>, Func<HostContext, object>> Subsystems() => new()
    {
        { "scenes", h => h.Scenes, c => c.Scenes },
        { "input", h => h.Input, c => c.Input },
        { "tweens", h => h.Tweens, c => c.Tweens },
        { "audio", h => h.Audio, c => c.Audio },
        { "physics", h => h.Physics, c => c.Physics },
    };

    [Theory]
    [MemberData(nameof(Subsystems))]
    public void A_component_reaches_the_subsystems_the_host_runs(string name, Func<EngineHost, object> ofHost, Func<HostContext, object> ofComponent)
    {
        var host = new EngineHost();
        HostContext? seen = null;
        host.Scenes.Register("a", scene => seen = scene.CreateObject("o").AddComponent<Probe>().Host);
        host.LoadScene("a");

        // The context a component sees is the host object itself, so the subsystem comparison
        // below is by reference.
        Assert.Same(host, seen);
        Assert.True(ReferenceEquals(ofHost(host), ofComponent(seen!)), name);
    }

    private sealed class Probe : Component;
}
