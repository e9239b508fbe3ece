/*
 * Boots the game onto a bare engine host and checks what the static game state and the host's
 * service registry hold afterwards. Each test starts with GameRun.StartFresh, since Prefs, Texts
 * and GameRun are static and would carry values from one test to the next. Then GameBoot.Configure
 * binds a host to a temporary folder, and the test reads the result through the host's services,
 * its store or files in that folder. The language test skips the host and drives UseStoredLanguage
 * on a memory store.
 */
using Ringside.Engine.Hosting;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Core;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which these need because
/// they rewrite process-wide state.
/// </summary>
[Collection(ProcessWideCollection.Name)]
public sealed class GameBootTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case, theory rows included, gets its
    /// own folder name. Nothing is created on disk here.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringside-boot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        GameRun.StartFresh();
        // The language test never creates the folder, and deleting a missing directory throws.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public async Task Boot_binds_the_store_the_journal_and_the_remote_link_to_the_data_folder()
    {
        GameRun.StartFresh();
        var host = new EngineHost();

        var remote = GameBoot.Configure(host, new LaunchOptions(ConfigUrl: null), _folder);
        // Prefs is static and takes no host, so the 5 found later in host.Store shows that
        // Configure pointed Prefs at this host's store.
        Prefs.AddMoney(5);
        var startup = host.Scenes.Persistent.CreateObject("Analytics").AddComponent<AnalyticsStartup>();
        // The wait is bounded: a start-up check that hangs fails the test with a timeout after ten
        // seconds instead of blocking the run.
        await startup.Check.WaitAsync(TimeSpan.FromSeconds(10));
        AnalyticsLogSender.LogSend("AD_Display");

        Assert.False(remote.IsAvailable);
        Assert.Same(remote, host.GetService<RemoteConfigService>());
        Assert.Same(GameContent.Shipped, host.GetService<GameContent>());
        Assert.Same(GameContent.Shipped.Palette, host.GetService<Palette>());
        Assert.Equal(5f, host.Store.GetFloat("money"));
        Assert.Contains("AD_Display", File.ReadAllText(Path.Combine(_folder, "analytics.jsonl")), StringComparison.Ordinal);
    }

    // The import checks the content's keys as the load does: the boot hands them to the settings through the host.
    [Fact]
    public void The_settings_import_refuses_an_upgrade_level_the_load_would_repair()
    {
        GameRun.StartFresh();
        var host = new EngineHost();
        GameBoot.Configure(host, new LaunchOptions(ConfigUrl: null), _folder);
        // Configure has to run first, because nothing else in this test creates the folder this
        // write needs. The level is int.MaxValue, which is valid JSON and a valid int, so only a
        // check on the key's own range can refuse it.
        File.WriteAllText(Path.Combine(_folder, SaveTransferButtons.IMPORT_FILE), "{\"version\":1,\"values\":{\"UpgradePower\":{\"int\":2147483647}}}");

        string answer = SaveTransferButtons.Import(host, _folder, "nowhere");

        Assert.StartsWith("Not imported: ", answer, StringComparison.Ordinal);
        // A refusal must also leave the store untouched, not just return the message.
        Assert.False(host.Store.HasKey("UpgradePower"));
    }

    // On a Spanish system: a stored language stays; none, or one the game lacks, becomes the system's and is stored.
    [Theory]
    [InlineData("de", "de")]
    [InlineData("", "es")]
    [InlineData("fr", "es")]
    public void The_language_is_the_stored_one_else_the_systems_from_then_on(string stored, string used)
    {
        GameRun.StartFresh();
        var culture = System.Globalization.CultureInfo.CurrentUICulture;
        try
        {
            System.Globalization.CultureInfo.CurrentUICulture = System.Globalization.CultureInfo.GetCultureInfo("es-ES");
            var store = new Ringside.Engine.Storage.MemoryKeyValueStore();
            // The empty row stands for a player with no stored language, so the key is left out
            // rather than stored as an empty text.
            if (stored.Length > 0)
            {
                store.SetString(PrefsValue.LANGUAGE, stored);
            }

            // UseStoredLanguage receives only the content and reads the language through Prefs, so
            // the store must be in place before the call.
            Prefs.Use(store);
            GameBoot.UseStoredLanguage(GameContent.Shipped);

            Assert.Equal(used, Texts.Current.Code);
            // Reading the store back proves the choice was written: for "fr" the stored value is
            // replaced by "es", and for the empty row a key now exists.
            Assert.Equal(used, store.GetString(PrefsValue.LANGUAGE, string.Empty));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentUICulture = culture;
        }
    }

    [Theory]
    [InlineData(RewardedVideoMode.Reel, typeof(SponsorReelVideos))]
    [InlineData(RewardedVideoMode.Instant, typeof(InstantRewardedVideos))]
    [InlineData(RewardedVideoMode.Never, typeof(NeverRewardedVideos))]
    public void The_rewarded_mode_reaches_the_registered_service_of_that_mode(RewardedVideoMode mode, Type expected)
    {
        GameRun.StartFresh();
        var host = new EngineHost();
        var launch = new LaunchOptions(RewardedMode: mode);

        GameBoot.Configure(host, launch, _folder);
        var videos = host.GetService<IRewardedVideoService>();

        Assert.Same(launch, host.GetService<LaunchOptions>());
        // IsType accepts only the exact type, so a subclass or another mode's service would fail.
        Assert.IsType(expected, videos);
    }

    [Fact]
    public void Boot_binds_the_haptics_gate_to_the_registry_where_the_scene_provider_joins_later()
    {
        GameRun.StartFresh();
        var host = new EngineHost();
        GameBoot.Configure(host, new LaunchOptions(), _folder);
        var pulses = new List<HapticType>();
        // The service is registered after Configure, so the pulse arrives only if the gate looks
        // it up when it fires rather than at boot.
        host.SetService<IHapticsService>(new RecordingHaptics(pulses));
        Prefs.Haptic = true;

        VibrationManager.Play_Haptic(HapticType.LightImpact);

        Assert.Equal([HapticType.LightImpact], pulses);
    }

    [Fact]
    public void A_broken_content_file_stops_the_boot_before_anything_is_bound()
    {
        GameRun.StartFresh();
        string content = Path.Combine(_folder, "content");
        Directory.CreateDirectory(content);
        // Only the top folder is copied, without the language files below it, so the palette has
        // to be refused before those are missed.
        foreach (string file in Directory.GetFiles(ContentReader.ContentDirectory, "*.json"))
        {
            File.Copy(file, Path.Combine(content, Path.GetFileName(file)));
        }

        File.WriteAllText(Path.Combine(content, PaletteContent.FILE_NAME), File.ReadAllText(Path.Combine(content, PaletteContent.FILE_NAME)).Replace("\"#3B2A4A\"", "\"ink\"", StringComparison.Ordinal));
        var host = new EngineHost();

        var error = Assert.Throws<ContentException>(() => GameBoot.Configure(host, new LaunchOptions(), Path.Combine(_folder, "data"), content));

        Assert.StartsWith("palette.json: colours.ui.ink 'ink' is not a colour", error.Message, StringComparison.Ordinal);
        // With no service registered and no data folder created, the content must have been loaded
        // ahead of every binding checked here.
        Assert.Null(host.GetService<GameContent>());
        Assert.Null(host.GetService<RemoteConfigService>());
        Assert.False(Directory.Exists(Path.Combine(_folder, "data")));
    }

    private sealed class RecordingHaptics(List<HapticType> pulses) : IHapticsService
    {
        public void Pulse(HapticType type) => pulses.Add(type);
    }
}
