/*
 * Drives the rewarded-video services through an EngineHost and counts the paid and failed
 * callbacks, so a reward that is lost or given twice shows as a wrong number. The instant and the
 * refusing service are built directly on the host's main thread and get frames to answer in. The
 * reel tests start from Reel(), which prepares a 15-second reel, then move time with RunFor and
 * press the reel's buttons by scene path. Time passes by stepping frames, so no test waits on a
 * real clock.
 */
using Ringside.Engine.Hosting;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Offers;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Offers;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps tests that share
/// process-wide state from overlapping.
/// </summary>
[Collection(ProcessWideCollection.Name)]
public class RewardedVideoServiceTests
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so adding up frames brings no rounding drift: 4
    /// seconds are exactly 64 frames.
    /// </summary>
    private const float Frame = 1f / 16f;

    [Theory]
    [InlineData(RewardedVideoMode.Reel, typeof(SponsorReelVideos))]
    [InlineData(RewardedVideoMode.Instant, typeof(InstantRewardedVideos))]
    [InlineData(RewardedVideoMode.Never, typeof(NeverRewardedVideos))]
    public void Each_mode_registers_its_service(RewardedVideoMode mode, Type expected)
    {
        var host = new EngineHost();

        RewardedVideoServices.Register(mode, host);

        Assert.IsType(expected, host.GetService<IRewardedVideoService>());
    }

    [Fact]
    public void An_instant_video_pays_on_the_next_frame_once_and_a_second_request_meanwhile_fails()
    {
        var host = new EngineHost();
        var videos = new InstantRewardedVideos(host.MainThread);
        int paid = 0;
        int failed = 0;

        videos.ShowRewardedVideo(() => paid++, () => failed++);
        // This request adds 10 instead of 1, so paying the wrong caller would leave 10 or 11 in
        // paid.
        videos.ShowRewardedVideo(() => paid += 10, () => failed++);
        Assert.Equal(0, paid);
        Assert.False(videos.IsRewardedVideoReady);
        host.Step(Frame);
        host.Step(Frame);

        Assert.Equal(1, paid);
        Assert.Equal(1, failed);
        Assert.True(videos.IsRewardedVideoReady);
    }

    [Fact]
    public void Never_mode_is_never_ready_and_a_request_anyway_fails_without_paying()
    {
        var host = new EngineHost();
        var videos = new NeverRewardedVideos(host.MainThread);
        int paid = 0;
        int failed = 0;

        videos.ShowRewardedVideo(() => paid++, () => failed++);
        host.Step(Frame);

        Assert.False(videos.IsRewardedVideoReady);
        Assert.Equal((0, 1), (paid, failed));
    }

    [Fact]
    public void A_reel_watched_to_the_end_pauses_the_game_then_restores_its_time_scale_and_pays_at_the_skip()
    {
        var (host, videos) = Reel();
        // A scale other than 1 proves that the earlier value is restored, not a fixed one.
        host.Clock.TimeScale = 0.4f;
        int paid = 0;
        int failed = 0;

        videos.ShowRewardedVideo(() => paid++, () => failed++);
        var reel = videos.Reel!;
        Assert.True(reel.SceneObject.ActiveInHierarchy);
        Assert.Equal(0f, host.Clock.TimeScale);
        Assert.False(videos.IsRewardedVideoReady);
        host.RunFor(4f, Frame);
        Assert.Equal(11, reel.SecondsLeft);
        Assert.Equal("11", CountdownText(reel));
        // 4 + 11.2 = 15.2 seconds, just past the 15-second reel. The reel has ended, but the end
        // card is still waiting, so nothing is paid yet.
        host.RunFor(11.2f, Frame);

        Assert.True(reel.HasEnded);
        Assert.Equal(0, paid);
        Assert.True(Click(host, "SponsorReel/Backdrop/Skip"));
        // Neither a second press nor the end card's own timeout, which the next run of frames
        // outlasts, may pay again.
        Click(host, "SponsorReel/Backdrop/Skip");
        host.RunFor(SponsorReel.EndCardSeconds + 1f, Frame);

        Assert.Equal((1, 0), (paid, failed));
        Assert.Equal(0.4f, host.Clock.TimeScale);
        Assert.False(reel.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_reel_closed_early_fails_and_the_next_one_is_ready_a_few_seconds_later()
    {
        var (host, videos) = Reel();
        int paid = 0;
        int failed = 0;

        videos.ShowRewardedVideo(() => paid++, () => failed++);
        host.RunFor(5f, Frame);
        Assert.True(Click(host, "SponsorReel/Backdrop/Close"));

        Assert.Equal((0, 1), (paid, failed));
        Assert.Equal(1f, host.Clock.TimeScale);
        Assert.False(videos.IsRewardedVideoReady);
        host.RunFor(SponsorReelVideos.ReadyAgainSeconds + 0.1f, Frame);
        Assert.True(videos.IsRewardedVideoReady);
    }

    [Fact]
    public void An_unattended_end_card_collects_by_itself()
    {
        var (host, videos) = Reel();
        int paid = 0;

        videos.ShowRewardedVideo(() => paid++, null);
        // Nobody presses Skip here, so the time must cover the reel and its end card; the missing
        // failure callback is part of the case.
        host.RunFor(videos.ReelSeconds + SponsorReel.EndCardSeconds + 0.5f, Frame);

        Assert.Equal(1, paid);
        Assert.False(videos.IsPlaying);
    }

    [Fact]
    public void A_playing_reel_allocates_nothing_per_frame()
    {
        var (host, videos) = Reel();
        videos.ShowRewardedVideo(null, null);
        // Two seconds of play let one-time allocations happen before the count starts. The three
        // measured seconds include changes of the countdown text.
        host.RunFor(2f, Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFor(3f, Frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The service has to be registered and prepared, and one frame stepped, before a test asks for
    /// a video.
    /// </summary>
    private static (EngineHost Host, SponsorReelVideos Videos) Reel()
    {
        GameRun.StartFresh();
        var host = new EngineHost();
        var videos = new SponsorReelVideos(host, 15f);
        host.SetService<IRewardedVideoService>(videos);
        videos.Prepare();
        host.Step(Frame);
        return (host, videos);
    }

    private static bool Click(EngineHost host, string path) => host.Click(path, out _);

    private static string CountdownText(SponsorReel reel) =>
        new(reel.SceneObject.Find("Backdrop/Countdown/Seconds")!.GetComponent<Text>()!.Chars);
}
