/*
 * Checks that WindowPlacement survives a save and load, and that Load answers null for anything it
 * can't use. Each test works in a folder of its own under the system's temporary path, and Dispose
 * clears it away.
 */
using Ringside.Desktop.App;

namespace Ringside.Desktop.Tests.App;

public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// Only a path: nothing is created here. Tests that plant a file or link create the folder
    /// themselves.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringside-placement-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Saved_placement_comes_back_next_run()
    {
        var placement = new WindowPlacement(120, 40, 600, 1066, true);
        // The folder doesn't exist yet, so Save has to create it.
        placement.Save(_folder);

        Assert.Equal(placement, WindowPlacement.Load(_folder));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":10,\"Height\":10,\"Fullscreen\":false}")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":900000,\"Height\":1200,\"Fullscreen\":false}")]
    public void Unusable_files_are_ignored(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, WindowPlacement.FileName), content);

        // Empty text, broken JSON, a 10 x 10 window and a 900000 wide one all give null, not an
        // exception.
        Assert.Null(WindowPlacement.Load(_folder));
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a link to /dev/zero")]
    public async Task A_placement_that_is_not_a_plain_file_is_ignored_at_once(string kind)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, WindowPlacement.FileName);
        if (kind == "a named pipe")
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            await mkfifo.WaitForExitAsync();
        }
        else
        {
            File.CreateSymbolicLink(path, "/dev/zero");
        }

        // Read before the window opens: a pipe held the start for ever, a device filled the memory.
        var load = Task.Run(() => WindowPlacement.Load(_folder));
        // Comparing with a ten second delay makes a blocked or endless read fail the test rather
        // than hang it.
        Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Null(await load);
    }

    [Fact]
    public void Saving_never_writes_through_a_link_planted_beside_the_placement()
    {
        Directory.CreateDirectory(_folder);
        string victim = Path.Combine(_folder, "victim.txt");
        File.WriteAllText(victim, "keep me");
        // The link tests Save only as long as Save uses this ".tmp" name for its intermediate
        // file.
        File.CreateSymbolicLink(Path.Combine(_folder, WindowPlacement.FileName + ".tmp"), victim);
        var placement = new WindowPlacement(120, 40, 600, 1066, false);

        placement.Save(_folder);

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(placement, WindowPlacement.Load(_folder));
    }

    [Fact]
    public void No_folder_or_no_file_means_defaults()
    {
        Assert.Null(WindowPlacement.Load(null));
        // The folder was never created in this test, so this covers a missing folder as well as a
        // missing file.
        Assert.Null(WindowPlacement.Load(_folder));
    }

    public void Dispose()
    {
        // Some tests never create the folder, and Delete throws on a missing one. The recursive
        // delete removes links themselves, not their targets.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }
}
