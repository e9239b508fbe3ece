using Ringside.Engine.Hosting;

namespace Ringside.Desktop.App;

/// <summary>
/// One frame's step of the host for a window. A scene loaded at the end of the step is started and given a
/// zero-length update before it is drawn, so the frame that handled the click already shows the new scene as
/// it plays (names, poses, counters set by its start-up), not its built, unstarted objects and not the old one.
/// </summary>
internal static class FrameStep
{
    public static void Run(EngineHost host, float seconds)
    {
        var before = host.Scenes.Active;
        host.Step(seconds);
        if (host.Scenes.Active != before)
        {
            host.Step(0f);
        }
    }
}
