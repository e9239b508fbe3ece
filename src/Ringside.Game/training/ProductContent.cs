using System.Text.Json;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>
/// Loads the punch bags from content/punchbags.json (index = league = the store's bag id) and the
/// new-bag panel's messages, one per completed league (the text "XXX" stands for the player's name).
/// </summary>
public static class ProductContent
{
    public const string FILE_NAME = "punchbags.json";

    /// <summary>The panel needs a message for new leagues 1 to 4.</summary>
    public const int MESSAGE_COUNT = 4;

    private static readonly string[] RootFields = ["punchBags", "messages"];
    private static readonly string[] BagFields = ["name", "color", "accent", "emission", "glossiness"];

    /// <summary>Reads and validates the file in the game's content folder.</summary>
    public static ProductCatalog Load() => Load(Path.Combine(ContentReader.ContentDirectory, FILE_NAME));

    /// <summary>Reads and validates the file at <paramref name="path"/>.</summary>
    public static ProductCatalog Load(string path) => Parse(ContentReader.ReadFile(path), Path.GetFileName(path));

    /// <summary>Validates JSON text; <paramref name="fileName"/> names the source in errors.</summary>
    public static ProductCatalog Parse(string json, string fileName = FILE_NAME)
    {
        var reader = new ContentReader(fileName);
        using var document = reader.Parse(json);
        var root = document.RootElement;
        var bags = reader.Array(root, "punchBags");
        reader.OnlyFields(root, "(top)", RootFields);
        var catalog = new ProductCatalog();
        int index = 0;
        foreach (var entry in bags.EnumerateArray())
        {
            catalog.punchBags.Add(ReadBag(reader, entry, $"punchBags[{index}]"));
            index++;
        }

        ReadMessages(reader, reader.Array(root, "messages"), catalog.messages);
        return catalog;
    }

    private static Product ReadBag(ContentReader reader, JsonElement entry, string path)
    {
        reader.OnlyFields(entry, path, BagFields);
        string name = reader.String(entry, path, "name");
        var color = reader.Colour(entry, path, "color");
        var accent = reader.Colour(entry, path, "accent", color.Scaled(0.6f));
        var material = new Material(color, name)
        {
            Emission = reader.Colour(entry, path, "emission", Color.Black),
            Glossiness = reader.Number(entry, path, "glossiness", 0f, 0.3f),
        };
        return new Product
        {
            name = name,
            Material = material,
            sprite = new Sprite(SpriteShape.RoundedRect) { Roundness = 0.5f, Accent = accent },
        };
    }

    private static void ReadMessages(ContentReader reader, JsonElement messages, List<string> into)
    {
        int index = 0;
        foreach (var message in messages.EnumerateArray())
        {
            if (message.ValueKind != JsonValueKind.String || message.GetString()!.Trim().Length == 0)
            {
                throw reader.Fail($"messages[{index}] must be a non-empty text.");
            }

            into.Add(message.GetString()!);
            index++;
        }

        if (into.Count < MESSAGE_COUNT)
        {
            throw reader.Fail($"messages must hold at least {MESSAGE_COUNT} entries, one per new league 1 to 4 (found {into.Count}).");
        }
    }
}
