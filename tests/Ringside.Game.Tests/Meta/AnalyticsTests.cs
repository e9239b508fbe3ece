/*
 * Checks which analytics reports reach the journal, under which conditions and in what form. Most
 * tests install a list-backed journal and read its entries back; one writes to a real file. Named
 * events need the event logging service, which becomes ready only after its start-up check has run
 * with a journal in place. Progression reports wait for a hub to have started, while the rate-us
 * choice is recorded without event logging. The journal in use is shared state, so it is installed
 * after the game fixture is built.
 */
using System.Text.Json;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Meta;

public class AnalyticsTests
{
    /// <summary>
    /// Puts the journal in place before the optional start-up check, which needs one to make the
    /// service ready, and starts the ring last.
    /// </summary>
    private static (GameFixture Game, ListAnalyticsWriter Journal) GameWithJournal(bool startEventLogging)
    {
        var game = new GameFixture();
        var journal = new ListAnalyticsWriter();
        AnalyticsJournal.Use(journal);
        if (startEventLogging)
        {
            var startup = game.Host.Scenes.Persistent.CreateObject("Analytics").AddComponent<AnalyticsStartup>();
            // The check finishes asynchronously, so the helper waits for it before any event is
            // sent. The limit makes a stuck check fail the test instead of hanging it.
            Assert.True(startup.Check.Wait(TimeSpan.FromSeconds(10)));
        }

        game.StartInRing();
        return (game, journal);
    }

    [Fact]
    public void Named_events_are_notloaded_until_the_event_logging_service_is_ready()
    {
        using var log = new LogCapture();
        var (_, journal) = GameWithJournal(startEventLogging: false);

        AnalyticsLogSender.LogSend("RV_power");

        Assert.Contains("notloaded", log.Lines);
        Assert.DoesNotContain("RV_power", log.Lines);
        // The ring was started before this point, so the empty journal also shows that its start
        // wrote nothing.
        Assert.Empty(journal.Lines);
    }

    [Fact]
    public void Once_ready_a_named_event_is_journalled_and_logged()
    {
        using var log = new LogCapture();
        var (_, journal) = GameWithJournal(startEventLogging: true);

        AnalyticsLogSender.LogSend("RV_trainer");

        Assert.Equal([("event", "RV_trainer", (string?)null)], journal.Entries());
        Assert.Contains("RV_trainer", log.Lines);
    }

    [Fact]
    public async Task The_program_start_readies_event_logging_once_and_named_events_then_reach_the_journal()
    {
        using var log = new LogCapture();
        var game = new GameFixture();
        var journal = new ListAnalyticsWriter();
        AnalyticsJournal.Use(journal);

        var startup = GameBoot.StartEventLogging(game.Host);
        // A second call must return the same component, so calling it again does not add another
        // start-up check.
        Assert.Same(startup, GameBoot.StartEventLogging(game.Host));
        await startup.Check.WaitAsync(TimeSpan.FromSeconds(10));
        game.StartInRing();
        AnalyticsLogSender.LogSend("RV_trainer");

        Assert.Contains(("event", "RV_trainer", (string?)null), journal.Entries());
        Assert.DoesNotContain("notloaded", log.Lines);
    }

    /// <summary>
    /// Installs no journal on purpose: the check still completes, but readiness stays false and the
    /// event sent meanwhile must not throw.
    /// </summary>
    [Fact]
    public async Task Without_a_journal_the_service_never_becomes_ready_and_sending_never_throws()
    {
        var game = new GameFixture();
        var startup = game.Host.Scenes.Persistent.CreateObject("Analytics").AddComponent<AnalyticsStartup>();
        await startup.Check.WaitAsync(TimeSpan.FromSeconds(10));

        AnalyticsLogSender.LogSend("Start0");

        Assert.False(EventLoggingService.IsReady);
    }

    [Theory]
    [InlineData(ProgressionStatus.Start, 0, "Start", "Start0")]
    [InlineData(ProgressionStatus.Complete, 4, "Complete", "Win4")]
    [InlineData(ProgressionStatus.Fail, 2, "Fail", "Fail2")]
    public void Level_reports_go_out_in_their_fixed_order(ProgressionStatus status, int level, string statusName, string eventName)
    {
        var (_, journal) = GameWithJournal(startEventLogging: true);

        LevelReport.Send(status, level);

        string number = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // One report yields three entries in this order. For Complete at level 4 the progression
        // entry holds the number inside quotation marks, the event is named Win4 and has no value,
        // and the adlevel entry holds a plain 4.
        Assert.Equal(
            [("progression", statusName, "\"" + number + "\""), ("event", eventName, null), ("adlevel", statusName, number)],
            journal.Entries());
    }

    [Fact]
    public void Progression_reports_need_a_hub_start_up_first()
    {
        GameRun.StartFresh();
        var journal = new ListAnalyticsWriter();
        AnalyticsJournal.Use(journal);

        // Sent before any hub exists, so it must be dropped.
        ProgressionService.AddProgressionEvent(ProgressionStatus.Start, "0");
        Assert.Empty(journal.Lines);

        var game = new GameFixture();
        // Installed again because a game has been built since, which makes sure that this journal
        // is the one in use when the hub starts.
        AnalyticsJournal.Use(journal);
        game.StartInGym();
        ProgressionService.AddProgressionEvent(ProgressionStatus.Start, "0");

        // Exactly one line means that the early report was neither written nor queued for later.
        Assert.Single(journal.Lines);
    }

    [Theory]
    [InlineData(4, "Stars4")]
    [InlineData(0, "NotNow")]
    public void The_rate_us_choice_is_journalled(int stars, string name)
    {
        var (game, journal) = GameWithJournal(startEventLogging: false);

        // A row with 0 stars stands for declining, which goes through its own call and is
        // journalled with the value 0.
        if (stars == 0)
        {
            game.RateUs.NotNow();
        }
        else
        {
            game.RateUs.Rate(stars);
        }

        Assert.Equal([("rateus", name, stars.ToString(System.Globalization.CultureInfo.InvariantCulture))], journal.Entries());
    }

    [Fact]
    public void The_file_journal_appends_json_lines_in_the_data_folder()
    {
        // The random part of the name keeps repeated or simultaneous runs out of each other's
        // folder.
        string folder = Path.Combine(Path.GetTempPath(), "ringside-journal-" + Guid.NewGuid().ToString("N"));
        try
        {
            GameRun.StartFresh();
            AnalyticsJournal.Use(new JsonlFileWriter(folder));

            AnalyticsJournal.WriteEvent("AD_Display");
            AnalyticsJournal.WriteAdLevel(ProgressionStatus.Fail, 3);

            // The file is read while its writer is still installed, so both lines must have
            // reached it by the time the calls above return.
            string[] lines = File.ReadAllLines(Path.Combine(folder, "analytics.jsonl"));
            Assert.Equal(2, lines.Length);
            using var first = JsonDocument.Parse(lines[0]);
            Assert.True(DateTime.TryParse(first.RootElement.GetProperty("time").GetString(), System.Globalization.CultureInfo.InvariantCulture, out _));
            Assert.Equal("AD_Display", first.RootElement.GetProperty("name").GetString());
            using var second = JsonDocument.Parse(lines[1]);
            Assert.Equal(3, second.RootElement.GetProperty("level").GetInt32());
        }
        finally
        {
            // Runs after a failed assertion too. The run is reset before the folder is removed,
            // and the removal relies on the writer having created that folder.
            GameRun.StartFresh();
            Directory.Delete(folder, recursive: true);
        }
    }
}
