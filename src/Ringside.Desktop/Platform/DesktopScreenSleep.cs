using Ringside.Engine.Diagnostics;
using Ringside.Game.Core;

namespace Ringside.Desktop.Platform;

/// <summary>
/// The desktop's screen sleep: raylib has no call to hold off the screen saver, and a focused game window
/// with vsync keeps most desktops awake anyway, so this only says so once per run.
/// </summary>
public sealed class DesktopScreenSleep : IScreenSleep
{
    private bool _logged;

    /// <inheritdoc/>
    public void KeepAwake()
    {
        if (_logged)
        {
            return;
        }

        _logged = true;
        Log.Info("Screen sleep: left to the desktop; the game window does not hold it off.");
    }
}
