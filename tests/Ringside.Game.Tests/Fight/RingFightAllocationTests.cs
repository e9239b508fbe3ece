/*
 * Measures how many managed bytes the test's thread allocates during a running ring fight and
 * requires none. A warm-up of the same length goes first, so one-time costs fall outside the
 * measurement. Each half is 1200 frames, which is 20 seconds and 200 taps.
 */
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Scenes;
using Ringside.Game.Tests.Scenes;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Fight;

/// <summary>
/// Classes that share an xUnit collection do not run in parallel with each other;
/// LeagueCompletionTests is in this one too.
/// </summary>
[Collection(ProcessWideCollection.Name)]
public class RingFightAllocationTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_ring_fight_with_taps_allocates_nothing_once_warm()
    {
        // A fight neither fighter can lose, tapped at ten taps a second: blows, hit reactions, the
        // opponent's attacks, the combat panel, the damage effect and the bars all run.
        var game = new RealScene(store => store.SetInt(PrefsValue.ISFIRST, 1));
        MatchPreviews.Register(game.Host);
        game.Start(MatchPreviews.LongFight);
        Tap(game, 1200);
        var player = game.Hub.PlayerManager.Player;
        int playerBlows = 0;
        int opponentBlows = 0;
        game.Hub.OnPlayerPunched += fighter =>
        {
            if (fighter == player)
            {
                playerBlows++;
            }
            else
            {
                opponentBlows++;
            }
        };

        long before = GC.GetAllocatedBytesForCurrentThread();
        Tap(game, 1200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The two counts cover only the measured half. Without them a fight that had stalled would
        // allocate nothing and pass.
        Assert.True(playerBlows > 10, "the player's blows did not land");
        Assert.True(opponentBlows > 0, "the opponent never landed a blow");
        Assert.Equal(0, allocated);
    }

    private static void Tap(RealScene game, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            if (frame % 6 == 0)
            {
                game.Host.Tap();
            }

            game.Host.Step(Frame);
        }
    }
}
