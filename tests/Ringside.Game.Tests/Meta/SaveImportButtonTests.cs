using System.Text;
using Ringside.Engine.Hosting;
using Ringside.Engine.Storage;
using Ringside.Game.Meta;

namespace Ringside.Game.Tests.Meta;

/// <summary>The settings' IMPORT SAVE button on files a player may find in the data folder.</summary>
public sealed class SaveImportButtonTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringside-import-" + Guid.NewGuid().ToString("N"));

    public SaveImportButtonTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string ImportFile => Path.Combine(_folder, SaveTransferButtons.IMPORT_FILE);

    [Theory]
    [InlineData("{\"version\":1,\"values\":{\"PlayerName\":{\"string\":\"\\ud800x\"}}}", "damaged text")]
    [InlineData("{\"version\":1,\"values\":{\"PlayerName\":{\"string\":\"A\u00ffB\"}}}", "damaged text")]
    [InlineData("{\"version\":1,\"values\":{\"Mo\u00ffney\":{\"int\":5}}}", "damaged text")]
    public void A_damaged_file_is_refused_with_its_reason_and_the_save_stays(string content, string reason)
    {
        // Written byte for byte: U+00FF stands for a raw 0xFF byte, never valid in UTF-8.
        File.WriteAllBytes(ImportFile, Encoding.Latin1.GetBytes(content));
        var store = new MemoryKeyValueStore();
        store.SetInt("Level", 3);
        var host = new EngineHost(seed: 1, store);

        string answer = SaveTransferButtons.Import(host, _folder, "nowhere");

        Assert.StartsWith("Not imported: ", answer, StringComparison.Ordinal);
        Assert.Contains(reason, answer, StringComparison.Ordinal);
        Assert.Equal(["Level"], store.Snapshot().Select(v => v.Key));
        Assert.Equal(3, store.GetInt("Level"));
    }
}
