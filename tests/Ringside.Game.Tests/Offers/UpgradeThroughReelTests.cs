/*
 * Plays the x3 power upgrade in the gym through the reel service, from the press on the button to
 * the saved level. Both cases share the start and differ in how the reel is left: Skip after its
 * end, or Close after 3 seconds.
 */
using Ringside.Game.Core;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;

namespace Ringside.Game.Tests.Offers;

public class UpgradeThroughReelTests
{
    private const string Power = "UI/Upgrades/POWER";

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void The_x3_upgrade_pays_three_levels_for_a_reel_watched_to_the_end_and_nothing_for_one_closed_early(bool watchToTheEnd, int levels)
    {
        var gym = new OffersGym(RewardedVideoMode.Reel, prepare: s => s.SetFloat(PrefsValue.MONEY, 5f)).StartInGym();
        gym.Seconds(1.25f);

        gym.Click(Power);
        var reel = ((SponsorReelVideos)gym.Service).Reel!;
        Assert.True(reel.IsPlaying);
        Assert.Equal(0f, gym.Host.Clock.TimeScale);
        if (watchToTheEnd)
        {
            // The extra 0.2 seconds carry the reel past its end, where Skip collects the reward.
            gym.Seconds(((SponsorReelVideos)gym.Service).ReelSeconds + 0.2f);
            gym.Click("SponsorReel/Backdrop/Skip");
        }
        else
        {
            gym.Seconds(3f);
            gym.Click("SponsorReel/Backdrop/Close");
        }

        Assert.False(reel.IsPlaying);
        Assert.Equal(1f, gym.Host.Clock.TimeScale);
        Assert.Equal(levels, Prefs.GetIntData("UpgradePower"));
        // Money is unchanged in both cases, so the levels were paid for by the video alone.
        Assert.Equal(5f, Prefs.Money);
    }
}
