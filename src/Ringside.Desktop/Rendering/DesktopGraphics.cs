using System.Runtime.InteropServices;
using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// The window's graphics for the settings: the GL renderer's name, multisampling turned on and off (on a window
/// made with it), and in the play window the frame-rate cap and vsync. A picture or a bench keeps its own
/// pacing, so there only multisampling follows the settings.
/// </summary>
internal sealed unsafe class DesktopGraphics : IGraphicsDevice
{
    private const int GlRenderer = 0x1F01;
    private const int GlMultisample = 0x809D;

    private readonly bool _interactive;
    private (bool Multisample, int FrameCap, bool VSync)? _applied;

    /// <summary>Reads the renderer of the window just opened; <paramref name="interactive"/> for the play window.</summary>
    public DesktopGraphics(bool interactive)
    {
        _interactive = interactive;
        Renderer = ReadRenderer();
        IsSoftware = GraphicsProfile.IsSoftwareRenderer(Renderer);
        CanMultisample = WindowBootstrap.Multisampled;
        Multisampling = CanMultisample;
    }

    public string Renderer { get; }

    public bool IsSoftware { get; }

    public bool CanMultisample { get; }

    /// <summary>True while multisampling draws (the window has it and it is on).</summary>
    public bool Multisampling { get; private set; }

    public void Apply(bool multisample, int frameCap, bool vsync)
    {
        if (_applied == (multisample, frameCap, vsync))
        {
            return;
        }

        _applied = (multisample, frameCap, vsync);
        Multisampling = CanMultisample && multisample;
        if (CanMultisample)
        {
            SetCapability(GlMultisample, multisample);
        }

        if (!_interactive)
        {
            return;
        }

        Raylib.SetTargetFPS(Math.Max(0, frameCap));
        if (vsync)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    private static string ReadRenderer()
    {
        var getString = (delegate* unmanaged<int, byte*>)GlLibrary.Export("glGetString");
        if (getString == null)
        {
            return string.Empty;
        }

        byte* text = getString(GlRenderer);
        return text == null ? string.Empty : Marshal.PtrToStringUTF8((nint)text) ?? string.Empty;
    }

    private static void SetCapability(int capability, bool on)
    {
        var call = (delegate* unmanaged<int, void>)GlLibrary.Export(on ? "glEnable" : "glDisable");
        if (call != null)
        {
            call(capability);
        }
    }
}
