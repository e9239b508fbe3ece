namespace Ringside.Desktop.Bench;

/// <summary>What a bench run measures.</summary>
/// <param name="Scene">Scene to load first.</param>
/// <param name="Frames">Real frames to measure after warm-up.</param>
/// <param name="Baseline">Also draw the replayed frame and the count-matched frame in alternating blocks.</param>
/// <param name="Width">Window width in pixels.</param>
/// <param name="Height">Window height in pixels.</param>
/// <param name="SwitchAt">Measured frame at which the other scene is loaded, and loaded back at twice it (0 for none).</param>
/// <param name="Mode">What is measured.</param>
/// <param name="DrawPanels">With <see cref="BenchMode.Panels"/>: draw each panel variant (else only the scene itself is drawn and its variants run the renderer with the draw calls muted).</param>
/// <param name="Switches">Scene changes, one every <paramref name="SwitchAt"/> frames (those past the last frame are left out).</param>
internal sealed record BenchSettings(string Scene, int Frames, bool Baseline, int Width, int Height, int SwitchAt = 0, BenchMode Mode = BenchMode.Frames, bool DrawPanels = true, int Switches = 2);
