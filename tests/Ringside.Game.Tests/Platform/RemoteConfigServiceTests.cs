/*
 * Tests how RemoteConfigService fetches tuning values, checks them, applies them to the static
 * RemoteConfigValues and keeps them on disk for the next run. Most tests go through RunLink, which
 * starts a service, waits for its background exchange and then steps frames, because fetched
 * values are applied on the frame thread. Calling RunLink again in one test acts as a later run of
 * the program: the statics start afresh while the data folder stays. Bad input comes from a local
 * test server, from files, or from pipes and links planted in that folder.
 */
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Hosting;
using Ringside.Game.Core;
using Ringside.Game.Platform;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Platform;

public sealed class RemoteConfigServiceTests : IDisposable
{
    /// <summary>
    /// Two lists and a number that are valid, plus a key the game does not know, which must not
    /// spoil the rest.
    /// </summary>
    private const string GoodJson =
        "{\"str_store_hair\":\"0,5,-3\",\"str_income_maxLevel_perLeague\":\"10,20\",\"action_win_boss_gain_x_XP\":30,\"unknown_key\":true}";

    private static readonly TimeSpan ShortTimeout = TimeSpan.FromMilliseconds(300);

    // Links that must succeed get a deadline a loaded test machine still meets; only the cases that test the
    // deadline itself use the short one.
    private static readonly TimeSpan GenerousTimeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Only the path is made here. Tests that plant files create the folder themselves, and Dispose
    /// copes with its absence.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "ringside-remote-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = new();

    /// <summary>
    /// Values are static, so tests that do not use RunLink also need a fresh start to see the
    /// defaults.
    /// </summary>
    public RemoteConfigServiceTests() => GameRun.StartFresh();

    public void Dispose()
    {
        _log.Dispose();
        if (Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }

    /// <summary>Runs one link to its end on a fresh program and returns how often the notification came.</summary>
    private int RunLink(string? address, TimeSpan? timeout = null)
    {
        // Resets the values in memory but leaves the data folder, so what an earlier call kept on
        // disk is found again.
        GameRun.StartFresh();
        var host = new EngineHost();
        var service = new RemoteConfigService(address, _dataFolder, host.MainThread, timeout ?? GenerousTimeout);
        int notified = 0;
        service.OnFetched(() => notified++);

        service.Start();
        // Read after Start, since Start itself applies the kept values; from here until the first
        // frame nothing may change.
        string atStart = RemoteConfigValues.str_store_hair;
        Assert.True(service.Exchange.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(atStart, RemoteConfigValues.str_store_hair); // fetched values wait for the frame thread
        // The first frame applies the result and notifies; the second would reveal a repeated
        // notification in the returned count.
        host.Step(1f / 60f);
        host.Step(1f / 60f);
        return notified;
    }

    /// <summary>
    /// Compares with written-out values, one text list, one level list and one number, so a changed
    /// default is noticed too.
    /// </summary>
    private static void AssertDefaults()
    {
        Assert.Equal("0,20,-2,-2,20,20", RemoteConfigValues.str_store_hair);
        Assert.Equal("15,25,35,50,100,200,400,500", RemoteConfigValues.str_income_maxLevel_perLeague);
        Assert.Equal(16f, RemoteConfigValues.action_win_boss_gain_x_XP);
    }

    [Fact]
    public void Good_values_are_applied_on_the_frame_thread_and_kept_for_the_next_run()
    {
        using var server = new TestHttpServer(GoodJson);

        int notified = RunLink(server.Url);

        Assert.Equal(1, notified);
        Assert.Equal("0,5,-3", RemoteConfigValues.str_store_hair);
        // The fetched list "10,20" has two entries, so 5 lies past its end and the last entry, 20,
        // answers.
        Assert.Equal(20, RemoteConfigValues.IncomeMaxLevel(5));
        Assert.Equal(30f, RemoteConfigValues.action_win_boss_gain_x_XP);
        // This key is not in the answer and therefore keeps its default.
        Assert.Equal(6f, RemoteConfigValues.action_win_combat_gain_x_XP);
        Assert.True(File.Exists(Path.Combine(_dataFolder, RemoteConfigService.CacheFileName)));

        // No server answers at this address, so the values checked next can only come from the
        // kept file.
        RunLink(TestHttpServer.ClosedUrl());

        Assert.Equal("0,5,-3", RemoteConfigValues.str_store_hair);
        Assert.Equal(30f, RemoteConfigValues.action_win_boss_gain_x_XP);
    }

    [Fact]
    public void A_badly_typed_value_keeps_only_that_keys_default_and_names_the_key()
    {
        // Five keys are wrong in different ways: a number for a list, a piece that is no number,
        // text for a number, a negative number and a huge one. The last two keys are good and must
        // still be applied.
        const string json = "{\"str_store_hair\":5,\"str_store_short\":\"1,x,3\",\"action_win_boss_gain_x_XP\":\"20\","
            + "\"action_power_upgrade_gain_x_XP\":-1,\"action_stamina_upgrade_gain_x_XP\":1e30,"
            + "\"str_store_gloves\":\"7,8\",\"action_win_combat_gain_x_XP\":9.5}";
        using var server = new TestHttpServer(json);

        RunLink(server.Url);

        Assert.Equal("0,20,-2,-2,20,20", RemoteConfigValues.str_store_hair);
        Assert.Equal("0,20,-2,-2,20,20", RemoteConfigValues.str_store_short);
        Assert.Equal(16f, RemoteConfigValues.action_win_boss_gain_x_XP);
        Assert.Equal("7,8", RemoteConfigValues.str_store_gloves);
        Assert.Equal(9.5f, RemoteConfigValues.action_win_combat_gain_x_XP);
        Assert.Equal(2f, RemoteConfigValues.action_power_upgrade_gain_x_XP);
        Assert.Equal(2f, RemoteConfigValues.action_stamina_upgrade_gain_x_XP);
        foreach (string key in new[] { "str_store_hair", "str_store_short", "action_win_boss_gain_x_XP", "action_power_upgrade_gain_x_XP", "action_stamina_upgrade_gain_x_XP" })
        {
            Assert.Contains(_log.Lines, line => line.Contains(key, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Each row is a body, a delay in milliseconds and whether the length is sent. The first three
    /// are broken JSON, an array instead of an object, and a trailing comma. The fourth is good but
    /// takes 2000 ms against a 300 ms deadline. The last two are well-formed but about 70 KiB long,
    /// once with the length announced and once without.
    /// </summary>
    public static TheoryData<string, int, bool> FailingServers() => new()
    {
        { "this is not json {", 0, true },
        { "[1,2,3]", 0, true },
        { "{\"str_store_hair\":\"1,2\",}", 0, true },
        { GoodJson, 2000, true },
        { "{\"pad\":\"" + new string('a', 70 * 1024) + "\"}", 0, true },
        { "{\"pad\":\"" + new string('a', 70 * 1024) + "\"}", 0, false },
    };

    [Theory]
    [MemberData(nameof(FailingServers))]
    public void A_failed_fetch_falls_back_to_the_kept_values_or_the_defaults(string body, int bodyDelayMs, bool sendLength)
    {
        using (var failing = new TestHttpServer(body, TimeSpan.FromMilliseconds(bodyDelayMs), sendLength))
        {
            // With nothing kept yet, a failure leaves the defaults, and it still notifies once so
            // that waiting code can go on.
            Assert.Equal(1, RunLink(failing.Url, ShortTimeout));
            AssertDefaults();
        }

        using (var good = new TestHttpServer(GoodJson))
        {
            // This good run uses the longer deadline and leaves a kept file for the last step.
            RunLink(good.Url);
        }

        Assert.Equal("0,5,-3", RemoteConfigValues.str_store_hair);

        using (var failing = new TestHttpServer(body, TimeSpan.FromMilliseconds(bodyDelayMs), sendLength))
        {
            // The same failure now finds kept values, which must outlive it instead of giving way
            // to the defaults.
            RunLink(failing.Url, ShortTimeout);
        }

        Assert.Equal("0,5,-3", RemoteConfigValues.str_store_hair);
    }

    [Fact]
    public void No_server_on_a_fresh_install_leaves_the_registered_defaults()
    {
        Assert.Equal(1, RunLink(TestHttpServer.ClosedUrl()));

        AssertDefaults();
        // A failed fetch must not leave a file behind, or the next run would take it for kept
        // values.
        Assert.False(File.Exists(Path.Combine(_dataFolder, RemoteConfigService.CacheFileName)));
    }

    [Fact]
    public void Without_an_address_the_service_is_unavailable_with_one_info_line_and_the_defaults()
    {
        var host = new EngineHost();
        var service = new RemoteConfigService(null, _dataFolder, host.MainThread, ShortTimeout);
        int notified = 0;
        service.OnFetched(() => notified++);

        service.Start();
        host.Step(1f / 60f);

        var levels = _log.Entries.FindAll(entry => entry.Message.Contains("Remote configuration", StringComparison.Ordinal)).ConvertAll(entry => entry.Level);
        // Exactly one entry, and at Info level: having no address is a normal setup and not worth
        // a warning.
        Assert.Equal([LogLevel.Info], levels);
        Assert.False(service.IsAvailable);
        Assert.Single(_log.Lines, line => line.Contains("Remote configuration unavailable", StringComparison.Ordinal));
        // Unlike a failed fetch, which notifies once, a service without an address does not
        // notify.
        Assert.Equal(0, notified);
        AssertDefaults();
    }

    [Fact]
    public void An_address_of_another_scheme_is_refused_and_the_defaults_stay()
    {
        // The refusal takes the same way as a failed fetch, so the notification still comes once.
        Assert.Equal(1, RunLink("ftp://127.0.0.1/config.json"));

        AssertDefaults();
        Assert.Contains(_log.Lines, line => line.Contains("not supported", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_path_is_read_like_an_answer()
    {
        Directory.CreateDirectory(_dataFolder);
        string path = Path.Combine(_dataFolder, "tuning.json");
        File.WriteAllText(path, GoodJson);

        // The address is a plain path without a scheme, and its content goes through the same
        // checks and onto the frame thread like a server's answer.
        RunLink(path);

        Assert.Equal("0,5,-3", RemoteConfigValues.str_store_hair);
    }

    /// <summary>
    /// These lists parse as whole numbers but hold a piece beyond what their key allows. The range
    /// depends on the key: 0 is refused among the maximum levels but accepted among the gloves
    /// prices in the test below.
    /// </summary>
    public static TheoryData<string, string> ListsOutOfRange() => new()
    {
        { "str_income_maxLevel_perLeague", "-5,-5" },
        { "str_income_maxLevel_perLeague", "15,0,35" },
        { "str_income_maxLevel_perLeague", "15,2000000" },
        { "str_level_bar_exp_needed_values", "20,0,25" },
        { "str_iap_cashofferspacks_values", "1,-20,50,100" },
        { "str_iap_cashofferspacks_prices", "0,2,3,2147483647" },
        { "str_store_hair", "0,-5000" },
    };

    [Theory]
    [MemberData(nameof(ListsOutOfRange))]
    public void A_list_with_a_piece_out_of_range_keeps_its_default_and_is_logged(string key, string list)
    {
        // Doubled braces stand for single ones, so one row sends
        // {"str_store_hair":"0,-5000","str_store_gloves":"-3,0,5"}. The valid second key shows
        // that one bad list does not sink the whole answer.
        using var server = new TestHttpServer($"{{\"{key}\":\"{list}\",\"str_store_gloves\":\"-3,0,5\"}}");

        RunLink(server.Url);

        Assert.Equal(RemoteConfigValues.DefaultOf(key), KeyValue(key));
        Assert.Equal("-3,0,5", RemoteConfigValues.str_store_gloves);
        Assert.Contains(_log.Lines, line => line.Contains(key, StringComparison.Ordinal) && line.Contains("outside", StringComparison.Ordinal));
    }

    [Fact]
    public void An_answer_with_a_byte_order_mark_is_read_from_a_server_and_from_a_file()
    {
        using (var server = new TestHttpServer("\uFEFF" + GoodJson))
        {
            RunLink(server.Url);
        }

        Assert.Equal("0,5,-3", RemoteConfigValues.str_store_hair);

        Directory.CreateDirectory(_dataFolder);
        string path = Path.Combine(_dataFolder, "tuning.json");
        // UTF8Encoding(true) makes WriteAllText put the mark in front. The value differs from the
        // server's, because the first half kept 0,5,-3 and that could otherwise pass for a
        // successful read.
        File.WriteAllText(path, GoodJson.Replace("0,5,-3", "0,6,-3", StringComparison.Ordinal), new System.Text.UTF8Encoding(true));
        RunLink(path);

        Assert.Equal("0,6,-3", RemoteConfigValues.str_store_hair);
    }

    [Fact]
    public void An_answer_that_names_a_key_twice_is_refused_as_a_whole()
    {
        // The boss value of 30 is valid and stands between the two, yet its default must stay as
        // well, since the answer is refused as a whole.
        using var server = new TestHttpServer("{\"str_store_hair\":\"1,2\",\"action_win_boss_gain_x_XP\":30,\"str_store_hair\":\"3,4\"}");

        RunLink(server.Url);

        AssertDefaults();
        Assert.Contains(_log.Lines, line => line.Contains("fetch failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_named_pipe_that_never_opens_is_given_up_at_the_deadline()
    {
        Directory.CreateDirectory(_dataFolder);
        string pipe = Path.Combine(_dataFolder, "tuning.fifo");
        // Where mkfifo is missing or fails, the test ends without checking anything.
        if (!MakeFifo(pipe))
        {
            return;
        }

        // Opening a pipe for reading blocks until a writer comes, and none does, so only the
        // deadline of 300 ms can end the exchange.
        Assert.Equal(1, RunLink(pipe, ShortTimeout));

        AssertDefaults();
        Assert.Contains(_log.Lines, line => line.Contains("no answer within", StringComparison.Ordinal));

        ReleaseAbandonedReader(pipe);
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a link to /dev/zero")]
    public async Task Kept_values_that_are_not_a_plain_file_are_ignored_at_once(string kind)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Directory.CreateDirectory(_dataFolder);
        string kept = Path.Combine(_dataFolder, RemoteConfigService.CacheFileName);
        if (kind == "a named pipe")
        {
            Assert.True(MakeFifo(kept));
        }
        else
        {
            // Reading /dev/zero yields bytes without end, so a reader that looks for the end of
            // the file would not finish.
            File.CreateSymbolicLink(kept, "/dev/zero");
        }

        var host = new EngineHost();
        // The address names a file that does not exist, so no fetched values can cover up what was
        // done with the kept ones.
        var service = new RemoteConfigService(Path.Combine(_dataFolder, "none.json"), _dataFolder, host.MainThread, ShortTimeout);

        // The kept values are read on the frame thread before the first frame: a pipe held it for ever, a
        // device ran it out of memory.
        var start = Task.Run(service.Start);
        // If Start blocks, the delay finishes first and the test fails instead of hanging.
        // Exchange is read only after Start has returned.
        Assert.Same(start, await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.True(Finishes(service.Exchange));

        AssertDefaults();
        Assert.Contains(_log.Lines, line => line.Contains("not a regular file", StringComparison.Ordinal));
    }

    [Fact]
    public void Keeping_the_values_never_writes_through_a_link_planted_beside_them()
    {
        Directory.CreateDirectory(_dataFolder);
        string victim = Path.Combine(_dataFolder, "victim.txt");
        File.WriteAllText(victim, "keep me");
        // The link has the kept file's name plus ".tmp", so writing a temporary file under that
        // name without care would overwrite the victim.
        File.CreateSymbolicLink(Path.Combine(_dataFolder, RemoteConfigService.CacheFileName + ".tmp"), victim);
        using var server = new TestHttpServer(GoodJson);

        RunLink(server.Url);

        Assert.Equal("keep me", File.ReadAllText(victim));
        // The link must not prevent keeping either: the values still reach their proper file.
        Assert.Contains("0,5,-3", File.ReadAllText(Path.Combine(_dataFolder, RemoteConfigService.CacheFileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_values_kept_from_the_last_run_apply_from_the_start_until_the_fetched_ones_arrive()
    {
        using (var good = new TestHttpServer(GoodJson))
        {
            RunLink(good.Url);
        }

        GameRun.StartFresh();
        var host = new EngineHost();
        // Sends 0,7,-3 where the kept file has 0,5,-3, so the two sources can be told apart.
        using var later = new TestHttpServer(GoodJson.Replace("0,5,-3", "0,7,-3", StringComparison.Ordinal), TimeSpan.FromMilliseconds(100));
        var service = new RemoteConfigService(later.Url, _dataFolder, host.MainThread, TimeSpan.FromSeconds(5));

        service.Start();

        // No frame has been stepped yet, so these values were applied by Start itself.
        Assert.Equal("0,5,-3", RemoteConfigValues.str_store_hair);
        Assert.Equal(30f, RemoteConfigValues.action_win_boss_gain_x_XP);
        Assert.True(Finishes(service.Exchange));
        host.Step(1f / 60f);
        Assert.Equal("0,7,-3", RemoteConfigValues.str_store_hair);
    }

    // A writer lets the abandoned open return, so no pool thread stays blocked after the test. The writer's
    // own open waits for a reader, so it gets a short wait of its own and is left behind if none comes.
    private static void ReleaseAbandonedReader(string pipe)
    {
        var release = Task.Run(() =>
        {
            try
            {
                using (new FileStream(pipe, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
                {
                }
            }
            catch (IOException)
            {
                // The reader took its lock first; its open has returned all the same.
            }
        });
        // The wait is bounded, and its result is ignored, because this is cleanup and not part of
        // the check.
        release.Wait(TimeSpan.FromSeconds(2));
    }

    /// <summary>
    /// Wait gives false when time runs out and throws if the exchange itself failed, so the calling
    /// test fails in both cases.
    /// </summary>
    private static bool Finishes(Task exchange) => exchange.Wait(TimeSpan.FromSeconds(10));

    /// <summary>
    /// Looks up the static property that has the key's own name; object lets one helper serve text
    /// and number values.
    /// </summary>
    private static object KeyValue(string key) =>
        typeof(RemoteConfigValues).GetProperty(key)!.GetValue(null)!;

    /// <summary>
    /// Returns false both when the program cannot be started, which raises Win32Exception, and when
    /// it exits with an error.
    /// </summary>
    private static bool MakeFifo(string path)
    {
        try
        {
            using var process = System.Diagnostics.Process.Start("mkfifo", [path]);
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
