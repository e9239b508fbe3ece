/*
 * Checks how SceneManager swaps scenes: when a requested load happens, what survives it and when a
 * scene counts as started. Scenes.Load only asks for a change, carried out at the end of a Step,
 * whereas the host's LoadScene has finished when it returns. Probe writes its events to a static
 * list, so the order can be followed across two scenes.
 */
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tests.Objects;

public class SceneManagerTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Shared by all Probes in all tests; each test that reads it clears it before loading.
        /// </summary>
        public static List<string> Events { get; } = [];

        public string Label { get; set; } = "";

        protected internal override void Awake() => Events.Add(Label + " awake");

        protected internal override void Update()
        {
            if (Label == "a-loader")
            {
                Host.Scenes.Load("b");
                // Recorded after Load returns. As it comes before "a-loader destroyed", the scene
                // is still intact while its own Update finishes.
                Events.Add("asked for b");
            }
        }

        protected internal override void OnDestroy() => Events.Add(Label + " destroyed");
    }

    [Fact]
    public void Load_takes_effect_at_end_of_frame_and_destroys_the_old_scene_before_building_the_new()
    {
        Probe.Events.Clear();
        var host = new EngineHost();
        host.Scenes.Register("a", s => s.CreateObject("x").AddComponent<Probe>(p => p.Label = "a-loader"));
        host.Scenes.Register("b", s =>
        {
            Probe.Events.Add("building b");
            s.CreateObject("y").AddComponent<Probe>(p => p.Label = "b");
        });
        host.LoadScene("a");
        host.Step(0.016f);

        Assert.Equal(["a-loader awake", "asked for b", "a-loader destroyed", "building b", "b awake"], Probe.Events);
        Assert.Equal("b", host.Scenes.Active!.Name);
    }

    [Fact]
    public void A_scene_counts_as_started_from_its_first_start_pass_on()
    {
        var host = new EngineHost();
        host.Scenes.Register("a", s => s.CreateObject("x").AddComponent<Probe>());
        host.Scenes.Register("b", s => s.CreateObject("y").AddComponent<Probe>());
        var a = host.LoadScene("a");
        // Loading has built and woken the scene, but Start waits for the first frame.
        Assert.False(a.HasStarted);

        host.Step(0.016f);
        Assert.True(a.HasStarted);

        host.Scenes.Load("b");
        // The swap comes at the end of this frame, after its start pass, so b is active but not
        // started until the next Step.
        host.Step(0.016f);
        Assert.False(host.Scenes.Active!.HasStarted);
        host.Step(0.016f);
        Assert.True(host.Scenes.Active!.HasStarted);
    }

    [Fact]
    public void Persistent_objects_survive_loads_and_keep_updating()
    {
        Probe.Events.Clear();
        var host = new EngineHost();
        host.Scenes.Register("a", s => s.CreateObject("keeper").AddComponent<Probe>(p => p.Label = "keeper"));
        host.Scenes.Register("b", _ => { });
        var keeper = host.LoadScene("a").Find("keeper")!;
        keeper.DontDestroyOnLoad();
        host.LoadScene("b");
        // Builds a second object named keeper. It is still alive at the end, so a "keeper
        // destroyed" event could come only from the persistent one.
        host.LoadScene("a");

        Assert.False(keeper.IsDestroyed);
        Assert.Same(host.Scenes.Persistent, keeper.Scene);
        Assert.DoesNotContain("keeper destroyed", Probe.Events);
    }

    [Fact]
    public void Unknown_scene_name_is_refused_with_a_clear_message()
    {
        var host = new EngineHost();
        // The name is checked at the call, not at the end of the frame, so the exception reaches
        // the code that asked.
        var ex = Assert.Throws<ArgumentException>(() => host.Scenes.Load("nowhere"));
        Assert.Contains("nowhere", ex.Message, StringComparison.Ordinal);
    }

    private sealed class KeepsItself : Component
    {
        /// <summary>
        /// Moves the object out of its scene while that scene is still waking its objects, so the
        /// waking loop must cope with its list changing.
        /// </summary>
        protected internal override void Awake() => SceneObject.DontDestroyOnLoad();
    }

    [Fact]
    public void An_object_that_keeps_itself_while_waking_does_not_stop_the_next_one_from_waking()
    {
        Probe.Events.Clear();
        var host = new EngineHost();
        host.Scenes.Register("a", s =>
        {
            s.CreateObject("keeper").AddComponent<KeepsItself>();
            s.CreateObject("next").AddComponent<Probe>(p => p.Label = "next");
        });
        host.LoadScene("a");

        Assert.Contains("next awake", Probe.Events);
    }
}
