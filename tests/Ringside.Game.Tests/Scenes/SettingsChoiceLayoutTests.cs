using Ringside.Engine.UI;
using Ringside.Game.Scenes;

namespace Ringside.Game.Tests.Scenes;

/// <summary>
/// The settings' option buttons (number format, graphics, frame-rate limit) mark the chosen one with a tick in
/// the corner: the label's box keeps clear of it, so a long label ("KLASSISCH", "SIN LÍMITE") shrinks rather
/// than runs under the tick.
/// </summary>
public class SettingsChoiceLayoutTests
{
    [Fact]
    public void Every_option_labels_box_keeps_clear_of_its_tick()
    {
        var game = new RealScene();
        ScenePreviews.Register(game.Host);
        game.Start(ScenePreviews.Settings);
        var images = new List<Image>();
        game.Scene.Find("Overlay/Settings")!.GetComponentsInChildren(images, includeInactive: true);
        var ticks = images.Select(i => i.SceneObject).Where(o => o.Name == "Tick").ToList();

        Assert.NotEmpty(ticks);
        foreach (var tick in ticks)
        {
            var tickRect = tick.GetComponent<RectTransform>()!.GetLayoutRect();
            var label = tick.Parent!.Find("Label")!.GetComponent<RectTransform>()!.GetLayoutRect();
            Assert.True(label.X >= tickRect.X + tickRect.Width, $"{tick.Parent.Name}: the label ({label}) runs under the tick ({tickRect})");
        }
    }
}
