/*
 * Drives a headless scene through UiFixture to check how a slider answers presses, drags and
 * nudges, and how a keyboard panel shares keys with the scene behind it. Widgets are made inside
 * the Build callback and kept in captured variables; the pointer and key tests then queue input
 * and step a frame before reading results. Points are in canvas units, and AddSlider's track is
 * 400 wide from x 100, so a pointer at x stands for the value (x - 100) / 400.
 */
using System.Numerics;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.UI;

public class SliderAndKeyboardTests
{
    private static Slider AddSlider(SceneObject canvas, string name, float y)
    {
        var track = UiFixture.Box(canvas, name, 100f, y, 400f, 30f);
        track.AddComponent<Image>();
        return track.AddComponent<Slider>();
    }

    [Fact]
    public void A_press_and_a_drag_put_the_value_under_the_pointer_and_the_handle_follows()
    {
        Slider? slider = null;
        var fixture = UiFixture.Build(scene => slider = AddSlider(UiFixture.Canvas(scene), "Volume", 100f));
        var values = new List<float>();
        slider!.OnValueChanged.AddListener(values.Add);

        fixture.Press(new Vector2(200f, 115f));
        // The input queue takes window points, hence the conversion from canvas units; the move
        // takes effect in the frame stepped next.
        fixture.Host.Input.QueuePointerMove(CanvasScaler.CanvasToScreen(new Vector2(700f, 115f), fixture.Host.Viewport));
        fixture.Step();
        // Read before the release, so it shows the drag's own result: (700 - 100) / 400 = 1.5 is
        // held at 1.
        float afterDrag = slider.Value;
        fixture.Release(new Vector2(700f, 115f));

        // The first notification belongs to the press: (200 - 100) / 400 = 0.25.
        Assert.Equal(0.25f, values[0], 3);
        Assert.Equal(1f, afterDrag);
        Assert.Equal(500f, slider.Handle!.GetCanvasRect().Center.X, 1);
    }

    // The track runs from x 100 to 500 at y 100 to 130; its knob, 48 across, stands half past the track's end at
    // the value 1 and above and below the track at any value. Pressed anywhere on it, the knob is grabbed where it
    // was pressed: it does not jump, and a drag moves it by the pointer's travel.
    [Theory]
    [InlineData(1f, 520f, 115f)]
    [InlineData(1f, 505f, 95f)]
    [InlineData(0f, 80f, 115f)]
    [InlineData(0.5f, 290f, 136f)]
    [InlineData(0.5f, 310f, 115f)]
    public void A_press_anywhere_on_the_knob_grabs_it_where_it_was_pressed(float start, float pressX, float pressY)
    {
        Slider? slider = null;
        var fixture = UiFixture.Build(scene => slider = AddSlider(UiFixture.Canvas(scene), "Volume", 100f));
        slider!.SetValueWithoutNotify(start);
        // Drag towards the side with room, so the limits at 0 and 1 cannot hide a wrong distance:
        // from 1 the 100 units go left to 0.75, from 0 they go right to 0.25.
        float drag = start > 0.5f ? -100f : 100f;

        fixture.Press(new Vector2(pressX, pressY));
        float pressed = slider.Value;
        fixture.Host.Input.QueuePointerMove(CanvasScaler.CanvasToScreen(new Vector2(pressX + drag, pressY), fixture.Host.Viewport));
        fixture.Step();
        fixture.Release(new Vector2(pressX + drag, pressY));

        Assert.Equal(start, pressed, 3);
        Assert.Equal(start + (drag / 400f), slider.Value, 3);
    }

    /// <summary>
    /// A step is a tenth, counted from the grid and not from the raw value: 0.34 counts as 0.3, so
    /// one step gives 0.4 or 0.2, not 0.44 or 0.24.
    /// </summary>
    [Theory]
    [InlineData(0.34f, 1, 0.4f)]
    [InlineData(0.34f, -1, 0.2f)]
    [InlineData(0.05f, -1, 0f)]
    [InlineData(0.95f, 1, 1f)]
    public void A_nudge_steps_along_the_grid_and_stays_inside_zero_to_one(float start, int steps, float expected)
    {
        Slider? slider = null;
        UiFixture.Build(scene => slider = AddSlider(UiFixture.Canvas(scene), "Volume", 100f));
        slider!.SetValueWithoutNotify(start);

        slider.Nudge(steps);

        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void A_panel_holding_the_keyboard_moves_its_focus_past_disabled_widgets_and_takes_Space()
    {
        Button? first = null;
        Button? disabled = null;
        Slider? slider = null;
        KeyboardNavigation? keys = null;
        int taps = 0;
        var fixture = UiFixture.Build(scene =>
        {
            scene.CreateObject("Surface").AddComponent<TapSurface>().Tapped += _ => taps++;
            var canvas = UiFixture.Canvas(scene);
            first = UiFixture.AddButton(canvas, "First", 100f, 300f);
            disabled = UiFixture.AddButton(canvas, "Disabled", 100f, 420f);
            disabled.Interactable = false;
            slider = AddSlider(canvas, "Volume", 560f);
            keys = canvas.AddComponent<KeyboardNavigation>();
            keys.Add(first);
            keys.Add(disabled);
            keys.Add(slider);
        });
        int clicks = 0;
        first!.OnClick.AddListener(() => clicks++);
        slider!.SetValueWithoutNotify(0.5f);

        // Nothing is selected yet, so Space clicks no button, but the panel still keeps it from
        // the tap surface.
        fixture.Key(Key.Space);
        Assert.Equal((0, 0), (taps, clicks));

        fixture.Key(Key.Down);
        fixture.Key(Key.Enter);
        Assert.Equal(1, clicks);

        // One press goes from First to Volume, over the disabled button between them.
        fixture.Key(Key.Down);
        Assert.Same(slider, keys!.Selected);
        fixture.Key(Key.Right);
        Assert.Equal(0.6f, slider.Value, 4);
        Assert.True(slider.SceneObject.Transform.Find("Focus")!.SceneObject.ActiveSelf);

        // With the panel inactive the same key reaches the tap surface, which shows that the panel
        // was what held it back before.
        keys.SceneObject.SetActive(false);
        fixture.Key(Key.Space);
        Assert.Equal(1, taps);
    }
}
