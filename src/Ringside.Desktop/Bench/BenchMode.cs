namespace Ringside.Desktop.Bench;

/// <summary>The kinds of bench run.</summary>
internal enum BenchMode
{
    /// <summary>Frame times of the scene (optionally against the replayed baseline).</summary>
    Frames,

    /// <summary>Simulation speed without a window.</summary>
    Headless,

    /// <summary>Allocation with each of the scene's panels open in turn.</summary>
    Panels,
}
