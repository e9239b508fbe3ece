/*
 * Checks how FrameStep.Run drives a host through a frame, with and without a scene change in it.
 * TwoScenes registers "gym" and "ring" and loads the first; a Loader in the gym asks for the
 * second from inside its own Update, and a Shown in the ring records what happens to it.
 */
using Ringside.Desktop.App;
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;

namespace Ringside.Desktop.Tests.App;

public class FrameStepTests
{
    private const float Frame = 1f / 60f;

    private sealed class Loader : Component
    {
        public string? Next { get; set; }

        protected override void Update()
        {
            // Next is cleared after the load, so one request gives one load.
            if (Next is { } next)
            {
                Host.Scenes.Load(next);
                Next = null;
            }
        }
    }

    private sealed class Shown : Component
    {
        public string State { get; private set; } = "built";

        public List<float> Updates { get; } = [];

        protected override void Start() => State = "started";

        protected override void Update() => Updates.Add(Host.Clock.DeltaTime);
    }

    private static EngineHost TwoScenes()
    {
        var host = new EngineHost();
        host.Scenes.Register("gym", s => s.CreateObject("loader").AddComponent<Loader>());
        host.Scenes.Register("ring", s => s.CreateObject("shown").AddComponent<Shown>());
        host.LoadScene("gym");
        return host;
    }

    [Fact]
    public void The_frame_that_loads_a_scene_hands_it_over_started_and_updated_once_at_zero_time()
    {
        var host = TwoScenes();
        // This first frame gets the gym running, so the load below falls within an ordinary frame.
        FrameStep.Run(host, Frame);
        host.Scenes.Active!.FindComponent<Loader>()!.Next = "ring";
        float timeBefore = host.Clock.Time;

        FrameStep.Run(host, Frame);

        var ring = host.Scenes.Active!;
        var shown = ring.FindComponent<Shown>()!;
        Assert.Equal("ring", ring.Name);
        Assert.True(ring.HasStarted);
        Assert.Equal("started", shown.State);
        // The new scene's extra update carries zero time, so the clock still advances by just one
        // Frame.
        Assert.Equal([0f], shown.Updates);
        Assert.Equal(timeBefore + Frame, host.Clock.Time, 5);

        FrameStep.Run(host, Frame);
        Assert.Equal([0f, Frame], shown.Updates);
    }

    [Fact]
    public void A_frame_without_a_load_is_one_plain_step()
    {
        var host = TwoScenes();
        FrameStep.Run(host, Frame);
        long frames = host.Clock.FrameCount;

        FrameStep.Run(host, Frame);

        // Exactly one more frame rules out an extra step.
        Assert.Equal(frames + 1, host.Clock.FrameCount);
        Assert.Equal("gym", host.Scenes.Active!.Name);
    }
}
