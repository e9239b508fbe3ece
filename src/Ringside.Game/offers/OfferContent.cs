using System.Text.Json;
using Ringside.Game.Core;

namespace Ringside.Game.Offers;

/// <summary>
/// Loads content/offers.json: for the trainer, the challenger and the flying bag their wait after a visit,
/// their longest stay, the reward panel's title and text and (for those on foot) their speech bubble; and the
/// sponsor reel's length and sponsor card.
/// </summary>
public sealed class OfferContent
{
    public const string FILE_NAME = "offers.json";

    private static readonly string[] RootFields = ["trainer", "challenger", "flying", "reel"];
    private static readonly string[] OfferFields = ["waitAfterVisit", "stay", "title", "text", "speech"];
    private static readonly string[] ReelFields = ["seconds", "sponsor", "tagline"];

    private OfferContent(OfferText trainer, OfferText challenger, OfferText flying, float reelSeconds, string sponsor, string tagline)
    {
        Trainer = trainer;
        Challenger = challenger;
        Flying = flying;
        ReelSeconds = reelSeconds;
        Sponsor = sponsor;
        Tagline = tagline;
    }

    public OfferText Trainer { get; }

    public OfferText Challenger { get; }

    public OfferText Flying { get; }

    /// <summary>Seconds a sponsor reel runs before its reward is earned.</summary>
    public float ReelSeconds { get; }

    /// <summary>The sponsor card's brand and line.</summary>
    public string Sponsor { get; }

    public string Tagline { get; }

    /// <summary>Every text of the file a player reads, but the sponsor's brand (a name): the languages translate these.</summary>
    public IReadOnlyList<string> ShownTexts =>
    [
        Trainer.Title, Trainer.Text, Trainer.Speech,
        Challenger.Title, Challenger.Text, Challenger.Speech,
        Flying.Title, Flying.Text, Tagline,
    ];

    /// <summary>Reads and validates the file at <paramref name="path"/>.</summary>
    public static OfferContent Load(string path) => Parse(ContentReader.ReadFile(path), Path.GetFileName(path));

    /// <summary>Validates JSON text; <paramref name="fileName"/> names the source in errors.</summary>
    public static OfferContent Parse(string json, string fileName = FILE_NAME)
    {
        var reader = new ContentReader(fileName);
        using var document = reader.Parse(json);
        var root = document.RootElement;
        reader.OnlyFields(root, "(top)", RootFields);
        var reel = Section(reader, root, "reel");
        reader.OnlyFields(reel, "reel", ReelFields);
        float seconds = reader.Number(reel, "reel", "seconds", 1f);
        return new OfferContent(
            Offer(reader, root, "trainer", withSpeech: true),
            Offer(reader, root, "challenger", withSpeech: true),
            Offer(reader, root, "flying", withSpeech: false),
            seconds,
            reader.String(reel, "reel", "sponsor"),
            reader.String(reel, "reel", "tagline"));
    }

    private static OfferText Offer(ContentReader reader, JsonElement root, string name, bool withSpeech)
    {
        var entry = Section(reader, root, name);
        reader.OnlyFields(entry, name, OfferFields);
        return new OfferText(
            reader.Number(entry, name, "waitAfterVisit", 0f),
            reader.Number(entry, name, "stay", 1f),
            reader.String(entry, name, "title"),
            reader.String(entry, name, "text"),
            withSpeech ? reader.String(entry, name, "speech") : string.Empty);
    }

    private static JsonElement Section(ContentReader reader, JsonElement root, string name) =>
        root.TryGetProperty(name, out var section) && section.ValueKind == JsonValueKind.Object
            ? section
            : throw reader.Fail($"{name} must be an object.");
}
