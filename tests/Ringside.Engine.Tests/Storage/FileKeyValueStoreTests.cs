/*
 * Checks the file store's contract on real folders: what a save and reopen preserve, what is
 * loaded when the main file is missing or damaged, and who may hold the folder. Most damage tests
 * build a healthy pair of files with SaveTwice, spoil the main one with Damage, open the store and
 * then compare the loaded source, the values and the log. Reopening needs the earlier store
 * disposed first, since an open store keeps its folder locked. The lock tests with a second
 * process use the flock tool and poll until it has the lock.
 */
using System.Diagnostics;
using System.Text.Json;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Storage;

namespace Ringside.Engine.Tests.Storage;

public class FileKeyValueStoreTests
{
    /// <summary>
    /// The smallest useful save: version 1, and a value wrapped in an object whose one property
    /// names its type.
    /// </summary>
    private const string Good = "{\"version\":1,\"values\":{\"Money\":{\"int\":100}}}";

    [Fact]
    public void Values_of_all_three_types_survive_a_save_and_reopen_and_dispose_saves_pending_changes()
    {
        using var dir = new TempFolder();
        using (var opened = FileKeyValueStore.Open(dir.Path))
        {
            Assert.True(opened.IsPersistent);
            Assert.Null(opened.Warning);
            var store = opened.Store;
            store.SetInt("Money", -2147483648);
            store.SetFloat("X", 0.1f);
            store.SetString("Name", "Ana \"Bo\" Ñ\n");
            // A high surrogate with no partner cannot be encoded as UTF-8. The save must still
            // succeed, and the letter comes back as U+FFFD with its neighbours a and b intact.
            store.SetString("Broken", "a\uD800b");
            store.Save();
            Assert.False(store.IsDirty);
            // Set after the last Save, so only Dispose can have written the 7 found after the
            // reopen.
            store.SetInt("Late", 7);
        }

        using var reopened = FileKeyValueStore.Open(dir.Path);
        var s = reopened.Store;
        Assert.Equal(StoreLoadSource.Main, ((FileKeyValueStore)s).LoadedFrom);
        Assert.Equal((-2147483648, 0.1f, "Ana \"Bo\" Ñ\n", 7), (s.GetInt("Money"), s.GetFloat("X"), s.GetString("Name"), s.GetInt("Late")));
        Assert.Equal("a\uFFFDb", s.GetString("Broken"));
        Assert.False(s.IsDirty);
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));

        // The property names are checked in the raw file as well, because a store that wrote and
        // read the same wrong names would pass a plain round trip.
        using var json = JsonDocument.Parse(File.ReadAllText(dir.File("prefs.json")));
        Assert.Equal(1, json.RootElement.GetProperty("version").GetInt32());
        Assert.Equal(7, json.RootElement.GetProperty("values").GetProperty("Late").GetProperty("int").GetInt32());
    }

    /// <summary>
    /// JSON has no number form for NaN and the infinities, so they need another spelling in the
    /// file. The finite cases are the largest float, the smallest above zero and one that needs
    /// nine digits to come back bit for bit.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0.333333343f)]
    public void Floats_round_trip_exactly_including_values_json_cannot_write_as_numbers(float value)
    {
        using var dir = new TempFolder();
        using (var opened = FileKeyValueStore.Open(dir.Path))
        {
            opened.Store.SetFloat("F", value);
        }

        using var reopened = FileKeyValueStore.Open(dir.Path);
        // The fallback of 42 is not among the cases, so an entry that was dropped on load cannot
        // pass for a value that survived. Assert.Equal counts NaN as equal to NaN.
        Assert.Equal(value, reopened.Store.GetFloat("F", 42f));
    }

    [Fact]
    public void Repeated_saves_through_the_kept_writer_leave_only_the_latest_values_even_when_the_file_shrinks()
    {
        using var dir = new TempFolder();
        using (var opened = FileKeyValueStore.Open(dir.Path))
        {
            var store = opened.Store;
            // The second save is some 5,000 bytes shorter than the first. If the kept writer or
            // the file were not cut back, the tail of the long text would follow the new end and
            // spoil the JSON.
            store.SetString("Name", new string('x', 5000));
            store.SetInt("Money", 10);
            store.Save();
            store.SetString("Name", "Bo");
            store.Save();
            store.SetInt("Money", 11);
            store.Save();
        }

        string saved = File.ReadAllText(Path.Combine(dir.Path, FileKeyValueStore.FileName));
        Assert.EndsWith("}\n", saved, StringComparison.Ordinal);
        Assert.DoesNotContain("\"i\"", saved, StringComparison.Ordinal);
        using var reopened = FileKeyValueStore.Open(dir.Path);
        Assert.Equal(StoreLoadSource.Main, ((FileKeyValueStore)reopened.Store).LoadedFrom);
        Assert.Equal(("Bo", 11), (reopened.Store.GetString("Name"), reopened.Store.GetInt("Money")));
        Assert.Null(reopened.Warning);
    }

    [Fact]
    public void A_value_read_as_another_type_is_absent()
    {
        using var dir = new TempFolder();
        using (var opened = FileKeyValueStore.Open(dir.Path))
        {
            opened.Store.SetInt("Money", 100);
            opened.Store.SetString("Name", "12");
        }

        using var reopened = FileKeyValueStore.Open(dir.Path);
        var s = reopened.Store;
        // No conversion is tried: an int is not given as text or as a float, and the text "12" is
        // not parsed. The caller's fallback comes back in the three cases.
        Assert.Equal(("none", -1f, 5), (s.GetString("Money", "none"), s.GetFloat("Money", -1f), s.GetInt("Name", 5)));
    }

    [Fact]
    public void A_missing_file_starts_empty_with_one_log_line_and_no_warning()
    {
        using var dir = new TempFolder();
        // Must exist before the open, which is what writes the line being checked.
        using var log = new LogCapture(dir.Path);

        using var opened = FileKeyValueStore.Open(dir.Path);

        Assert.Null(opened.Warning);
        Assert.Empty(opened.Store.Snapshot());
        Assert.Contains("starting empty", Assert.Single(log.Lines).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// An entry is either a name that Damage acts on or the literal text of the main file. The
    /// texts cover empty files, JSON cut short, a wrong root, a missing or unknown version, missing
    /// values, a repeated property and lone surrogates. A trailing comma and a comment are in the
    /// list because the loader takes strict JSON only, though many parsers can be told to accept
    /// both.
    /// </summary>
    public static TheoryData<string> DamagedMains() => new()
    {
        "missing",
        "",
        "  \n",
        "truncated",
        "{\"version\":1,\"values\":{\"Money\":{\"int\":1}",
        "not json at all",
        "[1,2,3]",
        "{\"version\":1}",
        "{\"values\":{}}",
        "{\"version\":2,\"values\":{}}",
        "{\"version\":1,\"values\":{},}",
        "// note\n{\"version\":1,\"values\":{}}",
        "{\"version\":1,\"values\":{},\"values\":{}}",
        "{\"version\":1,\"values\":{\"PlayerName\":{\"string\":\"\\ud800x\"}}}",
        "{\"version\":1,\"values\":{\"\\udc00\":{\"int\":1}}}",
        "0xFF in a text",
        "0xFF in a key",
    };

    [Theory]
    [MemberData(nameof(DamagedMains))]
    public void A_missing_or_damaged_main_file_loads_the_backup_and_says_so(string damage)
    {
        using var dir = new TempFolder();
        // Leaves 2 in the main file and 1 in the backup, so the number loaded tells which file it
        // came from.
        SaveTwice(dir, first: 1, second: 2);
        Damage(dir, damage);
        using var log = new LogCapture(dir.Path);

        using var opened = FileKeyValueStore.Open(dir.Path);

        var store = (FileKeyValueStore)opened.Store;
        Assert.Equal((StoreLoadSource.Backup, 1), (store.LoadedFrom, store.GetInt("Money")));
        // Dirty although no value was set: what is in memory is not yet in a main file, and
        // closing the store must write it.
        Assert.True(store.IsDirty, "a good main file should be written at the next save");
        var line = Assert.Single(log.At(LogLevel.Warning));
        Assert.Equal(opened.Warning, line);
        Assert.Contains("loaded the backup", line, StringComparison.Ordinal);
        // A damaged file is kept under the corrupt name. When the main file was missing there is
        // nothing to keep.
        Assert.Equal(damage != "missing", File.Exists(dir.File("prefs.json.corrupt")));
    }

    [Theory]
    [MemberData(nameof(DamagedMains))]
    public void A_damaged_main_without_a_good_backup_starts_empty(string damage)
    {
        using var dir = new TempFolder();
        // Damage reads the present file for the truncated case, so a main file has to exist first.
        File.WriteAllText(dir.File("prefs.json"), Good);
        Damage(dir, damage);
        // Cut off inside the document, so the second source fails too and the store has nowhere
        // left to load from.
        File.WriteAllText(dir.File("prefs.json.bak"), "{\"version\":1,\"values\":");
        using var log = new LogCapture(dir.Path);

        using var opened = FileKeyValueStore.Open(dir.Path);

        Assert.Empty(opened.Store.Snapshot());
        Assert.Equal(StoreLoadSource.Empty, ((FileKeyValueStore)opened.Store).LoadedFrom);
        var line = Assert.Single(log.At(LogLevel.Warning));
        Assert.Contains("starting empty", line, StringComparison.OrdinalIgnoreCase);
        // One warning has to cover both files; a player who only read that the store is empty
        // would not know that a backup had been tried.
        Assert.Contains("the backup could not be read", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_corrupt_main_the_next_saves_keep_the_good_backup(bool asideBlocked)
    {
        using var dir = new TempFolder();
        // The pair is now main 2 and backup 1, and only the 1 is still readable after the next
        // line.
        SaveTwice(dir, first: 1, second: 2);
        File.WriteAllText(dir.File("prefs.json"), "{\"version\":1,\"val");
        if (asideBlocked)
        {
            // A folder in the way makes moving the corrupt file aside fail; it must still never become the backup.
            Directory.CreateDirectory(Path.Combine(dir.File("prefs.json.corrupt"), "x"));
        }

        using (var opened = FileKeyValueStore.Open(dir.Path))
        {
            opened.Store.SetInt("Money", 3);
            opened.Store.Save();
            // The backup still holds 1. Had the save rotated as usual, the torn main file would
            // have replaced the only good copy.
            Assert.Equal((3, 1), (MoneyIn(dir, "prefs.json"), MoneyIn(dir, "prefs.json.bak")));

            // Only a main file this store wrote itself is rotated into the backup.
            opened.Store.SetInt("Money", 4);
            opened.Store.Save();
            // The main file now holds the 3 saved above, so normal rotation is back and 3 becomes
            // the backup.
            Assert.Equal((4, 3), (MoneyIn(dir, "prefs.json"), MoneyIn(dir, "prefs.json.bak")));
        }

        if (!asideBlocked)
        {
            // Kept to the letter, so whatever the cut file still holds can be recovered by hand.
            Assert.Equal("{\"version\":1,\"val", File.ReadAllText(dir.File("prefs.json.corrupt")));
        }
    }

    [Fact]
    public void Unknown_entry_shapes_are_skipped_one_log_line_each_and_the_rest_loads()
    {
        using var dir = new TempFolder();
        // Beside the two good entries: an unknown type, a bare value, a fraction as int, an int
        // past 2,147,483,647, two types at once, no type, a word as float, a number past the float
        // range of about 3.4e38, and a number as string.
        File.WriteAllText(dir.File("prefs.json"), """
            {"version":1,"values":{
              "Money":{"int":100},
              "Flag":{"bool":true},
              "Bare":5,
              "Half":{"int":1.5},
              "Huge":{"int":99999999999},
              "Both":{"int":1,"float":2},
              "Empty":{},
              "Word":{"float":"abc"},
              "Big":{"float":1e300},
              "Num":{"string":3},
              "Name":{"string":"Ana"}
            }}
            """);
        using var log = new LogCapture(dir.Path);

        using var opened = FileKeyValueStore.Open(dir.Path);

        // A skipped entry is only logged. The document as a whole is sound, so the open has no
        // warning to show and does not turn to the backup.
        Assert.Null(opened.Warning);
        Assert.Equal(["Money", "Name"], opened.Store.Snapshot().Select(v => v.Key));
        var skipped = log.At(LogLevel.Warning);
        // Eleven entries less the two that load leaves nine, one line for each.
        Assert.Equal(9, skipped.Count);
        Assert.All(skipped, line => Assert.Contains("skipped", line, StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_open_of_the_folder_is_refused_until_the_first_is_closed()
    {
        using var dir = new TempFolder();
        // Held without using, because the test must release the folder halfway through.
        var first = FileKeyValueStore.Open(dir.Path);

        var refused = Assert.Throws<DataFolderLockedException>(() => FileKeyValueStore.Open(dir.Path));
        Assert.Contains("Another copy of the game is using the data folder", refused.Message, StringComparison.Ordinal);
        // The exception carries the full path, whatever form the caller passed in.
        Assert.Equal(Path.GetFullPath(dir.Path), refused.Folder);

        first.Dispose();
        using var second = FileKeyValueStore.Open(dir.Path);
        Assert.True(second.IsPersistent);
    }

    // Removing or replacing the lock file, by hand or by a save exported onto it, must not free the folder.
    [Theory]
    [InlineData("deleted")]
    [InlineData("replaced")]
    public void A_held_folder_stays_refused_when_its_lock_file_is_removed_or_replaced(string how)
    {
        if (OperatingSystem.IsWindows())
        {
            // There a file held open cannot be removed or renamed over.
            return;
        }

        using var dir = new TempFolder();
        using var other = new TempFolder();
        var first = FileKeyValueStore.Open(dir.Path);
        if (how == "deleted")
        {
            // On Unix this removes the name only; the first store's open handle lives on. A lock
            // kept on that file alone would no longer be met by a second open, which would make a
            // new file and lock that.
            File.Delete(dir.File("ringside.lock"));
        }
        else
        {
            File.WriteAllText(other.File("save.json"), Good);
            // The rename puts a different file under the lock's name, one nobody has locked. The
            // refusal below must therefore come from something other than this file.
            File.Move(other.File("save.json"), dir.File("ringside.lock"), overwrite: true);
        }

        Assert.Throws<DataFolderLockedException>(() => FileKeyValueStore.Open(dir.Path));

        first.Dispose();
        using var second = FileKeyValueStore.Open(dir.Path);
        Assert.True(second.IsPersistent);
    }

    [Fact]
    public void A_folder_held_by_a_process_that_was_killed_is_free_again()
    {
        // Without the tool there is no second process to hold the lock, so the test passes without
        // checking anything.
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/flock"))
        {
            return;
        }

        using var dir = new TempFolder();

        // flock(1) locks the folder itself the way the store does and holds it (-o: not its child cat) until killed.
        using var holder = Process.Start(new ProcessStartInfo("/usr/bin/flock", ["-o", dir.Path, "cat"]) { RedirectStandardInput = true })!;
        // The process needs a moment to start. An open that gets in before it is disposed at once,
        // so the folder is free for flock to take; the loop ends at the first refusal.
        WaitUntil(() => Record.Exception(() => FileKeyValueStore.Open(dir.Path).Dispose()) is DataFolderLockedException);

        // Ends flock, not the cat it started. Because cat was not given the lock, it may live on
        // until its input is closed below without keeping the folder held.
        holder.Kill();
        holder.WaitForExit();
        holder.StandardInput.Close();

        using var opened = FileKeyValueStore.Open(dir.Path);
        Assert.True(opened.IsPersistent);
    }

    [Fact]
    public void A_folder_held_by_another_process_is_refused()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/flock"))
        {
            return;
        }

        // Here the lock is on the lock file and not on the folder, so the test covers the other
        // lock the store respects.
        using var dir = new TempFolder();

        // flock(1) takes the same kind of lock as the store and keeps it while cat waits on stdin.
        using var holder = Process.Start(new ProcessStartInfo("/usr/bin/flock", [dir.File("ringside.lock"), "cat"])
        {
            RedirectStandardInput = true,
        })!;
        try
        {
            WaitForLock(dir.File("ringside.lock"));
            Assert.Throws<DataFolderLockedException>(() => FileKeyValueStore.Open(dir.Path));
        }
        finally
        {
            // Closing the input ends cat, then flock, and so frees the lock. In a finally block,
            // so a failed assertion does not leave the two processes waiting.
            holder.StandardInput.Close();
            holder.WaitForExit();
        }

        using var opened = FileKeyValueStore.Open(dir.Path);
        Assert.True(opened.IsPersistent);
    }

    [Fact]
    public void A_folder_that_cannot_be_created_falls_back_to_memory_with_a_warning()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("plain"), "not a folder");
        // A path below a plain file cannot be created by any user, so the failure does not depend
        // on the rights the tests run with.
        string impossible = Path.Combine(dir.File("plain"), "Ringside");
        using var log = new LogCapture(impossible);

        using var opened = FileKeyValueStore.Open(impossible);

        Assert.False(opened.IsPersistent);
        Assert.IsType<MemoryKeyValueStore>(opened.Store);
        Assert.Contains("kept in memory", opened.Warning, StringComparison.Ordinal);
        Assert.Equal(opened.Warning, Assert.Single(log.At(LogLevel.Warning)));
        opened.Store.SetInt("Money", 5);
        // Must not throw, and the value must stay readable: game code calls the same methods
        // whether or not there is a disk behind them.
        opened.Store.Save();
        Assert.Equal(5, opened.Store.GetInt("Money"));
    }

    [Fact]
    public void A_save_after_the_folder_vanished_is_logged_once_kept_dirty_and_retried()
    {
        using var dir = new TempFolder();
        using var opened = FileKeyValueStore.Open(dir.Path);
        var store = opened.Store;
        // Made after the open, so that it counts only what the saves below report.
        using var log = new LogCapture(dir.Path);

        Directory.Delete(dir.Path, recursive: true);
        store.SetInt("Money", 9);
        store.Save();
        // The second failure has the same cause as the first and must add no further error line.
        store.Save();

        Assert.True(store.IsDirty);
        Assert.Contains("will be retried", Assert.Single(log.At(LogLevel.Error)), StringComparison.Ordinal);

        Directory.CreateDirectory(dir.Path);
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(9, MoneyIn(dir, "prefs.json"));
        // The recovery is reported too, once, so the log shows that the earlier error is over.
        Assert.Single(log.At(LogLevel.Info));
    }

    /// <summary>
    /// Needs the folder to be free, and frees it again on return. Afterwards the main file holds
    /// the second number and the backup the first, since a save rotates the file written before it.
    /// </summary>
    private static void SaveTwice(TempFolder dir, int first, int second)
    {
        using var opened = FileKeyValueStore.Open(dir.Path);
        opened.Store.SetInt("Money", first);
        opened.Store.Save();
        opened.Store.SetInt("Money", second);
        opened.Store.Save();
    }

    /// <summary>
    /// Spoils the main file in one way. A name from the list is acted on; any other text is written
    /// as the whole content, so a misspelt name becomes one more text that is not JSON.
    /// </summary>
    private static void Damage(TempFolder dir, string damage)
    {
        string main = dir.File("prefs.json");
        switch (damage)
        {
            case "missing":
                File.Delete(main);
                break;
            case "truncated":
                var bytes = File.ReadAllBytes(main);
                // Half of the bytes ends inside the document, with braces still open.
                File.WriteAllBytes(main, bytes[..(bytes.Length / 2)]);
                break;
            case "0xFF in a text":
                // The byte 0xFF occurs nowhere in valid UTF-8. It is joined in as a raw byte
                // because a C# string would be encoded properly and the damage lost.
                File.WriteAllBytes(main, [.. "{\"version\":1,\"values\":{\"PlayerName\":{\"string\":\"A"u8, 0xFF, .. "\"}}}"u8]);
                break;
            case "0xFF in a key":
                File.WriteAllBytes(main, [.. "{\"version\":1,\"values\":{\"Mo"u8, 0xFF, .. "ney\":{\"int\":1}}}"u8]);
                break;
            default:
                File.WriteAllText(main, damage);
                break;
        }
    }

    /// <summary>
    /// Goes past the store to the file itself, so it can be called while the store still holds the
    /// folder.
    /// </summary>
    private static int MoneyIn(TempFolder dir, string file)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(dir.File(file)));
        return json.RootElement.GetProperty("values").GetProperty("Money").GetProperty("int").GetInt32();
    }

    /// <summary>
    /// Tries up to 3,000 times with 10 ms between, at least 30 seconds before giving up. The
    /// condition is called once more at the end, so it must bear being repeated after it has come
    /// true.
    /// </summary>
    private static void WaitUntil(Func<bool> condition)
    {
        for (int i = 0; i < 3000 && !condition(); i++)
        {
            Thread.Sleep(10);
        }

        Assert.True(condition(), "the other process never took the lock");
    }

    // Waits for the other process to take the lock, by polling whether a shared open is refused.
    private static void WaitForLock(string path)
    {
        for (int i = 0; i < 3000; i++)
        {
            // A missing file also raises an IOException, a FileNotFoundException, which the catch
            // below would take for a held lock. flock makes the file itself, so it may not be
            // there on the first rounds.
            if (File.Exists(path))
            {
                try
                {
                    // With FileShare.None .NET asks for an exclusive lock on Linux and throws when
                    // another process has one. If the open succeeds it is closed straight away, so
                    // that the poll does not keep flock out.
                    using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None))
                    {
                    }
                }
                catch (IOException)
                {
                    return;
                }
            }

            Thread.Sleep(10);
        }

        throw new TimeoutException("flock did not take the lock.");
    }
}
