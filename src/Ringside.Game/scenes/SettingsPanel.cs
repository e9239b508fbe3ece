using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Storage;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Game.Scenes;

/// <summary>
/// The settings panel on the overlay: title, the sound and haptics switches, the volumes, reduced motion,
/// pausing in the background, the difficulty, the tap key, where the saves are kept, and a close button. The
/// <see cref="Settings"/> component sits on an always-active "Settings" object so Esc reaches it; its modal
/// child is what opens and closes.
/// </summary>
public static class SettingsPanel
{
    private static readonly Sprite SwitchOn = new(SpriteShape.RoundedRect) { Roundness = 0.5f, EdgeHeight = 6f, Accent = new Color(0f, 0.25f, 0f, 0.5f) };
    private static readonly Sprite SwitchOff = new(SpriteShape.RoundedRect) { Roundness = 0.5f, EdgeHeight = 6f, Accent = new Color(0.1f, 0.1f, 0.15f, 0.5f) };
    private static readonly Sprite SoundOn = new(SpriteShape.Speaker);
    private static readonly Sprite SoundOff = new(SpriteShape.Cross);

    /// <summary>Adds the panel and registers its <see cref="Settings"/> in the shared parts.</summary>
    public static Settings Build(SceneContext ctx)
    {
        var root = ctx.Overlay.CreateChild("Settings");
        root.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero));
        var modal = UiKit.Modal(root, "Panel");
        var panel = UiKit.Panel(modal, "Box", UiKit.Center, Vector2.Zero, new Vector2(620f, 1220f));
        UiKit.Header(panel, "settings.title");

        var soundIcon = UiKit.Icon(panel, "SoundIcon", SpriteShape.Speaker, UiKit.TopLeft, new Vector2(40f, 124f), 56f, ctx.Palette[PaletteKeys.UiInk]);
        RowLabel(panel, "SoundLabel", "settings.sound", 120f, 38f, width: 320f);
        var sound = UiKit.Switch(panel, "Sound", UiKit.TopRight, new Vector2(-40f, 120f));
        RowLabel(panel, "MusicLabel", "settings.music", 196f, 30f, width: 160f);
        var music = UiKit.Slider(panel, "Music", UiKit.TopRight, new Vector2(-52f, 216f), 280f);
        RowLabel(panel, "EffectsLabel", "settings.effects", 262f, 30f, width: 160f);
        var effects = UiKit.Slider(panel, "Effects", UiKit.TopRight, new Vector2(-52f, 282f), 280f);
        UiKit.Icon(panel, "HapticIcon", SpriteShape.Bolt, UiKit.TopLeft, new Vector2(40f, 344f), 56f);
        RowLabel(panel, "HapticLabel", "settings.haptics", 340f, 38f, width: 320f);
        var haptic = UiKit.Switch(panel, "Haptic", UiKit.TopRight, new Vector2(-40f, 340f));
        RowLabel(panel, "ReducedMotionLabel", "settings.reducedMotion", 424f, 32f, 40f, 400f);
        var reducedMotion = UiKit.Switch(panel, "ReducedMotion", UiKit.TopRight, new Vector2(-40f, 424f));
        RowLabel(panel, "PauseOnBlurLabel", "settings.pauseOnBlur", 504f, 32f, 40f, 400f);
        var pauseOnBlur = UiKit.Switch(panel, "PauseOnBlur", UiKit.TopRight, new Vector2(-40f, 504f));
        RowLabel(panel, "DifficultyLabel", "settings.difficulty", 572f, 32f, 40f, 280f);
        var difficultyNote = UiKit.Element(panel, "DifficultyNote", UiKit.TopLeft, new Vector2(40f, 626f), new Vector2(280f, 28f));
        UiKit.Caption(difficultyNote, "settings.fromNextMatch", 22f, TextAlignment.Left, new Color(0.35f, 0.28f, 0.42f, 1f));
        var difficulty = UiKit.Button(panel, "Difficulty", "difficulty.classic", UiButtonStyle.Blue, UiKit.TopRight, new Vector2(-40f, 580f), new Vector2(250f, 72f));
        RowLabel(panel, "TapKeyLabel", "settings.tapKey", 672f, 32f, 40f, 280f);
        var tapKey = UiKit.Button(panel, "TapKey", "settings.keySpace", UiButtonStyle.Blue, UiKit.TopRight, new Vector2(-40f, 670f), new Vector2(240f, 68f));
        RowLabel(panel, "LanguageLabel", "settings.language", 752f, 32f, 40f, 280f);
        var language = UiKit.Button(panel, "Language", string.Empty, UiButtonStyle.Blue, UiKit.TopRight, new Vector2(-40f, 750f), new Vector2(240f, 68f));
        var languageText = UiKit.Label(UiKit.Fill(language.SceneObject, "Label"), Texts.Current.Name, 31f);
        languageText.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -5f);

        string? dataFolder = ctx.Scene.Host.GetService<LaunchOptions>()?.DataDirectory;
        var folderTitle = UiKit.Element(panel, "FolderTitle", UiKit.TopLeft, new Vector2(40f, 834f), new Vector2(540f, 36f));
        UiKit.Caption(folderTitle, "settings.savesIn", 26f, TextAlignment.Left, ctx.Palette[PaletteKeys.UiInk]);
        var folder = UiKit.Element(panel, "Folder", UiKit.TopLeft, new Vector2(40f, 874f), new Vector2(400f, 56f));
        UiKit.Label(folder, DataFolderText(dataFolder), 22f, TextAlignment.Left, new Color(0.35f, 0.28f, 0.42f, 1f));

        var statusBox = UiKit.Element(panel, "TransferStatus", UiKit.TopLeft, new Vector2(40f, 1034f), new Vector2(540f, 56f));
        var status = UiKit.Label(statusBox, string.Empty, 22f, TextAlignment.Center, new Color(0.35f, 0.28f, 0.42f, 1f));
        status.WordWrap = true;
        AddReadOnlyNotice(ctx, panel);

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
            s.MusicSlider = music;
            s.EffectsSlider = effects;
            s.ReducedMotionToggle = reducedMotion;
            s.PauseOnBlurToggle = pauseOnBlur;
            s.DifficultyButton = difficulty;
            s.DifficultyText = difficulty.SceneObject.Find("Label")?.GetComponent<Text>();
            s.TapKeyButton = tapKey;
            s.TapKeyLabel = tapKey.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
            s.LanguageButton = language;
            s.LanguageText = languageText;
            s.TransferStatus = status;
            s.DataFolder = dataFolder;
            s.SceneName = ctx.Scene.Name;
        });

        var copy = CopyButton(ctx, panel, dataFolder);
        var export = UiKit.Button(panel, "Export", "settings.export", UiButtonStyle.Blue, UiKit.TopLeft, new Vector2(40f, 950f), new Vector2(260f, 80f), settings.ExportSave);
        var import = UiKit.Button(panel, "Import", "settings.import", UiButtonStyle.Blue, UiKit.TopRight, new Vector2(-40f, 950f), new Vector2(260f, 80f), settings.ImportSave);
        var done = UiKit.Button(panel, "Done", "common.ok", UiButtonStyle.Green, UiKit.Bottom, new Vector2(0f, -36f), new Vector2(260f, 92f), settings.Close);
        UiKit.CloseButton(panel, settings.Close);

        var keys = modal.AddComponent<KeyboardNavigation>();
        keys.Add(sound);
        keys.Add(music);
        keys.Add(effects);
        keys.Add(haptic);
        keys.Add(reducedMotion);
        keys.Add(pauseOnBlur);
        keys.Add(difficulty);
        keys.Add(tapKey);
        keys.Add(language);
        if (copy is not null)
        {
            keys.Add(copy);
        }

        keys.Add(export);
        keys.Add(import);
        keys.Add(done);
        ctx.Shared[typeof(Settings)] = settings;
        return settings;
    }

    // Copying needs the system clipboard; a run without one (headless, tests) shows no button.
    private static Button? CopyButton(SceneContext ctx, SceneObject panel, string? dataFolder)
    {
        if (dataFolder is null || ctx.Scene.Host.GetService<IClipboard>() is not { } clipboard)
        {
            return null;
        }

        return UiKit.Button(panel, "CopyFolder", "settings.copy", UiButtonStyle.Blue, UiKit.TopRight, new Vector2(-40f, 870f), new Vector2(130f, 64f), () => clipboard.SetText(dataFolder));
    }

    // A folder that could not be written was loaded read-only: the player should know this run is not kept.
    private static void AddReadOnlyNotice(SceneContext ctx, SceneObject panel)
    {
        if (ctx.Scene.Host.Store is FileKeyValueStore { IsReadOnly: true })
        {
            var notice = UiKit.Element(panel, "ReadOnly", UiKit.TopRight, new Vector2(-40f, 834f), new Vector2(300f, 36f));
            UiKit.Caption(notice, "settings.readOnly", 22f, TextAlignment.Right, ctx.Palette[PaletteKeys.UiWarning]);
        }
    }

    // Each label's width ends before the switch, slider or button of its row.
    private static void RowLabel(SceneObject panel, string name, string key, float y, float fontSize, float x = 120f, float width = 380f)
    {
        var label = UiKit.Element(panel, name, UiKit.TopLeft, new Vector2(x, y), new Vector2(width, 64f));
        UiKit.Caption(label, key, fontSize, TextAlignment.Left, Palette.Of(panel)[PaletteKeys.UiInk]).ShrinkToFit = true;
    }

    // One line: a long path loses its middle, never the folder's own name.
    private static string DataFolderText(string? folder) =>
        folder is null ? Texts.Get("settings.memoryOnly") : PathText.ShortenMiddle(folder, 34);
}
