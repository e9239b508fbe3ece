/*
 * Checks that tapping a Toggle flips its state, recolours the track image, moves the knob and
 * notifies listeners, while the silent setter notifies nobody.
 */
using System.Numerics;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void A_click_flips_the_switch_moves_the_knob_and_reports_the_new_state()
    {
        Toggle? toggle = null;
        var fixture = UiFixture.Build(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            var box = UiFixture.Box(canvas, "Music", 100f, 100f, 120f, 60f);
            box.AddComponent<Image>();
            toggle = box.AddComponent<Toggle>();
        });
        var states = new List<bool>();
        toggle!.OnValueChanged.AddListener(states.Add);
        var track = toggle.SceneObject.GetComponent<Image>()!;
        var knob = toggle.Knob!.GetCanvasRect();

        // The box spans 100 to 220, and the knob keeps a gap of 6 from the end it rests at: its
        // left edge is 106 when off, its right edge 214 when on.
        Assert.Equal(106f, knob.X, 3);
        Assert.Equal(toggle.OffColor, track.Color);

        fixture.TapAt(new Vector2(160f, 130f));

        Assert.True(toggle.IsOn);
        Assert.Equal(220f - 6f, toggle.Knob.GetCanvasRect().Max.X, 3);
        Assert.Equal(toggle.OnColor, track.Color);

        fixture.TapAt(new Vector2(160f, 130f));
        // Leaves no entry in states, which holds just the two taps.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], states);
    }
}
