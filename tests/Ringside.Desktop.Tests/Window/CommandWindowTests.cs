/*
 * Runs whole command lines in process through CliApp.Run and checks the exit code, the captured
 * error text, the files left on disk and whether a window is still open. Most tests go through the
 * Run helper, which adds a data folder inside the temp folder; the probe test builds its own
 * arguments because it also registers a scene. The last test calls WindowBootstrap directly to
 * check how a window opened ahead is taken or closed.
 */
using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Desktop.Cli;
using Ringside.Desktop.Tests.Cli;

namespace Ringside.Desktop.Tests.Window;

/// <summary>The command line opens a screenshot's window while the game sets up on a worker.</summary>
[Collection(WindowCollection.Name)]
public sealed class CommandWindowTests : IDisposable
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

    [SkippableFact]
    public void A_screenshot_from_the_command_line_writes_the_frame_and_closes_its_window()
    {
        DisplayRequirement.SkipWithoutDisplay();
        string path = _temp.File("gym.png");

        int code = Run($"screenshot --scene training --frames 1 --out {path} --width 360 --height 640");

        // The captured error text is the failure message, so a failed command shows its own
        // reason.
        Assert.True(code == 0, _error.ToString());
        Assert.False(WindowBootstrap.IsOpen);
        using var picture = Picture.Load(path);
        Assert.Equal((360, 640), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 500, "a lit, anti-aliased scene has many shades");
    }

    [SkippableFact]
    public void A_command_set_up_on_a_worker_plays_its_frames_on_the_programs_stored_state()
    {
        DisplayRequirement.SkipWithoutDisplay();
        StoreProbe? probe = null;
        var args = new List<string> { "screenshot", "--scene", "training+probe", "--frames", "3", "--out", _temp.File("probe.png"), "--width", "90", "--height", "160", "--data-dir", _temp.File("data") };

        // The callback registers the extra scene on the command's host, and the probe is captured
        // only when that scene is built. It stays null if the command never loads the scene.
        int code = CliApp.Run(args, _output, _error, StoreOpener.Open, host =>
            host.Scenes.Register("training+probe", scene => probe = scene.CreateObject("Probe").AddComponent<StoreProbe>()));

        Assert.True(code == 0, _error.ToString());
        Assert.NotNull(probe);
        // Assert.All passes on an empty collection, so this line is what proves the probe recorded
        // something.
        Assert.NotEmpty(probe.ReadsOwnStore);
        Assert.All(probe.ReadsOwnStore, Assert.True);
    }

    [SkippableFact]
    public void A_locked_folder_stops_a_screenshot_with_its_message_and_leaves_no_window_or_file()
    {
        DisplayRequirement.SkipWithoutDisplay();
        const string message = "Another copy of Ringside is using this data folder.";
        string path = _temp.File("never.png");

        // The opener throws in place of opening a store, which plays out a locked folder without a
        // second process.
        int code = Run($"screenshot --scene training --frames 1 --out {path}", _ => throw new StoreLockedException(message));

        Assert.Equal(CliApp.FolderLocked, code);
        Assert.Equal(message, _error.ToString().Trim());
        Assert.False(WindowBootstrap.IsOpen);
        Assert.False(File.Exists(path));
    }

    [SkippableFact]
    public void A_screenshot_path_that_cannot_take_a_png_stops_it_after_the_scene_built_ahead_and_its_window_are_let_go()
    {
        DisplayRequirement.SkipWithoutDisplay();

        int code = Run($"screenshot --scene training --frames 1 --out {_temp.File("shot.jpg")}");

        Assert.Equal(2, code);
        Assert.False(WindowBootstrap.IsOpen);
        // The log in the data folder shows that set-up had got that far before the command
        // stopped.
        Assert.True(File.Exists(_temp.File("data/ringside.log")));
    }

    [SkippableFact]
    public void A_window_opened_ahead_is_taken_at_its_size_reopened_at_another_and_closed_when_untaken()
    {
        DisplayRequirement.SkipWithoutDisplay();
        WindowBootstrap.OpenAhead(360, 640);
        try
        {
            // Asks for a size other than the one opened ahead, so the check below fails if the 360
            // × 640 window is simply handed over.
            WindowBootstrap.Open(400, 700, hidden: true, vsync: false);
            Assert.Equal((400, 700), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        }
        finally
        {
            // Raylib has one window per process, so it is closed even when the assertion fails;
            // otherwise the next test would start with it open.
            Raylib.CloseWindow();
        }

        WindowBootstrap.OpenAhead(360, 640);
        Assert.True(WindowBootstrap.IsOpen);
        WindowBootstrap.CloseAhead();
        Assert.False(WindowBootstrap.IsOpen);
    }

    private int Run(string commandLine, Func<string, OpenedStore>? openStore = null)
    {
        // The line is split at spaces with no regard for quotes, so a path containing a space
        // would break into two arguments. The data folder is added after the split and is not
        // affected.
        var args = new List<string>(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries)) { "--data-dir", _temp.File("data") };
        return CliApp.Run(args, _output, _error, openStore ?? StoreOpener.Open);
    }
}
