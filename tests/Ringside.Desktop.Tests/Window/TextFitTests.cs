/*
 * Runs the game's screens in a hidden window and measures their labels with the renderer's own
 * text code, so a translation that doesn't fit fails a test. For each entry of Screens the fit
 * test builds a new host, plays it for the listed time through Run, then switches language, steps
 * one frame and lets Check measure the labels. Problems are gathered as lines of text and asserted
 * at the end, so one run reports them all. The font test needs no scene: it asks the loaded font
 * about each character of the shipped language files.
 */
using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Desktop.Rendering;
using Ringside.Desktop.Tests.Cli;
using Ringside.Engine.Hosting;
using Ringside.Engine.Input;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Scenes;

namespace Ringside.Desktop.Tests.Window;

/// <summary>
/// Every text of every language, measured in the real font at the smallest windows the game is played in
/// (portrait 540 × 960 and landscape 1280 × 720): each screen and panel is opened once per window shape and
/// then switched live through the languages, and every shown label must lie inside its box (a shrinking label
/// keeping a readable size); the loaded font must draw every letter of every language file.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TextFitTests : IDisposable
{
    private const float Frame = 1f / 60f;

    // A label that shrinks to fit keeps at least this share of its glyph height.
    private const float MinShare = 0.5f;

    // Every screen and panel a player meets ("+pause": the gym with Esc pressed); the match's results need blows to end the fight.
    private static readonly (string Scene, float Seconds, float TapsPerSecond)[] Screens =
    [
        ("training", 1f, 0f),
        ("training+settings", 0.5f, 0f),
        ("training+settings-game", 0.5f, 0f),
        ("training+settings-display", 0.5f, 0f),
        ("training+settings-save", 0.5f, 0f),
        ("training+pause", 0.5f, 0f),
        ("training+shop", 0.5f, 0f),
        ("training+rewardpanel", 1f, 0f),
        ("training+name", 0.5f, 0f),
        ("training+store", 1f, 0f),
        ("training+store-0", 1f, 0f),
        ("training+store-6", 1f, 0f),
        ("training+reward", 1f, 0f),
        ("training+leaguecomplete", 2f, 0f),
        ("training+tutorial-stats", 1f, 0f),
        ("training+tutorial-upgrade", 1f, 0f),
        ("training+tutorial-fight", 1f, 0f),
        ("training+tutorial-store", 1f, 0f),
        ("training+reel", 1f, 0f),
        ("training+combo-tip", 1f, 0f),
        ("training+trainer", 3f, 0f),
        ("training+challenger", 3f, 0f),
        ("training+flying", 3f, 0f),
        ("training+bonusfight", 1f, 0f),
        ("match+prefight", 0.5f, 0f),
        ("match+boss", 1f, 0f),
        ("match+fight", 1f, 0f),
        ("match+win", 6f, 10f),
        ("match+lost", 6f, 0f),
        ("match+rateus", 1f, 0f),
    ];

    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        GameRun.StartFresh();
        _temp.Dispose();
    }

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Every_text_of_every_language_lies_inside_its_box(int width, int height)
    {
        DisplayRequirement.SkipWithoutDisplay();
        WindowBootstrap.Open(width, height, hidden: true, vsync: false);
        try
        {
            using var renderer = new FrameRenderer();
            var failures = new List<string>();
            foreach (var (scene, seconds, taps) in Screens)
            {
                // Each screen saves into a folder of its own, such as "training-store540", so
                // nothing one screen stores can alter what the next one shows.
                var host = RealGameHost.Create(Path.Combine(_temp.Path, scene.Replace('+', '-') + width));
                host.Viewport = new Vector2(width, height);
                renderer.Prepare(host);
                // The "+pause" ending is this test's own mark, not part of a scene name: it is cut
                // off before loading, and the gym is then paused by a key press.
                host.LoadScene(scene.Replace("+pause", string.Empty, StringComparison.Ordinal));
                if (scene.EndsWith("+pause", StringComparison.Ordinal))
                {
                    // The gym plays for half a second before Escape is queued; the key is there
                    // for the steps of the Run below.
                    Run(host, 0.5f, 0f);
                    host.Input.QueueKey(Key.Escape);
                }

                Run(host, seconds, taps);
                foreach (var language in Texts.Languages)
                {
                    Texts.Choose(language.Code);
                    // A duration of exactly one Frame makes Run step once, which gives the labels
                    // a frame to take up the new language before they are measured.
                    Run(host, Frame, 0f);
                    Check(host, renderer, $"{language.Code} {scene} {width}x{height}", failures);
                }
            }

            Assert.True(failures.Count == 0, string.Join("\n", failures));
        }
        finally
        {
            // The renderer is scoped to the try block, so it is disposed while the window is still
            // open.
            Raylib.CloseWindow();
        }
    }

    [SkippableFact]
    public void The_font_draws_every_letter_of_every_language()
    {
        DisplayRequirement.SkipWithoutDisplay();
        WindowBootstrap.Open(540, 960, hidden: true, vsync: false);
        try
        {
            using var renderer = new FrameRenderer();
            var missing = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var language in GameContent.Shipped.Languages)
            {
                foreach (string text in language.Texts.Values.Concat(language.Content.Values))
                {
                    // Walks whole code points rather than chars, so a character stored as a
                    // surrogate pair is looked up once by its full value.
                    foreach (var rune in text.EnumerateRunes())
                    {
                        if (!renderer.Font.CanDraw(rune.Value))
                        {
                            // The set drops repeats and sorts by ordinal, so lines starting with
                            // the same language code come out together.
                            missing.Add($"{language.Code}: '{rune}' (U+{rune.Value:X4}) in \"{text}\"");
                        }
                    }
                }
            }

            Assert.True(missing.Count == 0, string.Join("\n", missing));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Measures each label in window pixels, as it would be drawn, and divides by the scale to
    /// compare in canvas units. With a scale of 0.5, a box 100 wide is offered as 50 pixels; text
    /// drawn 51 pixels wide comes back as 102 and fails.
    /// </summary>
    private static void Check(EngineHost host, FrameRenderer renderer, string where, List<string> failures)
    {
        float scale = CanvasScaler.Scale(host.Viewport);
        var texts = new List<Text>();
        host.Scenes.Active!.FindComponents(texts);
        foreach (var text in texts)
        {
            // An empty text has nothing to overflow, and one without a RectTransform has no box to
            // compare with.
            if (text.Length == 0 || text.SceneObject.GetComponent<RectTransform>() is not { } rectTransform)
            {
                continue;
            }

            var box = rectTransform.GetLayoutRect();
            var (drawnWidth, drawnHeight) = renderer.Text.DrawnExtent(text, box.Width * scale, scale);
            float width = drawnWidth / scale;
            float height = drawnHeight / scale;
            float size = renderer.Text.DrawnSize(text, box.Width * scale, scale) / scale;
            string what = $"{where} {PathOf(text)} \"{text.Value}\"";
            // Half a canvas unit of slack keeps rounding in the measurement from counting as an
            // overflow.
            if (width > box.Width + 0.5f)
            {
                failures.Add($"{what}: {width:0.#} wide in a box {box.Width:0.#} wide");
            }

            // Only wrapping text is held to the height of its box; a single line is judged by its
            // width alone.
            if (text.WordWrap && height > box.Height + 0.5f)
            {
                failures.Add($"{what}: {height:0.#} high in a box {box.Height:0.#} high");
            }

            // A shrinking line could pass the width check by becoming tiny, so its size has a
            // floor: at a font size of 40, anything below 20 is reported.
            if (text.ShrinkToFit && !text.WordWrap && size < text.FontSize * MinShare)
            {
                failures.Add($"{what}: shrunk to {size:0.#} of {text.FontSize}");
            }
        }
    }

    /// <summary>
    /// Climbs from the label to the root and then reverses the names, giving a path that reads from
    /// the root down.
    /// </summary>
    private static string PathOf(Text text)
    {
        var names = new List<string>();
        for (var o = text.SceneObject; o is not null; o = o.Parent)
        {
            names.Add(o.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>
    /// Steps the host in fixed frames until the time is used up, and not at all for zero seconds.
    /// When tapping, the countdown starts at zero, so the first frame taps; at 10 taps a second it
    /// is then reset to 0.1 s, about six frames. The tap comes before the step so that the same
    /// frame can act on it.
    /// </summary>
    private static void Run(EngineHost host, float seconds, float tapsPerSecond)
    {
        float untilTap = 0f;
        for (float t = 0f; t < seconds; t += Frame)
        {
            if (tapsPerSecond > 0f && (untilTap -= Frame) <= 0f)
            {
                host.Tap();
                untilTap = 1f / tapsPerSecond;
            }

            host.Step(Frame);
        }
    }
}
