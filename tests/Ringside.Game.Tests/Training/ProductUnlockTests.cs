/*
 * Checks how a new punch bag is unlocked, shown and put on. GymAfterLeague stores the league
 * number, reports a completed league in the ring and then enters the gym, which leaves the static
 * flag ProductManager.isGettedNewPunchBox set. ShowNewPunchBag then uses the league number as an
 * index into punchBags, opens the panel and clears the flag. The gym bag changes its material only
 * once the panel is claimed, by click or by key.
 */
using Ringside.Engine.Storage;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Store;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

public class ProductUnlockTests
{
    // A league completed in the ring, then back in the gym with the league counter moved on.
    private static PunchBagGym GymAfterLeague(int newLeague, string? playerName = null)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(PrefsValue.LEAGUE, newLeague);
        if (playerName is not null)
        {
            store.SetString(PrefsValue.PLAYER_NAME, playerName);
        }

        // The completion is reported in the ring but read in the gym; the pending flag is static,
        // so it outlives the scene change between the two.
        var gym = new PunchBagGym(store).InRing();
        gym.Hub.LeagueCompleted();
        return gym.InGym();
    }

    private static NewProductPanel Panel(PunchBagGym gym) => gym.Hub.ProductManager.NewProductPanel!;

    [Fact]
    public void A_completed_league_presents_its_bag_which_the_gym_bag_puts_on_at_claim()
    {
        var gym = GymAfterLeague(1);
        var products = gym.Hub.ProductManager;
        var firstSkin = gym.Bag.mesh!.Material;
        Assert.True(ProductManager.isGettedNewPunchBox);

        products.ShowNewPunchBag();

        var panel = Panel(gym);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.False(ProductManager.isGettedNewPunchBox);
        Assert.Same(products.punchBags[1], products.activeProduct);
        Assert.Same(products.punchBags[1].sprite, panel.imageProduct!.Sprite);
        Assert.Equal(panel.messages[0].Replace("XXX", "YOU", StringComparison.Ordinal), panel.text!.Value);
        Assert.True(panel.layer!.SortingOrder > gym.Host.Scenes.Active!.Find("Overlay")!.GetComponent<Canvas>()!.SortingOrder);
        // Both keys are written when the panel opens, before any claim, while the mesh still has
        // its first material.
        Assert.Equal(1, gym.Store.GetInt("PunchBag"));
        Assert.Equal(1, gym.Store.GetInt("PunchBag1"));
        Assert.Same(firstSkin, gym.Bag.mesh.Material);

        Assert.True(gym.Host.Click("Overlay/NewProductPanel/Card/Claim", out string problem), problem);
        gym.Host.Step(PunchBagGym.Frame);

        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Same(products.punchBags[1].Material, gym.Bag.mesh.Material);
        Assert.Equal(panel.hiddenOrder, panel.layer.SortingOrder);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Enter Enter")]
    public void The_keyboard_claims_the_new_bag_and_Esc_never_opens_the_pause_menu_over_it(string keys)
    {
        var gym = GymAfterLeague(1);
        var products = gym.Hub.ProductManager;
        products.ShowNewPunchBag();
        // One frame runs before the open modals are counted, and the count of 1 shows that the
        // panel is the only one.
        gym.Host.Step(PunchBagGym.Frame);
        int panelsOpen = gym.Host.Scenes.Active!.OpenModalCount;

        foreach (string key in keys.Split(' '))
        {
            // Each key gets its own frame. A final modal count of 0 shows that Escape closed the
            // panel without opening another one.
            gym.Host.PressKey(Enum.Parse<Ringside.Engine.Input.Key>(key));
            gym.Host.Step(PunchBagGym.Frame);
        }

        Assert.Equal(1, panelsOpen);
        Assert.False(Panel(gym).SceneObject.ActiveSelf);
        Assert.Same(products.punchBags[1].Material, gym.Bag.mesh!.Material);
        Assert.Equal(0, gym.Host.Scenes.Active.OpenModalCount);
    }

    [Fact]
    public void The_message_names_the_player()
    {
        var gym = GymAfterLeague(3, "Rocky");

        gym.Hub.ProductManager.ShowNewPunchBag();

        Assert.Contains("Rocky", Panel(gym).text!.Value, StringComparison.Ordinal);
        Assert.DoesNotContain("XXX", Panel(gym).text!.Value, StringComparison.Ordinal);
        Assert.Same(gym.Hub.ProductManager.punchBags[3], gym.Hub.ProductManager.activeProduct);
    }

    /// <summary>
    /// League 5 in training shows nothing yet uses up the flag, while Wait mode leaves the flag
    /// set. The last row has no completion, so nothing was pending.
    /// </summary>
    [Theory]
    [InlineData(5, GameMode.Training, true, false)]
    [InlineData(2, GameMode.Wait, true, true)]
    [InlineData(2, GameMode.Training, false, false)]
    public void Nothing_is_presented_past_the_fifth_league_outside_training_or_without_a_completion(int league, GameMode mode, bool completed, bool stillPending)
    {
        // Without a completion the gym starts on its own store, so the league argument has no
        // effect in that row.
        var gym = completed ? GymAfterLeague(league) : new PunchBagGym().InGym();
        gym.Hub.modeGame = mode;

        gym.Hub.ProductManager.ShowNewPunchBag();

        Assert.False(Panel(gym).SceneObject.ActiveSelf);
        Assert.Equal(stillPending, ProductManager.isGettedNewPunchBox);
        Assert.Equal(0, gym.Store.GetInt("PunchBag"));
    }

    [Fact]
    public void A_store_update_before_the_claim_keeps_the_previous_bag_on()
    {
        var gym = GymAfterLeague(2);
        // Bag 1 is stored and applied by StoreUpdated first, so the bag worn before the panel
        // opens is punchBags[1]. Presenting bag 2 must leave that material on.
        gym.Store.SetInt(PrefsValue.PUNCH_BAG, 1);
        gym.Hub.DataManager.StoreUpdated();
        var before = gym.Bag.mesh!.Material;

        gym.Hub.ProductManager.ShowNewPunchBag();

        Assert.Same(before, gym.Bag.mesh.Material);
        Assert.Same(gym.Hub.ProductManager.punchBags[1].Material, before);
    }
}
