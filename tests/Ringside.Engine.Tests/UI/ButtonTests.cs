/*
 * Checks how a button looks while pressed or disabled, and how a UiEvent calls its listeners. The
 * button tests create their objects inside the UiFixture build callback and keep them in captured
 * locals, which are therefore set only once Build has returned.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void A_held_button_shrinks_and_sinks_its_face_and_children_then_restores_on_release()
    {
        Button? button = null;
        RectTransform? label = null;
        var fixture = UiFixture.Build(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            button = UiFixture.AddButton(canvas, "Go", 100f, 100f);
            // The edge height sets how far the face sinks: the same 8 is expected as the face
            // offset while pressed, and 0 after release.
            button.SceneObject.GetComponent<Image>()!.Sprite = Sprite.Rounded() with { EdgeHeight = 8f };
            label = UiFixture.Box(button.SceneObject, "Label", 0f, 0f, 200f, 92f).GetComponent<RectTransform>();
        });
        var image = button!.SceneObject.GetComponent<Image>()!;
        var labelAtRest = label!.GetCanvasRect();

        fixture.Press(new Vector2(200f, 150f));

        Assert.True(button.IsPressed);
        Assert.Equal(Button.PressedScale, button.Transform.LocalScale.X, 4);
        Assert.Equal(8f, image.FaceOffset);
        Assert.True(label.GetCanvasRect().Y > labelAtRest.Y, "The label should sink with the face.");

        fixture.Release(new Vector2(200f, 150f));

        Assert.False(button.IsPressed);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Equal(0f, image.FaceOffset);
        Assert.Equal(labelAtRest, label.GetCanvasRect());
    }

    [Fact]
    public void A_disabled_button_is_greyed_and_gets_its_colour_back_when_enabled()
    {
        var green = Color.FromHex("#3CC35A");
        Button? button = null;
        UiFixture.Build(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            button = UiFixture.AddButton(canvas, "Buy", 0f, 0f);
            button.SceneObject.GetComponent<Image>()!.Color = green;
            button.Interactable = false;
        });
        var image = button!.SceneObject.GetComponent<Image>()!;

        Assert.Equal(green * Button.DisabledTint, image.Color);

        button.Interactable = true;
        Assert.Equal(green, image.Color);

        button.Interactable = false;
        // A colour set while the button is disabled must win, so enabling keeps red and does not
        // bring back the green from before.
        image.Color = Color.Red;
        button.Interactable = true;
        Assert.Equal(Color.Red, image.Color);
    }

    [Fact]
    public void Listeners_run_in_order_and_can_be_removed()
    {
        var calls = new List<string>();
        void First() => calls.Add("first");
        void Second() => calls.Add("second");
        var onClick = new UiEvent();
        onClick.AddListener(First);
        onClick.AddListener(Second);
        // Runs last, so First is still called in the first round and only Second in the next.
        // Removing First again is then harmless. Removal finds it because delegates to the same
        // method and closure compare equal.
        onClick.AddListener(() => onClick.RemoveListener(First));

        onClick.Invoke();
        onClick.Invoke();
        onClick.RemoveAllListeners();
        onClick.Invoke();

        Assert.Equal(["first", "second", "second"], calls);
    }
}
