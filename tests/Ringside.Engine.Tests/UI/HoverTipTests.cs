/*
 * Checks when a HoverTip shows and hides its tip box, by moving a queued pointer across a small
 * canvas and stepping frames. The scene callback fills the hover and modal locals, which the
 * assertions then read.
 */
using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.UI;

public class HoverTipTests
{
    [Fact]
    public void The_tip_shows_only_while_the_pointer_is_over_its_target_and_no_modal_is_open()
    {
        HoverTip? hover = null;
        SceneObject? modal = null;
        var fixture = UiFixture.Build(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            var tip = UiFixture.Box(canvas, "Tip", 300f, 100f, 200f, 60f);
            var target = UiFixture.Box(canvas, "Target", 100f, 400f, 100f, 100f);
            hover = target.AddComponent<HoverTip>(t => t.Tip = tip);
            // The modal sits at the canvas corner, far from the pointer, so it hides the tip by
            // being open and not by covering the target.
            modal = UiFixture.Box(canvas, "Modal", 0f, 0f, 10f, 10f);
            modal.AddComponent<ModalBackdrop>();
            modal.SetActive(false);
        });
        var tip = hover!.Tip!;
        Assert.False(tip.ActiveSelf);

        MoveTo(fixture, new Vector2(150f, 450f));
        Assert.True(tip.ActiveSelf);
        Assert.True(hover.IsShown);

        MoveTo(fixture, new Vector2(250f, 450f));
        Assert.False(tip.ActiveSelf);

        // One unit inside the target's right and top edges, which span 100 to 200 and 400 to 500.
        MoveTo(fixture, new Vector2(199f, 401f));
        Assert.True(tip.ActiveSelf);
        modal!.SetActive(true);
        fixture.Step();
        Assert.False(tip.ActiveSelf);

        modal.SetActive(false);
        fixture.Step();
        Assert.True(tip.ActiveSelf);
        // No step follows: deactivating the target must hide its tip at once, without waiting for
        // a frame.
        hover.SceneObject.SetActive(false);
        Assert.False(tip.ActiveSelf);
    }

    private static void MoveTo(UiFixture fixture, Vector2 canvasPoint)
    {
        fixture.Host.Input.QueuePointerMove(CanvasScaler.CanvasToScreen(canvasPoint, fixture.Host.Viewport));
        fixture.Step();
    }
}
