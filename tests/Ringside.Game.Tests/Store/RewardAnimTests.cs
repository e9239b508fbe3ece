/*
 * Drives the reward pop-up through real scenes: its amounts, the double-for-a-video button, its
 * self-closing and its collect effects. Most tests call Start, which prepares a player past the
 * first launch with a controllable video stub, then show the pop-up, step the host clock and read
 * the scene objects. Balances are read through Prefs, so they are compared with values taken
 * beforehand. Waits are built from the RewardAnim time constants plus a small margin, which keeps
 * the checks on the intended side of each fade or timeout.
 */
using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Platform;
using Ringside.Game.Store;
using Ringside.Game.Tests.Scenes;
using Ringside.Game.Tests.Training;

namespace Ringside.Game.Tests.Store;

public class RewardAnimTests
{
    private const string Panel = "Overlay/RewardAnim/Panel";

    [Theory]
    [InlineData("training")]
    [InlineData("match")]
    public void Both_scenes_hold_one_hidden_pop_up_shared_with_the_parts(string scene)
    {
        var (game, _) = Start(scene);
        var anim = game.Find<RewardAnim>();

        Assert.False(anim.IsShown);
        Assert.False(game.Scene.Find(Panel)!.ActiveSelf);
        Assert.Same(game.Hub, anim.GameManager);
    }

    /// <summary>
    /// A reward of zero diamonds has to hide the belt part and its effect, while the money part
    /// shows in both rows.
    /// </summary>
    [Theory]
    [InlineData(3000, 4, true)]
    [InlineData(3000, 0, false)]
    public void A_level_up_reward_shows_its_amounts_and_the_double_credits_them_again_and_closes_with_the_effects(int money, int diamonds, bool beltShown)
    {
        var (game, videos) = Start("training");
        var anim = game.Find<RewardAnim>();
        // Taken before ShowAnim, so the later sums also prove that showing the pop-up pays nothing
        // itself: 3000 is added once, by the double.
        float moneyBefore = Prefs.Money;
        float diamondsBefore = Prefs.Diamond;

        anim.ShowAnim(money, diamonds, autoHide: false);
        // Waiting past the auto-hide time shows that autoHide: false really keeps the pop-up open.
        game.Host.RunFor(RewardAnim.AUTO_HIDE_TIME + 1f);
        Assert.True(anim.IsShown);
        Assert.Equal(1f, anim.group.Alpha, 3);
        Assert.Equal("x3000", anim.textMoney.Value);
        Assert.Equal(beltShown, anim.beltObject.ActiveSelf);
        if (beltShown)
        {
            Assert.Equal("x4", anim.textBelt.Value);
        }

        videos.IsRewardedVideoReady = true;
        game.Click(Panel + "/Box/Buttons/Double");
        Assert.Equal(1, videos.Shown);
        videos.Finish(watched: true);

        Assert.Equal(moneyBefore + money, Prefs.Money);
        Assert.Equal(diamondsBefore + diamonds, Prefs.Diamond);
        Assert.True(anim.moneyCollectEffect.SceneObject.ActiveSelf);
        Assert.Equal(beltShown, anim.beltCollectEffect.SceneObject.ActiveSelf);

        // The panel goes first and the effects outlive it, so they are checked once after the fade
        // and again after their own time.
        game.Host.RunFor(RewardAnim.FADE_TIME + 0.1f);
        Assert.False(anim.IsShown);
        Assert.True(anim.moneyCollectEffect.SceneObject.ActiveSelf);
        game.Host.RunFor(RewardAnim.EFFECT_TIME);
        Assert.False(anim.moneyCollectEffect.SceneObject.ActiveSelf);
        Assert.False(anim.beltCollectEffect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Double_without_a_ready_video_changes_nothing_and_a_video_that_fails_closes_without_paying()
    {
        var (game, videos) = Start("training");
        var anim = game.Find<RewardAnim>();
        float before = Prefs.Money;
        anim.ShowAnim(500, 2, autoHide: false);
        game.Host.RunFor(1f);

        // No video is ready yet, so the press must leave the pop-up open; the second half of the
        // test presses the same button again.
        game.Click(Panel + "/Box/Buttons/Double");
        game.Host.RunFor(1f);
        Assert.Equal(0, videos.Shown);
        Assert.True(anim.IsShown);
        Assert.Equal(before, Prefs.Money);

        videos.IsRewardedVideoReady = true;
        game.Click(Panel + "/Box/Buttons/Double");
        videos.Finish(watched: false);
        game.Host.RunFor(RewardAnim.FADE_TIME + 0.1f);
        Assert.False(anim.IsShown);
        Assert.Equal(before, Prefs.Money);
    }

    [Fact]
    public void Self_closing_amounts_hide_after_their_wait_on_real_time_while_the_clock_is_stopped()
    {
        var (game, _) = Start("match");
        var anim = game.Find<RewardAnim>();
        // With the time scale at zero, a wait counted in scaled time would never end, so closing
        // below proves that real time is used.
        game.Host.Clock.TimeScale = 0f;

        anim.ShowAnim(200, 0, autoHide: true);
        Assert.False(game.Scene.Find(Panel + "/Box/Buttons")!.ActiveSelf);
        game.Host.RunFor(RewardAnim.AUTO_HIDE_TIME - 0.1f);
        Assert.True(anim.IsShown);
        // Together with the run above this is 0.1 seconds past the auto-hide wait plus the fade.
        game.Host.RunFor(0.2f + RewardAnim.FADE_TIME);

        Assert.False(anim.IsShown);
        Assert.True(anim.moneyCollectEffect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_bought_item_shows_its_picture_alone_then_closes_without_collect_effects_and_amounts_get_the_coin_back()
    {
        var (game, _) = Start("training");
        var anim = game.Find<RewardAnim>();
        // Remembered because the item picture replaces this sprite on the same image, and the next
        // amounts must restore it.
        var coin = anim.moneyImage.Sprite;
        var bag = new Sprite(SpriteShape.Trophy);

        anim.ShowAnim(bag, Color.FromHex("#C03030"));
        Assert.Same(bag, anim.moneyImage.Sprite);
        Assert.False(anim.textMoney.SceneObject.ActiveSelf);
        Assert.False(anim.beltObject.ActiveSelf);
        game.Host.RunFor(RewardAnim.AUTO_HIDE_TIME + RewardAnim.FADE_TIME + 0.1f);
        Assert.False(anim.IsShown);
        Assert.False(anim.moneyCollectEffect.SceneObject.ActiveSelf);

        anim.ShowAnim(50, 0, autoHide: false);
        Assert.Same(coin, anim.moneyImage.Sprite);
        Assert.True(anim.textMoney.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_new_show_during_the_fade_out_wins_over_it()
    {
        var (game, _) = Start("training");
        var anim = game.Find<RewardAnim>();
        anim.ShowAnim(100, 0, autoHide: false);
        game.Host.RunFor(1f);

        anim.Close();
        game.Host.RunFor(RewardAnim.FADE_TIME * 0.5f);
        anim.ShowAnim(100, 0, autoHide: false);
        // Long enough for the interrupted fade-out to have finished; if it were still running it
        // would hide the pop-up or lower its alpha.
        game.Host.RunFor(2f);

        Assert.True(anim.IsShown);
        Assert.Equal(1f, anim.group.Alpha, 3);
    }

    [Fact]
    public void The_first_scene_of_a_new_installation_refuses_the_double_video()
    {
        // Built by hand because Start stores the ISFIRST flag, which must be absent here. The
        // video is ready, so only the first-launch rule can explain the refusal.
        var videos = new UpgradeVideoStub { IsRewardedVideoReady = true };
        var game = new RealScene();
        game.Host.SetService<IRewardedVideoService>(videos);
        game.Start("training");
        var anim = game.Find<RewardAnim>();
        anim.ShowAnim(100, 1, autoHide: false);

        anim.ShowRewardedForDouble();

        Assert.Equal(0, videos.Shown);
        Assert.True(anim.IsShown);
    }

    /// <summary>
    /// The flag is stored and the video service registered before the scene starts, so components
    /// already find both when they wake.
    /// </summary>
    private static (RealScene Game, UpgradeVideoStub Videos) Start(string scene)
    {
        var videos = new UpgradeVideoStub();
        var game = new RealScene(store => store.SetInt(PrefsValue.ISFIRST, 1));
        game.Host.SetService<IRewardedVideoService>(videos);
        game.Start(scene);
        return (game, videos);
    }
}
