/*
 * Checks the order and number of the lifecycle calls a component gets as its object is built,
 * shown, hidden, disabled and destroyed. A Recorder notes each call twice: in its own Calls, for
 * tests that follow one component, and in the static Journal, for the order across several.
 * HostWith loads a scene from a builder callback; after that the tests run frames with Step.
 */
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tests.Objects;

public class LifecycleTests
{
    /// <summary>
    /// Shared by all Recorders and not emptied between tests, so a test that reads it must clear it
    /// first. xUnit runs the tests of one class one after another, so they don't write to it at the
    /// same time.
    /// </summary>
    private static readonly List<string> Journal = [];

    private sealed class Recorder : Component
    {
        public string Label { get; set; } = "";

        public List<string> Calls { get; } = [];

        protected internal override void Awake() => Note("Awake");

        protected internal override void OnEnable() => Note("OnEnable");

        protected internal override void Start() => Note("Start");

        protected internal override void Update() => Note("Update");

        protected internal override void OnDisable() => Note("OnDisable");

        protected internal override void OnDestroy() => Note("OnDestroy");

        private void Note(string call)
        {
            Calls.Add(call);
            Journal.Add(Label + "." + call);
        }
    }

    /// <summary>
    /// Returns with the scene built and its visible components awake; Start and Update wait for the
    /// caller's first Step.
    /// </summary>
    private static EngineHost HostWith(Action<Ringside.Engine.Objects.Scene> build)
    {
        var host = new EngineHost();
        host.Scenes.Register("s", scene => build(scene));
        host.LoadScene("s");
        return host;
    }

    [Fact]
    public void Calls_arrive_in_lifecycle_order_through_hide_show_and_destroy()
    {
        Recorder? recorder = null;
        var host = HostWith(scene => recorder = scene.CreateObject("a").AddComponent<Recorder>());
        // This frame gives Start and the first Update. The hidden frame adds nothing, and the
        // frame after showing gives an Update with no second Start.
        host.Step(0.016f);
        recorder!.SceneObject.SetActive(false);
        host.Step(0.016f);
        recorder.SceneObject.SetActive(true);
        host.Step(0.016f);
        recorder.SceneObject.Destroy();
        host.Step(0.016f);

        // Destroy is queued: the frame still updates, then the object is disabled and destroyed.
        Assert.Equal(
            ["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update", "Update", "OnDisable", "OnDestroy"],
            recorder.Calls);
    }

    [Fact]
    public void Builder_objects_wake_after_the_builder_in_creation_order_and_start_before_the_first_update()
    {
        Journal.Clear();
        HostWith(scene =>
        {
            scene.CreateObject("a").AddComponent<Recorder>(r => r.Label = "a");
            // Journalled from inside the builder, so these entries show that waking waits until
            // the whole builder has returned, not just until the object is complete.
            Journal.Add("built a");
            scene.CreateObject("b").AddComponent<Recorder>(r => r.Label = "b");
            Journal.Add("built b");
        }).Step(0.016f);

        Assert.Equal(
            ["built a", "built b", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update"],
            Journal);
    }

    [Fact]
    public void Hidden_object_does_not_wake_until_first_shown_and_start_runs_once()
    {
        Recorder? recorder = null;
        var host = HostWith(scene =>
        {
            var parent = scene.CreateObject("parent");
            recorder = parent.CreateChild("child").AddComponent<Recorder>();
            // Hidden while the builder still runs, before the waking pass, so the child hasn't had
            // even Awake.
            parent.SetActive(false);
        });
        host.Step(0.016f);
        Assert.Empty(recorder!.Calls);

        recorder.SceneObject.Parent!.SetActive(true);
        host.Step(0.016f);
        // Hiding and showing with no frame between still gives one OnDisable and one OnEnable, but
        // neither Awake nor Start again.
        recorder.SceneObject.Parent!.SetActive(false);
        recorder.SceneObject.Parent!.SetActive(true);
        host.Step(0.016f);

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update"], recorder.Calls);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_but_not_its_siblings()
    {
        Recorder? a = null;
        Recorder? b = null;
        var host = HostWith(scene =>
        {
            var o = scene.CreateObject("o");
            a = o.AddComponent<Recorder>();
            b = o.AddComponent<Recorder>();
        });
        host.Step(0.016f);
        a!.Enabled = false;
        host.Step(0.016f);

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable"], a.Calls);
        // Both frames reach b, while a stops after one Update with OnDisable. The object stays
        // active, so Enabled acts on the one component.
        Assert.Equal(2, b!.Calls.Count(c => c == "Update"));
    }

    [Fact]
    public void Destroying_a_parent_destroys_the_subtree_and_detaches_it()
    {
        Recorder? child = null;
        var host = HostWith(scene => child = scene.CreateObject("p").CreateChild("c").AddComponent<Recorder>());
        var scene = host.Scenes.Active!;
        scene.Find("p")!.Destroy();
        // Destruction is queued, so it takes this step to carry it out; the child is then
        // destroyed with its parent, and the path no longer finds anything.
        host.Step(0.016f);

        Assert.True(child!.IsDestroyed);
        Assert.Equal("OnDestroy", child.Calls[^1]);
        Assert.Null(scene.Find("p"));
    }
}
