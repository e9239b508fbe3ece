using Raylib_cs;
using Ringside.Game.Platform;

namespace Ringside.Desktop.Platform;

/// <summary>The system clipboard through the game window (it needs an open window).</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
