/*
 * Checks how SimRunner carries out parsed script lines on an engine host: how many frames each
 * line takes, what it stores, prints or loads, and which line number an error names. Two small
 * scenes are registered, one with a component that counts its updates, so frames can be checked
 * from inside the scene and from the clock. Run makes a new runner each time but keeps the same
 * host, so the scene, store and clock carry over between calls in one test. Failures surface as
 * SimScriptException with a Line counted from 1.
 */
using System.Text.Json;
using Ringside.Desktop.Sim;
using Ringside.Engine.Hosting;

namespace Ringside.Desktop.Tests.Sim;

public sealed class SimRunnerTests : IDisposable
{
    private readonly EngineHost _host = new(seed: 3);
    private readonly StringWriter _output = new();

    public SimRunnerTests()
    {
        _host.Scenes.Register("test", scene => scene.CreateObject("Counter").AddComponent<UpdateCounter>());
        _host.Scenes.Register("other", scene => scene.CreateObject("Empty"));
    }

    public void Dispose() => _output.Dispose();

    /// <summary>
    /// Looked up on each use, because loading a scene replaces the objects. It needs "test" to be
    /// the active scene.
    /// </summary>
    private UpdateCounter Counter => _host.Scenes.Active!.FindComponent<UpdateCounter>()!;

    private void Run(string script) => new SimRunner(_host, _output).Run(SimScript.Parse(script));

    /// <summary>
    /// At 60 frames a second, "wait 0.5" is 30 frames and "tap 4 0.5" is 4 * 30 = 120. Without an
    /// interval a tap takes 6 frames, so three take 18, and an interval of 0 still takes one frame
    /// per tap. A key, a text and a tapat take one frame each; list and dump take none.
    /// </summary>
    [Theory]
    [InlineData("wait 1", 60)]
    [InlineData("wait 0.5\nwait 0.25", 45)]
    [InlineData("wait 0", 0)]
    [InlineData("tap 3", 18)]
    [InlineData("tap 4 0.5", 120)]
    [InlineData("tap 2 0", 2)]
    [InlineData("key space\ntype hi\ntapat 10 20", 3)]
    [InlineData("list\ndump", 0)]
    public void Lines_advance_fixed_frames(string script, int frames)
    {
        Run("scene test\n" + script);

        Assert.Equal(frames, _host.Clock.FrameCount);
        // The scene line must use up no frame, or the clock and the counter would not both match
        // the expected number.
        Assert.Equal(frames, Counter.Updates);
        Assert.Equal(frames / 60f, _host.Clock.Time, 3);
    }

    [Fact]
    public void Set_stores_integers_floats_and_texts_by_the_value_s_form()
    {
        // The type follows from how the value is written: 4 and -5 are integers, 2.5 is a float,
        // and what is no number stays text.
        Run("set Level 4\nset EXP 2.5\nset PlayerName Ana\nset Score -5");

        Assert.Equal(4, _host.Store.GetInt("Level"));
        Assert.Equal(2.5f, _host.Store.GetFloat("EXP"));
        Assert.Equal("Ana", _host.Store.GetString("PlayerName", string.Empty));
        Assert.Equal(-5, _host.Store.GetInt("Score"));
    }

    [Fact]
    public void Tapuntil_taps_until_one_of_the_objects_shows_and_fails_naming_the_line_when_none_does()
    {
        _host.Scenes.Register("panel", scene =>
        {
            var overlay = scene.CreateObject("Overlay");
            var layer = scene.CreateObject("Result", overlay);
            var menu = scene.CreateObject("WinMenu", layer);
            // Hidden at first; ShowAfterTaps shows it on the third tap.
            menu.SetActive(false);
            scene.CreateObject("Opener").AddComponent<ShowAfterTaps>(o => o.Target = menu);
        });

        // The paths split at the bar are alternatives. LostMenu does not exist in this scene, and
        // that must not stop the line while WinMenu may still show.
        Run("scene panel\ntapuntil Overlay/Result/LostMenu|Overlay/Result/WinMenu 10 0.1\ndump");

        var opener = _host.Scenes.Active!.FindComponent<ShowAfterTaps>()!;
        // Exactly three taps means the line stopped as soon as the menu showed and did not use up
        // its limit.
        Assert.Equal(ShowAfterTaps.TapsNeeded, opener.Taps);
        using var json = JsonDocument.Parse(_output.ToString());
        // The dump names the object by its path below the overlay, without "Overlay/" in front.
        Assert.Equal(["Result/WinMenu"], json.RootElement.GetProperty("shown").EnumerateArray().Select(e => e.GetString()));

        var e = Assert.Throws<SimScriptException>(() => Run("scene test\ntapuntil Overlay/Nothing 0.5"));
        Assert.Equal(2, e.Line);
    }

    [Fact]
    public void Scene_loads_now_and_replaces_the_last()
    {
        Run("scene test\nwait 0.1\nscene other");

        Assert.Equal("other", _host.Scenes.Active!.Name);
        Assert.Null(_host.Scenes.Active.FindComponent<UpdateCounter>());
    }

    [Fact]
    public void Unknown_scene_names_the_line_and_the_registered_scenes()
    {
        // The blank line counts too, so the scene line is number 3.
        var e = Assert.Throws<SimScriptException>(() => Run("wait 0.1\n\nscene ring"));

        Assert.Equal(3, e.Line);
        Assert.Contains("'ring'", e.Message, StringComparison.Ordinal);
        // The scenes are listed by name, not in the order they were registered.
        Assert.Contains("other, test", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Failed_click_names_the_line_and_stops_the_script()
    {
        var e = Assert.Throws<SimScriptException>(() => Run("scene test\n# press it\nclick UI/Missing\nwait 1"));

        Assert.Equal(3, e.Line);
        Assert.StartsWith("script:3: click UI/Missing failed: ", e.Message, StringComparison.Ordinal);
        // No frame has passed, so the wait after the failed click did not run.
        Assert.Equal(0, _host.Clock.FrameCount);
    }

    [Fact]
    public void A_fault_in_the_scene_is_reported_against_the_running_line()
    {
        Run("scene test\nwait 0.1");
        Counter.FailNextUpdate = true;

        var e = Assert.Throws<SimScriptException>(() => Run("dump\nwait 1"));

        Assert.Equal(2, e.Line);
        Assert.Contains("counter broke", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Dump_prints_one_json_line_with_typed_store_values()
    {
        _host.Store.SetInt("money", 120);
        _host.Store.SetFloat("volume", 2f);
        _host.Store.SetFloat("speed", 0.75f);
        _host.Store.SetString("name", "Ana \"The Hammer\"\n");
        // At half speed, 60 frames make 1.0 of real time but 0.5 of game time, so the dump must
        // keep the two apart.
        _host.Clock.TimeScale = 0.5f;

        Run("scene test\nwait 1\ndump");

        string text = _output.ToString();
        Assert.Single(text.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        using var json = JsonDocument.Parse(text);
        var root = json.RootElement;
        // Compares names in order, so adding, renaming or moving a field of the dump breaks this
        // test.
        Assert.Equal(["scene", "time", "realTime", "frame", "timeScale", "focus", "shown", "offers", "store"], root.EnumerateObject().Select(p => p.Name));
        var offers = root.GetProperty("offers");
        Assert.Equal(
            ["placement", "lastWatched", "flyingWait", "trainerWait", "challengerWait", "godModeLeft", "goldenBagLeft", "videoReady", "reelPlaying"],
            offers.EnumerateObject().Select(p => p.Name));
        Assert.False(offers.GetProperty("videoReady").GetBoolean());
        Assert.Equal("test", root.GetProperty("scene").GetString());
        Assert.Equal(60, root.GetProperty("frame").GetInt64());
        Assert.Equal(0.5, root.GetProperty("time").GetDouble(), 3);
        Assert.Equal(1.0, root.GetProperty("realTime").GetDouble(), 3);
        Assert.Equal(0.5, root.GetProperty("timeScale").GetDouble());

        var store = root.GetProperty("store");
        // The store's keys come out sorted, not in the order they were set above.
        Assert.Equal(["money", "name", "speed", "volume"], store.EnumerateObject().Select(p => p.Name));
        Assert.Equal("120", store.GetProperty("money").GetRawText());
        // A whole float keeps its ".0", which tells it from an integer such as the 120 above.
        Assert.Equal("2.0", store.GetProperty("volume").GetRawText());
        Assert.Equal(0.75, store.GetProperty("speed").GetDouble());
        Assert.Equal("Ana \"The Hammer\"\n", store.GetProperty("name").GetString());
    }

    [Fact]
    public void Dump_before_any_scene_has_a_null_scene_and_an_empty_store()
    {
        // No scene has been loaded here, so the dump must cope without an active one and write
        // null for its name.
        Run("dump");

        using var json = JsonDocument.Parse(_output.ToString());
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("scene").ValueKind);
        Assert.Empty(json.RootElement.GetProperty("store").EnumerateObject());
    }
}
