/*
 * Builds the pause menu's elements on the overlay and wires them to one PauseMenu component. That
 * component is created before the buttons, because its methods are their click handlers. The
 * buttons then join keyboard navigation, and the finished menu is stored in the scene's shared
 * parts under its own type.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;
using Ringside.Game.Meta;

namespace Ringside.Game.Scenes;

/// <summary>The pause menu on the overlay: Resume, Settings, Statistics and Quit, worked by mouse or keyboard.</summary>
public static class PauseMenuPart
{
    /// <summary>Adds the menu; it needs the settings panel built before it.</summary>
    public static PauseMenu Build(SceneContext ctx)
    {
        var root = ctx.Overlay.CreateChild("Pause");
        root.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero));
        var modal = UiKit.Modal(root, "Panel");
        var panel = UiKit.Panel(modal, "Box", UiKit.Center, Vector2.Zero, new Vector2(520f, 680f));
        UiKit.Header(panel, "pause.title");
        // The component sits on the root, not on the modal it holds as Panel, so switching the
        // panel off leaves the component's own object active.
        var menu = root.AddComponent<PauseMenu>(m =>
        {
            m.Panel = modal;
            // A panel that is not yet in Shared leaves null here without an error, and nothing
            // below looks it up again, so build order decides what the menu can open.
            m.Settings = ctx.Shared.TryGetValue(typeof(Settings), out var settings) ? (Settings)settings : null;
            m.Statistics = ctx.Shared.TryGetValue(typeof(StatisticsPanel), out var stats) ? (StatisticsPanel)stats : null;
        });

        // The four buttons step down by 124: 96 of height and a gap of 28. The last one ends at
        // 608 of the panel's 680, which leaves room for the hint.
        var resume = UiKit.Button(panel, "Resume", "pause.resume", UiButtonStyle.Green, UiKit.Top, new Vector2(0f, 140f), new Vector2(360f, 96f), menu.Resume);
        var settingsButton = UiKit.Button(panel, "Settings", "pause.settings", UiButtonStyle.Blue, UiKit.Top, new Vector2(0f, 264f), new Vector2(360f, 96f), menu.OpenSettings);
        var statistics = UiKit.Button(panel, "Statistics", "pause.statistics", UiButtonStyle.Blue, UiKit.Top, new Vector2(0f, 388f), new Vector2(360f, 96f), menu.OpenStatistics);
        var quit = UiKit.Button(panel, "Quit", "pause.quit", UiButtonStyle.Red, UiKit.Top, new Vector2(0f, 512f), new Vector2(360f, 96f), menu.Quit);
        var hint = UiKit.Element(panel, "Hint", UiKit.Bottom, new Vector2(0f, -24f), new Vector2(460f, 40f));
        UiKit.Caption(hint, "pause.escHint", 24f, TextAlignment.Center, new Color(0.35f, 0.28f, 0.42f, 1f));

        var keys = modal.AddComponent<KeyboardNavigation>();
        keys.Add(resume);
        keys.Add(settingsButton);
        keys.Add(statistics);
        keys.Add(quit);
        menu.FirstFocus = resume;
        ctx.Shared[typeof(PauseMenu)] = menu;
        return menu;
    }
}
