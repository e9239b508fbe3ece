using Ringside.Engine.Hosting;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Game.Tests.Core;

public sealed class GameBootTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringside-boot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        GameStatics.ResetAll();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public async Task Boot_binds_the_store_the_journal_and_the_remote_link_to_the_data_folder()
    {
        GameStatics.ResetAll();
        var host = new EngineHost();

        var remote = GameBoot.Configure(host, new LaunchOptions(ConfigUrl: null), _folder);
        Prefs.AddMoney(5);
        var startup = host.Scenes.Persistent.CreateObject("Analytics").AddComponent<AnalyticsStartup>();
        await startup.Check.WaitAsync(TimeSpan.FromSeconds(10));
        AnalyticsLogSender.LogSend("AD_Display");

        Assert.False(remote.IsAvailable);
        Assert.Same(remote, host.GetService<RemoteConfigService>());
        Assert.Equal(5f, host.Store.GetFloat("money"));
        Assert.Contains("AD_Display", File.ReadAllText(Path.Combine(_folder, "analytics.jsonl")), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(RewardedVideoMode.Reel, typeof(SponsorReelVideos))]
    [InlineData(RewardedVideoMode.Instant, typeof(InstantRewardedVideos))]
    [InlineData(RewardedVideoMode.Never, typeof(NeverRewardedVideos))]
    public void The_rewarded_mode_reaches_the_registered_service_of_that_mode(RewardedVideoMode mode, Type expected)
    {
        GameStatics.ResetAll();
        var host = new EngineHost();
        var launch = new LaunchOptions(RewardedMode: mode);

        GameBoot.Configure(host, launch, _folder);
        var videos = host.GetService<IRewardedVideoService>();

        Assert.Same(launch, host.GetService<LaunchOptions>());
        Assert.IsType(expected, videos);
    }

    [Fact]
    public void Boot_binds_the_haptics_gate_to_the_registry_where_the_scene_provider_joins_later()
    {
        GameStatics.ResetAll();
        var host = new EngineHost();
        GameBoot.Configure(host, new LaunchOptions(), _folder);
        var pulses = new List<HapticType>();
        host.SetService<IHapticsService>(new RecordingHaptics(pulses));
        Prefs.Haptic = true;

        VibrationManager.Play_Haptic(HapticType.LightImpact);

        Assert.Equal([HapticType.LightImpact], pulses);
    }

    private sealed class RecordingHaptics(List<HapticType> pulses) : IHapticsService
    {
        public void Pulse(HapticType type) => pulses.Add(type);
    }
}
