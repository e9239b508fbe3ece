/*
 * Checks the texts, colours and layout of upgrade cards in a running gym scene. Tests pick the
 * starting money relative to a card's first price, start the gym, and read the card's parts
 * directly after money changes or clicks. Two helpers serve the layout checks: one finds
 * lock-shaped images under an object, the other uses it on a card and also compares the canvas
 * rectangles of the card's parts with the card's own. Prices come from the loaded records, so the
 * amounts missing hold whatever the content charges.
 */
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

/// <summary>
/// What an upgrade card says in each state, read without its colours: affordable, short of money (the price
/// still shown, with how much is missing), at the income cap ("MAX"), and that only the locked fight button
/// carries a padlock.
/// </summary>
public class UpgradeCardLookTests
{
    private const float PastTheVideoPause = 1.25f;

    /// <summary>
    /// A card at level 0 costs the record's start price, so the level step is not needed here.
    /// </summary>
    private static float CostOfFirstLevel(DataType type) => UpgradeContent.Load().First(r => r.type == type).startMoney;

    /// <summary>
    /// The missing amount is rounded up to a whole unit: half a unit and a hundredth both read 1,
    /// so a short card never claims that 0 is missing.
    /// </summary>
    [Theory]
    [InlineData(35f, "NEED 35 MORE")]
    [InlineData(0.5f, "NEED 1 MORE")]
    [InlineData(0.01f, "NEED 1 MORE")]
    public void Short_of_money_the_card_keeps_its_price_in_a_warning_colour_and_says_what_is_missing(float missing, string expected)
    {
        float cost = CostOfFirstLevel(DataType.POWER);
        var game = new UpgradeGymScene(money: cost - missing).StartInGym();
        var card = game.Button(DataType.POWER);

        Assert.True(card.IsClosed);
        Assert.True(card.IsShortOfMoney);
        Assert.Equal(expected, card.textShortfall!.Value);
        Assert.Equal(Utitilies.ShortText(cost), card.textMoney.Value);
        Assert.True(card.moneyGroup.ActiveSelf);
        Assert.Equal(card.shortColor, card.textMoney.Color);
        // Guards the colour check above, which would prove nothing if both colours were the same.
        Assert.NotEqual(card.priceColor, card.shortColor);
        AssertNoLockAndInsideTheCard(card);
    }

    [Fact]
    public void An_affordable_card_shows_its_price_without_a_shortfall()
    {
        var game = new UpgradeGymScene(money: CostOfFirstLevel(DataType.POWER)).StartInGym();
        var card = game.Button(DataType.POWER);

        Assert.False(card.IsClosed);
        Assert.False(card.IsShortOfMoney);
        Assert.Equal(card.priceColor, card.textMoney.Color);
        AssertNoLockAndInsideTheCard(card);
    }

    [Fact]
    public void The_missing_amount_follows_every_money_change_and_goes_once_the_price_is_reached()
    {
        // Starting 35 short, the two additions leave 15 and then 0 missing, and money equal to the
        // price already counts as affordable.
        float cost = CostOfFirstLevel(DataType.POWER);
        var game = new UpgradeGymScene(money: cost - 35f).StartInGym();
        var card = game.Button(DataType.POWER);

        Prefs.AddMoney(20f);
        Assert.Equal("NEED 15 MORE", card.textShortfall!.Value);

        Prefs.AddMoney(15f);
        Assert.False(card.IsShortOfMoney);
        Assert.Equal(card.priceColor, card.textMoney.Color);

        // Paying the level leaves the card short again, now of the next price.
        game.Click("UI/Upgrades/POWER");
        Assert.True(card.IsShortOfMoney);
        // The payment used up all the money, so the shortfall is the whole next price. NeedMoney
        // is read after the click and therefore gives the price of the new level.
        Assert.Equal("NEED " + Utitilies.ShortText(card.NeedMoney) + " MORE", card.textShortfall.Value);
    }

    /// <summary>
    /// A ready video must make no difference, because there is no level left to grant.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_income_cap_the_card_reads_MAX_with_no_shortfall_and_no_video_offer(bool videoReady)
    {
        // League 0 caps income at 15, which makes stored level 14 the last one.
        var game = new UpgradeGymScene(money: 0f, income: 14, league: 0);
        game.Videos.IsRewardedVideoReady = videoReady;
        game.StartInGym();
        // Past the pause an offer would be possible, so its absence below is due to the cap.
        game.Host.RunFor(PastTheVideoPause, UpgradeGymScene.Frame);
        var card = game.Button(DataType.INCOME);

        Assert.True(card.IsMax());
        Assert.Equal("MAX", card.textMoney.Value);
        Assert.True(card.moneyGroup.ActiveSelf);
        Assert.False(card.rewardedGroup.ActiveSelf);
        Assert.False(card.IsShortOfMoney);
        Assert.Equal(card.priceColor, card.textMoney.Color);
        AssertNoLockAndInsideTheCard(card);

        // Money changes re-check the card; it still reads MAX and still asks for nothing.
        Prefs.AddMoney(1f);
        Assert.Equal("MAX", card.textMoney.Value);
        Assert.False(card.IsShortOfMoney);
        Assert.False(card.rewardedGroup.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, false)]
    public void Only_the_locked_fight_button_shows_a_padlock(int power, int burnout, bool fightLocked)
    {
        var game = new UpgradeGymScene(money: 35f, power: power, burnout: burnout).StartInGym();

        // The search starts at the UI root, so a lock on an upgrade card or the tap panel would be
        // found as well.
        var locks = ShownLocks(game.Scene.Find("UI")!);

        // This line fixes how many locks there are. The two checks after it pass on an empty list,
        // so alone they would not notice a missing padlock.
        Assert.Equal(fightLocked ? ["Icon"] : [], locks.Select(l => l.SceneObject.Name));
        Assert.All(locks, l => Assert.Equal("Lock", l.SceneObject.Parent!.Name));
        Assert.All(locks, l => Assert.Equal("FightButton", l.SceneObject.Parent!.Parent!.Name));
    }

    /// <summary>
    /// Shared by the affordable, short and capped cases, so each of them is checked for layout too.
    /// </summary>
    private static void AssertNoLockAndInsideTheCard(UpgradeButton card)
    {
        Assert.Empty(ShownLocks(card.SceneObject));
        var cardRect = card.SceneObject.GetComponent<RectTransform>()!.GetCanvasRect();
        var parts = new List<RectTransform>();
        card.SceneObject.GetComponentsInChildren(parts);
        foreach (var part in parts)
        {
            var rect = part.GetCanvasRect();
            // Edges may touch: a part ending at 100 fits a card ending at 100, while one ending at
            // 100.5 fails. The message names the part and both rectangles.
            Assert.True(
                rect.X >= cardRect.X && rect.Y >= cardRect.Y && rect.Max.X <= cardRect.Max.X && rect.Max.Y <= cardRect.Max.Y,
                $"{part.SceneObject.Name} ({rect}) hangs over the edge of its card ({cardRect})");
        }
    }

    /// <summary>
    /// Locks are recognised by sprite shape, not by object name, so renaming an object cannot hide
    /// one. An image without a sprite compares as null and is left out.
    /// </summary>
    private static List<Image> ShownLocks(SceneObject root)
    {
        var images = new List<Image>();
        root.GetComponentsInChildren(images);
        return images.Where(i => i.Sprite?.Shape == SpriteShape.Lock).ToList();
    }
}
