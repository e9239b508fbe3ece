using Ringside.Desktop.Rendering;
using Ringside.Desktop.Tests.Cli;
using Ringside.Engine.Hosting;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Desktop.Tests.Window;

/// <summary>
/// Every counter, price pill and reward amount at the smallest window the game is played in (and the widest),
/// measured in the real font: for every magnitude an amount can reach, in every number format, the whole text is
/// drawn inside its pill, clear of the "+" button and of the next pill, at a readable size — the money counter's
/// first showing and its counts included.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CounterFitTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private const float MinShare = 0.3f;

    // Canvas units a counter's glyphs never go below (13.5 px at 540 × 960), above the game's smallest captions (16).
    private const float ReadableSize = 18f;

    // The longest text of each magnitude (9.999999 × 10^k, seven nines), and the largest float.
    private static readonly float[] Amounts = MakeAmounts();

    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        GameRun.StartFresh();
        _temp.Dispose();
    }

    [SkippableTheory]
    [InlineData(NumberFormat.Classic, 540, 960)]
    [InlineData(NumberFormat.Short, 540, 960)]
    [InlineData(NumberFormat.Full, 540, 960)]
    [InlineData(NumberFormat.Classic, 1280, 720)]
    [InlineData(NumberFormat.Full, 1280, 720)]
    public void Every_reachable_amount_shows_whole_and_readable_inside_its_pill_clear_of_its_neighbours(NumberFormat format, int width, int height)
    {
        DisplayRequirement.SkipWithoutDisplay();
        var host = RealGameHost.Create(_temp.Path);
        using var frame = new OffscreenFrame(host, width, height);
        Prefs.NumberFormat = format;

        // The gym opens on the largest money a save can hold: its counter's first showing.
        Prefs.Store.SetFloat(PrefsValue.MONEY, float.MaxValue);
        Prefs.Store.SetFloat(PrefsValue.DIAMOND, 99999f);
        host.LoadScene("training");
        frame.Renderer.Prepare(host);
        Run(host, frame, 0.5f);

        var failures = new List<string>();
        Check(host, frame.Renderer, "Money", float.MaxValue, settled: true, failures);
        Check(host, frame.Renderer, "Diamond", 99999f, settled: true, failures);
        Prefs.AddMoney(-Prefs.Money);
        Settle(host, frame);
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
            CheckAmounts(host, frame.Renderer, GymAmounts, amount, failures);
        }

        host.LoadScene("match");
        Run(host, frame, 0.2f);
        foreach (float amount in Amounts)
        {
            CheckAmounts(host, frame.Renderer, RingAmounts, amount, failures);
        }

        Assert.True(failures.Count == 0, $"{format} at {width}x{height}:\n" + string.Join("\n", failures));
    }

    // The other amount labels: where each sits, the pill it must stay in, its form, the largest amount it can show.
    private static readonly AmountLabel[] GymAmounts =
    [
        new("Overlay/Store/Panel/ItemTemplate/Coin/Amount", 1, AmountKind.Whole, int.MaxValue, ""),
        new("Overlay/Store/Panel/ItemTemplate/Diamond/Amount", 1, AmountKind.Whole, int.MaxValue, ""),
        new("CurrencyShop/Shop/Panel/FreeMoney/Amount", 1, AmountKind.Whole, int.MaxValue, ""),
        new("CurrencyShop/Shop/Panel/Coins3/Amount", 1, AmountKind.Whole, int.MaxValue, ""),
        new("CurrencyShop/Shop/Panel/Coins3/Buy/Price", 1, AmountKind.Whole, int.MaxValue, ""),
        new("Overlay/RewardAnim/Panel/Box/Items/Money/Amount", 1, AmountKind.Whole, int.MaxValue, "x"),
    ];

    // A win pays at most the reward of the last league a save can reach.
    private static readonly AmountLabel[] RingAmounts =
    [
        new("Overlay/Result/WinMenu/Card/Reward/Amount", 1, AmountKind.Whole, 500 + (1000 * StoredStateCheck.MaxLeague), ""),
        new("Overlay/Result/WinMenu/Card/MoneyBar/Amount", 1, AmountKind.Whole, float.MaxValue, ""),
        new("Overlay/Result/WinMenu/Card/MoneyBar/Amount", 1, AmountKind.General, float.MaxValue, ""),
    ];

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

        // Every text a counter shows, counting or at rest, stays readable.
        if (size < MathF.Min(ReadableSize, text.FontSize) - 0.05f)
        {
            failures.Add($"{what}: shrunk to {size:0.#} of {text.FontSize}, under the readable {ReadableSize}");
        }
    }

    // Every upgrade card's price pill shows the card's own price form of each magnitude whole.
    private static void CheckPrices(EngineHost host, FrameRenderer renderer, float amount, List<string> failures)
    {
        Span<char> line = stackalloc char[128];
        foreach (string card in (string[])["INCOME", "POWER", "BURNOUT"])
        {
            var price = host.Scenes.Active!.Find("UI/Upgrades/" + card + "/Price")!;
            var text = price.Find("Amount")!.GetComponent<Text>()!;
            AmountText.Show(text, amount, AmountKind.Price);
            var label = Rect(text.SceneObject.GetComponent<RectTransform>()!);
            var pill = Rect(price.GetComponent<RectTransform>()!);
            var (size, width) = Drawn(host, renderer, text, label);
            float left = label.X + ((label.Width - width) * 0.5f);
            if (width > label.Width + 0.5f || left < pill.X || left + width > pill.X + pill.Width || size < MathF.Max(text.FontSize * MinShare, ReadableSize))
            {
                failures.Add($"{card} price \"{text.Value}\": {width:0.#} wide at size {size:0.#} in {label}, pill {pill}");
            }

            // The short-of-money line under the value keeps inside its card too.
            var shortfall = host.Scenes.Active!.Find("UI/Upgrades/" + card + "/Shortfall")!.GetComponent<Text>()!;
            shortfall.SetChars(line[..UpgradeRules.WriteShortfall(amount, line)]);
            var lineRect = Rect(shortfall.SceneObject.GetComponent<RectTransform>()!);
            var cardRect = Rect(price.Parent!.GetComponent<RectTransform>()!);
            var (lineSize, lineWidth) = Drawn(host, renderer, shortfall, lineRect);
            float lineLeft = lineRect.X + ((lineRect.Width - lineWidth) * 0.5f);
            if (lineLeft < cardRect.X || lineLeft + lineWidth > cardRect.X + cardRect.Width || lineSize < ReadableSize)
            {
                failures.Add($"{card} shortfall \"{shortfall.Value}\": {lineWidth:0.#} wide at size {lineSize:0.#} in {lineRect}, card {cardRect}");
            }
        }
    }

    // Each label shows the amount (up to its largest) whole inside its own rectangle and its pill, at a readable size.
    private static void CheckAmounts(EngineHost host, FrameRenderer renderer, AmountLabel[] labels, float amount, List<string> failures)
    {
        foreach (var entry in labels)
        {
            if (amount > entry.Largest * 10f)
            {
                continue;
            }

            var found = host.Scenes.Active!.Find(entry.Path) ?? throw new InvalidOperationException("no " + entry.Path);
            var text = found.GetComponent<Text>()!;
            AmountText.Show(text, MathF.Min(amount, entry.Largest), entry.Kind, entry.Prefix);
            var label = Rect(found.GetComponent<RectTransform>()!);
            var container = found;
            for (int i = 0; i < entry.PillUp; i++)
            {
                container = container.Parent!;
            }

            var pill = Rect(container.GetComponent<RectTransform>()!);
            var (size, width) = Drawn(host, renderer, text, label);
            float left = text.Alignment switch
            {
                TextAlignment.Left => label.X,
                TextAlignment.Right => label.X + label.Width - width,
                _ => label.X + ((label.Width - width) * 0.5f),
            };
            if (width > label.Width + 0.5f || left < pill.X - 0.5f || left + width > pill.X + pill.Width + 0.5f || size < MathF.Min(ReadableSize, text.FontSize) - 0.05f)
            {
                failures.Add($"{entry.Path} \"{text.Value}\": {width:0.#} wide at size {size:0.#} of {text.FontSize} in {label}, pill {pill}");
            }
        }
    }

    // The glyph size and width the renderer draws the label at, in canvas units.
    private static (float Size, float Width) Drawn(EngineHost host, FrameRenderer renderer, Text text, UiRect label)
    {
        float scale = CanvasScaler.Scale(host.Viewport, host.UiZoom);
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

    private sealed record AmountLabel(string Path, int PillUp, AmountKind Kind, float Largest, string Prefix);
}
