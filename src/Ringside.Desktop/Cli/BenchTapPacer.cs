using Ringside.Engine.Hosting;

namespace Ringside.Desktop.Cli;

/// <summary>Taps the host at a steady rate of real time while a bench runs (its per-frame hook).</summary>
public sealed class BenchTapPacer
{
    private readonly double _tapsPerSecond;
    private long _sent;

    /// <summary>Creates a pacer for <paramref name="tapsPerSecond"/> taps a second.</summary>
    public BenchTapPacer(double tapsPerSecond)
    {
        _tapsPerSecond = tapsPerSecond;
        OnFrame = Pace;
    }

    /// <summary>The per-frame hook; made once so a frame allocates nothing.</summary>
    public Action<EngineHost, int> OnFrame { get; }

    /// <summary>Taps sent so far.</summary>
    public long Sent => _sent;

    private void Pace(EngineHost host, int frame)
    {
        _ = frame;
        long due = (long)Math.Floor(host.Clock.RealTimePrecise * _tapsPerSecond);
        while (_sent < due)
        {
            host.Tap();
            _sent++;
        }
    }
}
