/*
 * Checks that WindowPlacement survives a save and a load, and that Load returns null when there is
 * nothing usable to read.
 */
using Ringside.Desktop.App;

namespace Ringside.Desktop.Tests.App;

public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// Unique per test and not created here, so Save has to make the folder itself.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringside-placement-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Saved_placement_comes_back_next_run()
    {
        var placement = new WindowPlacement(120, 40, 600, 1066, true);
        placement.Save(_folder);

        Assert.Equal(placement, WindowPlacement.Load(_folder));
    }

    /// <summary>
    /// Empty text, broken JSON, a window too small and one too wide.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":10,\"Height\":10,\"Fullscreen\":false}")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":900000,\"Height\":1200,\"Fullscreen\":false}")]
    public void Unusable_files_are_ignored(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, WindowPlacement.FileName), content);

        Assert.Null(WindowPlacement.Load(_folder));
    }

    [Fact]
    public void No_folder_or_no_file_means_defaults()
    {
        Assert.Null(WindowPlacement.Load(null));
        Assert.Null(WindowPlacement.Load(_folder));
    }

    public void Dispose()
    {
        // The test without a folder never creates one, and deleting a missing directory throws.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }
}
