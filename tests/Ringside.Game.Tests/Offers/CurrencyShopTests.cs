/*
 * Drives the currency shop by clicking through the real gym and checks its pausing, pack sizes,
 * purchases and free video packs. Two kinds of time are at work: Seconds and Frames run the game,
 * which delivers a payment after its delay, while the fake clock moves only through Advance and
 * decides when a free pack opens again. Gym builds the usual starting point, and Reopen stands for
 * a restart by carrying stored strings into a second gym that shares the clock.
 */
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta.Sounds;
using Ringside.Game.Offers;

namespace Ringside.Game.Tests.Offers;

public class CurrencyShopTests
{
    private const string Shop = "CurrencyShop/Shop/Panel/";
    private const string FreeMoney = Shop + "FreeMoney/Take";
    private const string FreeDiamonds = Shop + "FreeDiamonds/Take";

    [Fact]
    public void The_top_bar_plus_opens_the_shop_paused_above_everything_and_its_cross_closes_it()
    {
        var gym = Gym(out _);

        gym.Click("UI/TopBar/Diamond/AddDiamonds");
        Assert.True(gym.Hub.CurrencyShopManager.IsOpen);
        Assert.Equal(0f, gym.Host.Clock.TimeScale);
        // The canvas is raised only while the shop is open; closing must return it to order 0 and
        // the time scale to 1.
        Assert.Equal(CurrencyShopManager.OPEN_ORDER, gym.Hub.CurrencyShopManager.Canvas!.SortingOrder);

        gym.Click(Shop + "Close");
        Assert.False(gym.Hub.CurrencyShopManager.IsOpen);
        Assert.Equal(1f, gym.Host.Clock.TimeScale);
        Assert.Equal(0, gym.Hub.CurrencyShopManager.Canvas!.SortingOrder);
    }

    [Theory]
    [InlineData(0, "20", "50", "100")]
    [InlineData(2, "60", "150", "300")]
    [InlineData(7, "100", "250", "500")]
    public void The_money_packs_show_their_league_scaled_sizes(int league, string pack1, string pack2, string pack3)
    {
        // Sizes are the league 0 amounts times a factor: league 2 gives three times 20, 50 and
        // 100. League 7 gives five times, not eight, so the growth has stopped by then.
        var gym = Gym(out _, s => s.SetInt(PrefsValue.LEAGUE, league));

        gym.Click("UI/TopBar/Money/AddMoney");

        Assert.Equal([pack1, pack2, pack3], [AmountOf(gym, "Coins1"), AmountOf(gym, "Coins2"), AmountOf(gym, "Coins3")]);
    }

    [Theory]
    [InlineData(2f, false)]
    [InlineData(3f, true)]
    public void A_money_pack_needs_more_diamonds_than_its_price_and_says_so_when_short(float diamonds, bool bought)
    {
        // The price is 2, since 3 diamonds leave 1. Holding exactly 2 is refused: the balance must
        // be above the price.
        var gym = Gym(out _, s => s.SetFloat(PrefsValue.DIAMOND, diamonds));
        float money = Prefs.Money;
        gym.Click("UI/TopBar/Money/AddMoney");

        gym.Click(Shop + "Coins1/Buy");
        Assert.Equal(bought, gym.Hub.CurrencyShopManager.RewardAnim!.IsShown);
        Assert.Equal(!bought, gym.Scene.Find("CurrencyShop/Shop/Panel/Coins1/NotEnough")!.ActiveSelf);
        Assert.Equal(!bought, gym.Sound.Effects.Contains(GameSounds.Denied));
        // Even a successful purchase has not paid yet; the 20 money comes only once PAY_DELAY has
        // passed.
        Assert.Equal(money, Prefs.Money);
        gym.Seconds(CurrencyProduct.PAY_DELAY + 0.1f);

        Assert.Equal(bought ? money + 20f : money, Prefs.Money);
        Assert.Equal(bought ? 1f : 2f, Prefs.Diamond);
    }

    [Fact]
    public void A_free_pack_pays_once_three_seconds_after_the_pop_up_and_counts_down_a_day_across_a_restart()
    {
        var gym = Gym(out var clock);
        float diamonds = Prefs.Diamond;
        gym.Click("UI/TopBar/Diamond/AddDiamonds");

        gym.Click(FreeDiamonds);
        gym.Videos.Finish(watched: true);
        // Delivers the same watched action a second time; the pack must still pay a single
        // diamond.
        gym.Videos.Finish(watched: true);
        Assert.True(gym.Hub.CurrencyShopManager.RewardAnim!.IsShown);
        Assert.Equal("24:0:0", TimeOf(gym, "FreeDiamonds"));
        // The FreeDiamonds pack is held in battlePackRV and FreeMoney in softPackRV, each with its
        // own lock.
        Assert.False(gym.Hub.CurrencyShopManager.battlePackRV!.isOpen);
        gym.Seconds(CurrencyProduct.PAY_DELAY + 0.1f);
        Assert.Equal(diamonds + 1f, Prefs.Diamond);
        // Leaves time for a second, late payment to show up if the repeated action had queued one.
        gym.Seconds(5f);
        Assert.Equal(diamonds + 1f, Prefs.Diamond);

        var later = Reopen(gym, clock, TimeSpan.FromHours(23));
        Assert.False(later.Hub.CurrencyShopManager.battlePackRV!.isOpen);
        Assert.Equal("1:0:0", TimeOf(later, "FreeDiamonds"));
        Assert.True(later.Hub.CurrencyShopManager.softPackRV!.isOpen);
        // Reaches 24 hours to the second, 23 + 1, at which the pack is open again; the frame after
        // it lets the shop notice.
        clock.Advance(TimeSpan.FromHours(1));
        later.Frames(1);
        Assert.True(later.Hub.CurrencyShopManager.battlePackRV!.isOpen);
    }

    [Fact]
    public void A_refused_or_failed_free_video_pays_nothing_and_leaves_the_pack_available()
    {
        var gym = Gym(out _);
        float money = Prefs.Money;
        gym.Click("UI/TopBar/Money/AddMoney");

        gym.Click(FreeMoney);
        gym.Videos.Finish(watched: false);
        // The second click must not start another video, hence the single entry in Shown.
        gym.Click(FreeMoney);
        gym.Seconds(CurrencyProduct.PAY_DELAY + 0.1f);

        Assert.Single(gym.Videos.Shown);
        Assert.Equal(money, Prefs.Money);
        Assert.True(gym.Hub.CurrencyShopManager.softPackRV!.isOpen);
        // No time of use may be stored for an unpaid video, as that would lock the pack for a day.
        Assert.False(gym.Store.HasKey("FreeMoneyPack"));
    }

    [Fact]
    public void A_last_use_stored_in_the_future_locks_the_pack_for_no_more_than_a_day()
    {
        // The stored use lies six days ahead of the fake clock. Counting a day from it would lock
        // the pack for seven days, so the wait is expected to be cut to 24 hours.
        var gym = Gym(out var clock, s => s.SetString("FreeMoneyPack", PackClock.Format(new DateTime(2026, 12, 30, 10, 0, 0))));

        gym.Click("UI/TopBar/Money/AddMoney");

        Assert.False(gym.Hub.CurrencyShopManager.softPackRV!.isOpen);
        Assert.Equal("24:0:0", TimeOf(gym, "FreeMoney"));
        clock.Advance(TimeSpan.FromDays(1));
        gym.Frames(1);
        Assert.True(gym.Hub.CurrencyShopManager.softPackRV!.isOpen);
    }

    private static OffersGym Gym(out FakeLocalClock clock, Action<Engine.Storage.MemoryKeyValueStore>? prepare = null)
    {
        var gym = new OffersGym(prepare: prepare);
        clock = new FakeLocalClock();
        // The clock has to be registered before the gym is loaded, so that the shop finds it from
        // its first frame.
        gym.Host.SetService<TimeProvider>(clock);
        gym.StartInGym();
        gym.Seconds(1.25f);
        return gym;
    }

    // The program ends and starts again on the same store, some hours later, and the shop is opened.
    private static OffersGym Reopen(OffersGym old, FakeLocalClock clock, TimeSpan later)
    {
        clock.Advance(later);
        var store = old.Store;
        var gym = new OffersGym(prepare: s =>
        {
            foreach (var entry in store.Snapshot())
            {
                // Only strings are carried over, which is how the packs' times of use are stored;
                // money, diamonds and other numbers start again from the new gym's defaults.
                if (entry.String is { } text)
                {
                    s.SetString(entry.Key, text);
                }
            }
        });
        gym.Host.SetService<TimeProvider>(clock);
        gym.StartInGym();
        gym.Click("UI/TopBar/Money/AddMoney");
        return gym;
    }

    private static string AmountOf(OffersGym gym, string pack) => Chars(gym, Shop + pack + "/Amount");

    private static string TimeOf(OffersGym gym, string pack) => Chars(gym, Shop + pack + "/Take/Time");

    private static string Chars(OffersGym gym, string path) => new(gym.Scene.Find(path)!.GetComponent<Text>()!.Chars);
}
