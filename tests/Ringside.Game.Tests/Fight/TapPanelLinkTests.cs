/*
 * Checks that the player's fighter controls the static tap panel state, by re-enabling clicks and
 * by changing the auto-kick interval for a while.
 */
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Fight;

public class TapPanelLinkTests
{
    [Fact]
    public void The_players_reset_hit_lets_the_opponent_attack_again()
    {
        var gym = new GymFighter().Load();
        PanelCicker.canClick = false;

        gym.Shown.ResetHit();

        Assert.True(PanelCicker.canClick);
    }

    [Fact]
    public void Auto_kick_mode_hits_every_0_4_s_for_ten_seconds_of_game_time_then_returns_to_five()
    {
        var gym = new GymFighter().Load();

        gym.Shown.AutoKickMode();
        Assert.Equal(0.4f, PanelCicker.timeAutokick);

        gym.Run(9.9f);
        Assert.Equal(0.4f, PanelCicker.timeAutokick);

        // Brings the total to 10.1 s, just past the ten-second limit.
        gym.Run(0.2f);
        Assert.Equal(5f, PanelCicker.timeAutokick);
    }
}
