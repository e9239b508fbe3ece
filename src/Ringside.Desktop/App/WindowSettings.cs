namespace Ringside.Desktop.App;

/// <summary>How the play window opens: size (0 for the default 9:16 at 90 % of the screen height) and fullscreen.</summary>
public sealed record WindowSettings(int Width = 0, int Height = 0, bool Fullscreen = false, string? DataDirectory = null);
