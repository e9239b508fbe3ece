/*
 * Exercises the GameManager hub of a scene: its start-up chain, the single result it accepts, the
 * passing of crown and belt, its events and its mode changes. GameFixture builds a host,
 * StartInGym or StartInRing loads a scene, and the tests then call the hub and watch Prefs, the
 * sound and the subscribers. Two kinds of state matter throughout: fields such as alreadyShowed
 * and modeGame belong to one scene's hub, while isBoss and lastGameLosted are static and outlive
 * it. Values in Prefs are set before the call that reads them.
 */
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Core;

public class GameManagerTests
{
    /// <summary>
    /// The order matters: the missing-manager test expects those before the gap to be initialised
    /// and those after it not. A manager added to or moved in the start-up must be changed here at
    /// the same position.
    /// </summary>
    private static readonly string[] StartUpOrder =
    [
        "ColorManager", "PlayerManager", "AIManager", "UpgradeManager", "AdManager", "UIManager",
        "LeaderBoardManager", "ProductManager", "EntityManager", "ScenedManager", "RewardProductPanel",
        "StoreManager", "DataManager", "StoreTabController", "TutorialManager", "CurrencyShopManager",
        "PunchManager", "LightManager",
    ];

    /// <summary>
    /// Supplies one case per position in StartUpOrder, so a new entry in the list is tested without
    /// further edits.
    /// </summary>
    public static TheoryData<int> ManagerIndexes()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < StartUpOrder.Length; i++)
        {
            data.Add(i);
        }

        return data;
    }

    /// <summary>
    /// Enum.Parse throws on a name that HubManager lacks, so a misspelt or renamed entry in
    /// StartUpOrder fails loudly. The result is null when the scene has no such manager.
    /// </summary>
    private static MyBehaviour? ManagerAt(GameManager hub, string name) =>
        hub.Manager<MyBehaviour>(Enum.Parse<HubManager>(name));

    [Fact]
    public void Start_up_initialises_every_manager_and_their_parts_with_the_hub()
    {
        var game = new GameFixture().StartInGym();
        var hub = game.Hub;

        Assert.True(hub.StartedUp);
        foreach (string name in StartUpOrder)
        {
            Assert.Same(hub, ManagerAt(hub, name)!.GameManager);
        }

        // These parts are not in StartUpOrder; they get the hub through the manager that owns
        // them.
        Assert.Same(hub, hub.PlayerManager.Player.GameManager);
        Assert.Same(hub, hub.PlayerManager.CharachterControlChanger.GameManager);
        Assert.Same(hub, hub.AIManager.AiCreator.GameManager);
        Assert.Same(hub, hub.UIManager.WaitingPanel.GameManager);

        // The menus are not in the start-up order; the scene hands them the hub when it wires the managers.
        Assert.Same(hub, hub.MenuManager.GameManager);
    }

    [Theory]
    [MemberData(nameof(ManagerIndexes))]
    public void A_missing_manager_stops_the_start_up_there(int missing)
    {
        using var log = new LogCapture();
        var game = new GameFixture(missingManager: StartUpOrder[missing]);
        // Sound is switched off so that a completed start-up would set the volume to 0; the 1
        // expected below then shows that this step was not reached.
        Prefs.Sound = false;

        game.StartInGym();
        var hub = game.Hub;

        for (int i = 0; i < StartUpOrder.Length; i++)
        {
            // The missing position itself is skipped by both branches, as there is no manager to
            // ask. Its name in the log is checked instead.
            var manager = ManagerAt(hub, StartUpOrder[i]);
            if (i < missing)
            {
                Assert.Same(hub, manager!.GameManager);
            }
            else if (i > missing)
            {
                Assert.Null(manager!.GameManager);
            }
        }

        // This holds even when the last entry, LightManager, is the one missing: one gap is enough
        // to leave the start-up unfinished.
        Assert.False(hub.StartedUp);
        Assert.Equal(1f, game.Host.Audio.MasterVolume);
        Assert.Contains(log.Lines, l => l.Contains(StartUpOrder[missing], StringComparison.Ordinal));
        // The starting money of 100 arrives with AdManager, at index 4. With index 4 missing it is
        // not there; with index 5, UIManager, missing, AdManager has already run and it is.
        Assert.Equal(missing > Array.IndexOf(StartUpOrder, "AdManager"), Prefs.Money == 100f);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Master_volume_follows_the_stored_sound_setting_from_the_first_frame(bool sound, float volume)
    {
        var game = new GameFixture();
        Prefs.Sound = sound;

        game.Host.LoadScene(SceneNames.SCENE_TRAINING);

        // No Step runs between loading and this check, so the volume must be set during the load
        // itself.
        Assert.Equal(volume, game.Host.Audio.MasterVolume);
    }

    [Fact]
    public void Each_scene_gets_its_own_hub_and_class_wide_flags_survive()
    {
        var game = new GameFixture().StartInRing();
        var ringHub = game.Hub;
        // The loss sets alreadyShowed on this hub and the static lastGameLosted; the checks after
        // the scene change tell the two apart.
        ringHub.GameLost();
        GameManager.isBoss = true;

        game.StartInGym();

        Assert.NotSame(ringHub, game.Hub);
        Assert.False(game.Hub.alreadyShowed);
        Assert.True(GameManager.lastGameLosted);
        Assert.True(GameManager.isBoss);
        Assert.Equal(GameMode.Training, game.Hub.modeGame);
    }

    // Crown and belt before, result, crown and belt after; the value seen by the result's subscribers.
    [Theory]
    [InlineData(true, CrownWhom.Enemy, CrownWhom.NotYet, CrownWhom.Player, CrownWhom.NotYet, CrownWhom.Player)]
    [InlineData(true, CrownWhom.Enemy, CrownWhom.Enemy, CrownWhom.Player, CrownWhom.Player, CrownWhom.Player)]
    [InlineData(true, CrownWhom.Player, CrownWhom.NotYet, CrownWhom.Player, CrownWhom.NotYet, CrownWhom.Player)]
    [InlineData(true, CrownWhom.NotYet, CrownWhom.NotYet, CrownWhom.NotYet, CrownWhom.NotYet, CrownWhom.NotYet)]
    [InlineData(false, CrownWhom.Player, CrownWhom.NotYet, CrownWhom.Enemy, CrownWhom.NotYet, CrownWhom.Player)]
    [InlineData(false, CrownWhom.Player, CrownWhom.Player, CrownWhom.Enemy, CrownWhom.Enemy, CrownWhom.Player)]
    [InlineData(false, CrownWhom.Enemy, CrownWhom.Player, CrownWhom.Enemy, CrownWhom.Enemy, CrownWhom.Enemy)]
    public void The_result_passes_crown_and_belt_on_the_announced_side(
        bool win, CrownWhom crown, CrownWhom belt, CrownWhom crownAfter, CrownWhom beltAfter, CrownWhom crownSeen)
    {
        var game = new GameFixture().StartInRing();
        // The titles are stored after the scene has started and before the result, so the hub must
        // read them when the result comes in.
        Prefs.SetIntData("Crown", (int)crown);
        Prefs.SetIntData("Belt", (int)belt);
        var hub = game.Hub;
        // Stays null if neither event is raised, which fails the comparison with every row.
        CrownWhom? seen = null;
        hub.OnGameWin += () => seen = Prefs.CrownWhom;
        hub.OnGameLost += () => seen = Prefs.CrownWhom;

        if (win)
        {
            hub.GameWin();
        }
        else
        {
            hub.GameLost();
        }

        // The order differs by result. A win moves the crown before its event: Enemy before,
        // Player seen. A loss raises its event first: Player before, Player seen, Enemy
        // afterwards. Subscribers that read the crown depend on this.
        Assert.Equal(crownSeen, seen);
        // A title moves only from the losing side to the winning one, and NotYet stays NotYet. In
        // the second row both leave Enemy for Player; in the last the crown is already Enemy's and
        // only the belt moves.
        Assert.Equal(crownAfter, Prefs.CrownWhom);
        Assert.Equal(beltAfter, Prefs.BeltWhom);
        Assert.Equal(!win, GameManager.lastGameLosted);
        Assert.True(hub.alreadyShowed);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Only_the_first_result_of_a_scene_counts(bool firstWin, bool secondWin)
    {
        var game = new GameFixture().StartInRing();
        var hub = game.Hub;
        var events = new List<string>();
        hub.OnGameWin += () => events.Add("win");
        hub.OnGameLost += () => events.Add("lost");
        Prefs.SetIntData("Crown", (int)CrownWhom.Enemy);
        // The calls are held as delegates so that one body covers all four orders of win and loss.
        Action first = firstWin ? hub.GameWin : hub.GameLost;
        Action second = secondWin ? hub.GameWin : hub.GameLost;

        first();
        var crownAfterFirst = Prefs.CrownWhom;
        bool lostAfterFirst = GameManager.lastGameLosted;
        // The titles are set again so that a second result would have something to move. After a
        // loss both are with the enemy, the state from which a win passes both to the player.
        Prefs.SetIntData("Crown", firstWin ? (int)CrownWhom.Player : (int)CrownWhom.Enemy);
        Prefs.SetIntData("Belt", (int)CrownWhom.Enemy);
        second();

        Assert.Equal([firstWin ? "win" : "lost"], events);
        Assert.Equal(firstWin ? CrownWhom.Player : CrownWhom.Enemy, crownAfterFirst);
        // A counted second win would show in the belt; a counted second loss shows in the event
        // list, or in lastGameLosted when a win came first.
        Assert.Equal(CrownWhom.Enemy, Prefs.BeltWhom);
        Assert.Equal(lostAfterFirst, GameManager.lastGameLosted);
    }

    [Fact]
    public void Events_reach_subscribers_in_subscription_order_and_unsubscribing_removes_one()
    {
        var game = new GameFixture().StartInGym();
        var hub = game.Hub;
        var calls = new List<string>();
        void A(DataType t) => calls.Add("A" + (int)t);
        void B(DataType t) => calls.Add("B" + (int)t);
        hub.OnDataUpgraded += A;
        hub.OnDataUpgraded += B;
        // A is subscribed twice on purpose, to show that a handler is called once per
        // subscription.
        hub.OnDataUpgraded += A;

        hub.DataUpgraded(DataType.POWER);
        // Removing a delegate takes out its last occurrence only: A, B, A becomes A, B, so the
        // second round gives A2 and then B2.
        hub.OnDataUpgraded -= A;
        hub.DataUpgraded(DataType.LIFE);

        Assert.Equal(["A1", "B1", "A1", "A2", "B2"], calls);
    }

    [Fact]
    public void Start_fight_before_a_boss_only_announces_the_boss_and_the_second_call_starts_the_match()
    {
        var game = new GameFixture().StartInRing();
        var hub = game.Hub;
        var calls = new List<string>();
        hub.OnGoingBoss += () => calls.Add("boss");
        hub.OnGameModeChanged += mode => calls.Add(mode.ToString());
        // The flag is static, so it is set after the scene has started and read by the next
        // StartFight.
        GameManager.isBoss = true;

        // The first call uses the flag up: it raises OnGoingBoss, clears isBoss and leaves the
        // mode at Wait. Without the clearing, the second call would announce the boss again and
        // the match would never begin.
        hub.StartFight();
        Assert.Equal(["boss"], calls);
        Assert.Equal(GameMode.Wait, hub.modeGame);
        Assert.False(GameManager.isBoss);

        hub.StartFight();
        Assert.Equal(["boss", "Match"], calls);
        Assert.Equal(GameMode.Match, hub.modeGame);
        Assert.Contains("music_ring", game.Sound.PlayingMusic);
        Assert.DoesNotContain("music_gym", game.Sound.PlayingMusic);
    }

    [Fact]
    public void Mode_change_to_wait_is_announced_and_keeps_the_music()
    {
        var game = new GameFixture().StartInGym();
        GameMode? announced = null;
        game.Hub.OnGameModeChanged += mode => announced = mode;

        game.Hub.GameModeChanged(GameMode.Wait);

        Assert.Equal(GameMode.Wait, announced);
        Assert.Equal(["music_gym"], game.Sound.PlayingMusic);
        // The hub announces Wait, but the sound manager keeps its own mode at Training, and so the
        // gym music plays on.
        Assert.Equal(GameMode.Training, SoundManager.Instance!.GameMode);
    }

    [Fact]
    public void Entity_manager_initialises_its_list_in_order()
    {
        var game = new GameFixture().StartInGym();
        var first = game.Scene.CreateObject("a").AddComponent<MyBehaviour>();
        var second = game.Scene.CreateObject("b").AddComponent<MyBehaviour>();
        var entities = game.Hub.EntityManager;
        entities.Entities = [first, second];

        // The start-up has already initialised this manager with its earlier list, so Initialize
        // is called again by hand to reach the two new entries.
        entities.Initialize(game.Hub);

        Assert.Same(game.Hub, first.GameManager);
        Assert.Same(game.Hub, second.GameManager);
    }

    [Fact]
    public void Light_manager_switches_between_default_and_store_light()
    {
        var game = new GameFixture().StartInGym();
        var lights = game.Hub.LightManager;
        lights.mDefaultLight = game.Scene.CreateObject("DefaultLight");
        lights.mStoreLight = game.Scene.CreateObject("StoreLight");

        lights.OpenStoreLight();
        // Each call must set both objects, switching one on and the other off, or both lights
        // could end up lit or dark.
        Assert.Equal((false, true), (lights.mDefaultLight.ActiveSelf, lights.mStoreLight.ActiveSelf));
        lights.OpenDefaultLight();
        Assert.Equal((true, false), (lights.mDefaultLight.ActiveSelf, lights.mStoreLight.ActiveSelf));
    }
}
