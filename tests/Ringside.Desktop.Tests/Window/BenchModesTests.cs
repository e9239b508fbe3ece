/*
 * Runs the desktop bench on a real game host and judges it by its exit code and the text report it
 * writes. Each test picks a mode through BenchSettings: a sweep over a scene's panels, one pair of
 * scene switches, or a longer series of switches with memory figures. Dispose resets the game's
 * class-wide run state before the temp folder goes, so the next test does not inherit it.
 */
using System.Globalization;
using Ringside.Desktop.App;
using Ringside.Desktop.Bench;
using Ringside.Desktop.Tests.Cli;
using Ringside.Game.Core;

namespace Ringside.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class BenchModesTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        GameRun.StartFresh();
        _temp.Dispose();
    }

    [SkippableTheory]
    [InlineData("training")]
    [InlineData("match")]
    public void Every_panel_of_a_scene_is_opened_in_turn_and_none_allocates_once_warm(string scene)
    {
        DisplayRequirement.SkipWithoutDisplay();
        var host = RealGameHost.Create(_temp.Path);
        // The expected names come from the sweep's own list for this host, so a panel added to the
        // scene is checked without changing the test.
        var variants = PanelSweep.Variants(host, scene);
        var output = new StringWriter(CultureInfo.InvariantCulture);

        int code = DesktopApp.Bench(host, new BenchSettings(scene, 32, false, 360, 640, Mode: BenchMode.Panels, DrawPanels: false), null, output);

        Assert.Equal(0, code);
        string report = output.ToString();
        // With an empty list the loop below would pass without checking anything.
        Assert.True(variants.Count > 1, "the scene has panel variants to open");
        foreach (string name in variants)
        {
            Assert.Contains($"panels: {name}: 0.0 bytes/frame, gen-0 collections: 0", report);
        }

        Assert.Contains($"panels: worst of {variants.Count}: ", report);
        // Searches only from "worst" onwards, because the panel lines above hold the same words
        // and would satisfy a search of the whole report.
        Assert.Contains("gen-0 collections: 0", report[report.IndexOf("worst", StringComparison.Ordinal)..]);
    }

    [SkippableFact]
    public void A_switch_mid_run_loads_the_other_scene_and_back_and_reports_both_frames()
    {
        DisplayRequirement.SkipWithoutDisplay();
        var host = RealGameHost.Create(_temp.Path);
        var output = new StringWriter(CultureInfo.InvariantCulture);

        int code = DesktopApp.Bench(host, new BenchSettings("training", 60, false, 360, 640, SwitchAt: 20), null, output);

        Assert.Equal(0, code);
        string report = output.ToString();
        Assert.Contains("switch training -> match at frame 20: click frame", report);
        Assert.Contains("switch match -> training at frame 40: click frame", report);
        // The new scene is built while the click's frame is drawn, and the next frame shows it, started.
        Assert.Equal(2, report.Split("next frame").Length - 1);
        // Split returns one piece more than there are matches, so the count less one is the number
        // of times the text occurs: once per switch.
        Assert.Equal(2, report.Split("(shown 1 frame(s) after the click's)").Length - 1);
        Assert.Equal("training", host.Scenes.Active!.Name);
    }

    [SkippableFact]
    public void Repeated_switches_give_a_memory_figure_in_every_stretch_and_the_growth_per_switch()
    {
        DisplayRequirement.SkipWithoutDisplay();
        var host = RealGameHost.Create(_temp.Path);
        var output = new StringWriter(CultureInfo.InvariantCulture);

        int code = DesktopApp.Bench(host, new BenchSettings("training", 60, false, 360, 640, SwitchAt: 10, Switches: 4), null, output);

        Assert.Equal(0, code);
        string report = output.ToString();
        // The leading line break counts only lines that begin with "switch ", not the memory lines
        // that mention a switch further in.
        Assert.Equal(4, report.Split("\nswitch ").Length - 1);
        Assert.Contains("memory in training before any switch (frame 5): managed heap", report);
        // Switches fall at frames 10, 20, 30 and 40, and a stretch's figure is taken at its
        // middle: 5, 15, 25, 35, 45. Three switches from training end in match, four in training.
        // The limit of four means no switch at 50, hence no figure at 55.
        Assert.Contains("memory in match after 3 switch(es) (frame 35):", report);
        Assert.Contains("memory in training after 4 switch(es) (frame 45):", report);
        Assert.DoesNotContain("(frame 55)", report);
        Assert.Contains("memory over switches 2-4: managed heap ", report);
        Assert.Equal("training", host.Scenes.Active!.Name);
    }
}
