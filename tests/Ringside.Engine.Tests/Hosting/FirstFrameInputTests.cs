/*
 * Checks that input aimed at a freshly loaded scene arrives only after its components have run
 * Start. The two listener components subscribe in Start, so a click or tap delivered earlier would
 * be lost and the counts would come out short. Both tests queue scene "b" with Scenes.Load, let
 * Step switch to it, and then send input by path or by tap.
 */
using System.Numerics;
using Ringside.Engine.Hosting;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.Tests.UI;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.Hosting;

public class FirstFrameInputTests
{
    // Its data is set in Start, as a game component's is; a tap before Start would find it missing.
    private sealed class StartedListener : Component
    {
        public List<string>? Taps { get; private set; }

        protected internal override void Start()
        {
            // Taps stays null until Start, so a non-null list also proves that Start ran.
            Taps = [];
            SceneObject.GetComponent<TapSurface>()!.Tapped += _ => Taps.Add("tap");
        }
    }

    // Wires its button in Start, as the game's buttons do.
    private sealed class StartedButton : Component
    {
        public int Clicks { get; private set; }

        protected internal override void Start() => SceneObject.GetComponent<Button>()!.OnClick.AddListener(() => Clicks++);
    }

    [Fact]
    public void A_click_by_path_on_a_scene_loaded_at_the_end_of_the_last_frame_reaches_its_started_button()
    {
        var host = new EngineHost();
        StartedButton? wired = null;
        host.Scenes.Register("a", s => s.CreateObject("old"));
        host.Scenes.Register("b", s =>
        {
            var canvas = UiFixture.Canvas(s);
            // The builder runs only when "b" is loaded, so wired is still null until the Step
            // below.
            wired = UiFixture.AddButton(canvas, "Go", 100f, 100f).SceneObject.AddComponent<StartedButton>();
        });
        host.LoadScene("a");
        host.Scenes.Load("b");
        host.Step(0.016f);

        // No Step lies between the load and this click, so the button must already have been
        // started by the frame that loaded it.
        Assert.True(host.Click("UI/Go", out string problem), problem);

        Assert.Equal(1, wired!.Clicks);
    }

    [Fact]
    public void Input_queued_in_the_frame_a_scene_loads_reaches_it_after_it_has_started()
    {
        var host = new EngineHost();
        StartedListener? listener = null;
        host.Scenes.Register("a", s => s.CreateObject("old").AddComponent<TapSurface>());
        host.Scenes.Register("b", s =>
        {
            var surface = s.CreateObject("surface");
            surface.AddComponent<TapSurface>();
            listener = surface.AddComponent<StartedListener>();
        });
        host.LoadScene("a");
        host.Step(0.016f);

        host.Scenes.Load("b");
        host.Step(0.016f);
        // One tap has a position and the other has none; both wait in the queue until the next
        // Step, hence two entries.
        host.Tap(new Vector2(100f, 100f));
        host.Tap();
        host.Step(0.016f);

        Assert.NotNull(listener);
        Assert.Equal(["tap", "tap"], listener.Taps);
    }
}
