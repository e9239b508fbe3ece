namespace Ringside.Game.Platform;

/// <summary>The window's graphics, where there is a window: what renders it and the switches the settings turn.</summary>
public interface IGraphicsDevice
{
    /// <summary>The GL renderer's name, as the driver gives it.</summary>
    string Renderer { get; }

    /// <summary>True when the renderer draws on the processor (llvmpipe, softpipe, SwiftShader).</summary>
    bool IsSoftware { get; }

    /// <summary>
    /// True when multisampling can be turned on now; false when the window was made without it, so turning it
    /// on waits for the next start.
    /// </summary>
    bool CanMultisample { get; }

    /// <summary>Applies the settings: multisampling on or off, frames a second at most (0 for no cap), vsync.</summary>
    void Apply(bool multisample, int frameCap, bool vsync);
}
