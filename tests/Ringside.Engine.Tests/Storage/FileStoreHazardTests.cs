/*
 * Opens the file store on folders prepared with obstacles: a folder where a file belongs, planted
 * links and pipes, saves cut short, a data folder moved while in use. The usual path is to lay out
 * the files by hand, open, change Money, save and close, and then to compare the raw files with
 * what was there before. Many checks sit after the using block, because closing the store also
 * finishes pending saves. The log is captured from before the open, so warnings raised by loading
 * and errors raised by saving are both seen.
 */
using System.Text.Json;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Storage;

namespace Ringside.Engine.Tests.Storage;

/// <summary>Folders and files that are not what the store expects: it loads what it can and saves what it can.</summary>
public class FileStoreHazardTests
{
    /// <summary>
    /// The two amounts differ so that a test can tell which file a value or a leftover text came
    /// from: 100 from the main file, 80 from the backup or from another copy's save.
    /// </summary>
    private const string Good = "{\"version\":1,\"values\":{\"Money\":{\"int\":100}}}";
    private const string OlderGood = "{\"version\":1,\"values\":{\"Money\":{\"int\":80}}}";

    // A folder where the lock or the temp file must be written fails the write even for the superuser.
    [Theory]
    [InlineData("ringside.lock")]
    public void A_folder_that_cannot_be_written_loads_the_save_and_runs_read_only(string blocked)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), Good);
        Directory.CreateDirectory(dir.File(blocked));
        using var log = new LogCapture(dir.Path);

        // Not refused as a held folder would be: the store opens on the loaded save, but cannot
        // promise to keep changes.
        using (var opened = FileKeyValueStore.Open(dir.Path))
        {
            var store = Assert.IsType<FileKeyValueStore>(opened.Store);
            Assert.True(store.IsReadOnly);
            Assert.False(opened.IsPersistent);
            Assert.Equal(100, store.GetInt("Money"));
            Assert.Contains("read-only", opened.Warning, StringComparison.Ordinal);
            Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("read-only", StringComparison.Ordinal));

            store.SetInt("Money", 5);
            store.Save();
            store.SaveInBackground();
            // Nothing is left pending after a change in read-only mode. If it stayed dirty, later
            // saves and the close would try again and log errors, and the test expects none.
            Assert.False(store.IsDirty);
        }

        // Neither the 5 nor a rewritten form of the same values has reached the file.
        Assert.Equal(Good, File.ReadAllText(dir.File("prefs.json")));
        Assert.Empty(log.At(LogLevel.Error));
    }

    // A temporary file is made afresh for each save, exclusively, under a name nobody can guess: nothing left or
    // planted under the old fixed name stops a save, and a link there is never written through.
    [Theory]
    [InlineData("a folder")]
    [InlineData("a link to another file")]
    [InlineData("a named pipe")]
    public void Whatever_lies_at_the_old_temporary_name_neither_stops_a_save_nor_is_written_through(string kind)
    {
        // Links and mkfifo are not to be had everywhere without extra rights or tools, so the
        // cases run on Linux only.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), Good);
        string victim = dir.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        string temp = dir.File("prefs.json.tmp");
        switch (kind)
        {
            case "a folder":
                Directory.CreateDirectory(temp);
                break;
            case "a link to another file":
                File.CreateSymbolicLink(temp, victim);
                break;
            default:
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [temp]))
                {
                    // The pipe must exist before the store opens, or the case would test an empty
                    // name.
                    mkfifo.WaitForExit();
                }

                break;
        }

        using (var opened = FileKeyValueStore.Open(dir.Path))
        {
            // The warning is passed as the failure message, so a failed run says why the store was
            // not persistent.
            Assert.True(opened.IsPersistent, opened.Warning);
            // One save of each kind, so the synchronous and the background path both have to get
            // round the planted entry. The close waits for the second.
            opened.Store.SetInt("Money", 6);
            opened.Store.Save();
            opened.Store.SetInt("Money", 7);
            ((FileKeyValueStore)opened.Store).SaveInBackground();
        }

        // Main 7 and backup 6 show that both saves landed and that rotation ran between them.
        Assert.Equal((7, 6), (MoneyIn(dir.File("prefs.json")), MoneyIn(dir.File("prefs.json.bak"))));
        Assert.Equal("keep me", File.ReadAllText(victim));
        // The exact list proves two things: no temporary file of the store's own is left behind,
        // and the planted entry is still there.
        Assert.Equal(["prefs.json", "prefs.json.bak", "prefs.json.tmp", "ringside.lock", "victim.txt"], Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_save_that_would_outgrow_what_the_store_reads_back_is_not_written_over_the_readable_one()
    {
        // Written as raw UTF-8 the text takes 6 MB; the store writes it escaped (\u00E9, 6 bytes a letter),
        // 18 MB, past the largest file it reads. Two saves of that once left neither file readable.
        using var dir = new TempFolder();
        // Written by hand and not by the store, since only the raw form is small enough to be
        // loaded.
        File.WriteAllText(dir.File("prefs.json"), "{\"version\":1,\"values\":{\"Money\":{\"int\":100},\"Note\":{\"string\":\"" + new string('\u00E9', 3_000_000) + "\"}}}");
        using var log = new LogCapture(dir.Path);
        using (var opened = FileKeyValueStore.Open(dir.Path))
        {
            opened.Store.SetInt("Money", 120);
            opened.Store.Save();
            opened.Store.SetInt("Money", 130);
            // A second attempt matters because of rotation: one oversized save would still leave
            // the readable file as the backup, two would push it out.
            opened.Store.Save();
        }

        using var reopened = FileKeyValueStore.Open(dir.Path);
        // Either file will do as the source, so long as one can still be read. The 100 below shows
        // that neither 120 nor 130 was written.
        Assert.NotEqual(StoreLoadSource.Empty, ((FileKeyValueStore)reopened.Store).LoadedFrom);
        Assert.Equal(100, reopened.Store.GetInt("Money"));
        Assert.Contains(log.At(LogLevel.Error), l => l.Contains("larger than", StringComparison.Ordinal));
    }

    [Fact]
    public void When_the_backup_is_damaged_too_both_files_are_kept_aside_through_later_saves()
    {
        // Each is a real save cut short: the player's progress is still in them, for a hand to mend.
        using var dir = new TempFolder();
        // The first 30 characters end just after the key "Money", so the amount itself is lost.
        string main = Good[..30];
        // Drops the last two of three closing braces: the entry with 80 is whole, but the document
        // is not closed.
        string backup = OlderGood[..^2];
        File.WriteAllText(dir.File("prefs.json"), main);
        File.WriteAllText(dir.File("prefs.json.bak"), backup);

        using (var opened = FileKeyValueStore.Open(dir.Path))
        {
            Assert.Equal(StoreLoadSource.Empty, ((FileKeyValueStore)opened.Store).LoadedFrom);
            Assert.Contains("prefs.json.bak.corrupt", opened.Warning, StringComparison.Ordinal);
            // Several saves, so that a main file and a backup are written anew and rotated while
            // the two files set aside must stay as they were.
            for (int i = 0; i < 3; i++)
            {
                opened.Store.SetInt("Money", i);
                opened.Store.Save();
            }
        }

        Assert.Equal(main, File.ReadAllText(dir.File("prefs.json.corrupt")));
        Assert.Equal(backup, File.ReadAllText(dir.File("prefs.json.bak.corrupt")));
    }

    [Fact]
    public void A_data_folder_moved_away_is_never_saved_into_the_new_one_another_copy_holds()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The lock is held on the folder itself: a new folder made under the old name, with a second copy of
        // the game playing in it, is not the first copy's to write.
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), Good);
        // Lies beside the temporary folder and not in it, so the test has to delete it itself.
        string moved = dir.Path + "-moved";
        using var log = new LogCapture(dir.Path);
        var first = FileKeyValueStore.Open(dir.Path);
        try
        {
            // The lock goes with the folder under its new name, so the path the first store
            // remembers now leads to a folder it does not hold.
            Directory.Move(dir.Path, moved);
            Directory.CreateDirectory(dir.Path);
            File.WriteAllText(dir.File("prefs.json"), OlderGood);
            // Takes the lock of the new folder and keeps it to the end of the block, so the first
            // store's save meets a folder in use.
            using (var second = FileKeyValueStore.Open(dir.Path))
            {
                first.Store.SetInt("Money", 500);
                first.Store.Save();

                // The refused change stays in memory as pending, and the other copy's 80 stays on
                // disk.
                Assert.True(first.Store.IsDirty);
                Assert.Equal(OlderGood, File.ReadAllText(dir.File("prefs.json")));
                Assert.Contains(log.At(LogLevel.Error), l => l.Contains("another copy of the game holds", StringComparison.Ordinal));
            }

            // Once nobody holds it, it is free to take, as a folder removed and made again is.
            first.Store.Save();
            // The second store has been closed, so this save of the pending 500 goes through.
            Assert.False(first.Store.IsDirty);
            // Saving there also took the lock: the first store now holds the new folder, and a
            // further open is refused.
            Assert.Throws<DataFolderLockedException>(() => FileKeyValueStore.Open(dir.Path));
        }
        finally
        {
            // Closed before the moved folder is deleted, and also when an assertion failed, so no
            // lock outlives the test.
            first.Dispose();
            Directory.Delete(moved, recursive: true);
        }
    }

    [Fact]
    public void A_temporary_file_left_by_a_save_cut_short_is_cleared_at_the_next_open()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), Good);
        // Has the form of the store's own temporary names, a part in the middle that differs from
        // save to save, and content that was cut off.
        File.WriteAllText(dir.File("prefs.json.3f9a0c21d4e5b6a7.tmp"), "{\"version\":1,\"val");

        using (var opened = FileKeyValueStore.Open(dir.Path))
        {
            Assert.Equal(100, opened.Store.GetInt("Money"));
        }

        // No backup in the list either: nothing was changed, so opening and closing did not write
        // a save.
        Assert.Equal(["prefs.json", "ringside.lock"], Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_folder_where_the_main_file_should_be_is_named_and_saves_go_to_the_backup()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("prefs.json"));
        using var log = new LogCapture(dir.Path);

        using (var opened = FileKeyValueStore.Open(dir.Path))
        {
            Assert.Contains("is a folder", opened.Warning, StringComparison.Ordinal);
            opened.Store.SetInt("Money", 7);
            opened.Store.Save();
            // A save that reached only the backup counts as saved; otherwise the store would stay
            // dirty for as long as the folder is in the way.
            Assert.False(opened.Store.IsDirty);
            opened.Store.SetInt("Money", 8);
            opened.Store.Save();
        }

        Assert.True(Directory.Exists(dir.File("prefs.json")));
        Assert.Equal(8, MoneyIn(dir.File("prefs.json.bak")));
        // Two saves met the same obstacle, yet it is named once as an error.
        Assert.Single(log.At(LogLevel.Error), l => l.Contains("is a folder", StringComparison.Ordinal));

        using var reopened = FileKeyValueStore.Open(dir.Path);
        // The loader finds no main file to read and takes the backup, so nothing is lost over a
        // restart.
        Assert.Equal(8, reopened.Store.GetInt("Money"));
    }

    [Fact]
    public void A_folder_where_the_backup_should_be_still_lets_the_main_file_be_saved()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), Good);
        Directory.CreateDirectory(dir.File("prefs.json.bak"));
        using var log = new LogCapture(dir.Path);

        using (var opened = FileKeyValueStore.Open(dir.Path))
        {
            opened.Store.SetInt("Money", 9);
            opened.Store.Save();
            // The main file is what counts here: losing the rotation does not make the save a
            // failure.
            Assert.False(opened.Store.IsDirty);
            opened.Store.SetInt("Money", 10);
            opened.Store.Save();
        }

        Assert.Equal(10, MoneyIn(dir.File("prefs.json")));
        // Logged at the first save only, though the second cannot rotate either.
        Assert.Single(log.At(LogLevel.Error), l => l.Contains("prefs.json.bak is a folder", StringComparison.Ordinal));
    }

    // A link planted where the copy goes is replaced, never written through.
    [Theory]
    [InlineData("repaired by the game", false)]
    [InlineData("skipped entry", false)]
    [InlineData("repaired by the game", true)]
    [InlineData("skipped entry", true)]
    public void A_main_file_that_needed_repair_is_set_aside_and_never_becomes_the_backup(string repair, bool linkPlanted)
    {
        using var dir = new TempFolder();
        // The skipped entry has text where an int belongs, so the store drops it on load. In the
        // other case the file loads whole and the game finds fault with the value.
        string main = repair == "skipped entry"
            ? "{\"version\":1,\"values\":{\"Money\":{\"int\":100},\"Bad\":{\"int\":\"x\"}}}"
            : Good;
        File.WriteAllText(dir.File("prefs.json"), main);
        File.WriteAllText(dir.File("prefs.json.bak"), OlderGood);
        File.WriteAllText(dir.File("victim.txt"), "keep me");
        if (linkPlanted)
        {
            // Without care a copy to this name would follow the link and overwrite the victim's
            // text.
            File.CreateSymbolicLink(dir.File("prefs.json.corrupt"), dir.File("victim.txt"));
        }

        using (var opened = FileKeyValueStore.Open(dir.Path))
        {
            var store = (FileKeyValueStore)opened.Store;
            if (repair == "repaired by the game")
            {
                store.SetInt("Money", 0);
                // Only the caller knows that 100 was not acceptable, so it has to tell the store.
                // From then on the file is treated like one the store itself had to repair, and
                // its original text is set aside.
                store.LoadedValuesRepaired("Money was out of range");
            }

            // In the skipped case nothing was set, so the flag comes from the load alone.
            Assert.True(store.IsDirty);
            store.Save();
        }

        Assert.Equal(main, File.ReadAllText(dir.File("prefs.json.corrupt")));
        // LinkTarget is null for an ordinary file, so the link itself was replaced and not merely
        // left unused.
        Assert.Null(new FileInfo(dir.File("prefs.json.corrupt")).LinkTarget);
        Assert.Equal("keep me", File.ReadAllText(dir.File("victim.txt")));
        // The backup still has its 80, since a main file that needed repair is no better than the
        // copy it would replace.
        Assert.Equal(OlderGood, File.ReadAllText(dir.File("prefs.json.bak")));
    }

    /// <summary>
    /// Takes a full path, unlike a file name within the folder, and reads the raw JSON. It throws
    /// if Money is absent or is not an int entry.
    /// </summary>
    private static int MoneyIn(string path)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        return json.RootElement.GetProperty("values").GetProperty("Money").GetProperty("int").GetInt32();
    }
}
