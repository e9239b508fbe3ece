/*
 * Starts the game on a data folder prepared with a damaged save or a blocked lock file, then
 * checks both the dumped store and the files left behind. RunDump writes a short script, runs it
 * and returns the store from its one dump. The files must be in place before it is called, because
 * the save is loaded during that run.
 */
using System.Text.Json;
using Ringside.Desktop.Cli;
using Ringside.Desktop.Tests.Cli;
using Ringside.Game.Core;

namespace Ringside.Desktop.Tests.Sim;

// Odd saves met by a whole run of the game; class-wide game state, so this runs alone.
[Collection(EnvironmentCollection.Name)]
public sealed class SimOddSaveTests : IDisposable
{
    /// <summary>
    /// A valid save with money 500. The tests compare files with it character by character, so a
    /// rewrite with the same values but another layout would fail.
    /// </summary>
    private const string GoodBackup = "{\"version\":1,\"values\":{\"isFirst\":{\"int\":1},\"money\":{\"float\":500}}}";

    private readonly TempFolder _temp = new();
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    public void Dispose()
    {
        GameRun.StartFresh();
        _temp.Dispose();
        _output.Dispose();
        _error.Dispose();
    }

    [Fact]
    public void A_save_with_a_money_text_and_a_huge_level_is_repaired_and_keeps_the_last_good_backup()
    {
        GameRun.StartFresh();
        // Two kinds of damage in valid JSON: money has the wrong type, and UpgradePower is the
        // largest int, far above what the game allows.
        string damaged = "{\"version\":1,\"values\":{\"isFirst\":{\"int\":1},\"money\":{\"string\":\"lots\"},\"UpgradePower\":{\"int\":2147483647}}}";
        File.WriteAllText(_temp.File("prefs.json"), damaged);
        File.WriteAllText(_temp.File("prefs.json.bak"), GoodBackup);

        var store = RunDump();

        // The unreadable money falls to 0 and is not taken from the backup's 500, while the level
        // is brought down to its maximum. Repair goes value by value.
        Assert.Equal(0f, store.GetProperty("money").GetSingle());
        Assert.Equal(StoredStateCheck.MaxUpgradeLevel, store.GetProperty("UpgradePower").GetInt32());
        // The damaged file must not replace the good backup; it is kept unchanged under .corrupt
        // instead.
        Assert.Equal(GoodBackup, File.ReadAllText(_temp.File("prefs.json.bak")));
        Assert.Equal(damaged, File.ReadAllText(_temp.File("prefs.json.corrupt")));
        Assert.Contains("'money'", File.ReadAllText(_temp.File(FileLogSink.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_shows_the_saved_progress_without_a_first_run_grant()
    {
        GameRun.StartFresh();
        File.WriteAllText(_temp.File("prefs.json"), GoodBackup);
        // A folder where the lock file belongs keeps the lock from being taken, so the run has to
        // go on read-only.
        Directory.CreateDirectory(_temp.File("ringside.lock"));

        var store = RunDump("tap 3 0.2");

        // At least 500, not exactly, because the taps may earn money; the file on disk must still
        // not change.
        Assert.True(store.GetProperty("money").GetSingle() >= 500f);
        Assert.Equal(GoodBackup, File.ReadAllText(_temp.File("prefs.json")));
        Assert.Contains("read-only", File.ReadAllText(_temp.File(FileLogSink.FileName)), StringComparison.Ordinal);
    }

    private JsonElement RunDump(string before = "wait 0.2")
    {
        string script = _temp.File("script.txt");
        File.WriteAllText(script, before + "\nwait 0.5\ndump\n");

        int code = CliApp.Run(["sim", "--script", script, "--data-dir", _temp.Path], _output, _error);

        Assert.True(code == 0, _error.ToString());
        using var json = JsonDocument.Parse(_output.ToString());
        // Cloned because the element would be unusable once its JsonDocument is disposed at the
        // end of this method.
        return json.RootElement.GetProperty("store").Clone();
    }
}
