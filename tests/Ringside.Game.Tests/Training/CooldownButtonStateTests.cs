/*
 * Tests the cooldown button's state alone: Tick runs the countdown and returns what the pulse
 * animation should do on that frame, and ClickedReset restarts it unless the game mode refuses.
 * The pulse commands are sent on changes, not repeated on each tick.
 */
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

public class CooldownButtonStateTests
{
    [Fact]
    public void Countdown_locks_the_button_then_starts_the_pulse_once()
    {
        var state = new CooldownButtonState();
        var pulses = new List<CooldownPulse>();
        // Sixty ticks make 6 s, past the 5 s countdown; tick 24 is the 25th, so 2.5 s have passed
        // and the fill is one half.
        for (int i = 0; i < 60; i++)
        {
            pulses.Add(state.Tick(0.1f));
            if (i == 24)
            {
                Assert.False(state.Clickable);
                Assert.Equal(0.5f, state.Fill, 3);
            }
        }

        Assert.True(state.Clickable);
        Assert.Equal(1, pulses.Count(p => p == CooldownPulse.Start));
        Assert.Equal(CooldownPulse.Stop, pulses[0]);
    }

    [Fact]
    public void Press_restarts_the_countdown_and_the_pulse_stops_but_not_in_wait_mode()
    {
        // A negative time stands for a countdown that is already over, so the first tick starts
        // the pulse.
        var state = new CooldownButtonState { remainTime = -1f };
        Assert.Equal(CooldownPulse.Start, state.Tick(0.1f));

        Assert.False(state.ClickedReset(GameMode.Wait));
        // None shows that the refused press left the running pulse alone.
        Assert.Equal(CooldownPulse.None, state.Tick(0.1f));

        Assert.True(state.ClickedReset(GameMode.Training));
        Assert.Equal(CooldownPulse.Stop, state.Tick(0.1f));
        Assert.False(state.Clickable);
    }
}
