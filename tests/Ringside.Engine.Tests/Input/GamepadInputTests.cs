/*
 * Checks how raw gamepad readings become PadPressed and PadConnectionChanged events. The nested
 * Pad owns a host, feeds it one GamepadState before each Step and collects what the events report.
 * A test sets Held, Stick or Connected, then calls Frames to let that state last for a number of
 * frames at 60 per second.
 */
using System.Numerics;
using Ringside.Engine.Hosting;
using Ringside.Engine.Input;

namespace Ringside.Engine.Tests.Input;

public class GamepadInputTests
{
    private const float Frame = 1f / 60f;

    private sealed class Pad
    {
        private readonly EngineHost _host = new();

        public Pad() => _host.Input.PadPressed += Presses.Add;

        public List<PadButton> Presses { get; } = [];

        public List<bool> Plugs { get; } = [];

        public bool Connected { get; set; } = true;

        public PadButton Held { get; set; }

        public Vector2 Stick { get; set; }

        /// <summary>
        /// Kept apart from the constructor so that a test chooses to record plug events; call it
        /// before the first Frames, or the first connection goes unrecorded.
        /// </summary>
        public void Hook() => _host.Input.PadConnectionChanged += Plugs.Add;

        public void Frames(int count, PadButton pressed = PadButton.None)
        {
            for (int i = 0; i < count; i++)
            {
                // Held and Stick persist over the frames, while pressed goes into the first
                // reading alone, like a button tapped and let go between two readings.
                _host.Input.Pad.Feed(new GamepadState(Connected, Held, i == 0 ? pressed : PadButton.None, Stick));
                _host.Step(Frame);
            }
        }
    }

    [Fact]
    public void A_press_counts_once_however_long_it_is_held_and_a_press_between_two_readings_still_counts()
    {
        var pad = new Pad();
        // Connects the pad with nothing held. Without this frame, A would already be down on
        // connection and its press would be ignored.
        pad.Frames(1);

        pad.Held = PadButton.A;
        pad.Frames(30);
        pad.Held = PadButton.None;
        pad.Frames(1, pressed: PadButton.B | PadButton.Start);

        Assert.Equal([PadButton.A, PadButton.B, PadButton.Start], pad.Presses);
    }

    /// <summary>
    /// Positive y is down. At (0.55, 0.6) both axes are past the dead zone and the larger, y, gives
    /// Down; (0.3, -0.3) passes on neither. A NaN axis gives no direction even with the other at
    /// 0.9.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 0f, PadButton.None)]
    [InlineData(0.3f, -0.3f, PadButton.None)]
    [InlineData(0.6f, 0.2f, PadButton.Right)]
    [InlineData(-0.8f, 0.5f, PadButton.Left)]
    [InlineData(-0.2f, -0.7f, PadButton.Up)]
    [InlineData(0.55f, 0.6f, PadButton.Down)]
    [InlineData(float.NaN, 0.9f, PadButton.None)]
    public void The_stick_points_the_way_it_leans_most_once_past_the_dead_zone(float x, float y, PadButton expected)
    {
        var pad = new Pad();
        pad.Frames(1);

        pad.Stick = new Vector2(x, y);
        pad.Frames(2);

        Assert.Equal(expected == PadButton.None ? [] : [expected], pad.Presses);
    }

    [Fact]
    public void A_held_direction_moves_at_once_then_repeats_after_a_pause_and_stops_on_release()
    {
        var pad = new Pad();
        pad.Frames(1);

        pad.Held = PadButton.Down;
        // Stops two frames short of the delay, so the four frames that follow straddle it and
        // bring exactly one repeat. Three intervals more add three, hence 1, 2 and 5.
        pad.Frames((int)(GamepadInput.RepeatDelay / Frame) - 2);
        int beforeDelay = pad.Presses.Count;
        pad.Frames(4);
        int afterDelay = pad.Presses.Count;
        pad.Frames((int)(GamepadInput.RepeatInterval * 3 / Frame));
        int threeRepeatsLater = pad.Presses.Count;
        pad.Held = PadButton.None;
        pad.Frames(60);

        Assert.Equal((1, 2, 5), (beforeDelay, afterDelay, threeRepeatsLater));
        Assert.Equal(threeRepeatsLater, pad.Presses.Count);
        Assert.All(pad.Presses, p => Assert.Equal(PadButton.Down, p));
    }

    [Fact]
    public void A_pad_plugged_in_with_a_button_held_ignores_it_and_one_pulled_out_stops_its_repeats()
    {
        var pad = new Pad { Connected = false };
        pad.Hook();
        pad.Frames(1);

        pad.Connected = true;
        pad.Held = PadButton.A | PadButton.Left;
        // A and Left were down when the pad appeared, so five frames of holding them report
        // nothing; Right, pressed afterwards, does count.
        pad.Frames(5);
        pad.Held = PadButton.Right;
        pad.Frames(1);
        pad.Connected = false;
        // Held still says Right here, so 60 frames without a repeat show that the disconnection
        // ended it.
        pad.Frames(60);
        pad.Connected = true;
        pad.Held = PadButton.None;
        pad.Frames(1);
        pad.Held = PadButton.A;
        pad.Frames(1);

        Assert.Equal([true, false, true], pad.Plugs);
        Assert.Equal([PadButton.Right, PadButton.A], pad.Presses);
    }
}
