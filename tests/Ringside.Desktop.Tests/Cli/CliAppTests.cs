/*
 * Runs whole command lines through CliApp.Run and checks the exit code, both text outputs and what
 * is left in the data folder. Run adds a temporary data folder to each command and can swap in
 * another way of opening the store; Script writes the script file a command names. The exit codes
 * seen here are 0 for success, 1 for a failing script line, 2 for bad usage or a missing script or
 * scene, and 3 for a locked data folder.
 */
using System.Text.Json;
using Ringside.Desktop.Cli;

namespace Ringside.Desktop.Tests.Cli;

public sealed class CliAppTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    public void Dispose()
    {
        _temp.Dispose();
        _output.Dispose();
        _error.Dispose();
    }

    private int Run(string commandLine, Func<string, OpenedStore>? openStore = null)
    {
        // The command is split at spaces, so a script path in it must not contain any; the data
        // folder is added afterwards as one whole argument.
        var args = new List<string>(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries)) { "--data-dir", _temp.Path };
        return CliApp.Run(args, _output, _error, openStore ?? StoreOpener.Open);
    }

    private string Script(string text)
    {
        // One fixed name, so a second call in the same test overwrites the first script.
        string path = _temp.File("script.txt");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Sim_runs_the_script_prints_the_dump_and_logs_to_the_data_folder()
    {
        int code = Run($"sim --script {Script("wait 0.5\ndump")}");

        Assert.True(code == 0, _error.ToString());
        using var json = JsonDocument.Parse(_output.ToString());
        // Half a second gives frame 30, which is 60 steps a second.
        Assert.Equal(30, json.RootElement.GetProperty("frame").GetInt64());
        Assert.Contains($"[info] Ringside sim: data folder {Path.GetFullPath(_temp.Path)}", File.ReadAllText(_temp.File(FileLogSink.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void Sim_bad_line_prints_script_line_and_exits_1()
    {
        int code = Run($"sim --script {Script("# first\nwait 1\nclick Nowhere")}");

        Assert.Equal(1, code);
        Assert.StartsWith("script:3: ", LastLine(_error), StringComparison.Ordinal);
    }

    [Fact]
    public void Sim_missing_script_exits_2_with_a_clear_message()
    {
        string missing = _temp.File("none.txt");

        Assert.Equal(2, Run($"sim --script {missing}"));
        Assert.Equal($"Script file not found: {missing}", LastLine(_error));
    }

    [Theory]
    [InlineData("screenshot --scene nowhere --frames 1 --out shot.png")]
    [InlineData("bench --scene nowhere --frames 10")]
    public void Unknown_scene_exits_2_naming_it(string commandLine)
    {
        Assert.Equal(2, Run(commandLine));
        Assert.StartsWith("Unknown scene 'nowhere'", LastLine(_error), StringComparison.Ordinal);
    }

    [Fact]
    public void Locked_data_folder_prints_the_message_and_exits_3_without_running()
    {
        const string message = "Another copy of Ringside is using this data folder.";
        // The opener throws in place of opening a store. The empty output shows that the script's
        // dump never ran, and the log entry shows that logging works without a store.
        int code = Run($"sim --script {Script("dump")}", _ => throw new StoreLockedException(message));

        Assert.Equal(3, code);
        Assert.Equal(message, LastLine(_error));
        Assert.Equal(string.Empty, _output.ToString());
        Assert.Contains($"[error] {message}", File.ReadAllText(_temp.File(FileLogSink.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_file_on_a_full_device_does_not_stop_the_run()
    {
        // Where this device is missing, the test passes without checking anything.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        // Each write to /dev/full fails as if the disk were full; with the log linked to it,
        // logging fails while the run must still finish.
        File.CreateSymbolicLink(_temp.File(FileLogSink.FileName), "/dev/full");

        int code = Run($"sim --script {Script("wait 0.2\ndump")}");

        Assert.True(code == 0, _error.ToString());
        Assert.Contains("\"store\"", _output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_store_is_opened_in_the_data_folder_saved_and_closed_on_exit()
    {
        var store = new DisposableMemoryStore();
        // Gives the dump a value to show and the store something to save.
        store.SetInt("money", 5);
        string? openedIn = null;

        int code = Run($"sim --script {Script("dump")}", folder =>
        {
            openedIn = folder;
            return new OpenedStore(store, null, true);
        });

        Assert.Equal(0, code);
        Assert.Equal(Path.GetFullPath(_temp.Path), openedIn);
        Assert.Contains("\"money\":5", _output.ToString(), StringComparison.Ordinal);
        Assert.False(store.IsDirty);
        // One save in the whole run, and the store is disposed as well.
        Assert.Equal(1, store.SaveCount);
        Assert.True(store.IsDisposed);
    }

    [Fact]
    public void Usage_errors_exit_2_before_touching_the_data_folder()
    {
        string folder = _temp.File("untouched");
        var error = new StringWriter();

        int code = CliApp.Run(["--nope", "--data-dir", folder], _output, error);

        Assert.Equal(2, code);
        // The folder must not even be created, so arguments are parsed before it is prepared.
        Assert.False(Directory.Exists(folder));
    }

    /// <summary>
    /// Only the last line is taken, as others may come before it; trimming removes a carriage
    /// return. With nothing written the index throws.
    /// </summary>
    private static string LastLine(StringWriter writer) =>
        writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[^1];
}
