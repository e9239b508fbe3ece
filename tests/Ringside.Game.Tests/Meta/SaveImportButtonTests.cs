/*
 * Exercises the import and export behind the settings' save buttons with real files in a temporary
 * folder, and checks the sentence the player gets back. Most tests place a file or folder under
 * the name the button uses, call the static Import or Export with a host over an in-memory store,
 * and compare the answer. Where a save already exists, they also check that a refused import left
 * it alone. The layout test instead opens the settings in a full scene and measures where the
 * message sits.
 */
using System.Text;
using Ringside.Engine.Hosting;
using Ringside.Engine.Storage;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Tests.Scenes;

namespace Ringside.Game.Tests.Meta;

/// <summary>The settings' IMPORT SAVE button on files a player may find in the data folder.</summary>
public sealed class SaveImportButtonTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own folder from the
    /// constructor and loses it again in Dispose. The GUID keeps cases that run at the same time
    /// apart.
    /// </summary>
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
        // This is the existing save. Level must still be 3 afterwards, and it must be the only
        // key, so even a partial import would show.
        store.SetInt("Level", 3);
        var host = new EngineHost(seed: 1, store);

        string answer = SaveTransferButtons.Import(host, _folder, "nowhere");

        Assert.StartsWith("Not imported: ", answer, StringComparison.Ordinal);
        Assert.Contains(reason, answer, StringComparison.Ordinal);
        Assert.Equal(["Level"], store.Snapshot().Select(v => v.Key));
        Assert.Equal(3, store.GetInt("Level"));
    }

    // The whole sentence comes from the language files, the reason too.
    [Theory]
    [InlineData("es", "", "No importado: está vacío.")]
    [InlineData("de", "  ", "Nicht importiert: die Datei ist leer.")]
    [InlineData("en", "[1]", "Not imported: it does not hold a JSON object.")]
    [InlineData("es", "{\"version\":9,\"values\":{}}", "No importado: lo escribió una versión más reciente del juego (formato 9).")]
    [InlineData("de", "{\"version\":1,\"values\":{\"A\":{\"int\":1},\"B\":{\"bool\":2}}}", "Nicht importiert: die Datei enthält Einträge, die keine gültigen Werte sind (1).")]
    [InlineData("de", "{\"version\":1,\"values\":{}}", "Nicht importiert: die Datei enthält keine gespeicherten Werte.")]
    [InlineData("es", "{\"version\":1,", "No importado: no es un JSON válido.")]
    public void A_refused_import_says_why_in_the_players_language(string language, string content, string expected)
    {
        File.WriteAllText(ImportFile, content);
        Texts.Choose(language);
        var host = new EngineHost(seed: 1, new MemoryKeyValueStore());

        // The reason depends on how far the content gets: "[1]" is valid JSON but not an object,
        // while the cut-off text is not JSON at all. In the entry case A is a proper int and B a
        // bool of 2, so the sentence counts 1 bad entry.
        Assert.Equal(expected, SaveTransferButtons.Import(host, _folder, "nowhere"));
    }

    [Theory]
    [InlineData("en", "Export failed: it is a folder, not a save file")]
    [InlineData("es", "Error al exportar: es una carpeta, no un archivo de partida")]
    [InlineData("de", "Export fehlgeschlagen: das ist ein Ordner, keine Spielstanddatei")]
    public void A_failed_export_says_why_in_the_players_language(string language, string expected)
    {
        // A folder that already has the export file's name makes the write fail without any need
        // to change permissions or fill a disk.
        Directory.CreateDirectory(Path.Combine(_folder, SaveTransferButtons.EXPORT_FILE));
        Texts.Choose(language);
        var host = new EngineHost(seed: 1, new MemoryKeyValueStore());

        Assert.Equal(expected, SaveTransferButtons.Export(host, _folder));
    }

    /// <summary>
    /// Reading the pipe would wait for a writer and /dev/zero never ends, so both have to be
    /// refused without reading to the end. The reason in each row is only a part of the full
    /// sentence.
    /// </summary>
    [Theory]
    [InlineData("a named pipe", "not a regular file")]
    [InlineData("a link to /dev/zero", "not a regular file")]
    [InlineData("a save padded past 1 MiB", "larger than 1 MiB")]
    public async Task An_odd_file_is_refused_at_once_and_the_save_stays(string kind, string reason)
    {
        // The pipe and the device link need Linux; elsewhere the case returns early and counts as
        // passed.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        MakeOdd(kind);
        var store = new MemoryKeyValueStore();
        store.SetInt("Level", 3);
        var host = new EngineHost(seed: 1, store);

        // Import is synchronous and could block on such a file, so it runs on a pool thread. If
        // the ten-second delay finishes first, WhenAny returns that task and Assert.Same fails,
        // rather than the test run hanging.
        var press = Task.Run(() => SaveTransferButtons.Import(host, _folder, "nowhere"));

        Assert.Same(press, await Task.WhenAny(press, Task.Delay(TimeSpan.FromSeconds(10))));
        string answer = await press;
        Assert.StartsWith("Not imported: ", answer, StringComparison.Ordinal);
        Assert.Contains(reason, answer, StringComparison.Ordinal);
        Assert.Equal(3, store.GetInt("Level"));
    }

    // A refusal often takes two lines ("Not imported: it is a named pipe, not a regular file."): both show
    // between the save buttons and OK, none under either.
    [Fact]
    public void Two_lines_of_transfer_message_fit_between_the_save_buttons_and_OK()
    {
        var game = new RealScene().Start(SceneNames.SCENE_TRAINING);
        game.Find<Settings>().Open();
        game.Host.Step(1f / 60f);
        const string box = "Overlay/Settings/Panel/Box/";
        var status = game.Scene.Find(box + "TransferStatus")!.GetComponent<RectTransform>()!.GetCanvasRect();
        var import = game.Scene.Find(box + "Import")!.GetComponent<RectTransform>()!.GetCanvasRect();
        var done = game.Scene.Find(box + "Done")!.GetComponent<RectTransform>()!.GetCanvasRect();

        // Y grows downwards in these rectangles, so Y + Height is the lower edge: the message must
        // start at or below the bottom of Import and end at or above the top of OK.
        Assert.True(status.Y >= import.Y + import.Height, $"the message ({status}) starts under the save buttons ({import})");
        Assert.True(status.Y + status.Height <= done.Y, $"the message ({status}) runs under OK ({done})");
    }

    private void MakeOdd(string kind)
    {
        switch (kind)
        {
            case "a named pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [ImportFile]))
                {
                    // The pipe has to exist before Import looks for it, so the test waits for the
                    // command to end.
                    mkfifo.WaitForExit();
                }

                break;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(ImportFile, "/dev/zero");
                break;
            default:
                // JSON allows trailing spaces, so size is the only ground for refusal: 42
                // characters of valid save plus 1,048,576 spaces is just over 1 MiB. Its Level of
                // 5 differs from the stored 3, so an import that went through would be noticed.
                File.WriteAllText(ImportFile, "{\"version\":1,\"values\":{\"Level\":{\"int\":5}}}" + new string(' ', 1024 * 1024));
                break;
        }
    }
}
