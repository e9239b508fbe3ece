using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.Audio;
using Ringside.Desktop.Input;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Hosting;
using Ringside.Desktop.Platform;
using Ringside.Game.Platform;

namespace Ringside.Desktop.App;

/// <summary>The interactive window: opens where it was last time, feeds input, steps the host, draws.</summary>
internal static class PlaySession
{
    // A longer stall (a drag of the window, a breakpoint) is taken as one long frame, not a leap.
    private const float MaxFrameSeconds = 0.25f;

    public static int Run(EngineHost host, string firstScene, WindowSettings settings)
    {
        if (!host.Scenes.IsRegistered(firstScene))
        {
            Console.Error.WriteLine($"There is no scene called '{firstScene}'.");
            return 2;
        }

        var saved = settings.Width > 0 && settings.Height > 0 ? null : WindowPlacement.Load(settings.DataDirectory);
        // The font is found and rasterised while the window opens; only its upload waits for the GL context.
        var font = Task.Run(FontRaster.FromSystem);
        var windowed = OpenWindow(host, settings, saved);
        var audio = RaylibAudioBackend.Open();
        host.Audio.Backend = audio;
        host.SetService<IClipboard>(new RaylibClipboard());
        try
        {
            using var renderer = new FrameRenderer(font.GetAwaiter().GetResult());
            host.Viewport = RenderSize();
            host.LoadScene(firstScene);
            renderer.Prepare(host);
            windowed = Loop(host, renderer, audio, windowed);
        }
#pragma warning disable CA1031 // Whatever a frame throws, the player is told and the progress kept.
        catch (Exception e)
#pragma warning restore CA1031
        {
            ShowFailure(PlayFailure.Handle(e, host, settings.DataDirectory));
            return Cli.CliApp.Failed;
        }
        finally
        {
            (windowed with { Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) }).Save(settings.DataDirectory);
            host.SaveStore();
            audio.Dispose();
            Raylib.CloseWindow();
        }

        return 0;
    }

    // Losing the focus also saves, so a player who switches away and never comes back loses nothing.
    private static void ReportFocus(EngineHost host)
    {
        bool focused = Raylib.IsWindowFocused();
        // Comparing with the host's own state makes the save run once per change of focus, not on
        // each frame.
        if (focused == host.IsFocused)
        {
            return;
        }

        host.SetFocused(focused);
        if (!focused)
        {
            host.SaveStore();
        }
    }

    private static WindowPlacement Loop(EngineHost host, FrameRenderer renderer, RaylibAudioBackend audio, WindowPlacement windowed)
    {
        using var serverButtons = X11RawButtons.Open();
        var input = new InputFeeder(new RaylibInputDevice(serverButtons), new GamepadReader());
        long last = Stopwatch.GetTimestamp();
        // The frame polls many times and raylib keeps a close request for one poll only: the feeder keeps it.
        while (!input.CloseRequested && !Raylib.WindowShouldClose() && !host.QuitRequested)
        {
            ReportFocus(host);
            // What the swap's poll brought; the frame also polls while its picture is made
            input.Collect();
            if (input.Feed(host.Input))
            {
                windowed = ToggleFullscreen(windowed);
            }
            else if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            {
                windowed = CurrentPlacement(false);
            }

            long now = Stopwatch.GetTimestamp();
            float dt = MathF.Min(MaxFrameSeconds, (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            var viewport = RenderSize();
            host.Viewport = viewport;
            host.DisplayScale = Raylib.GetWindowScaleDPI().X;
            FrameStep.RunAndDraw(host, renderer, viewport, dt, input);
        }

        return windowed;
    }

    // The message stays up until the player closes the window, so the game never vanishes without a word.
    private static void ShowFailure(string[] lines)
    {
        // raylib polls window events in EndDrawing, so the loop has to keep drawing for the close
        // request to be seen.
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(40, 30, 50, 255));
            // A 540-pixel-wide window gives size 18, with lines at y = 36, 72, 108 and 144.
            int size = Math.Max(14, Raylib.GetScreenWidth() / 30);
            for (int i = 0; i < lines.Length; i++)
            {
                Raylib.DrawText(lines[i], size, size * (2 + (i * 2)), size, Color.RayWhite);
            }

            Raylib.EndDrawing();
        }
    }

    /// <summary>Opens the window and returns its windowed placement (kept while fullscreen).</summary>
    private static WindowPlacement OpenWindow(EngineHost host, WindowSettings settings, WindowPlacement? saved)
    {
        int width = settings.Width > 0 ? settings.Width : saved?.Width ?? 540;
        int height = settings.Height > 0 ? settings.Height : saved?.Height ?? 960;
        GraphicsWindow.Open(host, width, height, hidden: false, vsync: Game.Core.Prefs.VSync, interactive: true);
        if (settings.Width <= 0 && saved is null)
        {
            FitToMonitor();
        }
        else if (saved is not null)
        {
            Raylib.SetWindowPosition(saved.X, saved.Y);
        }

        var windowed = CurrentPlacement(false);
        if (settings.Fullscreen || saved?.Fullscreen == true)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        return windowed;
    }

    // Portrait 9:16 at 90 % of the monitor's height, centred.
    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int monitorHeight = Raylib.GetMonitorHeight(monitor);
        int monitorWidth = Raylib.GetMonitorWidth(monitor);
        // Without a usable monitor size the window stays as it was opened.
        if (monitorHeight <= 0 || monitorWidth <= 0)
        {
            return;
        }

        // On a 2560x1440 monitor, with smaller minimums, this gives 729x1296, placed 915 from the
        // left and 72 from the top of that monitor. Its origin is added because monitors share one
        // desktop coordinate space.
        int height = Math.Max(WindowBootstrap.MinHeight, (int)(monitorHeight * 0.9f));
        int width = Math.Max(WindowBootstrap.MinWidth, Math.Min(monitorWidth, height * 9 / 16));
        Raylib.SetWindowSize(width, height);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + ((monitorWidth - width) / 2), (int)origin.Y + ((monitorHeight - height) / 2));
    }

    private static WindowPlacement ToggleFullscreen(WindowPlacement windowed)
    {
        bool entering = !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        // Must be read before the toggle changes the window's rectangle. On leaving, the placement
        // kept since entering is handed back.
        var placement = entering ? CurrentPlacement(false) : windowed;
        Raylib.ToggleBorderlessWindowed();
        Log.Info(entering ? "Fullscreen on." : "Fullscreen off.");
        return placement;
    }

    private static WindowPlacement CurrentPlacement(bool fullscreen)
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), fullscreen);
    }

    /// <summary>
    /// Counts pixels to draw into, which can differ from the screen size used for placements on a
    /// high-DPI display.
    /// </summary>
    private static Vector2 RenderSize() => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
}
