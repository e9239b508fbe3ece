using Raylib_cs;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Hosting;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Desktop.App;

/// <summary>
/// Opens the window with the multisampling its graphics quality wants. The renderer is only known once a
/// window is open: when it turns out to be a software one whose quality draws without multisampling, the
/// window is made again without it (before anything is uploaded), and the next start remembers.
/// </summary>
internal static class GraphicsWindow
{
    /// <summary>Opens the window and registers its <see cref="IGraphicsDevice"/> on <paramref name="host"/>.</summary>
    public static DesktopGraphics Open(EngineHost host, int width, int height, bool hidden, bool vsync, bool interactive)
    {
        var asked = host.GetService<LaunchOptions>()?.Quality;
        WindowBootstrap.Open(width, height, hidden, vsync, GraphicsProfile.AtStart(host.Store, asked).Multisample);
        var device = new DesktopGraphics(interactive);
        if (interactive)
        {
            // Only the play window's start reads it back; a picture or a bench leaves the save alone.
            GraphicsProfile.RememberRenderer(host.Store, device.IsSoftware);
        }

        if (WindowBootstrap.Multisampled && !GraphicsProfile.For(asked ?? Prefs.GraphicsQuality, device.IsSoftware).Multisample)
        {
            Raylib.CloseWindow();
            try
            {
                WindowBootstrap.Open(width, height, hidden, vsync, multisample: false);
            }
            catch (WindowUnavailableException)
            {
                // The display refused a second window in a row: take one as first made; multisampling is then
                // only switched off, its buffers stay.
                WindowBootstrap.Open(width, height, hidden, vsync, multisample: true);
            }

            device = new DesktopGraphics(interactive);
        }

        host.SetService<IGraphicsDevice>(device);
        return device;
    }

    /// <summary>Whether a window opened ahead for <paramref name="launch"/> should have multisampling.</summary>
    public static bool MultisampleAhead(LaunchOptions launch) => launch.Quality is not GraphicsQuality.Low;
}
