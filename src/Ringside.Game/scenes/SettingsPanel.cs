/*
 * Builds the settings overlay once for a scene and leaves its running to components. Build makes
 * the modal box, then the tabs, then a SettingsRows that carries the layout position from page to
 * page, and fills the four pages in tab order. The page methods create the controls and hand most
 * of them to the Settings component, while choices, the VSync switch and the UI scale stepper are
 * wired on the spot. The same sequence of calls also sets the keyboard order, so moving a call
 * changes both where a control stands and when the keyboard reaches it.
 */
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
/// The settings panel on the overlay: a title, four tabs (sound, game, display, save) whose rows
/// <see cref="SettingsRows"/> lays out, OK and a close button. The <see cref="Settings"/> component sits on an always-active "Settings" object so Esc
/// reaches it; its modal child is what opens and closes.
/// </summary>
public static class SettingsPanel
{
    /// <summary>
    /// The two switch faces differ only in accent colour. They are static, so every panel built
    /// shares the same sprite objects, and changing one at run time would change it everywhere it
    /// is used.
    /// </summary>
    private static readonly Sprite SwitchOn = new(SpriteShape.RoundedRect) { Roundness = 0.5f, EdgeHeight = 6f, Accent = new Color(0f, 0.25f, 0f, 0.5f) };
    private static readonly Sprite SwitchOff = new(SpriteShape.RoundedRect) { Roundness = 0.5f, EdgeHeight = 6f, Accent = new Color(0.1f, 0.1f, 0.15f, 0.5f) };
    private static readonly Sprite SoundOn = new(SpriteShape.Speaker);
    private static readonly Sprite SoundOff = new(SpriteShape.Cross);

    /// <summary>The pages, in tab order.</summary>
    public const int SoundPage = 0;

    /// <summary>
    /// These numbers are indexes into Tabs and into the pages AddTabs registers, so a page added or
    /// moved must change in both places.
    /// </summary>
    public const int GamePage = 1;
    public const int DisplayPage = 2;
    public const int SavePage = 3;

    private static readonly (string Name, string Title)[] Tabs = [("TabSound", "settings.tabSound"), ("TabGame", "settings.tabGame"), ("TabDisplay", "settings.tabDisplay"), ("TabSave", "settings.tabSave")];

    /// <summary>Adds the panel and registers its <see cref="Settings"/> in the shared parts.</summary>
    public static Settings Build(SceneContext ctx)
    {
        var root = ctx.Overlay.CreateChild("Settings");
        root.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero));
        // This sits on the root and not on the modal, so it does not depend on the panel being
        // open.
        root.AddComponent<DisplaySettings>();
        var modal = UiKit.Modal(root, "Panel");
        var panel = UiKit.Panel(modal, "Box", UiKit.Center, Vector2.Zero, new Vector2(620f, 980f));
        UiKit.Header(panel, "settings.title");
        var keys = modal.AddComponent<KeyboardNavigation>();
        var pages = AddTabs(ctx, panel, keys);
        var rows = new SettingsRows(panel, pages, keys);
        // Settings is created before any page because the pages assign controls to it and bind
        // buttons to its methods. DataFolder has to be set here, since AddSavePage reads it back;
        // it is null when there is no LaunchOptions service or no directory in it.
        var settings = root.AddComponent<Settings>(s =>
        {
            s.Panel = modal;
            s.Pages = pages;
            s.ActiveBack = SwitchOn;
            s.PassiveeBack = SwitchOff;
            s.ActiveSound = SoundOn;
            s.PassiveSound = SoundOff;
            s.DataFolder = ctx.Scene.Host.GetService<LaunchOptions>()?.DataDirectory;
            s.SceneName = ctx.Scene.Name;
        });

        // OnPage returns the same SettingsRows with its current page switched, so one page must be
        // finished before the next begins. Each page keeps its own position and starts at 204,
        // whatever the others have used.
        AddSoundPage(rows.OnPage(SoundPage), settings);
        AddGamePage(rows.OnPage(GamePage), settings);
        AddDisplayPage(rows.OnPage(DisplayPage));
        AddSavePage(ctx, rows.OnPage(SavePage), settings);

        // The button is 92 high and 36 above the bottom of the 980 box, so its top is at 852, just
        // under the 844 where rows must end. It joins the keyboard order after all the pages.
        var done = UiKit.Button(panel, "Done", "common.ok", UiButtonStyle.Green, UiKit.Bottom, new Vector2(0f, -36f), new Vector2(260f, 92f), settings.Close);
        keys.Add(done);
        // Last in the order, so Up from the tabs (the first row) wraps round to it in the corner above them.
        keys.Add(UiKit.CloseButton(panel, settings.Close));
        settings.Statistics = StatisticsPanelPart.Build(ctx);
        // Stored under its type, which is the key other scene parts need to look it up in Shared.
        ctx.Shared[typeof(Settings)] = settings;
        return settings;
    }

    /// <summary>
    /// Lays the tabs out as one keyboard row and registers each with its mark. It runs before any
    /// rows are added, which makes the tabs the first row in the keyboard order.
    /// </summary>
    private static SettingsPages AddTabs(SceneContext ctx, SceneObject panel, KeyboardNavigation keys)
    {
        var pages = panel.AddComponent<SettingsPages>(p =>
        {
            p.ChosenFace = ctx.Palette[PaletteKeys.UiButtonGreen];
            p.OtherFace = ctx.Palette[PaletteKeys.UiButtonBlue];
        });
        const float gap = 10f;
        // The tabs share 540 units less the gaps between them: (540 - 30) / 4 = 127.5 each. They
        // start at x 40, 177.5, 315 and 452.5, and the last ends at 580, leaving the same 40
        // margin on the right. A fifth tab would narrow them all by itself.
        float width = (540f - (gap * (Tabs.Length - 1))) / Tabs.Length;
        for (int i = 0; i < Tabs.Length; i++)
        {
            float x = 40f + (i * (width + gap));
            var tab = UiKit.Button(panel, Tabs[i].Name, string.Empty, UiButtonStyle.Blue, UiKit.TopLeft, new Vector2(x, 112f), new Vector2(width, 64f));
            var label = UiKit.Caption(UiKit.Fill(tab.SceneObject, "Label"), Tabs[i].Title, 26f);
            label.ShrinkToFit = true;
            label.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -5f);
            // A thin bar under the tab, inset 16 on each side, so 95.5 wide. It spans y 182 to
            // 190, between the tab's lower edge at 176 and the first row at 204.
            var mark = UiKit.Element(panel, Tabs[i].Name + "Mark", UiKit.TopLeft, new Vector2(x + 16f, 182f), new Vector2(width - 32f, 8f));
            mark.AddComponent<Image>(m =>
            {
                m.Color = ctx.Palette[PaletteKeys.UiInk];
                m.Sprite = Sprite.Rounded(0.5f);
                m.RaycastTarget = false;
            });
            // Pages are registered in the order of Tabs, which is what makes SoundPage and the
            // other constants match their tabs.
            pages.AddPage(tab, mark);
            if (i == 0)
            {
                keys.Add(tab);
            }
            else
            {
                keys.AddBeside(tab);
            }
        }

        // Passed as a function so that the tab is looked up when it is needed; a plain value would
        // stay at the tab that was current during the build.
        keys.EnterRowAt(() => pages.CurrentTab);
        keys.MarkTabRow();
        return pages;
    }

    private static void AddSoundPage(SettingsRows rows, Settings settings)
    {
        settings.SoundToggle = rows.Switch("Sound", "settings.sound", SpriteShape.Speaker, 38f, Palette.Of(rows.Panel)[PaletteKeys.UiInk]);
        // Switch names its icon by adding "Icon" to the row's name, so this lookup depends on the
        // "Sound" passed above. Renaming the row alone would leave SoundIcon null.
        settings.SoundIcon = rows.Panel.Find("SoundIcon")?.GetComponent<Image>();
        settings.SoundBack = settings.SoundToggle.SceneObject.GetComponent<Image>();
        settings.MusicSlider = rows.Slider("Music", "settings.music");
        settings.EffectsSlider = rows.Slider("Effects", "settings.effects");
        settings.HapticToggle = rows.Switch("Haptic", "settings.haptics", SpriteShape.Bolt, 38f);
        settings.HapticBack = settings.HapticToggle.SceneObject.GetComponent<Image>();
    }

    private static void AddGamePage(SettingsRows rows, Settings settings)
    {
        settings.ReducedMotionToggle = rows.Switch("ReducedMotion", "settings.reducedMotion");
        settings.PauseOnBlurToggle = rows.Switch("PauseOnBlur", "settings.pauseOnBlur");
        // SettingChoice works on ints, so the enum is cast on the way in and out, and each option
        // carries its enum value. The three buttons are (540 - 24) / 3 = 172 wide.
        rows.Choice(
            "NumberFormat",
            "settings.numbers",
            () => (int)Prefs.NumberFormat,
            v => Prefs.NumberFormat = (NumberFormat)v,
            ("Classic", "settings.numbersClassic", (int)NumberFormat.Classic),
            ("Short", "settings.numbersShort", (int)NumberFormat.Short),
            ("Full", "settings.numbersFull", (int)NumberFormat.Full));
        AddDifficultyRow(rows, settings);
        AddTapKeyRow(rows, settings);
        AddLanguageRow(rows, settings);
    }

    // The language button names the language in use and moves to the next one.
    private static void AddLanguageRow(SettingsRows rows, Settings settings)
    {
        // The row is laid out by hand: Take reserves the height once and both parts use the same
        // y. Put only places the label on the page, while Control also adds the button to the
        // keyboard order.
        float y = rows.Take(SettingsRows.SwitchRowHeight);
        UiKit.Caption(rows.Put(UiKit.Element(rows.Panel, "LanguageLabel", UiKit.TopLeft, new Vector2(40f, y), new Vector2(280f, 64f))), "settings.language", 32f, TextAlignment.Left, Palette.Of(rows.Panel)[PaletteKeys.UiInk]).ShrinkToFit = true;
        var language = rows.Control(UiKit.Button(rows.Panel, "Language", string.Empty, UiButtonStyle.Blue, UiKit.TopRight, new Vector2(-40f, y), new Vector2(240f, 68f)));
        // A plain label and not a caption, because the text is the language's name itself and not
        // a key to look up.
        var text = UiKit.Label(UiKit.Fill(language.SceneObject, "Label"), Texts.Current.Name, 31f);
        text.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -5f);
        settings.LanguageButton = language;
        settings.LanguageText = text;
    }

    // Pressing the button waits for the next key, which becomes the tap key.
    private static void AddTapKeyRow(SettingsRows rows, Settings settings)
    {
        float y = rows.Take(SettingsRows.SwitchRowHeight);
        UiKit.Caption(rows.Put(UiKit.Element(rows.Panel, "TapKeyLabel", UiKit.TopLeft, new Vector2(40f, y), new Vector2(300f, 64f))), "settings.tapKey", 32f, TextAlignment.Left, Palette.Of(rows.Panel)[PaletteKeys.UiInk]).ShrinkToFit = true;
        var tapKey = rows.Control(UiKit.Button(rows.Panel, "TapKey", "settings.keySpace", UiButtonStyle.Blue, UiKit.TopRight, new Vector2(-40f, y), new Vector2(240f, 68f)));
        settings.TapKeyButton = tapKey;
        // Inactive objects are included so that the label is found even if the button or its label
        // is switched off at this point.
        settings.TapKeyLabel = tapKey.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
    }

    // The difficulty cycles on one button and takes effect from the next match, as the note under it says.
    private static void AddDifficultyRow(SettingsRows rows, Settings settings)
    {
        // The row is taller than a switch row to hold two lines: the label from y to y + 52, the
        // note from y + 50 to y + 78, and the button from y + 4 to y + 76 beside them.
        float y = rows.Take(96f);
        var ink = Palette.Of(rows.Panel)[PaletteKeys.UiInk];
        UiKit.Caption(rows.Put(UiKit.Element(rows.Panel, "DifficultyLabel", UiKit.TopLeft, new Vector2(40f, y), new Vector2(300f, 52f))), "settings.difficulty", 32f, TextAlignment.Left, ink).ShrinkToFit = true;
        UiKit.Caption(rows.Put(UiKit.Element(rows.Panel, "DifficultyNote", UiKit.TopLeft, new Vector2(40f, y + 50f), new Vector2(300f, 28f))), "settings.fromNextMatch", 22f, TextAlignment.Left, new Color(0.35f, 0.28f, 0.42f, 1f)).ShrinkToFit = true;
        var difficulty = rows.Control(UiKit.Button(rows.Panel, "Difficulty", "difficulty.classic", UiButtonStyle.Blue, UiKit.TopRight, new Vector2(-40f, y + 4f), new Vector2(250f, 72f)));
        settings.DifficultyButton = difficulty;
        settings.DifficultyText = difficulty.SceneObject.Find("Label")?.GetComponent<Text>();
    }

    private static void AddDisplayPage(SettingsRows rows)
    {
        var (down, value, up) = rows.Stepper("UiScale", "settings.uiScale");
        // The buttons get no click handlers here; the stepper component receives both and the text
        // that shows the value.
        rows.Panel.AddComponent<UiScaleStepper>(s =>
        {
            s.Down = down;
            s.Up = up;
            s.Value = value;
        });
        rows.Choice(
            "Graphics",
            "settings.graphics",
            () => (int)Prefs.GraphicsQuality,
            v => Prefs.GraphicsQuality = (GraphicsQuality)v,
            ("Auto", "settings.auto", (int)GraphicsQuality.Auto),
            ("Low", "settings.low", (int)GraphicsQuality.Low),
            ("Medium", "settings.medium", (int)GraphicsQuality.Medium),
            ("High", "settings.high", (int)GraphicsQuality.High));
        // The values are the frame rates themselves, apart from "None", which is stored as 0.
        rows.Choice(
            "FrameCap",
            "settings.frameCap",
            () => Prefs.FrameCap,
            v => Prefs.FrameCap = v,
            ("30", "30", 30),
            ("60", "60", 60),
            ("120", "120", 120),
            ("None", "settings.none", 0));
        var vsync = rows.Switch("VSync", "settings.vsync");
        // The stored value is shown before the listener is added, and without notifying, so
        // building the panel does not write the preference back.
        vsync.SetIsOnWithoutNotify(Prefs.VSync);
        vsync.OnValueChanged.AddListener(on => Prefs.VSync = on);
        var note = rows.Note("GraphicsNote", string.Empty, 64f);
        rows.Panel.AddComponent<GraphicsNote>(n => n.Label = note);
    }

    private static void AddSavePage(SceneContext ctx, SettingsRows rows, Settings settings)
    {
        rows.Button("Statistics", "settings.statistics", UiButtonStyle.Blue, settings.OpenStatistics);
        string? dataFolder = settings.DataFolder;
        // The 44 units are reserved whether or not the notice has anything to show, so the rows
        // below keep their places when it appears or goes.
        AddReadOnlyNotice(ctx, rows, rows.Take(44f));
        float y = rows.Take(130f);
        var folderTitle = rows.Put(UiKit.Element(rows.Panel, "FolderTitle", UiKit.TopLeft, new Vector2(40f, y), new Vector2(540f, 36f)));
        UiKit.Caption(folderTitle, "settings.savesIn", 26f, TextAlignment.Left, ctx.Palette[PaletteKeys.UiInk]);
        var folder = rows.Put(UiKit.Element(rows.Panel, "Folder", UiKit.TopLeft, new Vector2(40f, y + 40f), new Vector2(400f, 56f)));
        UiKit.Label(folder, DataFolderText(dataFolder), 22f, TextAlignment.Left, new Color(0.35f, 0.28f, 0.42f, 1f));
        // The folder text ends at x 440 and the button starts at 450, so the two stay apart.
        // Without a button the text keeps its width and nothing is added to the keyboard order.
        if (CopyButton(ctx, rows.Panel, settings, y + 36f) is { } copy)
        {
            rows.Control(copy);
        }

        y = rows.Take(100f);
        rows.Control(UiKit.Button(rows.Panel, "Export", "settings.export", UiButtonStyle.Blue, UiKit.TopLeft, new Vector2(40f, y), new Vector2(260f, 80f), settings.ExportSave));
        // ControlBeside joins the row of the control added last, so this has to follow the Export
        // button directly.
        rows.ControlBeside(UiKit.Button(rows.Panel, "Import", "settings.import", UiButtonStyle.Blue, UiKit.TopRight, new Vector2(-40f, y), new Vector2(260f, 80f), settings.ImportSave));
        settings.TransferStatus = rows.Note("TransferStatus", string.Empty, 90f, 22f);
        settings.TransferStatus.Alignment = TextAlignment.Center;
    }

    // Copying needs the system clipboard; a run without one (headless, tests) shows no button.
    private static Button? CopyButton(SceneContext ctx, SceneObject panel, Settings settings, float y)
    {
        if (settings.DataFolder is null || ctx.Scene.Host.GetService<IClipboard>() is not { } clipboard)
        {
            return null;
        }

        // The clipboard found above is captured by the click handler, so it is not looked up again
        // on each press.
        return UiKit.Button(panel, "CopyFolder", "settings.copy", UiButtonStyle.Blue, UiKit.TopRight, new Vector2(-40f, y), new Vector2(130f, 64f), () => settings.CopyDataFolder(clipboard));
    }

    // A folder that could not be written was loaded read-only: the player should know this run is not kept. Saves
    // that start failing later (a full disk) say so in the same place while they fail.
    private static void AddReadOnlyNotice(SceneContext ctx, SettingsRows rows, float y)
    {
        // A line of its own above the folder: in some languages it would not fit beside the folder's title.
        bool readOnly = ctx.Scene.Host.Store is FileKeyValueStore { IsReadOnly: true };
        // The object's name tells which of the two cases was built. The choice is made once: a
        // read-only store gets a fixed caption, any other store gets a row whose words come and
        // go.
        var notice = rows.Put(UiKit.Element(rows.Panel, readOnly ? "ReadOnly" : "SaveTrouble", UiKit.Top, new Vector2(0f, y), new Vector2(540f, 36f)));
        if (readOnly)
        {
            UiKit.Caption(notice, "settings.readOnly", 24f, TextAlignment.Center, ctx.Palette[PaletteKeys.UiWarning]).ShrinkToFit = true;
            return;
        }

        // The page shows and hides the row; the mark shows and hides the words within it.
        var words = UiKit.Element(notice, "Words", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        UiKit.Caption(words, "settings.saveFailing", 24f, TextAlignment.Center, ctx.Palette[PaletteKeys.UiWarning]).ShrinkToFit = true;
        notice.AddComponent<SaveTroubleMark>(m => m.Mark = words);
    }

    // One line: a long path loses its middle, never the folder's own name.
    private static string DataFolderText(string? folder) =>
        folder is null ? Texts.Get("settings.memoryOnly") : PathText.ShortenMiddle(folder, 34);
}
