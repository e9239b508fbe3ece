/*
 * Checks when a display counts as present, and that a window command without one prints a single
 * line, logs it and returns the NoDisplay code. The command-line test changes variables of the
 * whole process, so the class belongs to the collection that runs alone, and Dispose restores them
 * after each case.
 */
using Ringside.Desktop.App;
using Ringside.Desktop.Cli;
using Ringside.Game.Core;

namespace Ringside.Desktop.Tests.Cli;

[Collection(EnvironmentCollection.Name)]
public sealed class NoDisplayTests : IDisposable
{
    private readonly TempFolder _temp = new();
    /// <summary>
    /// Read as the instance is built, before the test body runs; xUnit builds a new instance for
    /// each case, so these hold the values from before the change.
    /// </summary>
    private readonly string? _display = Environment.GetEnvironmentVariable("DISPLAY");
    private readonly string? _wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("DISPLAY", _display);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", _wayland);
        GameRun.StartFresh();
        _temp.Dispose();
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_display_is_either_an_X_or_a_Wayland_one(string? display, string? wayland, bool expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        // Off Linux the expected result is true for every row. On Linux an empty variable counts
        // the same as an unset one.
        Assert.Equal(expected || !OperatingSystem.IsLinux(), DisplayCheck.HasDisplay(name => environment[name]));
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("screenshot --scene training --frames 1 --out shot.png", null)]
    [InlineData("bench --scene training --frames 10", null)]
    [InlineData("screenshot --scene training --frames 1 --out shot.png", ":12345")]
    public void Without_a_display_a_window_command_prints_one_line_logs_it_and_exits_4(string commandLine, string? display)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Environment.SetEnvironmentVariable("DISPLAY", display);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        if (display is not null && DisplayCheck.HasDisplay())
        {
            // No libX11 here to ask whether the named display opens.
            return;
        }

        // The output path is swapped in after the split, so a temporary folder with a space in its
        // name stays one argument.
        var args = new List<string>(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries)) { "--data-dir", _temp.Path };
        if (commandLine.StartsWith("screenshot", StringComparison.Ordinal))
        {
            args[args.IndexOf("shot.png")] = _temp.File("shot.png");
        }

        using var output = new StringWriter();
        using var error = new StringWriter();
        int code = CliApp.Run(args, output, error);

        Assert.Equal(CliApp.NoDisplay, code);
        // Compares the entire error output, so a stack trace or a second line would fail.
        Assert.Equal(DisplayCheck.Message + Environment.NewLine, error.ToString());
        Assert.Contains(DisplayCheck.Message, File.ReadAllText(_temp.File(FileLogSink.FileName)), StringComparison.Ordinal);
    }
}
