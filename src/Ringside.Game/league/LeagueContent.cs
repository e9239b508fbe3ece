/*
 * Turns JSON text into LeagueData objects in one pass, and a failed check throws, so the caller
 * gets the whole list or none. Load fetches the text for Parse, which hands each entry to
 * ReadLeague; that fills one league with the help of ReadPanel and ReadScenery. One ContentReader
 * serves the whole parse, and a growing path such as leagues[2].rivals[0] travels with it so that
 * an error can name the exact spot.
 */
using System.Text.Json;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.League;

/// <summary>
/// Loads the leagues from content/leagues.json, in league order: names, icons, panel colours, the gym's
/// scenery and the rivals with their fixed scores. Read once at start-up with the other content files (<see cref="Scenes.GameContent"/>).
/// </summary>
public static class LeagueContent
{
    public const string FILE_NAME = "leagues.json";

    /// <summary>
    /// These lists go to OnlyFields, so a key newly read below belongs in the matching list too.
    /// </summary>
    private static readonly string[] LeagueFields = ["name", "icon", "color", "panel", "scenery", "rivals"];
    private static readonly string[] SceneryFields = ["wall", "poster", "ink", "light", "prop"];
    private static readonly string[] RivalFields = ["name", "score"];


    /// <summary>
    /// Errors carry the bare file name, without its directory.
    /// </summary>
    public static IReadOnlyList<LeagueData> Load(string path) => Parse(ContentReader.ReadFile(path), Path.GetFileName(path));

    /// <summary>Validates JSON text; <paramref name="fileName"/> names the source in errors.</summary>
    public static IReadOnlyList<LeagueData> Parse(string json, string fileName = FILE_NAME)
    {
        var reader = new ContentReader(fileName);
        // The elements read below belong to this document and cannot be used once it is disposed,
        // so every value is copied into LeagueData before the method returns.
        using var document = reader.Parse(json);
        var root = document.RootElement;
        var entries = reader.Array(root, "leagues");
        reader.OnlyFields(root, "(top)", "leagues");
        var leagues = new List<LeagueData>();
        int index = 0;
        foreach (var entry in entries.EnumerateArray())
        {
            leagues.Add(ReadLeague(reader, entry, $"leagues[{index}]"));
            index++;
        }

        return leagues;
    }

    private static LeagueData ReadLeague(ContentReader reader, JsonElement entry, string path)
    {
        reader.OnlyFields(entry, path, LeagueFields);
        var color = reader.Colour(entry, path, "color");
        var league = new LeagueData
        {
            nameLeague = reader.String(entry, path, "name"),
            iconLeague = new LeagueIcon(reader.Enum<SpriteShape>(entry, path, "icon"), color),
        };
        ReadPanel(reader, entry, path, league);
        if (!entry.TryGetProperty("scenery", out var scenery))
        {
            throw reader.Fail($"{path}.scenery is missing.");
        }

        league.scenery = ReadScenery(reader, scenery, path + ".scenery");
        if (!entry.TryGetProperty("rivals", out var rivals) || rivals.ValueKind != JsonValueKind.Array)
        {
            throw reader.Fail($"{path}.rivals must be an array.");
        }

        int index = 0;
        foreach (var rival in rivals.EnumerateArray())
        {
            string rivalPath = $"{path}.rivals[{index}]";
            reader.OnlyFields(rival, rivalPath, RivalFields);
            float score = reader.Number(rival, rivalPath, "score", 0f);
            // The score arrives as a float: 12.5 floors to 12 and is refused, while 100000 still
            // passes. Whole numbers in this range are exact in a float, so the cast to int below
            // loses nothing.
            if (score != MathF.Floor(score) || score > 100000f)
            {
                throw reader.Fail($"{rivalPath}.score must be a whole number from 0 to 100000.");
            }

            // Rivals keep the file's order, as nothing is sorted here, and isOurScore stays false.
            league.LeaderBoardDatas.Add(new LeaderBoardData { nameP = reader.String(rival, rivalPath, "name"), overallScore = (int)score });
            index++;
        }

        return league;
    }

    private static void ReadPanel(ContentReader reader, JsonElement entry, string path, LeagueData league)
    {
        // The length check guarantees that both indexes used at the end exist.
        if (!entry.TryGetProperty("panel", out var panel) || panel.ValueKind != JsonValueKind.Array || panel.GetArrayLength() != 2)
        {
            throw reader.Fail($"{path}.panel must hold two colours.");
        }

        var colours = new List<Ringside.Engine.Mathematics.Color>(2);
        int index = 0;
        foreach (var value in panel.EnumerateArray())
        {
            // GetString throws on a number or an object, so it is called for strings only.
            string text = value.ValueKind == JsonValueKind.String ? value.GetString()! : string.Empty;
            try
            {
                colours.Add(Ringside.Engine.Mathematics.Color.FromHex(text));
            }
            catch (FormatException)
            {
                // Rethrown through the reader so that the message names the entry, for example
                // leagues[0].panel[1].
                throw reader.Fail($"{path}.panel[{index}] '{text}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
            }

            index++;
        }

        league.firstColor = colours[0];
        league.secondColor = colours[1];
    }

    private static LeagueScenery ReadScenery(ContentReader reader, JsonElement entry, string path)
    {
        reader.OnlyFields(entry, path, SceneryFields);
        // The four colours are passed by position and share a type, so the compiler would not
        // notice two swapped lines.
        return new LeagueScenery(
            reader.Colour(entry, path, "wall"),
            reader.Colour(entry, path, "poster"),
            reader.Colour(entry, path, "ink"),
            reader.Colour(entry, path, "light"),
            reader.Enum<LeagueProp>(entry, path, "prop"));
    }
}
