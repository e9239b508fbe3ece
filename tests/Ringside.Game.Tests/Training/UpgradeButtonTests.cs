/*
 * Tests the gym's upgrade buttons through a real scene: UpgradeGymScene stores money, levels and
 * league, loads the gym, and clicks widgets by path. A button is Active when the money covers the
 * price, offers a rewarded video when it does not and the gate has announced one, and is Closed
 * otherwise. Expected prices and values are computed from the shipped records rather than written
 * as numbers. Tests must set the video stub and the starting state before StartInGym, and run past
 * the gate's start pause before expecting an offer.
 */
using Ringside.Game.Meta.Sounds;
using Ringside.Game.Core;
using Ringside.Game.Platform;
using Ringside.Game.Tests.Support;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

public class UpgradeButtonTests
{
    /// <summary>
    /// Longer than the video gate's start pause, which is still running at 0.75 s and over by 1.25
    /// s. It equals exactly 20 frames of 1/16 s.
    /// </summary>
    private const float PastTheVideoPause = 1.25f;

    /// <summary>
    /// Loaded once and shared by the tests, which only read it.
    /// </summary>
    private static readonly List<Data> Records = UpgradeContent.Load();

    private static Data Record(DataType type) => Records.First(r => r.type == type);

    /// <summary>
    /// Copies the two price fields into a new Data with the wanted level, so the shared record
    /// keeps its own level.
    /// </summary>
    private static float CostAt(DataType type, int level) =>
        UpgradeRules.NeedMoney(new Data { startMoney = Record(type).startMoney, incMoneyPerLevel = Record(type).incMoneyPerLevel, level = level });

    /// <summary>
    /// The object names under UI/Upgrades are the enum names, so renaming a DataType member changes
    /// the path.
    /// </summary>
    private static string PathOf(DataType type) => "UI/Upgrades/" + type;

    private static void AssertLook(UpgradeButton button, UpgradeButtonState state)
    {
        // The three looks exclude each other. The money group stays visible in Closed as well as
        // Active and gives way only to the rewarded group, while the closed colour and mark belong
        // to Closed alone.
        Assert.Equal(state == UpgradeButtonState.Closed, button.IsClosed);
        Assert.Equal(state == UpgradeButtonState.Closed ? button.closeColor : button.activeColor, button.backImage.Color);
        Assert.Equal(state == UpgradeButtonState.Closed, button.closedMark!.ActiveSelf);
        Assert.Equal(state != UpgradeButtonState.RewardedOffer, button.moneyGroup.ActiveSelf);
        Assert.Equal(state == UpgradeButtonState.RewardedOffer, button.rewardedGroup.ActiveSelf);
    }

    [Theory]
    [InlineData(DataType.INCOME, 0)]
    [InlineData(DataType.POWER, 0)]
    [InlineData(DataType.BURNOUT, 0)]
    [InlineData(DataType.POWER, 12)]
    public void Labels_show_name_level_value_and_price_of_the_stored_level(DataType type, int level)
    {
        // Only power takes a stored level here; the other statistics start at 0, which is why
        // their rows use 0.
        var game = new UpgradeGymScene(power: type == DataType.POWER ? level : 0).StartInGym();
        var button = game.Button(type);
        var record = Record(type);
        float value = record.startValue + (record.incValuePerLevel * level);

        Assert.Equal(record.name, button.textName.Value);
        Assert.Equal("LEVEL " + (level + 1), button.textLevel.Value);
        Assert.Equal(Utitilies.GeneralText(value), button.textValue.Value);
        Assert.Equal(Utitilies.ShortText(CostAt(type, level)), button.textMoney.Value);
        // At level 0 the price must be the record's startMoney itself, which also checks the
        // formula used by CostAt.
        Assert.Equal(level == 0 ? record.startMoney : CostAt(type, level), button.NeedMoney);
    }

    [Fact]
    public void Burnout_is_shown_as_stamina() =>
        Assert.Equal("STAMINA", new UpgradeGymScene().StartInGym().Button(DataType.BURNOUT).textName.Value);

    /// <summary>
    /// Money equal to the price is enough, half a unit less is not. With enough money a ready video
    /// makes no difference.
    /// </summary>
    [Theory]
    [InlineData(0f, false, UpgradeButtonState.Active)]
    [InlineData(-0.5f, false, UpgradeButtonState.Closed)]
    [InlineData(-0.5f, true, UpgradeButtonState.RewardedOffer)]
    [InlineData(1000f, true, UpgradeButtonState.Active)]
    public void Look_follows_the_money_against_the_price_and_a_ready_video(float moneyOverCost, bool videoReady, UpgradeButtonState state)
    {
        var game = new UpgradeGymScene(money: CostAt(DataType.POWER, 0) + moneyOverCost);
        game.Videos.IsRewardedVideoReady = videoReady;
        game.StartInGym();

        // The gate waits out its start pause, then announces the video and the buttons re-check.
        game.Host.RunFor(PastTheVideoPause, UpgradeGymScene.Frame);

        AssertLook(game.Button(DataType.POWER), state);
    }

    [Fact]
    public void Offer_appears_when_the_gate_announces_a_video_after_its_start_pause_and_goes_after_a_request()
    {
        var game = new UpgradeGymScene(money: 0f);
        game.Videos.IsRewardedVideoReady = true;
        game.StartInGym();
        var power = game.Button(DataType.POWER);

        // The first check falls at 0.75 s, inside the start pause, and the second at 1.25 s, after
        // it. The video is ready from the beginning, so only the gate holds the offer back.
        game.Host.RunFor(0.75f, UpgradeGymScene.Frame);
        AssertLook(power, UpgradeButtonState.Closed);
        game.Host.RunFor(0.5f, UpgradeGymScene.Frame);
        AssertLook(power, UpgradeButtonState.RewardedOffer);

        // A watched video's levels refresh the button while the gate is in its pause: no offer until it is over.
        game.Click(PathOf(DataType.POWER));
        game.Videos.Finish(watched: true);
        AssertLook(power, UpgradeButtonState.Closed);
        // The request starts a new pause, which is over 2.25 s later.
        game.Host.RunFor(2.25f, UpgradeGymScene.Frame);
        AssertLook(power, UpgradeButtonState.RewardedOffer);
    }

    [Fact]
    public void Buttons_recheck_at_every_money_change()
    {
        var game = new UpgradeGymScene(money: 0f).StartInGym();
        AssertLook(game.Button(DataType.POWER), UpgradeButtonState.Closed);
        AssertLook(game.Button(DataType.INCOME), UpgradeButtonState.Closed);

        // No frame is run after the money changes, so the buttons have to react within the call,
        // through the money event.
        Prefs.AddMoney(CostAt(DataType.INCOME, 0));

        AssertLook(game.Button(DataType.INCOME), UpgradeButtonState.Active);
        // The expected look depends on the shipped prices: power stays closed only if it costs
        // more than income.
        AssertLook(game.Button(DataType.POWER), CostAt(DataType.POWER, 0) > CostAt(DataType.INCOME, 0) ? UpgradeButtonState.Closed : UpgradeButtonState.Active);
    }

    [Fact]
    public void Press_with_money_equal_to_the_price_pays_upgrades_once_and_plays_its_effects()
    {
        float cost = CostAt(DataType.POWER, 0);
        var game = new UpgradeGymScene(money: cost).StartInGym();
        var upgrades = game.RecordUpgrades();
        var button = game.Button(DataType.POWER);

        game.Click(PathOf(DataType.POWER));
        // The pulse and the effect need one frame to show. Paying the exact price leaves 0, so the
        // button closes at the new, unpaid price.
        game.Host.Step(UpgradeGymScene.Frame);

        Assert.Equal(0f, Prefs.Money);
        Assert.Equal(1, Prefs.GetIntData("UpgradePower"));
        Assert.Equal([DataType.POWER], upgrades);
        Assert.Equal([GameSounds.Click], game.Sound.Effects);
        Assert.Equal("LEVEL 2", button.textLevel.Value);
        Assert.Equal(Utitilies.ShortText(CostAt(DataType.POWER, 1)), button.textMoney.Value);
        AssertLook(button, UpgradeButtonState.Closed);
        Assert.True(button.Transform.LocalScale.X > 1f, "the button should swell with its press pulse");
        Assert.True(button.effect!.IsPlaying);
    }

    [Fact]
    public void Press_without_money_and_without_a_video_does_nothing()
    {
        var game = new UpgradeGymScene(money: CostAt(DataType.POWER, 0) - 1f).StartInGym();
        var upgrades = game.RecordUpgrades();
        // Runs past the gate's pause first, so that the press is ignored for lack of a video and
        // not because the pause is still on.
        game.Host.RunFor(PastTheVideoPause, UpgradeGymScene.Frame);

        game.Click(PathOf(DataType.POWER));

        Assert.Equal(CostAt(DataType.POWER, 0) - 1f, Prefs.Money);
        Assert.Equal(0, Prefs.GetIntData("UpgradePower"));
        Assert.Empty(upgrades);
        Assert.Equal(0, game.Videos.Shown);
        Assert.Empty(game.Sound.Effects);
    }

    /// <summary>
    /// Event names are compared letter by letter, including the spelling RV_incoem, so changing one
    /// in the game code fails here.
    /// </summary>
    [Theory]
    [InlineData(DataType.INCOME, "UpgradeIncome", "RV_incoem", true)]
    [InlineData(DataType.POWER, "UpgradePower", "RV_power", true)]
    [InlineData(DataType.BURNOUT, "UpgradeBurnout", "RV_stamina", true)]
    [InlineData(DataType.POWER, "UpgradePower", "RV_power", false)]
    public async Task Short_of_money_a_watched_video_grants_three_levels_for_free(DataType type, string key, string eventName, bool watched)
    {
        var journal = new ListAnalyticsWriter();
        var game = new UpgradeGymScene(money: 5f);
        AnalyticsJournal.Use(journal);
        Assert.True(await EventLoggingService.CheckAndFixDependenciesAsync());
        game.Videos.IsRewardedVideoReady = true;
        game.StartInGym();
        game.Host.RunFor(PastTheVideoPause, UpgradeGymScene.Frame);
        var upgrades = game.RecordUpgrades();

        game.Click(PathOf(type));
        // The click only opens the video; levels arrive when it finishes. Money stays at 5 in both
        // outcomes.
        Assert.Equal(0, Prefs.GetIntData(key));
        game.Videos.Finish(watched);

        Assert.Equal(1, game.Videos.Shown);
        Assert.Equal(5f, Prefs.Money);
        Assert.Equal(watched ? 3 : 0, Prefs.GetIntData(key));
        // DataUpgraded is raised once per granted level, three times in all, and not once per
        // video.
        Assert.Equal(watched ? [type, type, type] : [], upgrades);
        var events = journal.Entries().Select(e => e.Kind + ":" + e.Label).ToList();
        // The display event is logged even when the video is not watched to its end; the reward
        // event needs a watched one.
        Assert.Equal(watched ? ["event:AD_Display", "event:" + eventName] : ["event:AD_Display"], events);
    }

    /// <summary>
    /// Levels count from zero, so a cap of 15 ends at level 14: from 13 only one level is granted,
    /// from 10 all three. League 12 lies past the cap list and uses the last cap, which ends at
    /// 499.
    /// </summary>
    [Theory]
    [InlineData(0, 13, 14, true)]
    [InlineData(0, 10, 13, false)]
    [InlineData(1, 22, 24, true)]
    [InlineData(12, 497, 499, true)]
    public void Video_reward_near_the_income_cap_grants_only_the_levels_below_it(int league, int level, int expected, bool endsAtMax)
    {
        var game = new UpgradeGymScene(money: 0f, income: level, league: league);
        game.Videos.IsRewardedVideoReady = true;
        game.StartInGym();
        game.Host.RunFor(PastTheVideoPause, UpgradeGymScene.Frame);
        var upgrades = game.RecordUpgrades();

        game.Click(PathOf(DataType.INCOME));
        game.Videos.Finish(watched: true);

        Assert.Equal(expected, Prefs.GetIntData("UpgradeIncome"));
        Assert.Equal(expected - level, upgrades.Count);
        Assert.Equal(endsAtMax, game.Button(DataType.INCOME).IsMax());
        Assert.Equal(endsAtMax ? "MAX" : Utitilies.ShortText(game.Button(DataType.INCOME).NeedMoney), game.Button(DataType.INCOME).textMoney.Value);
    }

    /// <summary>
    /// Pairs the last open level with the first capped one for leagues 0, 1 and 7; league 30 shows
    /// the last cap still holding beyond the list.
    /// </summary>
    [Theory]
    [InlineData(0, 13, false)]
    [InlineData(0, 14, true)]
    [InlineData(1, 14, false)]
    [InlineData(1, 24, true)]
    [InlineData(7, 498, false)]
    [InlineData(7, 499, true)]
    [InlineData(30, 499, true)]
    public void Income_button_reads_MAX_at_its_league_cap_and_then_ignores_presses(int league, int level, bool max)
    {
        var game = new UpgradeGymScene(money: 0f, income: level, league: league).StartInGym();
        var button = game.Button(DataType.INCOME);
        var upgrades = game.RecordUpgrades();

        Assert.Equal(max, button.IsMax());
        Assert.Equal(max ? "MAX" : Utitilies.ShortText(button.NeedMoney), button.textMoney.Value);
        // The value text is emptied only at the cap, while the level text keeps counting.
        Assert.Equal(max, button.textValue.Value.Length == 0);
        Assert.Equal("LEVEL " + (level + 1), button.textLevel.Value);
        Assert.True(button.IsClosed);

        // The money check does not look at the cap: the background follows the money, the texts stay.
        float cost = button.NeedMoney;
        Prefs.AddMoney(cost);
        Assert.False(button.IsClosed);
        Assert.Equal(max ? "MAX" : Utitilies.ShortText(cost), button.textMoney.Value);

        game.Click(PathOf(DataType.INCOME));

        // At the cap the press neither raises an upgrade nor takes money. Below it, the money
        // added above is spent to exactly 0.
        Assert.Equal(max ? 0 : 1, upgrades.Count);
        Assert.Equal(max ? cost : 0f, Prefs.Money);
    }

    [Fact]
    public void Leaving_the_gym_withdraws_the_buttons_money_subscriptions()
    {
        var game = new UpgradeGymScene(money: 10f).StartInGym();
        // One subscription for each of the income, power and burnout buttons. Loading the ring
        // must remove them, or the event would keep calling buttons of a scene that is gone.
        Assert.Equal(3, MoneyListeners());

        game.StartInRing();

        Assert.Equal(0, MoneyListeners());
    }

    private static int MoneyListeners() =>
        GameRun.Current.Part<PrefsState>().OnMoneyChanged?.GetInvocationList().Length ?? 0;
}
