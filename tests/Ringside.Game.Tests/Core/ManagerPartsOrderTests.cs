/*
 * Pins the order in which PlayerManager and UIManager initialise the parts they own. The real
 * parts are swapped for recording subclasses, whose Initialize only adds a name to the shared
 * Calls list. Each manager is then initialised a second time by hand, and the list is compared as
 * a whole, so a missing, extra or reordered call fails.
 */
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.League;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Core;

public class ManagerPartsOrderTests
{
    /// <summary>
    /// Static because AddComponent creates the recorders without arguments, leaving no way to pass
    /// them a list.
    /// </summary>
    private static readonly List<string> Calls = [];

    /// <summary>
    /// The recorders do not call the base method, so no real set-up runs on these bare objects.
    /// </summary>
    private sealed class RecordingPlayer : Player
    {
        public override void Initialize(GameManager entity) => Calls.Add("Player");
    }

    private sealed class RecordingChanger : CharachterControlChanger
    {
        public override void Initialize(GameManager entity) => Calls.Add("CharachterControlChanger");
    }

    private sealed class RecordingWaitingPanel : WaitingPanel
    {
        public override void Initialize(GameManager entity) => Calls.Add("WaitingPanel");
    }

    private sealed class RecordingLeaderBoard : LeaderBoardInGame
    {
        public override void Initialize(GameManager entity) => Calls.Add("LeaderBoardInGame");
    }

    [Fact]
    public void Managers_initialise_their_parts_in_the_fixed_order()
    {
        var game = new GameFixture().StartInGym();
        var scene = game.Scene;
        // Start-up has already run with the real parts; clearing leaves only the calls made below.
        Calls.Clear();
        var players = game.Hub.PlayerManager;
        players.Player = scene.CreateObject("p").AddComponent<RecordingPlayer>();
        players.CharachterControlChanger = scene.CreateObject("c").AddComponent<RecordingChanger>();
        var ui = game.Hub.UIManager;
        ui.WaitingPanel = scene.CreateObject("w").AddComponent<RecordingWaitingPanel>();
        ui.LeaderBoardInGame = scene.CreateObject("l").AddComponent<RecordingLeaderBoard>();

        players.Initialize(game.Hub);
        ui.Initialize(game.Hub);

        Assert.Equal(["CharachterControlChanger", "Player", "WaitingPanel", "LeaderBoardInGame"], Calls);
    }
}
