using Ringside.Desktop.Rendering;
using Ringside.Desktop.Tests.Cli;
using Ringside.Engine.Hosting;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Desktop.Tests.Window;

/// <summary>
/// The gym's money and diamond counters and the upgrade prices at the smallest window the game is played in,
/// measured in the real font: for every magnitude a float amount can reach, the whole text is drawn inside its
/// pill, clear of the "+" button and of the next pill, and the form a counter settles on stays readable.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CounterFitTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const float Frame = 1f / 60f;
    private const float MinShare = 0.3f;

    // The longest text of each magnitude (9.999999 × 10^k, seven nines), and the largest float.
    private static readonly float[] Amounts = MakeAmounts();

    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        GameRun.StartFresh();
        _temp.Dispose();
    }

    [SkippableFact]
    public void Every_reachable_amount_shows_whole_inside_its_pill_clear_of_its_neighbours()
    {
        DisplayRequirement.SkipWithoutDisplay();
        GameRun.StartFresh();
        var host = RealGameHost.Create(_temp.Path);
        using var frame = new OffscreenFrame(host, Width, Height);
        host.LoadScene("training");
        frame.Renderer.Prepare(host);
        Run(host, frame, 0.5f);

        var failures = new List<string>();
        foreach (float amount in Amounts)
        {
            Prefs.AddMoney(amount - Prefs.Money);
            Prefs.AddDiamond(amount - Prefs.Diamond);

            // Mid-count the money shows its whole-number form; at the end, the settled form.
            Run(host, frame, 0.15f);
            Check(host, frame.Renderer, "Money", amount, settled: false, failures);
            Settle(host, frame);
            Check(host, frame.Renderer, "Money", amount, settled: true, failures);
            Check(host, frame.Renderer, "Diamond", amount, settled: true, failures);
            CheckPrices(host, frame.Renderer, amount, failures);
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static void Check(EngineHost host, FrameRenderer renderer, string pill, float amount, bool settled, List<string> failures)
    {
        var bar = host.Scenes.Active!.Find("UI/TopBar")!;
        var text = bar.Find(pill + "/Amount")!.GetComponent<Text>()!;
        var label = Rect(text.SceneObject.GetComponent<RectTransform>()!);
        var pillRect = Rect(bar.Find(pill)!.GetComponent<RectTransform>()!);
        var plus = Rect(bar.Find(pill)!.Find(pill == "Money" ? "AddMoney" : "AddDiamonds")!.GetComponent<RectTransform>()!);
        var (size, width) = Drawn(host, renderer, text, label);
        string what = $"{pill} {amount:G9} as \"{text.Value}\"";

        if (label.X + width > label.X + label.Width + 0.5f || label.X + label.Width > plus.X)
        {
            failures.Add($"{what}: drawn to {label.X + width:0.#}, its room ends at {label.X + label.Width:0.#}, the + starts at {plus.X:0.#}");
        }

        if (settled && pillRect.X + pillRect.Width > Neighbour(bar, pill).X)
        {
            failures.Add($"{what}: the pill ({pillRect}) runs into what follows it ({Neighbour(bar, pill)})");
        }

        // The form a counter settles on (at most 12 characters) keeps at least 30 % of its glyph height, both counters at their longest.
        if (settled && size < text.FontSize * MinShare)
        {
            failures.Add($"{what}: shrunk to {size:0.#} of {text.FontSize}");
        }
    }

    // Every upgrade card's price pill shows the card's own price form of each magnitude whole.
    private static void CheckPrices(EngineHost host, FrameRenderer renderer, float amount, List<string> failures)
    {
        foreach (string card in (string[])["INCOME", "POWER", "BURNOUT"])
        {
            var price = host.Scenes.Active!.Find("UI/Upgrades/" + card + "/Price")!;
            var text = price.Find("Amount")!.GetComponent<Text>()!;
            text.Value = Utitilies.ShortText(amount);
            var label = Rect(text.SceneObject.GetComponent<RectTransform>()!);
            var pill = Rect(price.GetComponent<RectTransform>()!);
            var (size, width) = Drawn(host, renderer, text, label);
            float left = label.X + ((label.Width - width) * 0.5f);
            if (width > label.Width + 0.5f || left < pill.X || left + width > pill.X + pill.Width || size < text.FontSize * MinShare)
            {
                failures.Add($"{card} price \"{text.Value}\": {width:0.#} wide at size {size:0.#} in {label}, pill {pill}");
            }
        }
    }

    // The glyph size and width the renderer draws the label at, in canvas units.
    private static (float Size, float Width) Drawn(EngineHost host, FrameRenderer renderer, Text text, UiRect label)
    {
        float scale = CanvasScaler.Scale(host.Viewport);
        float size = renderer.Text.DrawnSize(text, label.Width * scale, scale);
        return (size / scale, renderer.Text.LineWidth(text.Chars, size) / scale);
    }

    // The diamond pill's icon follows the money pill; the gear follows the diamond pill.
    private static UiRect Neighbour(Engine.Objects.SceneObject bar, string pill) =>
        Rect((pill == "Money" ? bar.Find("Diamond/Icon")! : bar.Find("Settings")!).GetComponent<RectTransform>()!);

    // As laid out: a change's pulse swells a pill for a moment, over its neighbour's edge.
    private static UiRect Rect(RectTransform rect) => rect.GetLayoutRect();

    private static void Run(EngineHost host, OffscreenFrame frame, float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
        {
            host.Step(Frame);
        }

        frame.Draw();
    }

    // Until the money counter has ended every count (the gym may pay something of its own meanwhile).
    private static void Settle(EngineHost host, OffscreenFrame frame)
    {
        var counter = host.Scenes.Active!.Find("UI/TopBar/Money/Amount")!.GetComponent<TextMoney>()!;
        Run(host, frame, 0.6f);
        for (int i = 0; i < 60 && counter.RunningCounts > 0; i++)
        {
            Run(host, frame, Frame);
        }
    }

    private static float[] MakeAmounts()
    {
        var amounts = new List<float>();
        for (int k = 0; k <= 38; k++)
        {
            amounts.Add(9.999999f * MathF.Pow(10f, k));
        }

        amounts[^1] = float.MaxValue;
        return [.. amounts];
    }
}
