using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tests.Objects;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        protected internal override void Awake() => Calls.Add("Awake");

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void Update() => Calls.Add("Update");

        protected internal override void OnDisable() => Calls.Add("OnDisable");

        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Calls_arrive_in_lifecycle_order_through_hide_show_and_destroy()
    {
        var host = new EngineHost();
        Recorder? recorder = null;
        host.Scenes.Register("s", scene => recorder = scene.CreateObject("a").AddComponent<Recorder>());
        host.LoadScene("s");
        host.Step(0.016f);
        recorder!.SceneObject.SetActive(false);
        host.Step(0.016f);
        recorder.SceneObject.SetActive(true);
        host.Step(0.016f);
        recorder.SceneObject.Destroy();
        host.Step(0.016f);

        Assert.Equal(
            // Destroy is queued: the frame still updates, then the object is disabled and destroyed.
            ["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update", "Update", "OnDisable", "OnDestroy"],
            recorder.Calls);
    }
}
