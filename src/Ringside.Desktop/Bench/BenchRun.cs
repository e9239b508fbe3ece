using System.Numerics;
using Ringside.Desktop.App;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Hosting;

namespace Ringside.Desktop.Bench;

/// <summary>The real frame of a bench: the per-frame script, one fixed step of the host, the drawing.</summary>
internal sealed class BenchRun(EngineHost host, FrameRenderer renderer, Vector2 viewport, Action<EngineHost, int>? perFrame)
{
    private const float Step = 1f / 60f;
    private int _index;

    public EngineHost Host => host;

    public FrameRenderer Renderer => renderer;

    public void Frame()
    {
        perFrame?.Invoke(host, _index++);
        FrameStep.RunAndDraw(host, renderer, viewport, Step);
    }
}
