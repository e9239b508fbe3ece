/*
 * Plays the real game from script files through the same entry point as the command line, and
 * checks the JSON that the script's dump lines print. Each test clears the game's class-wide state
 * with GameRun.StartFresh, runs CliApp with a temporary data folder, requires exit code 0, then
 * reads the scene, store or offers from the output. Some scripts are written on the spot, others
 * are the ones in the repository's scripts/sim folder. One test runs twice on the same data folder
 * to see how a save is loaded again.
 */
using System.Text.Json;
using Ringside.Desktop.Cli;
using Ringside.Desktop.Tests.Cli;
using Ringside.Game.Core;

namespace Ringside.Desktop.Tests.Sim;

// The game keeps class-wide state (its stored-state facade, the sound manager), so this runs alone.
[Collection(EnvironmentCollection.Name)]
public sealed class SimGameScriptTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    /// <summary>
    /// Resets the class-wide state as well, so that nothing of this run reaches the next test in
    /// the collection.
    /// </summary>
    public void Dispose()
    {
        GameRun.StartFresh();
        _temp.Dispose();
        _output.Dispose();
        _error.Dispose();
    }

    [Fact]
    public void A_script_moves_between_the_scenes_flips_a_setting_names_the_player_and_dumps_the_store()
    {
        GameRun.StartFresh();
        string script = _temp.File("play.txt");
        // The spaces before the name are deliberate: the store must end up with "Zoë Kim", without
        // them but with the inner space kept.
        File.WriteAllText(script, """
            scene match
            wait 0.1
            click UI/TopBar/Settings
            click Overlay/Settings/Panel/Box/Sound
            key escape
            click UI/SwitchScene
            wait 0.1
            scene training+name
            wait 0.2
            type   Zoë Kim
            click Overlay/NamePrompt/Panel/Confirm
            wait 0.1
            dump
            """);

        int code = CliApp.Run(["sim", "--script", script, "--data-dir", _temp.Path], _output, _error);

        // Passing the error writer's text as the message makes a failing script show its own error
        // in the test result.
        Assert.True(code == 0, _error.ToString());
        // Parsing the whole output works because the script has a single dump; a second one would
        // make it two JSON documents.
        using var json = JsonDocument.Parse(_output.ToString());
        var root = json.RootElement;
        var store = root.GetProperty("store");
        Assert.Equal("training", root.GetProperty("scene").GetString());
        Assert.Equal(1f, root.GetProperty("timeScale").GetSingle());
        Assert.Equal(1f, store.GetProperty("sound").GetSingle());
        Assert.Equal("Zoë Kim", store.GetProperty("PlayerName").GetString());
        Assert.Equal(-1, store.GetProperty("ChangedName").GetInt32());
    }

    [Fact]
    public void The_five_wins_script_plays_a_whole_league_and_ends_in_the_gym_with_the_completion_panel()
    {
        GameRun.StartFresh();
        string script = Path.Combine(RepositoryRoot(), "scripts", "sim", "five-wins.sim");

        int code = CliApp.Run(["sim", "--script", script, "--data-dir", _temp.Path], _output, _error);

        Assert.True(code == 0, _error.ToString());
        // Takes the last non-empty line, so earlier output of the script does not matter and only
        // the final state is checked.
        string last = _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        using var json = JsonDocument.Parse(last);
        var root = json.RootElement;
        var store = root.GetProperty("store");
        Assert.Equal("training", root.GetProperty("scene").GetString());
        Assert.Equal((5, 1, 0), (store.GetProperty("Level").GetInt32(), store.GetProperty("League").GetInt32(), store.GetProperty("Score").GetInt32()));
        Assert.Equal((int)CrownWhom.Player, store.GetProperty("Crown").GetInt32());
        Assert.Equal(3500f, store.GetProperty("money").GetSingle());
        // The panel is looked for among the shown objects, so it has to be visible and not merely
        // exist in the scene.
        Assert.Contains("LeagueComplete/Panel", root.GetProperty("shown").EnumerateArray().Select(e => e.GetString()));
    }

    [Fact]
    public void The_long_tapping_script_ends_every_stretch_with_the_same_scene_frame_and_money_as_always()
    {
        // Pinned from a run before the headless shortcuts: skipping work nothing looks at must not move a
        // single tap's result, in the gym or in the ring.
        GameRun.StartFresh();
        string script = Path.Combine(RepositoryRoot(), "scripts", "sim", "long-tapping.sim");

        int code = CliApp.Run(["sim", "--script", script, "--data-dir", _temp.Path], _output, _error);

        Assert.True(code == 0, _error.ToString());
        // Each dump is one line of JSON, so the output becomes one (scene, frame, money) entry per
        // stretch, in script order. ToArray reads them all before the comparison.
        var dumps = _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Select(root => (root.GetProperty("scene").GetString(), root.GetProperty("frame").GetInt32(), root.GetProperty("store").GetProperty("money").GetSingle()))
            .ToArray();
        // Exact values on purpose: a change in timing, random draws or rewards moves a frame
        // number or an amount. A wanted change to the game's balance means new numbers here.
        Assert.Equal(
            [
                ("training", 1800, 1315f), ("training", 4000, 3240f), ("match", 4278, 3740f),
                ("match", 4698, 3740f), ("training", 8108, 6609f), ("match", 8930, 7109f),
            ],
            dumps);
        // The last dump is parsed again for the store values that the list above leaves out.
        using var last = JsonDocument.Parse(_output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
        var store = last.RootElement.GetProperty("store");
        Assert.Equal((2, 30, 10f, 2f), (store.GetProperty("Level").GetInt32(), store.GetProperty("Score").GetInt32(), store.GetProperty("EXP").GetSingle(), store.GetProperty("diamond").GetSingle()));
    }

    [Theory]
    [InlineData("five-wins.sim")]
    [InlineData("long-tapping.sim")]
    public void A_shipped_script_leaves_a_save_the_next_start_loads_without_a_repair(string name)
    {
        GameRun.StartFresh();
        string script = Path.Combine(RepositoryRoot(), "scripts", "sim", name);
        Assert.True(CliApp.Run(["sim", "--script", script, "--data-dir", _temp.Path], _output, _error) == 0, _error.ToString());
        string next = Path.Combine(_temp.Path, "next.sim");
        // The second script only has to start the game and load the save, so a short wait is
        // enough.
        File.WriteAllText(next, "wait 0.1\n");
        string log = Path.Combine(_temp.Path, FileLogSink.FileName);
        // The log's size after the first run marks where the second run's lines begin, since both
        // runs write to the same file.
        long before = new FileInfo(log).Length;

        // Drops what the first run left in memory, so the second run has to get its state from the
        // save in the data folder, as a new start would.
        GameRun.StartFresh();
        Assert.True(CliApp.Run(["sim", "--script", next, "--data-dir", _temp.Path], _output, _error) == 0, _error.ToString());

        // The offset counts bytes, so the slice is taken before decoding; cutting the decoded text
        // there would go wrong after any non-ASCII character.
        string nextStart = System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(log)[(int)before..]);
        Assert.DoesNotContain("[warn]", nextStart, StringComparison.Ordinal);
    }

    /// <summary>
    /// Climbs from the test's output folder until a folder holds scripts/sim, so it does not depend
    /// on the build configuration or the working directory. Above the drive's root the parent is
    /// null, which ends the loop and throws.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "scripts", "sim")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("scripts/sim not found above " + AppContext.BaseDirectory);
    }

    [Theory]
    [InlineData("Watch", true)]
    [InlineData("Close", false)]
    public void A_script_takes_or_declines_the_flying_offer_in_instant_mode_and_the_dump_shows_it(string control, bool watched)
    {
        GameRun.StartFresh();
        string script = _temp.File("offer.txt");
        // The control goes into the path of the last click, so both cases play the same script up
        // to the choice: Watch takes the offer and Close declines it.
        File.WriteAllText(script, $"""
            scene training
            wait 0.1
            scene training
            wait 1
            click UI/FlyingRV/Bob/Icon
            click RewardPanel/Panel/Box/MenuFirst/{control}
            wait 0.1
            dump
            """);

        // In instant mode the offer is settled without a video to sit through, so the wait of 0.1
        // before the dump is enough.
        int code = CliApp.Run(["sim", "--script", script, "--rewarded-mode", "instant", "--data-dir", _temp.Path], _output, _error);

        Assert.True(code == 0, _error.ToString());
        using var json = JsonDocument.Parse(_output.ToString());
        var offers = json.RootElement.GetProperty("offers");
        Assert.Equal(1, offers.GetProperty("placement").GetInt32());
        Assert.Equal(watched, offers.GetProperty("lastWatched").GetBoolean());
        // Taking the offer must leave more than 59 on the golden bag's timer just after the
        // choice; declining must not.
        Assert.Equal(watched, offers.GetProperty("goldenBagLeft").GetSingle() > 59f);
    }
}
