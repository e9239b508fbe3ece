namespace Ringside.Desktop.Bench;

/// <summary>One scene change during a bench: the frame that asked for it and the first frame drawn after.</summary>
/// <param name="From">Scene left.</param>
/// <param name="To">Scene loaded.</param>
/// <param name="Frame">Measured frame index of the click (the load runs at the end of it).</param>
/// <param name="SwitchMs">Time of the click's frame.</param>
/// <param name="FirstFrameMs">Time of the new scene's first frame.</param>
internal readonly record struct SceneSwitch(string From, string To, int Frame, double SwitchMs, double FirstFrameMs)
{
    /// <summary>From the click to the new scene's first picture.</summary>
    public double ClickToPictureMs => SwitchMs + FirstFrameMs;
}
