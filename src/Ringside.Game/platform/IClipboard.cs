namespace Ringside.Game.Platform;

/// <summary>The system clipboard, where the desktop has one.</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard.</summary>
    void SetText(string text);
}
