using System.Diagnostics;
using System.Globalization;
using Ringside.Desktop.Rendering;

namespace Ringside.Desktop.Bench;

/// <summary>
/// Memory figures of a bench that switches scenes: one sample in the middle of each stretch between two clicks
/// (far from the frames a switch is timed by), taken after a full collection, so what the old scenes left behind
/// shows as growth from one sample to the next. The forced collections and what sampling allocates are counted apart
/// from the bench's own.
/// </summary>
internal sealed class SwitchMemory
{
    private const double MiB = 1024d * 1024d;

    private readonly MemorySample[] _samples;
    private int _count;

    /// <param name="stretches">Stretches of one scene the run has: one more than its switches.</param>
    public SwitchMemory(int stretches) => _samples = new MemorySample[stretches];

    /// <summary>Collections the samples forced (gen-0 counts include them).</summary>
    public int ForcedCollections { get; private set; }

    /// <summary>Managed bytes the samples allocated on the frame thread.</summary>
    public long AllocatedBytes { get; private set; }

    /// <summary>Samples taken so far.</summary>
    public ReadOnlySpan<MemorySample> Samples => _samples.AsSpan(0, _count);

    /// <summary>
    /// True when measured frame <paramref name="frame"/> is the middle of a stretch of a run that switches every
    /// <paramref name="every"/> frames <paramref name="switches"/> times.
    /// </summary>
    public static bool IsSampleFrame(int frame, int every, int switches) =>
        every > 0 && frame % every == every / 2 && frame / every <= switches;

    /// <summary>Collects fully and notes the heap, the process's memory and what the renderer holds.</summary>
    public void Sample(int frame, int switches, string scene, FrameRenderer renderer)
    {
        if (_count == _samples.Length)
        {
            return;
        }

        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int before = GC.CollectionCount(0);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long managed = GC.GetTotalMemory(forceFullCollection: true);
        ForcedCollections += GC.CollectionCount(0) - before;
        using var process = Process.GetCurrentProcess();
        int buffers = renderer.Text.Buffers.Count + renderer.Text.OwnedBuffers.Count;
        _samples[_count] = new MemorySample(frame, scene, switches, managed, process.WorkingSet64, process.PeakWorkingSet64, renderer.World.Meshes.Count, buffers);
        _count++;
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    }

    /// <summary>A line per sample, then the growth per switch from the first sample that follows a return to the first scene.</summary>
    public void Report(TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        foreach (var s in Samples)
        {
            string when = s.Switches == 0 ? "before any switch" : $"after {s.Switches} switch(es)";
            output.WriteLine(string.Create(c, $"memory in {s.Scene} {when} (frame {s.Frame}): managed heap {s.ManagedBytes / MiB:F1} MiB after a full collection, working set {s.WorkingSet / MiB:F1} MiB (peak {s.PeakWorkingSet / MiB:F1} MiB), {s.Meshes} meshes, {s.TextBuffers} text buffers"));
        }

        // Both scenes have been built and seen by the second switch; growth from there on is what loads keep.
        if (_count < 4)
        {
            return;
        }

        var warm = _samples[2];
        var last = _samples[_count - 1];
        int switches = last.Switches - warm.Switches;
        double perSwitch = (last.ManagedBytes - warm.ManagedBytes) / (double)switches;
        output.WriteLine(string.Create(c, $"memory over switches {warm.Switches}-{last.Switches}: managed heap {perSwitch / 1024d:+0.0;-0.0} KiB per switch, working set {warm.WorkingSet / MiB:F1} -> {last.WorkingSet / MiB:F1} MiB, peak {warm.PeakWorkingSet / MiB:F1} -> {last.PeakWorkingSet / MiB:F1} MiB, meshes {warm.Meshes} -> {last.Meshes}, text buffers {warm.TextBuffers} -> {last.TextBuffers}"));
    }
}
