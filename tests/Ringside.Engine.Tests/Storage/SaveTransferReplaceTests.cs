using Ringside.Engine.Storage;

namespace Ringside.Engine.Tests.Storage;

/// <summary>An import that cannot reach the disk says so and leaves the store as it was, in memory and on disk.</summary>
public sealed class SaveTransferReplaceTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void An_import_whose_save_fails_is_reported_and_the_previous_values_stay()
    {
        var store = new UnsavableStore();
        store.SetFloat("money", 3500f);
        store.SetInt("Level", 5);

        var failed = Assert.Throws<IOException>(() => SaveTransfer.Replace(store, Imported()));

        Assert.Contains("could not be written", failed.Message, StringComparison.Ordinal);
        Assert.Equal(3500f, store.GetFloat("money"));
        Assert.Equal(5, store.GetInt("Level"));
        Assert.False(store.HasKey("Imported"));
    }

    [Fact]
    public void An_import_into_a_read_only_data_folder_is_refused_and_nothing_changes()
    {
        // A folder where the lock file goes: the data folder opens read-only (as it does for anyone, root included).
        Directory.CreateDirectory(_dir.File(FileKeyValueStore.LockFileName));
        File.WriteAllText(_dir.File(FileKeyValueStore.FileName), "{\"version\":1,\"values\":{\"money\":{\"float\":3500}}}");
        byte[] before = File.ReadAllBytes(_dir.File(FileKeyValueStore.FileName));
        using var opened = FileKeyValueStore.Open(_dir.Path);
        var store = Assert.IsType<FileKeyValueStore>(opened.Store);
        Assert.True(store.IsReadOnly);

        var refused = Assert.Throws<IOException>(() => SaveTransfer.Replace(store, Imported()));

        Assert.Contains("cannot be written", refused.Message, StringComparison.Ordinal);
        Assert.Equal(3500f, store.GetFloat("money"));
        Assert.False(store.HasKey("Imported"));
        Assert.Equal(before, File.ReadAllBytes(_dir.File(FileKeyValueStore.FileName)));
    }

    private static StoredValue[] Imported() => [StoredValue.OfInt("Imported", 1), StoredValue.OfFloat("money", 10f)];

    // A disk that takes nothing (full, gone): every save leaves the changes pending.
    private sealed class UnsavableStore : MemoryKeyValueStore
    {
        public override void Save()
        {
        }
    }
}
