/*
 * Checks that scripted taps, clicks, keys and pad buttons land where a player's input would, on a
 * scene with a tap floor and one button. The scene's callbacks add to _taps and _clicks, so each
 * test runs a script and compares the two counts. The last test checks that the parser refuses bad
 * pad lines before anything runs.
 */
using Ringside.Desktop.Sim;
using Ringside.Desktop.Tests.Input;
using Ringside.Engine.Hosting;

namespace Ringside.Desktop.Tests.Sim;

public sealed class SimInputTests : IDisposable
{
    private readonly EngineHost _host = new(seed: 3);
    private readonly StringWriter _output = new();
    private int _taps;
    private int _clicks;

    public SimInputTests()
    {
        _host.Scenes.Register("input", scene => TapAndButtonScene.Build(scene, () => _taps++, () => _clicks++));
    }

    public void Dispose() => _output.Dispose();

    private void Run(string script) => new SimRunner(_host, _output).Run(SimScript.Parse(script));

    [Fact]
    public void Each_scripted_tap_reaches_the_tap_surface_once()
    {
        // Ten taps, and the space key counts as one more, which gives 11.
        Run("scene input\ntap 10 0.1\nkey space");

        Assert.Equal(11, _taps);
    }

    [Fact]
    public void Click_list_and_a_tap_on_a_button_press_it_without_tapping_the_floor()
    {
        // The click by path and the tap at a point both press the button in the middle of the
        // canvas. Neither may also reach the floor behind it.
        Run("scene input\nlist\nclick UI/Go\ntapat 360 640");

        Assert.Equal(2, _clicks);
        Assert.Equal(0, _taps);
        Assert.Contains("UI/Go", _output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_scripted_pad_hits_with_A_moves_the_focus_presses_it_and_the_dump_names_the_focus()
    {
        // With nothing focused the first A taps the floor; down moves the focus to the button, so
        // the second A clicks it.
        Run("scene input\npad a\npad down\npad a\ndump");

        Assert.Equal((1, 1), (_taps, _clicks));
        Assert.Contains("\"focus\":\"UI/Go\"", _output.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("pad x")]
    [InlineData("pad a,b")]
    [InlineData("pad none")]
    public void A_pad_line_takes_one_button(string line)
    {
        var error = Assert.Throws<SimScriptException>(() => SimScript.Parse(line));

        Assert.Equal(1, error.Line);
    }
}
