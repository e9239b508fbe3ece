/*
 * Checks the language files and the static Texts class that serves them. The constructor copies
 * the whole content folder for each test case, so a case can damage one language file and load the
 * copy through GameContent.Load. English is the reference: the other languages must match its keys
 * and placeholders, and must translate the content names used by the other JSON files. The last
 * tests use Texts directly, first to pick a language from a culture and then to look up texts.
 */
using System.Globalization;
using Ringside.Game.Core;
using Ringside.Game.Scenes;

namespace Ringside.Game.Tests.Core;

public sealed class LanguageContentTests : IDisposable
{
    private static readonly string Shipped = ContentReader.ContentDirectory;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringside-lang-" + Guid.NewGuid().ToString("N"));

    public LanguageContentTests()
    {
        // The language files lie in a subfolder, so the search goes through all directories and
        // the relative path keeps the layout that the load expects.
        foreach (string file in Directory.GetFiles(Shipped, "*.json", SearchOption.AllDirectories))
        {
            string target = Path.Combine(_folder, Path.GetRelativePath(Shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// No check for existence is needed, since the constructor has already filled the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Shipped_languages_load_english_first_each_with_its_own_name()
    {
        var languages = GameContent.Load(Shipped).Languages;

        // Assert.Equal compares the sequence in order, so English must be first, not merely
        // present.
        Assert.Equal(["en", "es", "de"], languages.Select(l => l.Code));
        Assert.Equal(["English", "Español", "Deutsch"], languages.Select(l => l.Name));
        Assert.All(languages, l => Assert.Equal(languages[0].Texts.Count, l.Texts.Count));
    }

    // Each row breaks one language file; the load stops with the file and the key named.
    [Theory]
    [InlineData("es", "\"pause.quit\": \"SALIR\",", "", "lang/es.json: texts.pause.quit is missing")]
    [InlineData("de", "\"pause.quit\": \"BEENDEN\",", "\"pause.quitt\": \"BEENDEN\",", "lang/de.json: texts.pause.quit is missing")]
    [InlineData("de", "\"upgrade.level\": \"STUFE {level}\"", "\"upgrade.level\": \"STUFE {stufe}\"", "lang/de.json: texts.upgrade.level has the placeholders [stufe], English has [level]")]
    [InlineData("es", "\"league.fight\": \"Combate {number}\"", "\"league.fight\": \"Combate\"", "lang/es.json: texts.league.fight has the placeholders [], English has [number]")]
    [InlineData("en", "\"pause.quit\": \"QUIT\",", "\"pause.quit\": \"QUIT\",\n    \"pause.quit\": \"LEAVE\",", "lang/en.json: texts.pause.quit is given twice")]
    [InlineData("es", "\"pause.title\": \"PAUSA\"", "\"pause.title\": \"  \"", "lang/es.json: texts.pause.title must not be empty")]
    [InlineData("de", "\"Glatze\"", "3", "lang/de.json: content.Bald must be a text")]
    [InlineData("es", "\"Bald\": \"Calvo\",", "", "lang/es.json: content has no translation of \"Bald\" (store.json)")]
    [InlineData("de", "\"Rookie League\": \"Anfängerliga\",", "", "lang/de.json: content has no translation of \"Rookie League\" (leagues.json)")]
    [InlineData("es", "\"¡Legendario, XXX! Solo", "\"¡Legendario! Solo", "lang/es.json: content \"Legendary, XXX! Only the best train on this bag.\" loses its XXX")]
    [InlineData("de", "\"name\": \"Deutsch\",", "\"title\": \"Deutsch\",", "lang/de.json: file.title is not a known field")]
    public void A_bad_language_file_names_the_file_and_the_key(string code, string find, string replace, string message)
    {
        string path = Path.Combine(_folder, LanguageContent.FOLDER, code + ".json");
        string json = File.ReadAllText(path);
        // Guards against a row that no longer matches the shipped file: Replace would then change
        // nothing and the load would succeed. The row with two "pause.quit" entries also relies on
        // the exact text, comma included.
        Assert.Contains(find, json, StringComparison.Ordinal);
        File.WriteAllText(path, json.Replace(find, replace, StringComparison.Ordinal));

        // The whole content is loaded, not one language file, because a missing "Bald" or "Rookie
        // League" shows only when compared with store.json or leagues.json. A misspelt key, as in
        // "pause.quitt", is reported as the English key that is missing.
        var error = Assert.Throws<ContentException>(() => GameContent.Load(_folder));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("es-ES", "es")]
    [InlineData("es-MX", "es")]
    [InlineData("de-AT", "de")]
    [InlineData("de", "de")]
    [InlineData("en-GB", "en")]
    [InlineData("fr-FR", "en")]
    [InlineData("", "en")]
    public void The_first_start_follows_the_system_language_where_the_game_has_it(string culture, string code)
    {
        // The region is ignored, so es-MX gives "es" and de-AT gives "de". An unsupported language
        // falls back to English, as does the empty name, which is .NET's invariant culture.
        Assert.Equal(code, Texts.CodeFor(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void A_key_reads_in_the_chosen_language_and_a_change_is_told_once()
    {
        GameRun.StartFresh();
        try
        {
            int told = 0;
            // Counts the announcements: the first "de" is a change, the second is already in use,
            // and "xx" is unknown and ignored, so the total is 1.
            Texts.OnLanguageChanged += () => told++;

            Texts.Choose("de");
            Texts.Choose("de");
            Texts.Choose("xx");

            Assert.Equal(1, told);
            // German still answers after the call with "xx", so an unknown code leaves the earlier
            // choice in place.
            Assert.Equal("BEENDEN", Texts.Get("pause.quit"));
            Assert.Equal("STUFE 3", Texts.Format("upgrade.level", "level", 3));
            Assert.Equal("Glatze", Texts.Content("Bald"));
            // A name without a translation comes back as it was given, which lets boxers' names
            // pass through Content unharmed.
            Assert.Equal("Benny Brooks", Texts.Content("Benny Brooks"));
        }
        finally
        {
            // Texts is static, so the reset stands in the finally block to run even after a failed
            // assertion.
            GameRun.StartFresh();
        }
    }
}
