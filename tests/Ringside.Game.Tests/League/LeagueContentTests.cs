/*
 * Checks the shipped opponents and leagues, and the errors their parsers raise for bad JSON. The
 * shipped lists are tested for counts, distinct looks and bosses. For the error cases a sample
 * entry is altered by one text replacement, wrapped in its list and parsed. The message must then
 * begin with the content file's name and contain the path of the field at fault.
 */
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.League;
using Ringside.Game.Scenes;

namespace Ringside.Game.Tests.League;

public class LeagueContentTests
{
    /// <summary>
    /// The bad-opponent rows replace parts of this text by exact match, so its spacing and values
    /// must stay in step with them.
    /// </summary>
    private const string Opponent =
        """{ "name": "A", "strength": 6, "stamina": 60, "life": 40, "coolOff": 6, "build": 1, "size": 1.0, "skin": "#F5CBA7", "shorts": "#2E7D32", "gloves": "#FBC02D", "hair": "#D35400", "hairStyle": "Short", "beard": false }""";

    /// <summary>
    /// Holds one rival and one scenery block, so that errors in nested fields can be provoked as
    /// well.
    /// </summary>
    private const string League =
        """{ "name": "L", "icon": "Star", "color": "#8BC34A", "panel": ["#3E8E41", "#2A6130"], "scenery": { "wall": "#C2593B", "poster": "#FFE07A", "ink": "#D23A3A", "light": "#FFC98A", "prop": "Cones" }, "rivals": [ { "name": "R", "score": 60 } ] }""";

    [Fact]
    public void The_shipped_opponents_and_leagues_are_distinct_with_a_boss_at_every_fifth_match()
    {
        var opponents = GameContent.Shipped.Opponents;
        var leagues = GameContent.Shipped.Leagues;

        // Without a minimum, an empty list would pass the division check and the boss loop would
        // test nothing.
        Assert.True(opponents.Count >= 5);
        Assert.Equal(0, opponents.Count % 5);
        Assert.Equal(opponents.Count, opponents.Select(o => o.Name).Distinct().Count());
        // Compares the four values together: two opponents may share a skin or a hair style as
        // long as the whole combination differs.
        Assert.Equal(opponents.Count, opponents.Select(o => (o.Look.Skin, o.Look.Shorts, o.Look.Gloves, o.HairStyle)).Distinct().Count());
        // Visits indexes 4, 9, 14 and so on, and compares each boss only with the opponent just
        // before it.
        for (int i = 4; i < opponents.Count; i += 5)
        {
            Assert.True(opponents[i].Size > opponents[i - 1].Size, opponents[i].Name + " should stand out as the boss");
        }

        Assert.Equal(5, leagues.Count);
        Assert.All(leagues, l => Assert.NotEmpty(l.LeaderBoardDatas));
        Assert.Equal(5, leagues.Select(l => l.scenery!.Prop).Distinct().Count());
    }

    /// <summary>
    /// Each row gives the text to find, its replacement and the expected message. The last row
    /// keeps the size and appends an extra field, which shows that unknown names are refused and
    /// not ignored.
    /// </summary>
    [Theory]
    [InlineData("\"strength\": 6", "\"strength\": -1", "opponents[0].strength must be at least 1")]
    [InlineData("\"build\": 1", "\"build\": 4", "opponents[0].build must be a whole number from 0 to 3")]
    [InlineData("\"hairStyle\": \"Short\"", "\"hairStyle\": \"Bob\"", "opponents[0].hairStyle 'Bob' is not one of")]
    [InlineData("\"beard\": false", "\"beard\": 1", "opponents[0].beard must be true or false")]
    [InlineData("\"skin\": \"#F5CBA7\"", "\"skin\": \"pink\"", "opponents[0].skin 'pink' is not a colour")]
    [InlineData("\"size\": 1.0", "\"size\": 1.0, \"speed\": 2", "opponents[0].speed is not a known field")]
    public void A_bad_opponent_names_the_file_and_the_field(string from, string to, string message)
    {
        // Replace returns the text unchanged when nothing matches, so a row whose search text has
        // drifted from the sample would no longer introduce its error.
        var e = Assert.Throws<ContentException>(() => OpponentContent.Parse("{ \"opponents\": [" + Opponent.Replace(from, to, StringComparison.Ordinal) + "] }"));

        Assert.StartsWith("opponents.json: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The score rows test two rules: 1.5 fails as not whole, while -3 is whole but below the
    /// minimum. Their expected path carries an index for the league and another for the rival.
    /// </summary>
    [Theory]
    [InlineData("\"score\": 60", "\"score\": 1.5", "leagues[0].rivals[0].score must be a whole number")]
    [InlineData("\"score\": 60", "\"score\": -3", "leagues[0].rivals[0].score must be at least 0")]
    [InlineData("\"panel\": [\"#3E8E41\", \"#2A6130\"]", "\"panel\": [\"#3E8E41\"]", "leagues[0].panel must hold two colours")]
    [InlineData("\"prop\": \"Cones\"", "\"prop\": \"Pool\"", "leagues[0].scenery.prop 'Pool' is not one of")]
    [InlineData("\"icon\": \"Star\"", "\"icon\": \"Moon\"", "leagues[0].icon 'Moon' is not one of")]
    public void A_bad_league_names_the_file_and_the_field(string from, string to, string message)
    {
        var e = Assert.Throws<ContentException>(() => LeagueContent.Parse("{ \"leagues\": [" + League.Replace(from, to, StringComparison.Ordinal) + "] }"));

        Assert.StartsWith("leagues.json: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_list_is_refused()
    {
        Assert.Throws<ContentException>(() => OpponentContent.Parse("{ \"opponents\": [] }"));
        Assert.Throws<ContentException>(() => LeagueContent.Parse("{ \"leagues\": [] }"));
    }
}
