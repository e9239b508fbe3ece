/*
 * Exercises the background writer of FileKeyValueStore against a real temporary folder. A test
 * opens the store, changes values, hands a snapshot over with SaveInBackground, and then either
 * waits with WaitForBackgroundSave or disposes the store to drain the writer. The wait must come
 * before a test looks at the file or at the outcome in IsDirty, because the hand-over returns
 * before the write is known to have worked. Results are checked twice over where it matters: in
 * the raw JSON through MoneyIn, and through a second open of the same folder.
 */
using System.Text.Json;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Storage;

namespace Ringside.Engine.Tests.Storage;

public class BackgroundSaveTests
{
    // Generous bound on waiting for the writer; the tests assert the outcome, never how long it took.
    private const int WriterTimeoutMs = 30_000;

    [Fact]
    public void Background_saves_write_the_latest_snapshot_and_a_reopen_sees_it()
    {
        using var dir = new TempFolder();
        using (var opened = FileKeyValueStore.Open(dir.Path))
        {
            var store = (FileKeyValueStore)opened.Store;
            for (int i = 1; i <= 20; i++)
            {
                store.SetInt("Money", i);
                // The text grows by 500 letters a turn, so snapshots differ in size and the last
                // is 20 * 500 = 10,000 letters, the length checked after the reopen.
                store.SetString("Name", new string('x', i * 500));
                store.SaveInBackground();
                // The flag drops as soon as the snapshot is handed over, not when it reaches the
                // disk; a failed write raises it again.
                Assert.False(store.IsDirty);
            }

            Assert.True(store.WaitForBackgroundSave(WriterTimeoutMs));
            Assert.Equal(20, MoneyIn(dir, FileKeyValueStore.FileName));
            Assert.False(store.IsDirty);
        }

        using var reopened = FileKeyValueStore.Open(dir.Path);
        Assert.Equal(StoreLoadSource.Main, ((FileKeyValueStore)reopened.Store).LoadedFrom);
        Assert.Equal((20, 10_000), (reopened.Store.GetInt("Money"), reopened.Store.GetString("Name").Length));
        Assert.False(File.Exists(dir.File(FileKeyValueStore.FileName + ".tmp")));
    }

    [Fact]
    public void A_synchronous_save_right_after_a_background_save_has_everything_on_disk_when_it_returns()
    {
        using var dir = new TempFolder();
        using var opened = FileKeyValueStore.Open(dir.Path);
        var store = (FileKeyValueStore)opened.Store;
        store.SetInt("Money", 1);
        // Puts a main file in place, so that the later save has something to rotate into the
        // backup.
        store.Save();

        store.SetInt("Money", 2);
        store.SaveInBackground();
        // Only the synchronous save knows X; the queued snapshot was taken before it. X in the
        // file therefore tells which of the two was written last.
        store.SetFloat("X", 0.5f);
        store.Save();

        using (var json = JsonDocument.Parse(File.ReadAllText(store.FilePath)))
        {
            var values = json.RootElement.GetProperty("values");
            Assert.Equal(2, values.GetProperty("Money").GetProperty("int").GetInt32());
            Assert.True(values.TryGetProperty("X", out _));
        }

        // The stale background snapshot, if still queued, must not land on top afterwards.
        Assert.True(store.WaitForBackgroundSave(WriterTimeoutMs));
        using var after = JsonDocument.Parse(File.ReadAllText(store.FilePath));
        Assert.True(after.RootElement.GetProperty("values").TryGetProperty("X", out _));
        Assert.True(File.Exists(store.BackupPath));
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void A_failed_background_write_leaves_the_store_dirty_is_logged_once_and_a_later_save_succeeds()
    {
        using var dir = new TempFolder();
        using var opened = FileKeyValueStore.Open(dir.Path);
        var store = (FileKeyValueStore)opened.Store;
        // Starts after the open, whose own log line for an empty folder would otherwise be counted
        // below.
        using var log = new LogCapture(dir.Path);

        // With the folder gone the writer has nowhere to put its file, which makes the write fail
        // without needing special rights.
        Directory.Delete(dir.Path, recursive: true);
        store.SetInt("Money", 9);
        // Two failures in a row must give one error line between them, so a store that keeps
        // failing does not fill the log.
        for (int i = 0; i < 2; i++)
        {
            store.SaveInBackground();
            Assert.True(store.WaitForBackgroundSave(WriterTimeoutMs));
            Assert.True(store.IsDirty);
        }

        Assert.Contains("will be retried", Assert.Single(log.At(LogLevel.Error)), StringComparison.Ordinal);

        // Nothing is set again after this: the 9 that reaches the disk is the value kept through
        // both failures.
        Directory.CreateDirectory(dir.Path);
        store.SaveInBackground();
        Assert.True(store.WaitForBackgroundSave(WriterTimeoutMs));

        Assert.False(store.IsDirty);
        Assert.Equal(9, MoneyIn(dir, FileKeyValueStore.FileName));
        Assert.Single(log.At(LogLevel.Info));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void Dispose_with_a_pending_background_write_persists_it(int saves)
    {
        // With 10 saves the writer may still be busy with an early snapshot when Dispose is
        // called, so the last value, 10, must win over those before it.
        using var dir = new TempFolder();
        var opened = FileKeyValueStore.Open(dir.Path);
        var store = (FileKeyValueStore)opened.Store;
        for (int i = 1; i <= saves; i++)
        {
            store.SetInt("Money", i);
            store.SaveInBackground();
        }

        // Not dirty, so Dispose does no save of its own: only the writer can put the value on disk.
        Assert.False(store.IsDirty);
        opened.Dispose();

        Assert.Equal(saves, MoneyIn(dir, FileKeyValueStore.FileName));
        using var reopened = FileKeyValueStore.Open(dir.Path);
        Assert.Equal(saves, reopened.Store.GetInt("Money"));
    }

    [Fact]
    public async Task Saves_from_two_threads_at_once_never_write_a_damaged_file()
    {
        // The quit signal saves from its own thread when the frame thread is slow to end; the two saves share
        // the store's encoding buffer, so each must encode and write in turn.
        using var dir = new TempFolder();
        var opened = FileKeyValueStore.Open(dir.Path);
        var store = (FileKeyValueStore)opened.Store;
        for (int i = 0; i < 200; i++)
        {
            store.SetString("Key" + i, new string('x', 200));
        }

        // Holds both threads until the two have arrived, so that their loops overlap instead of
        // running one after the other.
        using var start = new Barrier(2);
        void SaveOften()
        {
            start.SignalAndWait();
            for (int i = 0; i < 100; i++)
            {
                store.Save();
                store.SaveInBackground();
            }
        }

        var other = Task.Run(SaveOften);
        SaveOften();
        await other;
        // Comes after both loops have ended, so no save can run against a store that is being
        // closed.
        opened.Dispose();

        using var reopened = FileKeyValueStore.Open(dir.Path);
        Assert.Equal(StoreLoadSource.Main, ((FileKeyValueStore)reopened.Store).LoadedFrom);
        // The file must parse as a main file and still hold the 200 keys; a mix of two encodings
        // would fail one or the other.
        Assert.Equal(200, reopened.Store.Snapshot().Count);
    }

    [Fact]
    public void After_a_corrupt_main_a_background_save_keeps_the_good_backup()
    {
        using var dir = new TempFolder();
        // The first save writes 1; the second moves that to the backup and writes 2. The good
        // backup therefore holds 1.
        using (var first = FileKeyValueStore.Open(dir.Path))
        {
            first.Store.SetInt("Money", 1);
            first.Store.Save();
            first.Store.SetInt("Money", 2);
            first.Store.Save();
        }

        File.WriteAllText(dir.File(FileKeyValueStore.FileName), "{ torn");
        // A folder with something in it blocks the name the corrupt file would be moved to, so the
        // torn file is still at the main name when the background save runs.
        Directory.CreateDirectory(Path.Combine(dir.File(FileKeyValueStore.CorruptFileName), "x"));

        using var opened = FileKeyValueStore.Open(dir.Path);
        var store = (FileKeyValueStore)opened.Store;
        Assert.Equal(StoreLoadSource.Backup, store.LoadedFrom);
        store.SetInt("Money", 3);
        store.SaveInBackground();
        Assert.True(store.WaitForBackgroundSave(WriterTimeoutMs));

        Assert.Equal(3, MoneyIn(dir, FileKeyValueStore.FileName));
        // Still 1: neither the torn text nor the new 3 has been rotated over it.
        Assert.Equal(1, MoneyIn(dir, FileKeyValueStore.BackupFileName));
    }

    /// <summary>
    /// Reads the file without going through the store, so it also works while the store is open. It
    /// throws if the file is not JSON or has no int entry for Money.
    /// </summary>
    private static int MoneyIn(TempFolder dir, string file)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(dir.File(file)));
        return json.RootElement.GetProperty("values").GetProperty("Money").GetProperty("int").GetInt32();
    }
}
