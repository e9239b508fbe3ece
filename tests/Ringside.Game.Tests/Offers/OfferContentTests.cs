/*
 * Checks the offers configuration in two ways: the values shipped with the game, and the errors
 * OfferContent.Parse gives for damaged JSON. Each damaged file is made from one good text by a
 * single replacement, so the message can be tied to that change.
 */
using Ringside.Game.Core;
using Ringside.Game.Offers;
using Ringside.Game.Scenes;

namespace Ringside.Game.Tests.Offers;

public class OfferContentTests
{
    /// <summary>
    /// The raw string drops the common indentation, leaving two spaces before "challenger"; the
    /// unknown-field case matches across that line break, so changing the layout breaks it.
    /// </summary>
    private const string Good = """
        {
          "trainer": { "waitAfterVisit": 90, "stay": 30, "title": "T", "text": "t", "speech": "s" },
          "challenger": { "waitAfterVisit": 90, "stay": 30, "title": "C", "text": "c", "speech": "s" },
          "flying": { "waitAfterVisit": 60, "stay": 30, "title": "F", "text": "f" },
          "reel": { "seconds": 15, "sponsor": "S", "tagline": "L" }
        }
        """;

    [Fact]
    public void The_shipped_offers_match_the_games_waits_and_a_fifteen_second_reel()
    {
        var offers = GameContent.Shipped.Offers;

        Assert.Equal((90f, 30f), (offers.Trainer.WaitAfterVisit, offers.Trainer.Stay));
        Assert.Equal((90f, 30f), (offers.Challenger.WaitAfterVisit, offers.Challenger.Stay));
        Assert.Equal((60f, 30f), (offers.Flying.WaitAfterVisit, offers.Flying.Stay));
        Assert.Equal(15f, offers.ReelSeconds);
        Assert.NotEmpty(offers.Trainer.Speech);
    }

    [Theory]
    [InlineData("\"stay\": 30", "\"stay\": 0", "trainer.stay must be at least 1")]
    [InlineData("\"seconds\": 15", "\"seconds\": \"long\"", "reel.seconds must be a number")]
    [InlineData("\"title\": \"F\"", "\"title\": \" \"", "flying.title must not be empty")]
    [InlineData("\"speech\": \"s\" },\n  \"challenger\"", "\"speech\": \"s\", \"colour\": 1 },\n  \"challenger\"", "trainer.colour is not a known field")]
    [InlineData("\"flying\": {", "\"flyer\": {", "flyer is not a known field")]
    public void A_bad_offers_file_names_the_field(string find, string replace, string message)
    {
        // Replaces every occurrence: "stay": 30 turns to 0 in all three offers, and the error
        // names the trainer, the first of them.
        string json = Good.Replace(find, replace, StringComparison.Ordinal);
        // Guards the test data: a search text that no longer matches would leave the JSON valid.
        Assert.NotEqual(Good, json);

        var error = Assert.Throws<ContentException>(() => OfferContent.Parse(json));

        Assert.Contains("offers.json", error.Message, StringComparison.Ordinal);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }
}
