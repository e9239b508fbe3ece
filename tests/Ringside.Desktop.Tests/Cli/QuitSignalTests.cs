using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Ringside.Desktop.Cli;
using Ringside.Engine.Storage;

namespace Ringside.Desktop.Tests.Cli;

/// <summary>
/// The real game process ended by a signal (a logout, a shutdown, a closed terminal, <c>kill</c>): it saves,
/// frees the data folder and exits 0 within two seconds, as the pause menu's QUIT does.
/// </summary>
public sealed partial class QuitSignalTests : IDisposable
{
    private static readonly TimeSpan Allowed = TimeSpan.FromSeconds(2);

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("INT")]
    public void A_sim_ended_by_a_signal_keeps_every_tap(string signal)
    {
        Skip.If(OperatingSystem.IsWindows(), "Windows has no signals to send.");
        string script = _data.File("taps.sim");
        File.WriteAllText(script, "scene training\ntap 59 0.05\ndump\nwait 1000000\n");
        using var game = Start("sim", "--script", script);

        // The dump comes once the taps have landed; the kill then falls in the long wait.
        string? dump = game.StandardOutput.ReadLine();
        Assert.NotNull(dump);
        float money = MoneyOf(JsonDocument.Parse(dump).RootElement.GetProperty("store"));
        Assert.True(money > 0f, dump);

        var took = SignalAndWait(game, signal);

        Assert.True(took < Allowed, $"SIGTERM took {took.TotalMilliseconds:F0} ms");
        Assert.Equal(0, game.ExitCode);
        Assert.True(SavedMoney() >= money, $"saved {SavedMoney()}, tapped to {money}");
        AssertFolderFree();
    }

    [SkippableTheory]
    [InlineData("bench", "--headless")]
    [InlineData("bench", "")]
    [InlineData("screenshot", "--out")]
    public void A_bench_or_screenshot_ended_by_a_signal_saves(string command, string mode)
    {
        Skip.If(OperatingSystem.IsWindows(), "Windows has no signals to send.");
        Skip.If(mode != "--headless" && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display for a window.");
        string[] extra = mode switch
        {
            "--out" => ["--out", _data.File("shot.png")],
            "" => [],
            _ => [mode],
        };
        using var game = Start([command, "--scene", "training", "--frames", "10000000", "--taps-per-second", "20", .. extra]);
        WaitForSavedMoney(TimeSpan.FromSeconds(30));

        // Well inside the autosave's three seconds: the taps since the last save are only in memory.
        Thread.Sleep(1000);
        float autosaved = SavedMoney();
        var took = SignalAndWait(game, "TERM");

        Assert.True(took < Allowed, $"SIGTERM took {took.TotalMilliseconds:F0} ms");
        Assert.Equal(0, game.ExitCode);
        Assert.True(SavedMoney() > autosaved, $"saved {SavedMoney()}, autosaved before {autosaved}");
        AssertFolderFree();
    }

    // The bare window bench draws without the game: no frame of the host ends to stop it, so it watches for the
    // signal in its own loop (the handler's one-second fallback would leave a loaded machine little of the two).
    [SkippableFact]
    public void A_run_that_steps_no_frames_still_ends_0_within_two_seconds()
    {
        Skip.If(OperatingSystem.IsWindows(), "Windows has no signals to send.");
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display for a window.");
        using var game = Start("bench", "--bare", "--scene", "training", "--frames", "10000000");
        Thread.Sleep(3000);

        var took = SignalAndWait(game, "TERM");

        Assert.True(took < Allowed, $"SIGTERM took {took.TotalMilliseconds:F0} ms");
        Assert.Equal(0, game.ExitCode);
    }

    private Process Start(params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "ringside"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(_data.Path);
        var game = Process.Start(start)!;
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        return game;
    }

    private static TimeSpan SignalAndWait(Process game, string signal)
    {
        var clock = Stopwatch.StartNew();
        Assert.Equal(0, Kill(game.Id, signal switch { "TERM" => 15, "HUP" => 1, _ => 2 }));

        if (!game.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            game.Kill();
            game.WaitForExit();
            Assert.Fail($"SIG{signal} did not end the game");
        }

        return clock.Elapsed;
    }

    // An autosave or the scene's first save shows the run is playing with the store open.
    private void WaitForSavedMoney(TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit && SavedMoney() <= 0f)
        {
            Thread.Sleep(100);
        }
    }

    private float SavedMoney()
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(_data.File(FileKeyValueStore.FileName)));
            return MoneyOf(json.RootElement.GetProperty("values").GetProperty("money"));
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException)
        {
            return 0f;
        }
    }

    private static float MoneyOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number => element.GetSingle(),
        _ when element.TryGetProperty("float", out var f) => f.GetSingle(),
        _ when element.TryGetProperty("int", out var i) => i.GetInt32(),
        _ => element.GetProperty("money").GetSingle(),
    };

    // The numbers of SIGHUP, SIGINT and SIGTERM are the same on every Unix.
    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);

    private void AssertFolderFree()
    {
        using var opened = StoreOpener.Open(_data.Path);
        Assert.True(opened.IsPersistent);
    }
}
