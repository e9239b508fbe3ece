/*
 * Checks how input behaves when something covers the gym: a sponsor reel must swallow it, while
 * Esc must close the shop and the reward panel.
 */
using Ringside.Engine.Input;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Offers;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;

namespace Ringside.Game.Tests.Offers;

public class ReelOverGameTests
{
    [Fact]
    public void While_a_reel_plays_space_does_not_tap_and_neither_esc_nor_a_focus_loss_opens_the_pause_menu()
    {
        var gym = new OffersGym(RewardedVideoMode.Reel).StartInGym();
        gym.Seconds(1.25f);
        var hits = 0;
        gym.Hub.OnClickedScreen += (_, _) => hits++;
        // Without this setting a focus loss might leave the menu shut anyway, and the check would
        // prove nothing.
        Prefs.PauseOnBlur = true;

        gym.Click("UI/Upgrades/POWER");
        gym.Host.Tap();
        gym.Host.PressKey(Key.Escape);
        gym.Host.SetFocused(false);
        gym.Frames(2);
        gym.Host.SetFocused(true);
        // Runs past the reel, its end card and half a second more, so the time scale should be
        // back to 1.
        gym.Seconds(((SponsorReelVideos)gym.Service).ReelSeconds + SponsorReel.EndCardSeconds + 0.5f);

        Assert.Equal(0, hits);
        Assert.False(gym.Find<PauseMenu>().IsOpen);
        Assert.Equal(1f, gym.Host.Clock.TimeScale);
        Assert.Equal(3, Prefs.GetIntData("UpgradePower"));
    }

    [Fact]
    public void Esc_closes_the_currency_shop_and_the_reward_panel()
    {
        var gym = new OffersGym().StartInGym();
        gym.Seconds(1f);

        gym.Click("UI/TopBar/Money/AddMoney");
        gym.Host.PressKey(Key.Escape);
        gym.Frames(1);
        Assert.False(gym.Hub.CurrencyShopManager.IsOpen);
        Assert.Equal(1f, gym.Host.Clock.TimeScale);

        gym.Click("UI/FlyingRV/Bob/Icon");
        gym.Host.PressKey(Key.Escape);
        gym.Frames(1);
        Assert.False(gym.Panel.IsShown);
        // Leaving the panel by Esc must also move the offer rotation on, not just hide the panel.
        Assert.Equal(1, RVController.index);
    }
}
