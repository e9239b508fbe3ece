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

    public void Dispose()
    {
        GameStatics.ResetAll();
        _temp.Dispose();
        _output.Dispose();
        _error.Dispose();
    }

    [Fact]
    public void A_script_moves_between_the_scenes_flips_a_setting_names_the_player_and_dumps_the_store()
    {
        GameStatics.ResetAll();
        string script = _temp.File("play.txt");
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

        Assert.True(code == 0, _error.ToString());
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
        GameStatics.ResetAll();
        string script = Path.Combine(RepositoryRoot(), "scripts", "sim", "five-wins.sim");

        int code = CliApp.Run(["sim", "--script", script, "--data-dir", _temp.Path], _output, _error);

        Assert.True(code == 0, _error.ToString());
        string last = _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        using var json = JsonDocument.Parse(last);
        var root = json.RootElement;
        var store = root.GetProperty("store");
        Assert.Equal("training", root.GetProperty("scene").GetString());
        Assert.Equal((5, 1, 0), (store.GetProperty("Level").GetInt32(), store.GetProperty("League").GetInt32(), store.GetProperty("Score").GetInt32()));
        Assert.Equal((int)CrownWhom.Player, store.GetProperty("Crown").GetInt32());
        Assert.Equal(3500f, store.GetProperty("money").GetSingle());
        Assert.Contains("LeagueComplete/Panel", root.GetProperty("shown").EnumerateArray().Select(e => e.GetString()));
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "scripts", "sim")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("scripts/sim not found above " + AppContext.BaseDirectory);
    }
}
