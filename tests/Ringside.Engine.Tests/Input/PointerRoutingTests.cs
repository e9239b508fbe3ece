/*
 * Checks who receives a press: a widget on the top-most canvas, else the nearest collider, else
 * the tap surfaces. UiFixture builds a scene from a callback, and the tests then send taps,
 * separate presses and releases, or keys through it and compare what the listeners recorded. Most
 * positions are in canvas units, on a canvas of 720 by 1280 except where a test passes another
 * window size. The Space key takes its own route, straight to the tap surfaces.
 */
using System.Numerics;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Engine.Tests.UI;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.Input;

public class PointerRoutingTests
{
    /// <summary>
    /// Lies inside the buttons placed at (100, 100), so stacked widgets compete for the same press.
    /// </summary>
    private static readonly Vector2 Overlap = new(150f, 150f);

    [Theory]
    [InlineData(0, 5, "Upper")]
    [InlineData(5, 0, "Lower")]
    [InlineData(3, 3, "Upper")]
    public void The_top_most_canvas_takes_the_press_and_ties_go_to_the_later_one(int lowerOrder, int upperOrder, string expected)
    {
        var clicks = new List<string>();
        var fixture = UiFixture.Build(scene =>
        {
            // Lower is created first in every case, so with orders 3 and 3 creation order alone
            // decides, and Upper wins.
            foreach (var (name, order) in new[] { ("Lower", lowerOrder), ("Upper", upperOrder) })
            {
                var button = UiFixture.AddButton(UiFixture.Canvas(scene, name, order), "Button", 100f, 100f);
                button.OnClick.AddListener(() => clicks.Add(name));
            }
        });

        fixture.TapAt(Overlap);

        Assert.Equal([expected], clicks);
    }

    [Fact]
    public void The_later_sibling_wins_and_presses_on_child_images_reach_the_button()
    {
        var clicks = new List<string>();
        var fixture = UiFixture.Build(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            foreach (string name in new[] { "First", "Second" })
            {
                var button = UiFixture.AddButton(canvas, name, 100f, 100f);
                // The icon is a child laid over the button's corner, so the press meets the image
                // first and has to be passed up to the button that owns it.
                UiFixture.AddImage(button.SceneObject, "Icon", 0f, 0f, 100f, 100f);
                button.OnClick.AddListener(() => clicks.Add(name));
            }
        });

        fixture.TapAt(Overlap);
        // Makes First the later sibling, so the second tap on the same point changes its winner.
        fixture.Scene.Find("UI/First")!.Transform.SetAsLastSibling();
        fixture.TapAt(Overlap);

        Assert.Equal(["Second", "First"], clicks);
    }

    /// <summary>
    /// The second value says whether the button behind gets the click. Being disabled,
    /// non-interactable or fully transparent doesn't open a cover to presses; turning off
    /// RaycastTarget on the image or BlocksRaycasts on the group does.
    /// </summary>
    [Theory]
    [InlineData("image", false)]
    [InlineData("image without raycast target", true)]
    [InlineData("disabled button", false)]
    [InlineData("non-interactable group", false)]
    [InlineData("group that lets presses through", true)]
    [InlineData("faded group", false)]
    public void What_lies_over_a_button_decides_whether_the_press_reaches_it(string cover, bool reachesButton)
    {
        int clicks = 0;
        int taps = 0;
        var fixture = UiFixture.Build(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            UiFixture.AddButton(canvas, "Behind", 100f, 100f).OnClick.AddListener(() => clicks++);
            // Created after the button and as large as the canvas, so it lies over the button at
            // the tapped point.
            var panel = UiFixture.Box(canvas, "Panel", 0f, 0f, 720f, 1280f);
            var front = panel.AddComponent<Image>();
            switch (cover)
            {
                case "image without raycast target":
                    front.RaycastTarget = false;
                    break;
                case "disabled button":
                    // Adding 100 instead of 1 tells a click on the disabled cover apart from one
                    // on the button behind: the expected totals are 0 and 1.
                    panel.AddComponent<Button>(b => b.Interactable = false).OnClick.AddListener(() => clicks += 100);
                    break;
                case "non-interactable group":
                    panel.AddComponent<CanvasGroup>(g => g.Interactable = false);
                    break;
                case "group that lets presses through":
                    panel.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
                    break;
                case "faded group":
                    panel.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
                    break;
            }

            scene.CreateObject("Surface").AddComponent<TapSurface>().Tapped += _ => taps++;
        });

        fixture.TapAt(Overlap);

        Assert.Equal(reachesButton ? 1 : 0, clicks);
        // The surface gets nothing in either outcome: a press stopped by the cover is used up
        // there, and one let through is taken by the button.
        Assert.Equal(0, taps);
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_widget()
    {
        var clicks = new List<string>();
        var fixture = UiFixture.Build(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            UiFixture.AddButton(canvas, "A", 0f, 0f).OnClick.AddListener(() => clicks.Add("A"));
            UiFixture.AddButton(canvas, "B", 300f, 0f).OnClick.AddListener(() => clicks.Add("B"));
        });
        var onA = new Vector2(50f, 50f);
        var onB = new Vector2(350f, 50f);

        // Three ways to miss: pressing A and releasing on B, pressing A and releasing over empty
        // canvas, then a release on A with no press left to complete.
        fixture.Press(onA);
        fixture.Release(onB);
        fixture.Press(onA);
        fixture.Release(new Vector2(50f, 600f));
        fixture.Release(onA);
        Assert.Empty(clicks);

        fixture.Press(onA);
        // The click comes with the release, not with the press.
        Assert.Empty(clicks);
        fixture.Release(onA);
        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void A_button_switched_off_while_held_does_not_click()
    {
        int clicks = 0;
        Button? button = null;
        var fixture = UiFixture.Build(scene =>
        {
            button = UiFixture.AddButton(UiFixture.Canvas(scene), "A", 0f, 0f);
            button.OnClick.AddListener(() => clicks++);
        });

        fixture.Press(new Vector2(50f, 50f));
        // Switched off between press and release, so the button must check its state again on
        // release. It must also end the hold: not pressed, and back at its normal scale.
        button!.Interactable = false;
        fixture.Release(new Vector2(50f, 50f));

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void A_press_on_no_widget_falls_to_the_nearest_collider_then_to_the_tap_surface()
    {
        var clicked = new List<string>();
        var taps = new List<Vector2>();
        var fixture = UiFixture.Build(scene =>
        {
            UiFixture.AddButton(UiFixture.Canvas(scene), "Corner", 0f, 0f);
            var camera = scene.CreateObject("Camera");
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>();
            // Both colliders lie on the line through the canvas centre. From the camera at z -10,
            // Near is 10 units away and Far 15; Far is added first, so the order of creation can't
            // explain Near winning.
            AddCollider(scene, "Far", new Vector3(0f, 0f, 5f), ColliderShape.Sphere, clicked);
            AddCollider(scene, "Near", new Vector3(0f, 0f, 0f), ColliderShape.Box, clicked);
            scene.CreateObject("Surface").AddComponent<TapSurface>().Tapped += taps.Add;
        });
        var centre = new Vector2(360f, 640f);

        fixture.TapAt(centre);
        // With Near inactive, the same tap goes on to Far.
        fixture.Scene.Find("Near")!.SetActive(false);
        fixture.TapAt(centre);
        // Misses the button and both colliders, so it reaches the surface. The surface records
        // this one tap, which shows that a collider uses up the taps it takes.
        fixture.TapAt(new Vector2(360f, 1200f));

        Assert.Equal(["Near", "Far"], clicked);
        Assert.Equal([new Vector2(360f, 1200f)], taps);
    }

    [Fact]
    public void Space_taps_the_surface_at_the_canvas_centre_and_never_presses_a_button()
    {
        int clicks = 0;
        var taps = new List<Vector2>();
        var keys = new List<Key>();
        var fixture = UiFixture.Build(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            // Covers the whole canvas, so a pointer tap at the centre would click it; zero clicks
            // prove that Space isn't treated as a pointer press.
            UiFixture.AddButton(canvas, "Full", 0f, 0f, 720f, 1280f).OnClick.AddListener(() => clicks++);
            scene.CreateObject("Surface").AddComponent<TapSurface>().Tapped += taps.Add;
        });
        fixture.Host.Input.KeyPressed += keys.Add;

        // Host.Tap queues a Space key press, which the next Step handles; that is why Space comes
        // first in the recorded keys.
        fixture.Host.Tap();
        fixture.Step();
        fixture.Key(Key.Escape);

        Assert.Equal(0, clicks);
        Assert.Equal([new Vector2(360f, 640f)], taps);
        Assert.Equal([Key.Space, Key.Escape], keys);
    }

    [Fact]
    public void Taps_are_mapped_through_the_window_scale()
    {
        var clicks = new List<string>();
        var fixture = UiFixture.Build(
            scene =>
            {
                var canvas = UiFixture.Canvas(scene);
                UiFixture.AddButton(canvas, "Left", 0f, 0f).OnClick.AddListener(() => clicks.Add("Left"));
                var right = canvas.CreateChild("Right");
                // Hangs the 200 by 100 button from the right edge, so its place in the canvas
                // depends on the canvas width the scaler works out for this window.
                right.AddComponent<RectTransform>(r => r.Set(Vector2.UnitX, Vector2.UnitX, Vector2.Zero, new Vector2(200f, 100f), Vector2.UnitX));
                right.AddComponent<Image>();
                right.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("Right"));
            },
            new Vector2(1920f, 1080f));
        float canvasWidth = CanvasScaler.CanvasSize(fixture.Host.Viewport).X;

        // Raw input takes window pixels, here 20 from the right edge of 1920, while TapAt takes
        // canvas units. Both must land on Right. Down and up are queued for a single step, and
        // that still makes a click.
        fixture.Host.Input.QueuePointerDown(new Vector2(1900f, 40f));
        fixture.Host.Input.QueuePointerUp(new Vector2(1900f, 40f));
        fixture.Step();
        fixture.TapAt(new Vector2(canvasWidth - 10f, 50f));
        fixture.TapAt(new Vector2(10f, 50f));

        Assert.Equal(["Right", "Right", "Left"], clicks);
    }

    /// <summary>
    /// Adds a collider that records its object's name when clicked, so the list shows both which
    /// one was hit and in what order.
    /// </summary>
    private static void AddCollider(Scene scene, string name, Vector3 position, ColliderShape shape, List<string> clicked)
    {
        var target = scene.CreateObject(name);
        target.Transform.LocalPosition = position;
        target.AddComponent<Collider>(c => c.Shape = shape).Clicked += () => clicked.Add(name);
    }

    [Fact]
    public void Tap_surfaces_are_told_in_scene_walk_order_active_scene_first_and_only_while_active()
    {
        // Made out of walk order on purpose: a late root, a child made after its parent's later sibling,
        // two surfaces on one object, one kept across loads, one under a hidden parent.
        var order = new List<string>();
        void Surface(SceneObject owner, string name) => owner.AddComponent<TapSurface>().Tapped += _ => order.Add(name);
        var fixture = UiFixture.Build(scene =>
        {
            var first = scene.CreateObject("First");
            var second = scene.CreateObject("Second");
            Surface(second, "second");
            var kept = scene.CreateObject("Kept");
            Surface(kept, "kept");
            // Moves the object to the persistent scene, which is walked after the active one, so
            // "kept" is told last although it was made before First's surfaces.
            scene.Host.Scenes.MakePersistent(kept);
            Surface(first.CreateChild("Child"), "first/child");
            Surface(first, "first");
            Surface(first, "first-again");
            var hidden = scene.CreateObject("Hidden");
            Surface(hidden.CreateChild("Inner"), "hidden/inner");
            hidden.SetActive(false);
            second.Transform.SetAsFirstSibling();
        });

        fixture.Host.Tap();
        fixture.Step();
        // An object's own surfaces come in the order they were added, then those of its children:
        // "first/child" was added before "first" yet follows it. The hidden branch is left out.
        Assert.Equal(["second", "first", "first-again", "first/child", "kept"], order);

        order.Clear();
        // Showing the parent brings Inner in at its place in the walk, not at the end, and hiding
        // Second takes its surface out.
        fixture.Scene.Find("Hidden")!.SetActive(true);
        fixture.Scene.Find("Second")!.SetActive(false);
        fixture.Host.Tap();
        fixture.Step();
        Assert.Equal(["first", "first-again", "first/child", "hidden/inner", "kept"], order);
    }
}
