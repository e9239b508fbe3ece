/*
 * Checks DesktopApp.CheckOutputPath, which returns a message for a bad path and null for a usable
 * one.
 */
using Ringside.Desktop.App;

namespace Ringside.Desktop.Tests.App;

public class OutputPathTests
{
    /// <summary>
    /// One case per reason: no path, wrong extension, missing folder.
    /// </summary>
    [Theory]
    [InlineData("", "No output path")]
    [InlineData("shot.jpg", "must end in .png")]
    [InlineData("/no/such/folder/anywhere/shot.png", "does not exist")]
    public void Bad_screenshot_paths_are_explained(string path, string expected)
    {
        var problem = DesktopApp.CheckOutputPath(path);

        Assert.NotNull(problem);
        Assert.Contains(expected, problem);
    }

    [Fact]
    public void A_png_in_an_existing_folder_is_accepted() =>
        Assert.Null(DesktopApp.CheckOutputPath(Path.Combine(Path.GetTempPath(), "ringside-shot.png")));
}
