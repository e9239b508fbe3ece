/*
 * Checks EngineHost.Click, which finds an object by its path and either acts on it or explains why
 * it cannot. BuildMenu lays out one scene with a target for each refusal beside four that work,
 * and the tests share that layout. ListClickable is then held to the same rules: it must name the
 * four working targets, and Click must accept each of them.
 */
using System.Numerics;
using Ringside.Engine.Input;
using Ringside.Engine.Tests.UI;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.Input;

public class HostClickTests
{
    [Theory]
    [InlineData("UI/Nothing", "There is no object")]
    [InlineData("UI/Hidden/Button", "is hidden: 'UI/Hidden' is inactive")]
    [InlineData("UI/Off", "not interactable")]
    [InlineData("UI/Locked/Button", "non-interactable group at 'UI/Locked'")]
    [InlineData("UI/Ghost/Button", "group at 'UI/Ghost' that lets presses through")]
    [InlineData("UI/Faded/Button", "invisible")]
    [InlineData("UI/Away", "outside the visible area")]
    [InlineData("UI/Covered", "covered by 'UI/Modal'")]
    [InlineData("UI/Label", "has no Button, Toggle, TextField or Collider")]
    public void Click_reports_why_it_cannot_click(string path, string reason)
    {
        int clicks = 0;
        var fixture = BuildMenu(() => clicks++);

        bool clicked = fixture.Host.Click(path, out string problem);

        Assert.False(clicked);
        Assert.Contains(reason, problem, StringComparison.Ordinal);
        // The counter is shared by the menu's buttons except "Off", so a click that landed on one
        // of the others would show up here too.
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Click_acts_at_once_on_buttons_toggles_fields_and_colliders()
    {
        int clicks = 0;
        var fixture = BuildMenu(() => clicks++);
        var toggle = fixture.Scene.Find("UI/Sound")!.GetComponent<Toggle>()!;
        var field = fixture.Scene.Find("UI/Name")!.GetComponent<TextField>()!;
        int bagHits = 0;
        fixture.Scene.Find("Bag")!.GetComponent<Collider>()!.Clicked += () => bagHits++;

        // No Step follows these clicks, so their effects must be in place when Click returns.
        Assert.True(fixture.Host.Click("UI/Play", out string problem), problem);
        Assert.True(fixture.Host.Click("UI/Sound", out problem), problem);
        Assert.True(fixture.Host.Click("UI/Name", out problem), problem);
        Assert.True(fixture.Host.Click("Bag", out problem), problem);

        Assert.Equal(1, clicks);
        Assert.True(toggle.IsOn);
        Assert.True(field.IsFocused);
        Assert.Equal(1, bagHits);

        Assert.True(fixture.Host.Click("UI/Play", out problem), problem);
        // Clicking another widget takes the focus away from the text field.
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void ListClickable_names_exactly_what_Click_accepts()
    {
        var fixture = BuildMenu(() => { });

        var clickable = fixture.Host.ListClickable();

        // The order is compared as well as the content: canvas widgets in the order they were
        // made, then the collider object. Adding a working widget to BuildMenu means extending
        // this list.
        Assert.Equal(["UI/Play", "UI/Sound", "UI/Name", "Bag"], clickable);
        foreach (string path in clickable)
        {
            Assert.True(fixture.Host.Click(path, out string problem), problem);
        }
    }

    private static UiFixture BuildMenu(Action onClick) => UiFixture.Build(scene =>
    {
        var canvas = UiFixture.Canvas(scene);
        UiFixture.AddButton(canvas, "Play", 0f, 0f).OnClick.AddListener(onClick);
        UiFixture.AddButton(canvas, "Off", 0f, 200f).Interactable = false;
        foreach (string group in new[] { "Hidden", "Locked", "Ghost", "Faded" })
        {
            // The four panels share one spot, so their buttons overlap. The expected reasons still
            // name the group's own state and not a covering widget, so that state has to be
            // reported ahead of any cover.
            var panel = UiFixture.Box(canvas, group, 300f, 0f, 200f, 100f);
            UiFixture.AddButton(panel, "Button", 0f, 0f).OnClick.AddListener(onClick);
            switch (group)
            {
                case "Hidden":
                    panel.SetActive(false);
                    break;
                case "Locked":
                    panel.AddComponent<CanvasGroup>(g => g.Interactable = false);
                    break;
                case "Ghost":
                    panel.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
                    break;
                case "Faded":
                    panel.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
                    break;
            }
        }

        // The canvas is 720 wide, so a left edge at 900 puts the button beyond its right side.
        UiFixture.AddButton(canvas, "Away", 900f, 0f).OnClick.AddListener(onClick);
        UiFixture.AddButton(canvas, "Covered", 0f, 800f).OnClick.AddListener(onClick);
        // Made after "Covered" and spanning y from 700 to 1000, the image lies over the button at
        // y = 800. It has no click handler of its own; being a raycast target is enough to block.
        UiFixture.AddImage(canvas, "Modal", 0f, 700f, 720f, 300f);
        // Visible and active, but without a component that Click can act on, which sets it apart
        // from the blocked buttons.
        UiFixture.Box(canvas, "Label", 0f, 400f, 100f, 50f).AddComponent<Text>();
        var sound = UiFixture.Box(canvas, "Sound", 0f, 450f, 120f, 60f);
        sound.AddComponent<Image>();
        sound.AddComponent<Toggle>();
        var name = UiFixture.Box(canvas, "Name", 200f, 450f, 300f, 60f);
        name.AddComponent<Image>();
        name.AddComponent<TextField>();
        var bag = scene.CreateObject("Bag");
        bag.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        bag.AddComponent<Collider>();
    });
}
