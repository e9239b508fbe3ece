/*
 * Draws real game scenes into a hidden window and reads the pixels back, to prove that the store's
 * model pictures are visible, coloured and cached. Each test builds a host on the temp folder,
 * wraps it in an OffscreenFrame, then alternates Step and Draw so the scene advances before it is
 * painted. PixelRect finds where a picture lies on the frame, and NotBackdrop and Average judge
 * the pixels inside that rectangle. The renderer's Pictures counters tell whether a picture was
 * rendered anew or reused, which the pixels alone can't show.
 */
using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.Tests.Cli;
using Ringside.Engine.Hosting;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Color = Raylib_cs.Color;

namespace Ringside.Desktop.Tests.Window;

// The game keeps class-wide state, and raylib has one window: this runs alone, in the window collection.
[Collection(WindowCollection.Name)]
public sealed unsafe class ModelPictureTests : IDisposable
{
    /// <summary>
    /// Pixels copies Width * Height colours and the measuring loops step through rows by Width, so
    /// the render target must have exactly this size.
    /// </summary>
    private const int Width = 360;
    private const int Height = 640;
    private const string Afro = "Overlay/Store/Panel/TabHAIR/Item3/Model";

    private readonly TempFolder _temp = new();

    /// <summary>
    /// The frame is a using local of each test, so its window is already closed when xUnit calls
    /// this. The class-wide game state is reset before the folder it saved into goes away.
    /// </summary>
    public void Dispose()
    {
        GameRun.StartFresh();
        _temp.Dispose();
    }

    [SkippableFact]
    public void A_store_picture_is_drawn_once_shows_the_model_follows_a_new_colour_outlasts_a_pulse_and_is_freed_with_its_scene()
    {
        DisplayRequirement.SkipWithoutDisplay();
        var host = RealGameHost.Create(_temp.Path);
        using var frame = new OffscreenFrame(host, Width, Height);
        host.LoadScene("training+store-0");
        for (int i = 0; i < 10; i++)
        {
            host.Step(1f / 60f);
            frame.Draw();
        }

        // Ten frames of the hair tab draw each of its eight pictures once.
        int hairPictures = host.Scenes.Active!.Find("Overlay/Store/Panel/TabHAIR")!.Transform.ChildCount;
        Assert.Equal(8, hairPictures);
        Assert.Equal(hairPictures, frame.Renderer.Pictures.Renders);
        // The rectangle is worked out once and reused after the colour change, which relies on the
        // tile being back at the same place when the hair tab is reopened.
        var rect = PixelRect(host, Afro, frame.Viewport);
        var pixels = Pixels(frame.Target);
        var before = Average(pixels, rect);
        // The backdrop is a flat pale lilac; the head and the hair cover a good part of it.
        int covered = NotBackdrop(pixels, rect);
        Assert.True(covered > rect.W * rect.H / 4, $"the Afro picture looks empty: {covered} of {rect.W * rect.H} pixels drawn");

        Assert.True(host.Click("Overlay/Store/Panel/Tabs/TabHAIRCOLOUR", out string problem), problem);
        host.Step(1f / 60f);
        Assert.True(host.Click("Overlay/Store/Panel/TabHAIRCOLOUR/Swatch2", out problem), problem);
        host.Step(1f / 60f);
        Assert.True(host.Click("Overlay/Store/Panel/Tabs/TabHAIR", out problem), problem);
        host.Step(1f / 60f);
        frame.Draw();
        // Renders is a running total, read here between two draws: it must have gone from 8 to 16
        // after the first, and the second draw must leave it at 16.
        int afterColour = frame.Renderer.Pictures.Renders;
        var after = Average(Pixels(frame.Target), rect);
        frame.Draw();

        Assert.Equal(2 * hairPictures, afterColour);
        Assert.Equal(afterColour, frame.Renderer.Pictures.Renders);
        // Swatch 2 is a golden blond: the hair turns from dark brown to yellow.
        Assert.True(after.R > before.R + 8 && after.G > before.G + 8, $"the picture did not take the new hair colour: {before} then {after}");

        // Pressing the worn item again pulses its tile to 1.3 times its size and back: the texture serves throughout.
        Assert.True(host.Click("Overlay/Store/Panel/TabHAIR/Item0", out problem), problem);
        for (int i = 0; i < 45; i++)
        {
            host.Step(1f / 60f);
            frame.Draw();
        }

        Assert.Equal(afterColour, frame.Renderer.Pictures.Renders);

        // The pictures are let go by the time the new scene has been stepped and drawn once, so
        // the count is read only after that draw.
        host.LoadScene("match");
        host.Step(1f / 60f);
        frame.Draw();
        Assert.Equal(0, frame.Renderer.Pictures.Count);
    }

    [SkippableTheory]
    [InlineData("training+store-6", "TabSKIN", 6)]
    [InlineData("training+store-7", "TabHAIRCOLOUR", 8)]
    [InlineData("training+store-8", "TabBEARDCOLOUR", 8)]
    public void Every_colour_swatch_draws_its_head_in_its_colour(string scene, string tab, int swatches)
    {
        DisplayRequirement.SkipWithoutDisplay();
        var host = RealGameHost.Create(_temp.Path);
        using var frame = new OffscreenFrame(host, Width, Height);
        host.LoadScene(scene);
        for (int i = 0; i < 10; i++)
        {
            host.Step(1f / 60f);
            frame.Draw();
        }

        var pixels = Pixels(frame.Target);
        var averages = new List<(int R, int G, int B)>();
        for (int i = 0; i < swatches; i++)
        {
            var rect = PixelRect(host, $"Overlay/Store/Panel/{tab}/Swatch{i}/Model", frame.Viewport);
            // An empty tile would still have an average colour, so coverage is checked first;
            // otherwise the comparison of averages below could pass on pictures without a head.
            int covered = NotBackdrop(pixels, rect);
            Assert.True(covered > rect.W * rect.H / 5, $"{tab} swatch {i} looks empty: {covered} of {rect.W * rect.H} pixels drawn");
            averages.Add(Average(pixels, rect));
        }

        // Each colour paints its own picture: no two swatches draw the same.
        Assert.Equal(swatches, averages.Distinct().Count());
    }

    /// <summary>
    /// Layout is in canvas units and pixels are in window units, so each side is multiplied by the
    /// canvas scale and cut to a whole number: at a scale of 0.5, a width of 101 becomes 50. The
    /// object must be among those the traversal collects from the active scene.
    /// </summary>
    private static (int X, int Y, int W, int H) PixelRect(EngineHost host, string path, Vector2 viewport)
    {
        var traversal = new UiTraversal();
        traversal.Collect(host);
        var obj = host.Scenes.Active!.Find(path)!;
        var rect = traversal[traversal.IndexOf(obj)].CanvasRect;
        float scale = CanvasScaler.Scale(viewport);
        return ((int)(rect.X * scale), (int)(rect.Y * scale), (int)(rect.Width * scale), (int)(rect.Height * scale));
    }

    // The render texture is stored upside down.
    private static Color[] Pixels(RenderTexture2D target)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // After the flip, row 0 is the top of the frame, which lets PixelRect's Y index the array
        // directly.
        Raylib.ImageFlipVertical(&image);
        var pixels = Raylib.LoadImageColors(image);
        try
        {
            // The colours lie in native memory, so they are copied into a managed array before the
            // finally block frees them.
            return new ReadOnlySpan<Color>(pixels, Width * Height).ToArray();
        }
        finally
        {
            Raylib.UnloadImageColors(pixels);
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Counts pixels whose red, green and blue differences from the backdrop add up to more than
    /// 30. A pixel of (229, 221, 240) is off by 10 in each channel, 30 in total, and still passes
    /// for backdrop; one level more counts as drawn.
    /// </summary>
    private static int NotBackdrop(Color[] pixels, (int X, int Y, int W, int H) rect)
    {
        var backdrop = new Color(0xEF, 0xE7, 0xFA, 0xFF);
        int n = 0;
        for (int y = rect.Y; y < rect.Y + rect.H; y++)
        {
            for (int x = rect.X; x < rect.X + rect.W; x++)
            {
                var c = pixels[(y * Width) + x];
                n += Math.Abs(c.R - backdrop.R) + Math.Abs(c.G - backdrop.G) + Math.Abs(c.B - backdrop.B) > 30 ? 1 : 0;
            }
        }

        return n;
    }

    /// <summary>
    /// Gives the mean of each channel, rounded down. The rectangle must hold at least one pixel, as
    /// the count is the divisor, and must lie within the frame.
    /// </summary>
    private static (int R, int G, int B) Average(Color[] pixels, (int X, int Y, int W, int H) rect)
    {
        long r = 0;
        long g = 0;
        long b = 0;
        int n = 0;
        for (int y = rect.Y; y < rect.Y + rect.H; y++)
        {
            for (int x = rect.X; x < rect.X + rect.W; x++)
            {
                var c = pixels[(y * Width) + x];
                r += c.R;
                g += c.G;
                b += c.B;
                n++;
            }
        }

        return ((int)(r / n), (int)(g / n), (int)(b / n));
    }
}
