using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Hosting;

namespace Ringside.Desktop.Tests.Window;

/// <summary>
/// A hidden window with a render texture of its size and a renderer, for tests that draw real frames of a host
/// and read them back; disposing frees the texture and closes the window.
/// </summary>
internal sealed class OffscreenFrame : IDisposable
{
    private readonly EngineHost _host;

    public OffscreenFrame(EngineHost host, int width, int height)
    {
        _host = host;
        WindowBootstrap.Open(width, height, hidden: true, vsync: false);
        Target = Raylib.LoadRenderTexture(width, height);
        Renderer = new FrameRenderer();
        Viewport = new Vector2(width, height);
        host.Viewport = Viewport;
    }

    public RenderTexture2D Target { get; }

    public FrameRenderer Renderer { get; }

    public Vector2 Viewport { get; }

    /// <summary>Draws the host's frame as it stands into <see cref="Target"/>.</summary>
    public void Draw()
    {
        Raylib.BeginTextureMode(Target);
        Renderer.Draw(_host, Viewport);
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Raylib.UnloadRenderTexture(Target);
        Raylib.CloseWindow();
    }
}
