/*
 * Checks how DataFolder chooses and creates the folder for the game's data. A given path is made
 * absolute and created; with none given, the folder is taken from XDG_DATA_HOME on Linux. Failure
 * comes back through IsAvailable and Problem instead of an exception, and the tests that create
 * folders do so under a TempFolder.
 */
using Ringside.Desktop.Cli;

namespace Ringside.Desktop.Tests.Cli;

/// <summary>
/// Environment variables belong to the whole process, so the test that changes XDG_DATA_HOME must
/// not overlap with others reading it.
/// </summary>
[Collection(EnvironmentCollection.Name)]
public class DataFolderTests
{
    [Fact]
    public void Data_dir_is_used_as_given_and_created()
    {
        using var temp = new TempFolder();
        string wanted = temp.File(Path.Combine("nested", "data"));

        var folder = DataFolder.Prepare(wanted);

        Assert.True(folder.IsAvailable);
        Assert.Null(folder.Problem);
        Assert.Equal(Path.GetFullPath(wanted), folder.Path);
        Assert.True(Directory.Exists(wanted));
    }

    [Fact]
    public void Relative_data_dir_becomes_a_full_path() =>
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.ResolvePath("saves"));

    [SkippableFact]
    public void Without_data_dir_the_folder_is_Ringside_under_XDG_DATA_HOME()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "XDG_DATA_HOME is read on Linux only.");
        using var temp = new TempFolder();
        string? before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            string xdg = temp.File("xdg-not-yet-made");
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);

            var folder = DataFolder.Prepare(null);

            Assert.True(folder.IsAvailable);
            Assert.Equal(Path.Combine(xdg, "Ringside"), folder.Path);
            Assert.True(Directory.Exists(folder.Path));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_not_thrown()
    {
        using var temp = new TempFolder();
        // A regular file stands where the parent folder would be, so creating "data" beneath it
        // fails whatever the user's permissions.
        string file = temp.File("a-file");
        File.WriteAllText(file, "not a folder");

        var folder = DataFolder.Prepare(Path.Combine(file, "data"));

        Assert.False(folder.IsAvailable);
        Assert.Contains("cannot be created", folder.Problem, StringComparison.Ordinal);
    }
}
