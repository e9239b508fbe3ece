namespace Ringside.Desktop.Bench;

/// <summary>Memory at one point of a switching bench.</summary>
/// <param name="Frame">Measured frame the sample follows.</param>
/// <param name="Scene">Scene shown then.</param>
/// <param name="Switches">Switches made before it.</param>
/// <param name="ManagedBytes">Managed heap after a full collection.</param>
/// <param name="WorkingSet">The process's working set.</param>
/// <param name="PeakWorkingSet">The process's peak working set so far.</param>
/// <param name="Meshes">GPU meshes the renderer holds.</param>
/// <param name="TextBuffers">Native text buffers the renderer holds.</param>
internal readonly record struct MemorySample(int Frame, string Scene, int Switches, long ManagedBytes, long WorkingSet, long PeakWorkingSet, int Meshes, int TextBuffers);
