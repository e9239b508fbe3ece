using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Game.Scenes;

/// <summary>
/// The settings panel on the overlay: title, the sound and haptics switches, where the saves are kept, and
/// a close button. The <see cref="Settings"/> component sits on an always-active "Settings" object so Esc
/// reaches it; its modal child is what opens and closes.
/// </summary>
public static class SettingsPanel
{
    private static readonly Sprite SwitchOn = new(SpriteShape.RoundedRect) { Roundness = 0.5f, EdgeHeight = 6f, Accent = new Color(0f, 0.25f, 0f, 0.5f) };
    private static readonly Sprite SwitchOff = new(SpriteShape.RoundedRect) { Roundness = 0.5f, EdgeHeight = 6f, Accent = new Color(0.1f, 0.1f, 0.15f, 0.5f) };
    private static readonly Sprite SoundOn = new(SpriteShape.Play);
    private static readonly Sprite SoundOff = new(SpriteShape.Cross);

    /// <summary>Adds the panel and registers its <see cref="Settings"/> in the shared parts.</summary>
    public static Settings Build(SceneContext ctx)
    {
        var root = ctx.Overlay.CreateChild("Settings");
        root.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero));
        var modal = UiKit.Modal(root, "Panel");
        var panel = UiKit.Panel(modal, "Box", UiKit.Center, Vector2.Zero, new Vector2(600f, 620f));
        UiKit.Header(panel, "SETTINGS");

        var soundIcon = UiKit.Icon(panel, "SoundIcon", SpriteShape.Play, UiKit.TopLeft, new Vector2(40f, 140f), 64f, ctx.Palette[PaletteKeys.UiInk]);
        RowLabel(panel, "SoundLabel", "SOUND", 140f);
        var sound = UiKit.Switch(panel, "Sound", UiKit.TopRight, new Vector2(-40f, 140f));
        UiKit.Icon(panel, "HapticIcon", SpriteShape.Bolt, UiKit.TopLeft, new Vector2(40f, 240f), 64f);
        RowLabel(panel, "HapticLabel", "HAPTICS", 240f);
        var haptic = UiKit.Switch(panel, "Haptic", UiKit.TopRight, new Vector2(-40f, 240f));

        var folderTitle = UiKit.Element(panel, "FolderTitle", UiKit.TopLeft, new Vector2(40f, 340f), new Vector2(520f, 36f));
        UiKit.Label(folderTitle, "Saves are kept in", 26f, TextAlignment.Left, ctx.Palette[PaletteKeys.UiInk]);
        var folder = UiKit.Element(panel, "Folder", UiKit.TopLeft, new Vector2(40f, 380f), new Vector2(520f, 110f));
        var folderText = UiKit.Label(folder, DataFolderText(ctx), 22f, TextAlignment.TopLeft, new Color(0.35f, 0.28f, 0.42f, 1f));
        folderText.WordWrap = true;

        var settings = root.AddComponent<Settings>(s =>
        {
            s.Panel = modal;
            s.ActiveBack = SwitchOn;
            s.PassiveeBack = SwitchOff;
            s.ActiveSound = SoundOn;
            s.PassiveSound = SoundOff;
            s.SoundBack = sound.SceneObject.GetComponent<Image>();
            s.SoundIcon = soundIcon;
            s.HapticBack = haptic.SceneObject.GetComponent<Image>();
            s.SoundToggle = sound;
            s.HapticToggle = haptic;
        });

        UiKit.Button(panel, "Done", "OK", UiButtonStyle.Green, UiKit.Bottom, new Vector2(0f, -40f), new Vector2(260f, 92f), settings.Close);
        UiKit.CloseButton(panel, settings.Close);
        ctx.Shared[typeof(Settings)] = settings;
        return settings;
    }

    private static void RowLabel(SceneObject panel, string name, string text, float y)
    {
        var label = UiKit.Element(panel, name, UiKit.TopLeft, new Vector2(130f, y), new Vector2(260f, 64f));
        UiKit.Label(label, text, 38f, TextAlignment.Left, Palette.Of(panel)[PaletteKeys.UiInk]);
    }

    private static string DataFolderText(SceneContext ctx) =>
        ctx.Scene.Host.GetService<LaunchOptions>()?.DataDirectory ?? "memory only (no data folder for this run)";
}
