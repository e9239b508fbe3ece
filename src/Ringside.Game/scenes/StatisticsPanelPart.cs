/*
 * Builds the statistics dialog: a root under the overlay, a modal box, one row per statistic, and
 * two ways to close it. The local function in Build lays out the rows from a running counter, so
 * the order of its calls is the order on screen. The texts it returns go into the StatisticsPanel
 * component, which also holds the modal and the recorder. The finished panel is stored in the
 * shared parts under its type, where later scene parts can look it up.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;

namespace Ringside.Game.Scenes;

/// <summary>The statistics panel on the overlay: a label and a value a line, and OK.</summary>
public static class StatisticsPanelPart
{
    // A statistic's value holds twelve characters readably; money earned past that takes a shorter form.
    private const int AmountChars = 12;
    /// <summary>
    /// Spacing from one row's top to the next; a row's texts are 60 high, which leaves 14 between
    /// them.
    /// </summary>
    private const float RowHeight = 74f;
    private const float FirstRowY = 124f;

    /// <summary>Adds the panel (hidden) and registers it in the shared parts.</summary>
    public static StatisticsPanel Build(SceneContext ctx)
    {
        var root = ctx.Overlay.CreateChild("Statistics");
        root.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero));
        // The recorder sits on the root rather than on the modal, so switching the modal off does
        // not deactivate it.
        var recorder = root.AddComponent<StatisticsRecorder>();
        var modal = UiKit.Modal(root, "Panel");
        var panel = UiKit.Panel(modal, "Box", UiKit.Center, Vector2.Zero, new Vector2(620f, 860f));
        UiKit.Header(panel, "stats.title");
        var ink = ctx.Palette[PaletteKeys.UiInk];
        int row = 0;
        // Captures and advances the row counter. The first call gets y = 124 and no band; the
        // second gets y = 198 and a band, because the counter is already 2 when it is tested.
        Text Line(string name, string label)
        {
            float y = FirstRowY + (row++ * RowHeight);
            if (row % 2 == 0)
            {
                // Made before the label and value so that it is drawn behind them.
                UiKit.Element(panel, name + "Band", UiKit.Top, new Vector2(0f, y - 6f), new Vector2(560f, RowHeight - 4f))
                    .AddComponent<Image>(i =>
                    {
                        i.Color = new Color(0.35f, 0.28f, 0.42f, 0.08f);
                        i.Sprite = Sprite.Rounded(0.3f);
                        i.RaycastTarget = false;
                    });
            }

            UiKit.Caption(UiKit.Element(panel, name + "Label", UiKit.TopLeft, new Vector2(48f, y), new Vector2(330f, 60f)), label, 30f, TextAlignment.Left, ink).ShrinkToFit = true;
            var value = UiKit.Label(UiKit.Element(panel, name, UiKit.TopRight, new Vector2(-48f, y), new Vector2(220f, 60f)), "0", 32f, TextAlignment.Right, ink);
            value.ShrinkToFit = true;
            value.SceneObject.AddComponent<AmountRoom>(r => r.chars = AmountChars);
            return value;
        }

        // Created before the rows because the rows fill its fields and both buttons below need its
        // Close method.
        var stats = root.AddComponent<StatisticsPanel>(s =>
        {
            s.Panel = modal;
            s.Recorder = recorder;
        });
        stats.Blows = Line("Blows", "stats.blows");
        stats.MoneyEarned = Line("MoneyEarned", "stats.moneyEarned");
        stats.Won = Line("Won", "stats.won");
        stats.Lost = Line("Lost", "stats.lost");
        stats.KnockOuts = Line("KnockOuts", "stats.knockOuts");
        stats.BestStreak = Line("BestStreak", "stats.bestStreak");
        stats.Leagues = Line("Leagues", "stats.leagues");
        stats.TimePlayed = Line("TimePlayed", "stats.time");
        var done = UiKit.Button(panel, "Done", "common.ok", UiButtonStyle.Green, UiKit.Bottom, new Vector2(0f, -36f), new Vector2(260f, 92f), stats.Close);
        var keys = modal.AddComponent<KeyboardNavigation>();
        keys.Add(done);
        keys.Add(UiKit.CloseButton(panel, stats.Close));
        ctx.Shared[typeof(StatisticsPanel)] = stats;
        return stats;
    }
}
