/*
 * Drives the gym's cooldown button in the real training scene, with pointer moves and clicks fed
 * in through the host. One part checks when the hover tip is shown; the other checks that a press
 * on a recharged button throws a combo, by listening to the hub's events for blows and payments.
 * Events are subscribed only after the recharge wait, so earlier blows are not counted.
 */
using System.Numerics;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Scenes;
using Ringside.Game.Tests.Scenes;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

/// <summary>The gym's round cooldown button says what it does (a label and a tip on hover) and does it (a combo).</summary>
public class CooldownButtonTests
{
    private const float Frame = 1f / 60f;
    private const string ButtonPath = "UI/BoxingImage";

    [Fact]
    public void Its_tip_shows_while_the_pointer_rests_on_it_and_not_behind_an_open_panel()
    {
        var game = new RealScene().Start(SceneNames.SCENE_TRAINING);
        var tip = game.Find<BoxingImage>().SceneObject.GetComponent<HoverTip>()!.Tip!;
        // The tip hangs under the Overlay and not under the button itself.
        Assert.Equal("Overlay", tip.Parent!.Name);
        Assert.False(tip.ActiveSelf);
        Assert.Equal(CooldownButtonPart.TipText, tip.Find("Text")!.GetComponent<Text>()!.Value);
        // The numbers are written out, so a change to the combo size or the cooldown must be
        // carried into the tip text too.
        Assert.Contains("3 free blows", CooldownButtonPart.TipText);
        Assert.Contains("5 s", CooldownButtonPart.TipText);

        PointAt(game, Centre(game, ButtonPath));
        Assert.True(tip.ActiveSelf);

        // Moving onto another button must hide the tip, which shows that it follows the pointer.
        PointAt(game, Centre(game, "UI/Upgrades/POWER"));
        Assert.False(tip.ActiveSelf);

        PointAt(game, Centre(game, ButtonPath));
        Assert.True(tip.ActiveSelf);
        // The pointer has not moved from the button, so it is the open panel that hides the tip.
        game.Find<Settings>().Open();
        game.Host.Step(Frame);
        Assert.False(tip.ActiveSelf);
    }

    [Fact]
    public void Once_recharged_a_press_throws_three_blows_that_cost_no_energy_and_restarts_the_countdown()
    {
        var game = new RealScene().Start(SceneNames.SCENE_TRAINING);
        var button = game.Find<BoxingImage>();
        var hits = new List<(int Type, bool Decrease)>();

        // Past the countdown and past the landing of the tap panel's idle blow at 5 s.
        game.Host.RunFor(BoxingImage.maxTime + 0.6f, Frame);
        Assert.True(button.Button!.Interactable);
        game.Hub.OnClickedScreen += (type, decrease) => hits.Add((type, decrease));
        int paid = 0;
        game.Hub.OnMoneyEffectPlayed += _ => paid++;

        game.Click(ButtonPath);
        // The first blow is thrown by the click itself, before any time passes; the others follow
        // at intervals.
        Assert.Single(hits);
        // Three intervals are more than the remaining two blows need, so a surplus fourth blow
        // would show up in the list.
        game.Host.RunFor(BoxingCombo.BLOW_INTERVAL * BoxingCombo.COMBO_BLOWS, Frame);

        // False in each pair means that the blow does not decrease energy.
        Assert.Equal(Enumerable.Repeat((1, false), BoxingCombo.COMBO_BLOWS), hits);
        Assert.False(button.Button.Interactable);
        Assert.False(button.IsPulsing);

        // Every blow of the combo lands on the bag and pays.
        game.Host.RunFor(1f, Frame);
        Assert.Equal(BoxingCombo.COMBO_BLOWS, paid);
    }

    [Fact]
    public void In_wait_mode_neither_the_combo_nor_the_countdown_start()
    {
        var game = new RealScene().Start(SceneNames.SCENE_TRAINING);
        var combo = game.Find<BoxingCombo>();
        var hits = 0;
        game.Host.RunFor(BoxingImage.maxTime + 0.1f, Frame);
        game.Hub.OnClickedScreen += (_, _) => hits++;
        // Switched after the recharge, so the button is ready and only the mode can hold the combo
        // back.
        game.Hub.modeGame = GameMode.Wait;

        combo.Throw();
        game.Host.RunFor(1f, Frame);

        Assert.Equal(0, hits);
        // Still pressable, so the refused throw did not restart the countdown.
        Assert.True(game.Find<BoxingImage>().Button!.Interactable);
    }

    private static Vector2 Centre(RealScene game, string path) =>
        game.Scene.Find(path)!.GetComponent<RectTransform>()!.GetCanvasRect().Center;

    private static void PointAt(RealScene game, Vector2 canvasPoint)
    {
        // The position is converted from canvas to screen units because the input queue works in
        // screen space, and the queued move takes effect only in the Step that follows.
        game.Host.Input.QueuePointerMove(CanvasScaler.CanvasToScreen(canvasPoint, game.Host.Viewport));
        game.Host.Step(Frame);
    }
}
