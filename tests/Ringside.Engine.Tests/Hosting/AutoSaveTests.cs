/*
 * Checks when EngineHost saves its store, and whether it saves directly or through the background
 * path. The tests build a host, load a scene, change the store with SetInt and step frames,
 * because an unchanged store gives a scene switch nothing to write. Two tests use a
 * FileKeyValueStore in a temporary folder to see what reaches the disk; the others use
 * CountingSaverStore, which counts the two paths apart. Scenes.Load only queues a switch for Step
 * or FinishSceneChange to carry out, while host.LoadScene switches before it returns.
 */
using Ringside.Engine.Hosting;
using Ringside.Engine.Storage;
using Ringside.Engine.Tests.Storage;

namespace Ringside.Engine.Tests.Hosting;

public class AutoSaveTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Autosaves_of_a_file_store_go_to_the_writer_and_allocate_nothing_on_the_frame_thread()
    {
        using var dir = new TempFolder();
        using var opened = FileKeyValueStore.Open(dir.Path);
        var store = (FileKeyValueStore)opened.Store;
        var host = new EngineHost(store: store) { AutoSaveInterval = 0.05f };
        host.Scenes.Register("a", _ => { });
        host.LoadScene("a");
        store.SetString("Name", "Ana");

        // Warm up: the first frames and first autosaves size the buffers.
        RunChanging(host, store, 0, 60);
        int savesBefore = store.SaveCount;

        // The counter covers only the calling thread, so whatever a writer thread allocates is not
        // charged to the frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunChanging(host, store, 60, 600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 600 frames are 10 simulated seconds, room for about 200 autosaves at 0.05 seconds each;
        // asking for 100 leaves slack for intervals that round up to whole frames.
        Assert.True(store.SaveCount - savesBefore >= 100, $"only {store.SaveCount - savesBefore} autosaves");
        // A write may still be running after the last frame, so the wait has to come before
        // IsDirty is read and the store is reopened.
        Assert.True(store.WaitForBackgroundSave(30_000));
        Assert.False(store.IsDirty);

        using var reopened = ReadBack(opened, dir);
        // RunChanging stops before its upper bound, so the last value set is 599, not 600.
        Assert.Equal((599, "Ana"), (reopened.Store.GetInt("Frame"), reopened.Store.GetString("Name")));
    }

    [Fact]
    public void A_scene_change_saves_synchronously_even_with_a_background_store()
    {
        using var dir = new TempFolder();
        using var opened = FileKeyValueStore.Open(dir.Path);
        var store = (FileKeyValueStore)opened.Store;
        // With 1000 seconds between autosaves the timer cannot come due here, so a save must come
        // from the scene change.
        var host = new EngineHost(store: store) { AutoSaveInterval = 1000f };
        host.Scenes.Register("a", _ => { });
        host.LoadScene("a");

        store.SetInt("Frame", 5);
        host.LoadScene("a");

        Assert.False(store.IsDirty);
        Assert.Contains("\"Frame\"", File.ReadAllText(store.FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_scene_change_inside_a_frame_hands_its_save_to_the_writer_and_start_up_loads_stay_synchronous()
    {
        var store = new CountingSaverStore();
        var host = new EngineHost(store: store) { AutoSaveInterval = 1000f };
        host.Scenes.Register("a", _ => { });
        host.Scenes.Register("b", _ => { });
        host.LoadScene("a");
        store.SetInt("Frame", 1);
        host.LoadScene("b");
        // Called outside Step, LoadScene saves directly. The count is 1 and not 2 because the
        // store was still unchanged when "a" was loaded.
        Assert.Equal((1, 0), (store.Direct, store.Background));

        store.SetInt("Frame", 2);
        host.Scenes.Load("a");
        host.Step(Frame);
        Assert.Equal((1, 1), (store.Direct, store.Background));
        Assert.Equal("a", host.Scenes.Active!.Name);

        // Nothing changed: the next switch has nothing to write.
        host.Scenes.Load("b");
        host.Step(Frame);
        Assert.Equal((1, 1), (store.Direct, store.Background));
    }

    [Fact]
    public void A_deferred_scene_load_waits_for_the_window_then_builds_saves_and_starts_without_moving_the_clock()
    {
        var store = new CountingSaverStore();
        var host = new EngineHost(store: store) { AutoSaveInterval = 1000f, DefersSceneLoads = true };
        host.Scenes.Register("a", _ => { });
        host.Scenes.Register("b", _ => { });
        host.LoadScene("a");
        var leaving = host.Scenes.Active!;
        // With no load pending there is nothing to finish, so the call returns false, as it does
        // again at the end.
        Assert.False(host.FinishSceneChange());

        store.SetInt("Frame", 2);
        host.Scenes.Load("b");
        host.Step(Frame);
        // With deferral on, Step leaves the old scene active and the store unsaved; the load stays
        // pending until FinishSceneChange.
        Assert.Same(leaving, host.Scenes.Active);
        Assert.True(host.Scenes.IsLoadPending);
        Assert.Equal(0, store.Background);

        float time = host.Clock.Time;
        Assert.True(host.FinishSceneChange());
        var loaded = host.Scenes.Active!;
        Assert.Equal(("b", true, false), (loaded.Name, loaded.HasStarted, host.Scenes.IsLoadPending));
        Assert.Equal(1, store.Background);
        Assert.Equal(time, host.Clock.Time);
        Assert.False(host.FinishSceneChange());
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 2)]
    public void Headless_the_autosave_keeps_wall_clock_pace_however_fast_simulated_time_runs(bool headless, int expectedSaves)
    {
        // 30 simulated seconds played in 7 wall seconds: windowed that is 10 autosaves, headless 2.
        var store = new CountingSaverStore();
        double wall = 0d;
        var host = new EngineHost(store: store) { AutoSaveInterval = 3f, WallClock = () => wall, Headless = headless };
        host.Scenes.Register("a", _ => { });
        host.LoadScene("a");
        int before = store.Background;
        for (int i = 0; i < 1800; i++)
        {
            // The store has to change on each frame, or an autosave that comes due could find
            // nothing to write and the count would fall short.
            store.SetInt("Frame", i);
            // A frame adds about 3.9 ms of wall time against 16.7 ms of simulated time. At a 3
            // second interval, 30 / 3 gives 10 saves, while 7 / 3 gives only 2 whole ones.
            wall += 7d / 1800d;
            host.Step(Frame);
        }

        Assert.Equal(expectedSaves, store.Background - before);
    }

    private static void RunChanging(EngineHost host, FileKeyValueStore store, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            store.SetInt("Frame", i);
            host.Step(Frame);
        }
    }

    // Closes the store so the folder lock is free, then opens it again from disk.
    private static StoreOpenResult ReadBack(StoreOpenResult opened, TempFolder dir)
    {
        // The caller's using declaration disposes the same result again when the test ends, so
        // Dispose has to accept a second call.
        opened.Dispose();
        return FileKeyValueStore.Open(dir.Path);
    }

    // Counts which way the host saved.
    private sealed class CountingSaverStore : MemoryKeyValueStore, IBackgroundSaver
    {
        public int Direct { get; private set; }

        public int Background { get; private set; }

        public override void Save()
        {
            Direct++;
            base.Save();
        }

        public void SaveInBackground()
        {
            Background++;
            // Goes to the base method and not to this class's Save, which would also raise Direct
            // and blur the two counts.
            base.Save();
        }

        /// <summary>
        /// SaveInBackground does its work before it returns, so there is never a write left to wait
        /// for.
        /// </summary>
        public bool WaitForBackgroundSave(int millisecondsTimeout) => true;
    }
}
