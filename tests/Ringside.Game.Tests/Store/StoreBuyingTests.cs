/*
 * Plays the store of the real gym scene as a player would and checks what buying, wearing and
 * browsing do to the balances, the stored values and the screen. A test builds a StoreGym with
 * chosen balances and stored values, loads the gym, opens a tab and usually presses an item. It
 * then compares the static Prefs, the store beneath it and the item's own visuals. Starting values
 * go in through the constructor because the scene's components read them when they start. Where an
 * effect takes time, the test steps the headless clock past it.
 */
using System.Numerics;
using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.Store;
using Ringside.Testing;

namespace Ringside.Game.Tests.Store;

public class StoreBuyingTests
{
    [Theory]
    // Special move 1 costs 1500 money; hair 1 costs 20 diamonds by the built-in price list.
    [InlineData("MOVE", AccessoryTypes.SpecialMove, 1, 1499f, 0f)]
    [InlineData("HAIR", AccessoryTypes.Hair, 1, 0f, 19f)]
    public void Too_little_money_or_diamonds_does_nothing_and_the_price_shows_why_before_the_press(string tab, AccessoryTypes type, int id, float money, float diamonds)
    {
        var gym = new StoreGym(money, diamonds).Start();
        gym.OpenTab(tab);
        var item = gym.Item(tab, id);
        // In these two cases only the special move is priced in money, so the type is enough to
        // pick which short lock and which price text to inspect.
        bool paysMoney = type == AccessoryTypes.SpecialMove;
        var shortLock = paysMoney ? item.currencyShortLock! : item.diamondShortLock!;
        var price = paysMoney ? item.textNeedMoney! : item.textDiamondMoney!;
        Assert.True(shortLock.ActiveSelf);
        Assert.Equal(AccessoryItem.Unaffordable, price.Color);

        gym.Press(tab, id);

        // Being one unit short, 1499 of 1500 or 19 of 20, must leave both balances exactly as
        // given, so a partial charge would show here.
        Assert.Equal((money, diamonds), (Prefs.Money, Prefs.Diamond));
        Assert.False(gym.Record.BeforeOpenedAccessory(type, id));
        Assert.True(item.lockedImage!.ActiveSelf);
        Assert.False(gym.Hub.StoreManager.RewardAnim!.IsShown);
    }

    [Theory]
    [InlineData("MOVE", AccessoryTypes.SpecialMove, 1, 1500f, 0f)]
    [InlineData("HAIR", AccessoryTypes.Hair, 1, 0f, 20f)]
    public void Exactly_the_price_buys_the_item_puts_it_on_and_saves_balance_and_item_together(string tab, AccessoryTypes type, int id, float money, float diamonds)
    {
        var gym = new StoreGym(money, diamonds).Start();
        gym.OpenTab(tab);
        var item = gym.Item(tab, id);

        gym.Press(tab, id);

        // Paying the exact price leaves 0, so the price check has to accept equality. The other
        // balance was 0 from the start and must stay untouched.
        Assert.Equal((0f, 0f), (Prefs.Money, Prefs.Diamond));
        Assert.True(gym.Record.BeforeOpenedAccessory(type, id));
        // A store that is not dirty right after the press has nothing waiting for a later save,
        // neither the new balance nor the opened item.
        Assert.False(gym.Store.IsDirty);
        Assert.False(item.lockedImage!.ActiveSelf);
        Assert.True(item.selectedMark!.ActiveSelf);
        Assert.True(gym.Hub.StoreManager.RewardAnim!.IsShown);
        // The worn special move is read from its own integer key, while the worn hair is read from
        // the store record.
        int worn = type == AccessoryTypes.SpecialMove ? gym.Store.GetInt("SpecialMove") : gym.Record.hairID;
        Assert.Equal(id, worn);
    }

    [Fact]
    public void A_purchase_survives_a_crash_right_after_it()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ringside-store-" + Guid.NewGuid().ToString("N"));
        string copy = folder + "-after-crash";
        try
        {
            using (var result = FileKeyValueStore.Open(folder))
            {
                var opened = (MemoryKeyValueStore)result.Store;
                // This gym is built but not started: it only supplies the prepared values, which
                // are copied into the file-backed store. Prefs has to point at that store before
                // the scene loads, or the purchase would not reach the file.
                var gym = new StoreGym(diamonds: 25f, prepare: store => store.SetInt("unused", 0));
                StoreCopy.CopyInto(gym.Store, opened);
                Prefs.Use(opened);
                gym.Game.Host.LoadScene("training");
                gym.Game.Host.Step(1f / 60f);
                gym.OpenTab("GLOVES");
                gym.Press("GLOVES", 1);

                // The process dies here: only what is on disk now reaches the next run.
                Directory.CreateDirectory(copy);
                // The copy is taken inside the using block, before the store is disposed, so
                // anything written only on disposal would be missing from it and the checks below
                // would fail.
                File.Copy(Path.Combine(folder, FileKeyValueStore.FileName), Path.Combine(copy, FileKeyValueStore.FileName));
            }

            using var reopened = FileKeyValueStore.Open(copy);
            var next = reopened.Store;
            // 25 diamonds less the price of 20 leaves 5. The balance, the opened mark and the worn
            // gloves sit under three separate keys, and all three must have reached the disk.
            Assert.Equal(5f, next.GetFloat("diamond"));
            Assert.Equal(1, next.GetInt("Gloves1"));
            Assert.Contains("\"GlovesID\":1", next.GetString("StoreData"), StringComparison.Ordinal);
        }
        finally
        {
            // The reopened store is disposed at the end of the try block, so it is closed before
            // its folder goes. The existence check covers a run that failed before the copy was
            // made.
            foreach (string path in (string[])[folder, copy])
            {
                if (Directory.Exists(path))
                {
                    Directory.Delete(path, recursive: true);
                }
            }
        }
    }

    [Fact]
    public void A_two_video_item_counts_its_videos_across_a_restart_and_opens_on_the_second()
    {
        var gym = new StoreGym().Start();
        gym.Video.IsRewardedVideoReady = true;
        gym.OpenTab("HAIR");
        Assert.Equal("0/2", gym.Item("HAIR", 2).textRVCount!.Value);

        gym.Press("HAIR", 2);
        gym.Video.Finish(watched: true);

        Assert.Equal("1/2", gym.Item("HAIR", 2).textRVCount!.Value);
        Assert.True(gym.Item("HAIR", 2).lockedImage!.ActiveSelf);

        // Restart carries over the stored values alone. The new gym has its own video stub, so
        // readiness is set again, and the 1/2 below can come only from the store.
        var again = gym.Restart().Start();
        again.Video.IsRewardedVideoReady = true;
        again.OpenTab("HAIR");
        Assert.Equal("1/2", again.Item("HAIR", 2).textRVCount!.Value);
        again.Press("HAIR", 2);
        again.Video.Finish(watched: true);

        var item = again.Item("HAIR", 2);
        Assert.Equal("2/2", item.textRVCount!.Value);
        Assert.False(item.lockedImage!.ActiveSelf);
        Assert.Equal(2, again.Record.hairID);
        Assert.True(again.Hub.StoreManager.RewardAnim!.IsShown);
    }

    [Fact]
    public void A_video_item_without_a_video_says_so_and_changes_nothing()
    {
        var gym = new StoreGym().Start();
        gym.OpenTab("BEARD");

        gym.Press("BEARD", 3);

        var item = gym.Item("BEARD", 3);
        Assert.True(item.noVideoNote!.ActiveSelf);
        Assert.Equal("0/2", item.textRVCount!.Value);
        Assert.False(gym.Record.BeforeOpenedAccessory(AccessoryTypes.Beard, 3));
        // Running 0.1 s past NOTE_SECONDS keeps the check from depending on the exact frame in
        // which the note hides.
        gym.Game.Host.RunFor(AccessoryItem.NOTE_SECONDS + 0.1f);
        Assert.False(item.noVideoNote.ActiveSelf);
    }

    [Fact]
    public void Pressing_an_opened_item_puts_it_on_again_saves_announces_and_pulses()
    {
        var gym = new StoreGym(prepare: s => s.SetInt("Gloves4", 1)).Start();
        gym.OpenTab("GLOVES");
        int announced = 0;
        gym.Hub.DataManager.OnStoreUpdated += () => announced++;
        int saves = gym.Store.SaveCount;

        gym.Press("GLOVES", 4);
        gym.Game.Host.RunFor(0.3f);
        float pulsed = gym.Item("GLOVES", 4).Transform.LocalScale.X;
        // This second press finds the item already worn and still enlarged. It must announce and
        // save again all the same, hence two announcements and at least two more saves.
        gym.Press("GLOVES", 4);

        Assert.Equal(4, gym.Record.GlovesID);
        Assert.Equal(2, announced);
        Assert.True(gym.Store.SaveCount >= saves + 2);
        Assert.InRange(pulsed, 1.2f, AccessoryItem.PULSE_SCALE + 0.001f);
        // Two presses 0.3 s apart must still end at a scale of exactly 1, so the second pulse may
        // not take the enlarged size as its resting size.
        gym.Game.Host.RunFor(1f);
        Assert.Equal(Vector3.One, gym.Item("GLOVES", 4).Transform.LocalScale);
    }

    [Fact]
    public void A_level_item_without_a_price_stays_locked_until_the_shown_level_reaches_it()
    {
        // Special move 4 is a money item with no price that opens at level 5 (stored level 4).
        var low = new StoreGym(money: 1e6f, prepare: s => s.SetFloat("LevelEXp", 3f)).Start();
        low.OpenTab("MOVE");
        var locked = low.Item("MOVE", 4);
        Assert.True(locked.lockedImage!.ActiveSelf);
        Assert.False(locked.objectBuyWCurrency!.ActiveSelf);
        low.Press("MOVE", 4);
        // A million in money does not help: the press charges nothing and the worn move stays 0.
        Assert.Equal(1e6f, Prefs.Money);
        Assert.Equal(0, low.Store.GetInt("SpecialMove"));

        // This gym has no money at all, so stored level 4 opens the move by itself, where level 3
        // above falls one short.
        var high = new StoreGym(prepare: s => s.SetFloat("LevelEXp", 4f)).Start();
        high.OpenTab("MOVE");
        Assert.False(high.Item("MOVE", 4).lockedImage!.ActiveSelf);
        high.Press("MOVE", 4);
        Assert.Equal(4, high.Store.GetInt("SpecialMove"));
    }

    [Fact]
    public void Choosing_a_punch_bag_dresses_the_gym_bag_at_once()
    {
        var gym = new StoreGym(money: 2500f).Start();
        var bag = gym.Game.Find<Ringside.Game.Training.PunchBox>();
        var before = bag.mesh!.Material;
        gym.OpenTab("BAG");

        gym.Press("BAG", 1);

        Assert.Equal(1, Prefs.Punch_Bag);
        // Compares references: the mesh found before the purchase must now hold another material
        // object, without the scene being loaded again.
        Assert.NotSame(before, bag.mesh.Material);
        Assert.Equal(0f, Prefs.Money);
    }

    [Fact]
    public void Tabs_show_one_panel_enlarge_their_button_and_move_the_camera_to_the_tab_spot()
    {
        var gym = new StoreGym().Start();
        var tabs = gym.Hub.StoreTabController;
        var camera = gym.Game.Scene.FindComponent<Ringside.Engine.Rendering.Camera>()!;
        // Taken before the store opens, since closing it must bring the camera back to this spot.
        var home = camera.Transform.LocalPosition;

        gym.OpenTab("BAG");
        gym.Game.Host.RunFor(StoreTabController.CAMERA_SECONDS + 0.05f);

        Assert.Equal(4, tabs.SelectedTab);
        // Only index 4 of the ten panels may be active; a panel left open from before would show
        // as a second true.
        Assert.Equal([false, false, false, false, true, false, false, false, false, false], tabs.Tabs.ConvertAll(t => t.ActiveSelf));
        Assert.Equal(StoreTabController.SELECTED_TAB_SCALE, tabs.TabButtons[4].Transform.LocalScale.X);
        Assert.Equal(1f, tabs.TabButtons[0].Transform.LocalScale.X);
        Assert.True(Vector3.Distance(tabs.StorePanels[4].positionCamera, camera.Transform.LocalPosition) < 0.01f);
        Assert.Equal(GameMode.Wait, gym.Hub.modeGame);

        // Closing undoes both effects of opening: the camera returns home and the mode goes from
        // Wait back to Training.
        gym.Game.Click("Overlay/Store/Panel/Close");
        gym.Game.Host.RunFor(StoreTabController.CAMERA_SECONDS + 0.05f);
        Assert.True(Vector3.Distance(home, camera.Transform.LocalPosition) < 0.01f);
        Assert.Equal(GameMode.Training, gym.Hub.modeGame);
    }
}
