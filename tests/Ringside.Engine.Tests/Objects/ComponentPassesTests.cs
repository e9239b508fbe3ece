/*
 * Checks which components the engine calls in its Update and LateUpdate passes, and in what order.
 * The small component types below differ in how they declare those methods: overriding,
 * inheriting, omitting or hiding them. Setup callbacks hand them one shared list, so after a Step
 * the list shows the exact call order across components.
 */
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tests.Objects;

public class ComponentPassesTests
{
    [Fact]
    public void Only_the_overridden_passes_run_inherited_overrides_count_and_order_stays_creation_order()
    {
        var log = new List<string>();
        var host = new EngineHost();
        host.Scenes.Register("s", scene =>
        {
            var o = scene.CreateObject("o");
            o.AddComponent<Updater>(c => (c.Log, c.Name) = (log, "a"));
            o.AddComponent<Quiet>();
            o.AddComponent<LateOnly>(c => (c.Log, c.Name) = (log, "b"));
            o.AddComponent<InheritsUpdate>(c => (c.Log, c.Name) = (log, "c"));
            o.AddComponent<Hider>(c => (c.Log, c.Name) = (log, "d"));
        });
        host.LoadScene("s");

        host.Step(1f / 60f);

        // The whole Update pass ends before LateUpdate begins, and each runs in creation order.
        // "c" appears in both through its base class, "b" only in the late pass, and the hiding
        // "d" in neither.
        Assert.Equal(["a.Update", "c.Update", "a.Late", "b.Late", "c.Late"], log);
        Assert.Equal(new ComponentPasses(false, false), ComponentPasses.Of(typeof(Quiet)));
        Assert.False(ComponentPasses.Of(typeof(Hider)).Update);
    }

    [Fact]
    public void A_component_added_during_a_pass_starts_next_frame_and_a_late_started_one_joins_in_order()
    {
        var log = new List<string>();
        var host = new EngineHost();
        SceneObject? holder = null;
        host.Scenes.Register("s", scene => holder = scene.CreateObject("o"));
        host.LoadScene("s");
        var first = holder!.AddComponent<Updater>(c => (c.Log, c.Name) = (log, "first"));
        var sleeper = holder.AddComponent<Updater>(c => (c.Log, c.Name) = (log, "sleeper"));
        // Disabled before its first frame, so it has not started when the first Step runs.
        sleeper.Enabled = false;
        host.Step(1f / 60f);
        Assert.Equal(["first.Update", "first.Late"], log);

        log.Clear();
        sleeper.Enabled = true;
        // Added between two steps, so the next Step already updates it.
        holder.AddComponent<Updater>(c => (c.Log, c.Name) = (log, "late"));
        host.Step(1f / 60f);
        // The sleeper takes its creation place between "first" and "late", even though it starts a
        // frame after "first"; appending components as they start would break this order.
        Assert.Equal(["first.Update", "sleeper.Update", "late.Update", "first.Late", "sleeper.Late", "late.Late"], log);
        Assert.True(first.Started && sleeper.Started);
    }

    private class Updater : Component
    {
        public List<string> Log { get; set; } = [];

        public string Name { get; set; } = "";

        protected internal override void Update() => Log.Add(Name + ".Update");

        protected internal override void LateUpdate() => Log.Add(Name + ".Late");
    }

    /// <summary>
    /// Declares nothing itself, so the pass lookup must also see overrides made in a base class.
    /// </summary>
    private sealed class InheritsUpdate : Updater
    {
    }

    private sealed class Quiet : Component
    {
    }

    private sealed class LateOnly : Component
    {
        public List<string> Log { get; set; } = [];

        public string Name { get; set; } = "";

        protected internal override void LateUpdate() => Log.Add(Name + ".Late");
    }

    // Hides Update instead of overriding it: the engine never calls it, with or without the pass lists.
    private sealed class Hider : Component
    {
        public List<string> Log { get; set; } = [];

        public string Name { get; set; } = "";

        public new void Update() => Log.Add(Name + ".Hidden");
    }
}
