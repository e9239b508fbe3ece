using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.Input;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Hosting;

namespace Ringside.Desktop.App;

/// <summary>
/// One frame of the host for a window. A scene loaded by a step is started and given a zero-length update
/// before it is drawn, so its first picture shows it as it plays (names, poses, counters set by its start-up),
/// never its built, unstarted objects.
/// </summary>
internal static class FrameStep
{
    /// <summary>Steps the host; a scene loaded at the end of the step is started at once (the frame then draws it).</summary>
    public static void Run(EngineHost host, float seconds)
    {
        var before = host.Scenes.Active;
        host.Step(seconds);
        if (host.Scenes.Active != before)
        {
            host.Step(0f);
        }
    }

    /// <summary>
    /// Steps the host and draws the frame. A scene asked for in the step is built, started and prepared for
    /// drawing after this frame's drawing has been handed to the driver, while the picture is being made, so
    /// the switch does not stretch a frame: the next frame shows the new scene. With <paramref name="input"/>,
    /// the input is also polled while the frame is drawn and until the picture is made. The first frame drawn
    /// starts <see cref="GenericCodeWarmup"/>, so a switch later finds that library code compiled.
    /// </summary>
    public static void RunAndDraw(EngineHost host, FrameRenderer renderer, Vector2 viewport, float seconds, InputFeeder? input = null)
    {
        host.DefersSceneLoads = true;
        host.Step(seconds);
        Raylib.BeginDrawing();
        renderer.Draw(host, viewport, input);
        bool loading = host.Scenes.IsLoadPending;
        if (loading || input is not null)
        {
            GpuFlush.Submit();
        }

        if (loading)
        {
            host.FinishSceneChange();
            renderer.Prepare(host);
        }

        if (input is not null)
        {
            PictureWait.PollInput(input);
        }

        Raylib.EndDrawing();
        GenericCodeWarmup.Begin();
    }
}
