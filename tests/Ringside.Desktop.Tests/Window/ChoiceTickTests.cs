/*
 * Opens a hidden window at each size, loads two settings scenes on hosts of their own, and
 * measures the options' labels against their ticks in each language in turn. Check adds a line to
 * a shared list for each label that comes too close, and the list is asserted once at the end, so
 * one failure names them all.
 */
using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Desktop.Rendering;
using Ringside.Desktop.Tests.Cli;
using Ringside.Engine.Hosting;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;

namespace Ringside.Desktop.Tests.Window;

/// <summary>
/// The tick on a chosen option of the settings (number format, graphics, frame cap) keeps clear of the option's
/// words as the real font draws them, in every language at the smallest windows.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ChoiceTickTests : IDisposable
{
    private const float Frame = 1f / 60f;

    // Clear space between the tick and the first letter.
    private const float Gap = 2f;

    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        GameRun.StartFresh();
        _temp.Dispose();
    }

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_tick_of_every_option_keeps_clear_of_its_label_in_every_language(int width, int height)
    {
        DisplayRequirement.SkipWithoutDisplay();
        WindowBootstrap.Open(width, height, hidden: true, vsync: false);
        try
        {
            using var renderer = new FrameRenderer();
            var touching = new List<string>();
            foreach (string scene in (string[])["training+settings-game", "training+settings-display"])
            {
                // Gives each scene a separate folder, such as "training-settings-game540", so that
                // nothing stored by one host reaches the other.
                var host = RealGameHost.Create(Path.Combine(_temp.Path, scene.Replace('+', '-') + width));
                host.Viewport = new Vector2(width, height);
                renderer.Prepare(host);
                host.LoadScene(scene);
                host.RunFrames(30);
                foreach (var language in Texts.Languages)
                {
                    Texts.Choose(language.Code);
                    // The step gives the scene a frame to take up the new language before its
                    // labels are measured.
                    host.Step(Frame);
                    Check(host, renderer, $"{language.Code} {scene} {width}x{height}", touching);
                }
            }

            Assert.True(touching.Count == 0, string.Join("\n", touching));
        }
        finally
        {
            // The renderer is declared inside the try block, so it is disposed before the window,
            // and with it the graphics context, is closed.
            Raylib.CloseWindow();
        }
    }

    private static void Check(EngineHost host, FrameRenderer renderer, string where, List<string> touching)
    {
        float scale = CanvasScaler.Scale(host.Viewport);
        var choices = new List<SettingChoice>();
        host.Scenes.Active!.FindComponents(choices);
        foreach (var option in choices.SelectMany(c => c.Options))
        {
            var label = option.SceneObject.Find("Label")!.GetComponent<Text>()!;
            var tick = option.SceneObject.Find("Tick")!.GetComponent<RectTransform>()!.GetLayoutRect();
            var box = label.SceneObject.GetComponent<RectTransform>()!.GetLayoutRect();
            // The text is measured in pixels, so the box width is scaled up going in and the
            // result scaled back down to the canvas units of the layout rectangles.
            float drawn = renderer.Text.DrawnExtent(label, box.Width * scale, scale).Width / scale;
            // The words are centred in their box, so they start half their drawn width left of its
            // centre. With a centre of 200 and a width of 120 they start at 140: a tick ending at
            // 139 is reported (140 < 141), one ending at 138 is not.
            float firstLetter = box.Center.X - (drawn * 0.5f);
            if (firstLetter < tick.Max.X + Gap)
            {
                touching.Add($"{where} {option.SceneObject.Name} \"{label.Value}\": its first letter at {firstLetter:0.#}, the tick ends at {tick.Max.X:0.#}");
            }
        }
    }
}
