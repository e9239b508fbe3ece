namespace Ringside.Desktop.Bench;

/// <summary>One scene change during a bench: the frame that asked for it, the frame after, and when the new scene showed.</summary>
/// <param name="From">Scene left.</param>
/// <param name="To">Scene loaded.</param>
/// <param name="Frame">Measured frame index of the click (the load runs at the end of its step).</param>
/// <param name="SwitchMs">Time of the click's frame.</param>
/// <param name="FirstFrameMs">Time of the frame after the click's.</param>
/// <param name="ClickToPictureMs">From the click to the return of the swap of the first frame that drew the new scene started; 0 until then.</param>
/// <param name="PictureFrame">Frames after the click's frame that picture came (0: the click's own frame).</param>
internal readonly record struct SceneSwitch(string From, string To, int Frame, double SwitchMs, double FirstFrameMs, double ClickToPictureMs, int PictureFrame)
{
    /// <summary>True once the new scene has been seen on screen.</summary>
    public bool Shown => ClickToPictureMs > 0d;
}
