/*
 * Records the draw calls of one frame, replays them into a second texture and requires the two
 * pictures to match pixel for pixel. The window must be open before the textures and the renderer
 * are made, and it closes last. The recording is also checked against the renderer's own list of
 * opaque meshes and its counts. DrawCalls.Recorder is class-wide, so it is set for a single frame
 * and cleared again in Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Desktop.Rendering;
using Ringside.Desktop.Tests.Cli;
using Ringside.Game.Core;

namespace Ringside.Desktop.Tests.Window;

// The game keeps class-wide state, and raylib has one window: this runs alone, in the window collection.
[Collection(WindowCollection.Name)]
public sealed unsafe class DrawRecordingTests : IDisposable
{
    private const int Width = 360;
    private const int Height = 640;

    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        // Covers a test that threw while recording, whose recorder would otherwise stay attached
        // for later tests.
        DrawCalls.Recorder = null;
        GameRun.StartFresh();
        _temp.Dispose();
    }

    [SkippableTheory]
    [InlineData("training", 30)]
    [InlineData("match", 30)]
    public void Replaying_a_recorded_frame_paints_the_same_picture_as_the_frame(string scene, int warmFrames)
    {
        DisplayRequirement.SkipWithoutDisplay();
        GameRun.StartFresh();
        var host = RealGameHost.Create(_temp.Path);
        WindowBootstrap.Open(Width, Height, hidden: true, vsync: false);
        var frame = Raylib.LoadRenderTexture(Width, Height);
        var replayed = Raylib.LoadRenderTexture(Width, Height);
        try
        {
            using var renderer = new FrameRenderer();
            var viewport = new Vector2(Width, Height);
            host.Viewport = viewport;
            host.LoadScene(scene);
            renderer.Prepare(host);
            // The warm-up frames are drawn with no recorder attached, and into the same texture
            // that the recorded frame is drawn to afterwards.
            for (int i = 0; i < warmFrames; i++)
            {
                host.Step(1f / 60f);
                Draw(frame, () => renderer.Draw(host, viewport));
            }

            using var recording = new DrawRecording();
            host.Step(1f / 60f);
            DrawCalls.Recorder = recording;
            Draw(frame, () => renderer.Draw(host, viewport));
            // Detached before the replay, so that the replayed calls are not recorded in turn.
            DrawCalls.Recorder = null;
            Draw(replayed, recording.Replay);

            AssertRecordsTheFrame(recording, renderer);
            var (differing, shades) = Compare(frame, replayed);
            // Two blank pictures would also match, so the frame must first prove to have real
            // content.
            Assert.True(shades > 500, $"the {scene} frame should be a lit, textured picture, had {shades} shades");
            Assert.Equal(0, differing);
        }
        finally
        {
            // Textures belong to the window's graphics context, so they are unloaded before it
            // closes.
            Raylib.UnloadRenderTexture(frame);
            Raylib.UnloadRenderTexture(replayed);
            Raylib.CloseWindow();
        }
    }

    private static void AssertRecordsTheFrame(DrawRecording recording, FrameRenderer renderer)
    {
        // Opaque meshes come first, in scene order, each at its renderer's world transform.
        var opaque = renderer.Scene.Opaque;
        // Index of the next opaque mesh to match. With 3 opaque meshes and 5 mesh commands, the
        // first 3 commands are compared in order and the last 2 passed over. With too few commands
        // the index stops short and the count check after the loop fails.
        int next = 0;
        foreach (var command in recording.Commands)
        {
            if (command.Kind == DrawCommandKind.Mesh && next < opaque.Count)
            {
                Assert.Equal(MatrixConversion.ToRaylib(opaque[next].Transform.WorldMatrix), command.Matrix);
                next++;
            }
        }

        Assert.Equal(opaque.Count, next);
        var counts = renderer.LastCounts;
        Assert.True(recording.Count(DrawCommandKind.Mesh) >= counts.Meshes, "every mesh, shadow and particle is a recorded draw");
        Assert.True(recording.Count(DrawCommandKind.Text) >= counts.Texts, "every text block is at least one recorded text draw");
        Assert.Equal(1, recording.Count(DrawCommandKind.Clear));
        Assert.True(recording.Count(DrawCommandKind.ShaderVec3) > 0, "the lights and surfaces are set by recorded calls");
    }

    /// <summary>
    /// The target is set by direct Raylib calls around the action, which lets the same recording be
    /// replayed into a different texture.
    /// </summary>
    private static void Draw(RenderTexture2D target, Action draw)
    {
        Raylib.BeginTextureMode(target);
        draw();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Counts the pixels that differ in any channel, and the distinct colours of the first picture.
    /// Both textures must be Width by Height, as the loop reads that many pixels from each. Render
    /// textures read back upside down, but both do so alike, which leaves the comparison
    /// unaffected.
    /// </summary>
    private static (int Differing, int Shades) Compare(RenderTexture2D a, RenderTexture2D b)
    {
        var imageA = Raylib.LoadImageFromTexture(a.Texture);
        var imageB = Raylib.LoadImageFromTexture(b.Texture);
        var pixelsA = Raylib.LoadImageColors(imageA);
        var pixelsB = Raylib.LoadImageColors(imageB);
        try
        {
            int differing = 0;
            var shades = new HashSet<int>();
            for (int i = 0; i < Width * Height; i++)
            {
                var pa = pixelsA[i];
                var pb = pixelsB[i];
                // Packs red, green and blue into one integer, so that (1, 2, 3) becomes 1 + 512 +
                // 196608 = 197121. Alpha is left out of the shades but does count as a difference
                // below.
                shades.Add(pa.R | (pa.G << 8) | (pa.B << 16));
                if (pa.R != pb.R || pa.G != pb.G || pa.B != pb.B || pa.A != pb.A)
                {
                    differing++;
                }
            }

            return (differing, shades.Count);
        }
        finally
        {
            // The images and colour arrays are unmanaged memory that the garbage collector does
            // not free, so each is released by hand.
            Raylib.UnloadImageColors(pixelsA);
            Raylib.UnloadImageColors(pixelsB);
            Raylib.UnloadImage(imageA);
            Raylib.UnloadImage(imageB);
        }
    }
}
