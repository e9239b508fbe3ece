/*
 * Checks that the in-memory store keeps one typed value per key, giving the caller's fallback to a
 * getter of another type, and that only a real change makes it dirty.
 */
using Ringside.Engine.Storage;

namespace Ringside.Engine.Tests.Storage;

public class MemoryKeyValueStoreTests
{
    [Fact]
    public void A_value_of_another_type_reads_as_absent()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("Money", 10);
        store.SetString("Name", "Ana");

        Assert.Equal(10, store.GetInt("Money"));
        Assert.Equal(-1f, store.GetFloat("Money", -1f));
        Assert.Equal("none", store.GetString("Money", "none"));
        Assert.Equal(3, store.GetInt("Name", 3));
        Assert.True(store.HasKey("Money"));
    }

    [Fact]
    public void Writing_the_same_value_does_not_mark_the_store_dirty()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("a", 1);
        // Clears the flag raised by the first write, so the repeated write is judged alone.
        store.Save();
        store.SetInt("a", 1);
        Assert.False(store.IsDirty);
        // 1f equals 1 as a number, but the stored type changes, so this counts as a change.
        store.SetFloat("a", 1f);
        Assert.True(store.IsDirty);
    }
}
