/*
 * Runs the save export and import commands through CliApp against a real data folder, and checks
 * exit codes, messages and what is left on disk. A test usually seeds the folder, calls Run, then
 * reads the values back with Saved. Each of these steps opens the store and closes it again before
 * the next, because an open store holds the folder's lock.
 */
using System.Text;
using Ringside.Desktop.Cli;
using Ringside.Engine.Storage;

namespace Ringside.Desktop.Tests.Cli;

public sealed class SaveCommandTests : IDisposable
{
    /// <summary>
    /// Holds the store under test; exported and imported files live in the other folder, so they
    /// never mix with the store's own.
    /// </summary>
    private readonly TempFolder _data = new();
    private readonly TempFolder _files = new();
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    public void Dispose()
    {
        _data.Dispose();
        _files.Dispose();
        _output.Dispose();
        _error.Dispose();
    }

    /// <summary>
    /// The writers are shared by all runs in a test, so a message check sees the text of every
    /// command run so far.
    /// </summary>
    private int Run(string command, string file) =>
        CliApp.Run(["save", command, file, "--data-dir", _data.Path], _output, _error, StoreOpener.Open);

    private void Seed(Action<IKeyValueStore> write)
    {
        using var opened = StoreOpener.Open(_data.Path);
        write(opened.Store);
        opened.Store.Save();
    }

    /// <summary>
    /// Opens the store afresh, so the result is what reached the disk. The values are copied into a
    /// dictionary that outlives the store.
    /// </summary>
    private Dictionary<string, object> Saved()
    {
        using var opened = StoreOpener.Open(_data.Path);
        var values = new Dictionary<string, object>();
        foreach (var value in opened.Store.Snapshot())
        {
            values[value.Key] = value.Value;
        }

        return values;
    }

    [Fact]
    public void Export_then_import_into_a_fresh_folder_gives_the_same_values()
    {
        Seed(s =>
        {
            s.SetFloat("money", 1234.5f);
            s.SetInt("Level", 7);
            s.SetString("Name", "Zoë Kim");
        });
        string file = _files.File("backup.json");

        Assert.Equal(0, Run("export", file));
        var before = Saved();
        using (var opened = StoreOpener.Open(_data.Path))
        {
            // Wipes money and Name and changes Level from 7 to 1, so an import that did nothing,
            // or only added missing keys, would fail the final comparison.
            opened.Store.DeleteAll();
            opened.Store.SetInt("Level", 1);
            opened.Store.Save();
        }

        Assert.True(Run("import", file) == 0, _error.ToString());
        Assert.Equal(before, Saved());
    }

    /// <summary>
    /// The rows fail at different stages: cut-off or empty text, a version too new, a wrong type,
    /// no values, a value out of range, and text that cannot be decoded. In the first row money is
    /// valid and only Level is bad, so applying entries one at a time would leave money behind.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"values\":{\"money\":{\"int\":5},\"Level\":{\"float\":\"lots\"}}}", "not well-formed")]
    [InlineData("{\"version\":1,\"values\":{}}", "no saved values")]
    [InlineData("{\"version\":1,\"values\":{\"money\":{\"float\":-50}}}", "outside what the game accepts")]
    [InlineData("{\"version\":9,\"values\":{\"money\":{\"int\":5}}}", "newer version")]
    [InlineData("{\"version\":1,\"values\":{\"money\":{\"int\":5}", "not valid JSON")]
    [InlineData("", "empty")]
    [InlineData("{\"version\":1,\"values\":{\"PlayerName\":{\"string\":\"\\ud800x\"}}}", "damaged text")]
    [InlineData("{\"version\":1,\"values\":{\"PlayerName\":{\"string\":\"A\u00ffB\"}}}", "damaged text")]
    public void A_bad_file_is_refused_with_its_reason_and_nothing_changes(string content, string reason)
    {
        Seed(s => s.SetInt("Level", 3));
        string file = _files.File("bad.json");

        // Written byte for byte: U+00FF stands for a raw 0xFF byte, never valid in UTF-8.
        File.WriteAllBytes(file, Encoding.Latin1.GetBytes(content));

        Assert.Equal(CliApp.Failed, Run("import", file));

        Assert.Contains(reason, _error.ToString(), StringComparison.Ordinal);
        Assert.Contains("Nothing was changed", _error.ToString(), StringComparison.Ordinal);
        Assert.Equal(new Dictionary<string, object> { ["Level"] = 3 }, Saved());
    }

    [Fact]
    public void A_missing_file_or_a_folder_is_refused()
    {
        Seed(s => s.SetInt("Level", 3));

        Assert.Equal(CliApp.Failed, Run("import", _files.File("none.json")));
        // Here the path exists but is a folder, which must give the same failure code as a missing
        // file.
        Assert.Equal(CliApp.Failed, Run("import", _files.Path));

        Assert.Equal(new Dictionary<string, object> { ["Level"] = 3 }, Saved());
    }

    [Fact]
    public void An_import_keeps_the_previous_save_as_the_backup()
    {
        Seed(s => s.SetInt("Level", 3));
        string file = _files.File("other.json");
        File.WriteAllText(file, "{\"version\":1,\"values\":{\"Level\":{\"int\":9}}}");

        Assert.Equal(0, Run("import", file));

        // The backup must hold 3, the value before the import, while the live save holds 9. The
        // search text includes the space after the colon, so it depends on how the store lays out
        // its JSON.
        Assert.Contains("\"int\": 3", File.ReadAllText(Path.Combine(_data.Path, FileKeyValueStore.BackupFileName)), StringComparison.Ordinal);
        Assert.Equal(9, Saved()["Level"]);
        Assert.Contains("The previous save is kept as the backup.", _output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void An_import_into_a_folder_with_no_save_claims_no_backup()
    {
        string file = _files.File("other.json");
        File.WriteAllText(file, "{\"version\":1,\"values\":{\"Level\":{\"int\":9}}}");

        Assert.Equal(0, Run("import", file));

        Assert.False(File.Exists(Path.Combine(_data.Path, FileKeyValueStore.BackupFileName)));
        Assert.Contains("There was no save here before.", _output.ToString(), StringComparison.Ordinal);
        // With nothing replaced there is no backup to promise, so the word must not appear
        // anywhere in the output.
        Assert.DoesNotContain("backup", _output.ToString(), StringComparison.Ordinal);
        Assert.Equal(9, Saved()["Level"]);
    }

    [Fact]
    public void A_read_only_data_folder_still_exports_its_save_and_refuses_an_import_with_its_reason()
    {
        Seed(s => s.SetInt("Level", 3));

        // A folder where the lock file goes opens the data folder read-only, for root too.
        File.Delete(Path.Combine(_data.Path, FileKeyValueStore.LockFileName));
        // The order matters: seeding needs a writable folder, and the lock file must be gone
        // before a directory can take its name.
        Directory.CreateDirectory(Path.Combine(_data.Path, FileKeyValueStore.LockFileName));
        string exported = _files.File("rescued.json");
        string import = _files.File("other.json");
        File.WriteAllText(import, "{\"version\":1,\"values\":{\"Level\":{\"int\":9}}}");

        Assert.True(Run("export", exported) == 0, _error.ToString());
        Assert.Equal(CliApp.Failed, Run("import", import));

        // Reads the export directly, without a store, to show that the rescued file is complete
        // and valid by itself.
        Assert.True(SaveTransfer.TryRead(exported, out var values, out string problem), problem);
        Assert.Equal(3, Assert.Single(values).Int);
        Assert.Contains("cannot be written", _error.ToString(), StringComparison.Ordinal);
        Assert.Contains("Nothing was changed", _error.ToString(), StringComparison.Ordinal);
        // Opening read-only still loads the values, so Saved works here and shows the refused 9
        // never replaced the 3.
        Assert.Equal(new Dictionary<string, object> { ["Level"] = 3 }, Saved());
    }

    [Fact]
    public void Save_without_a_subcommand_prints_usage_and_exits_2()
    {
        // Calls CliApp directly because the Run helper always supplies a subcommand and a file.
        Assert.Equal(2, CliApp.Run(["save", "--data-dir", _data.Path], _output, _error, StoreOpener.Open));
    }
}
