/*
 * Follows a change of language from the settings row to the store, to the current texts and to
 * labels in the scene. The tests click through the real panel and compare what labels show,
 * covering labels already visible, labels made once at build time, a panel opened only later and a
 * language already stored before the scene starts. The scene must start in English for the
 * expected order of Spanish, German and English to hold.
 */
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Tests.Scenes;

namespace Ringside.Game.Tests.Meta;

public sealed class LanguageSettingTests
{
    // What the player reads on the gym and its settings panel, by language, after each press of the Language row.
    [Fact]
    public void The_language_row_steps_through_the_languages_stored_and_applied_to_shown_labels_at_once()
    {
        var game = new RealScene().Start(SceneNames.SCENE_TRAINING);
        game.Click("UI/TopBar/Settings");
        game.Click("Overlay/Settings/Panel/Box/TabGame");
        (string Code, string Title, string Button, string Card, string Level, string Row)[] expected =
        [
            ("es", "AJUSTES", "Español", "INGRESOS", "NIVEL 1", "Idioma"),
            ("de", "EINSTELLUNGEN", "Deutsch", "EINKOMMEN", "STUFE 1", "Sprache"),
            ("en", "SETTINGS", "English", "INCOME", "LEVEL 1", "Language"),
        ];

        foreach (var step in expected)
        {
            // One click advances one language and the last wraps round to the first, so the order
            // of the expected rows is part of the test.
            game.Click("Overlay/Settings/Panel/Box/Language");

            Assert.Equal(step.Code, game.Store.GetString(PrefsValue.LANGUAGE, string.Empty));
            Assert.Equal(step.Code, Texts.Current.Code);
            // The five strings on both sides are paired by position: title, language button,
            // income card name, its level and the row's caption.
            Assert.Equal(
                [step.Title, step.Button, step.Card, step.Level, step.Row],
                new[] { "Overlay/Settings/Panel/Box/Header/Title", "Overlay/Settings/Panel/Box/Language/Label", "UI/Upgrades/INCOME/Name", "UI/Upgrades/INCOME/Level", "Overlay/Settings/Panel/Box/LanguageLabel" }.Select(p => Shown(game, p)));
        }
    }

    // Labels made once when the scene is built: the trainer bag's in the room and the energy bar's.
    [Fact]
    public void The_god_mode_label_in_the_room_and_the_energy_bars_label_follow_a_change_of_language_at_once()
    {
        var game = new RealScene().Start(SceneNames.SCENE_TRAINING);
        var inRoom = new List<Engine.Rendering.WorldText>();
        game.Scene.FindComponents(inRoom, includeInactive: true);
        // Single fails on a missing label and on a second one with the same name, so the reference
        // kept below is unambiguous.
        var godMode = inRoom.Single(t => t.SceneObject.Name == "GodModeLabel");
        var labels = new List<Text>();
        game.Scene.FindComponents(labels, includeInactive: true);
        // Found by its English text, so this search has to come before the first language click.
        // The component is then kept and read again, which shows that the same label is updated in
        // place.
        var energy = labels.First(t => t.Value == "ENERGY");
        game.Click("UI/TopBar/Settings");
        game.Click("Overlay/Settings/Panel/Box/TabGame");
        // Starts with the pair before any click; three clicks then lead through Spanish and German
        // back to the starting text.
        var seen = new List<(string, string)> { (godMode.Text, energy.Value) };
        for (int i = 0; i < 3; i++)
        {
            game.Click("Overlay/Settings/Panel/Box/Language");
            seen.Add((godMode.Text, energy.Value));
        }

        Assert.Equal([("GOD MODE", "ENERGY"), ("MODO DIOS", "ENERGÍA"), ("GOTTMODUS", "ENERGIE"), ("GOD MODE", "ENERGY")], seen);
    }

    [Fact]
    public void A_label_of_a_panel_not_yet_shown_reads_the_language_chosen_meanwhile()
    {
        var game = new RealScene().Start(SceneNames.SCENE_TRAINING);
        game.Click("UI/TopBar/Settings");
        game.Click("Overlay/Settings/Panel/Box/TabGame");
        game.Click("Overlay/Settings/Panel/Box/Language");
        // The settings are closed first; the shop is opened for the first time only after the
        // language has changed.
        game.Click("Overlay/Settings/Panel/Box/Done");

        game.Click("UI/TopBar/Money/AddMoney");
        game.Host.RunFor(0.1f);

        Assert.Equal("BAZAR", Shown(game, "CurrencyShop/Shop/Panel/Header/Title"));
    }

    // A script's "set Language de", or a save moved between machines, applies from the next scene built.
    [Fact]
    public void A_stored_language_applies_to_the_next_scene()
    {
        var game = new RealScene(store => store.SetString(PrefsValue.LANGUAGE, "de")).Start(SceneNames.SCENE_TRAINING);

        Assert.Equal("KAMPF", Shown(game, "UI/FightButton/Label"));
        Assert.Equal("KRAFT", Shown(game, "UI/Upgrades/POWER/Name"));
    }

    /// <summary>
    /// Separate errors for a missing object and for an object without text, so a renamed path is
    /// not mistaken for a wrong translation.
    /// </summary>
    private static string Shown(RealScene game, string path) =>
        (game.Scene.Find(path) ?? throw new InvalidOperationException(path + " is not in the scene")).GetComponent<Text>()?.Value
        ?? throw new InvalidOperationException(path + " has no text");
}
