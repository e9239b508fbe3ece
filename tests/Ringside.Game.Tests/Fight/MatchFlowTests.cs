using Ringside.Game.Core;

namespace Ringside.Game.Tests.Fight;

public class MatchFlowTests
{
    [Fact]
    public void A_trained_fighter_knocks_out_the_first_opponent_by_tapping_and_the_win_menu_opens_two_seconds_later()
    {
        var match = new RingMatch().Start();
        Assert.Equal(GameMode.Wait, match.Hub.modeGame);

        match.WinByTapping();
        Assert.True(match.Opponent.model.lifeValue <= 0f);
        Assert.Equal(1, Prefs.GetIntData(PrefsValue.LEVEL));
        var winMenu = match.Hub.MenuManager.winMenu!;
        match.Game.Host.RunFor(1.9f);
        Assert.False(winMenu.ActiveSelf);
        match.Game.Host.RunFor(0.2f);
        Assert.True(winMenu.ActiveSelf);
    }
}
