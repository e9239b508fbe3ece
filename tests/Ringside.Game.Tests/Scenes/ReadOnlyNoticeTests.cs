/*
 * Opens a real file store in a temporary folder, once writable and once blocked, and checks that
 * the settings panel carries a read-only notice in the blocked case alone. The store has to be
 * opened after the folder is prepared and handed to Prefs before the scene loads.
 */
using Ringside.Engine.Hosting;
using Ringside.Engine.Storage;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Scenes;

namespace Ringside.Game.Tests.Scenes;

public sealed class ReadOnlyNoticeTests : IDisposable
{
    /// <summary>
    /// A new GUID per test instance keeps runs from sharing a folder or its lock.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringside-ro-" + Guid.NewGuid().ToString("N"));

    public ReadOnlyNoticeTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        GameRun.StartFresh();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_settings_panel_says_when_the_run_is_read_only(bool readOnly)
    {
        GameRun.StartFresh();
        if (readOnly)
        {
            // A folder where the lock file must go: the data folder cannot be written.
            Directory.CreateDirectory(Path.Combine(_folder, "ringside.lock"));
        }

        // Disposed when the test method ends, which is before Dispose deletes the folder that the
        // store was opened on.
        using var opened = FileKeyValueStore.Open(_folder);
        var host = new EngineHost(seed: 5, opened.Store);
        Prefs.Use(opened.Store);
        GameScenes.Register(host);
        host.LoadScene(SceneNames.SCENE_TRAINING);
        host.Step(1f / 60f);

        var notice = host.Scenes.Active!.Find("Overlay/Settings/Panel/Box/ReadOnly");
        // In a writable run the notice must be missing from the scene altogether, not merely
        // hidden.
        Assert.Equal(readOnly, notice is not null);
        if (notice is not null)
        {
            Assert.StartsWith("Read-only", notice.GetComponentInChildren<Text>(includeInactive: true)!.Value, StringComparison.Ordinal);
        }
    }
}
