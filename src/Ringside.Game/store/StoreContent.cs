/*
 * Turns the store's JSON into a StoreCatalog and stops with an error naming the file and the place
 * at the first rule broken. Both Load overloads lead to Parse, which reads the colours, then each
 * item through ReadItem, and only then runs CheckIds and CheckWearables, as these need the whole
 * list. CheckBags is a separate step that Parse does not run: the caller supplies the bag count,
 * which comes from another file. Rules about item ids lean on the COUNT of the model builders, so
 * adding a model there widens what is accepted here.
 */
using System.Text.Json;
using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Store;

/// <summary>
/// Loads the store catalogue from content/store.json: every entry with its type, id, picture and price,
/// plus the hair and skin colour swatches. Hair, shorts, gloves and beard take their price from the
/// remote tuning strings, so their entries carry no price of their own.
/// </summary>
public static class StoreContent
{
    public const string FILE_NAME = "store.json";

    /// <summary>Each wearable tab offers at least this many items, so a player has a choice to make.</summary>
    public const int MIN_WEARABLES = 6;

    /// <summary>
    /// The field names handed to OnlyFields. A new field must be listed here as well as read below.
    /// </summary>
    private static readonly string[] RootFields = ["hairColors", "skinColors", "items"];
    private static readonly string[] ItemFields = ["type", "id", "name", "icon", "tint", "buy", "price", "open", "level", "progress"];
    /// <summary>
    /// The types held to MIN_WEARABLES. Punch bags and special moves have no minimum and may be
    /// missing altogether.
    /// </summary>
    private static readonly AccessoryTypes[] Wearables = [AccessoryTypes.Hair, AccessoryTypes.Short, AccessoryTypes.Gloves, AccessoryTypes.Beard];

    /// <summary>Reads and validates the file in the game's content folder.</summary>
    public static StoreCatalog Load() => Load(Path.Combine(ContentReader.ContentDirectory, FILE_NAME));

    public static StoreCatalog Load(string path) => Parse(ContentReader.ReadFile(path), Path.GetFileName(path));

    /// <summary>Validates JSON text; <paramref name="fileName"/> names the source in errors.</summary>
    public static StoreCatalog Parse(string json, string fileName = FILE_NAME)
    {
        var reader = new ContentReader(fileName);
        // The document is disposed when Parse returns, and its elements cannot be read after that,
        // so everything kept is copied into the catalogue first.
        using var document = reader.Parse(json);
        var root = document.RootElement;
        var items = reader.Array(root, "items");
        reader.OnlyFields(root, "(top)", RootFields);
        var catalog = new StoreCatalog();
        ReadColours(reader, reader.Array(root, "hairColors"), "hairColors", catalog.hairColors);
        ReadColours(reader, reader.Array(root, "skinColors"), "skinColors", catalog.skinColors);
        int index = 0;
        foreach (var entry in items.EnumerateArray())
        {
            // Products keep the file's order, which lets CheckBags name an entry by its position
            // in the list.
            catalog.products.Add(ReadItem(reader, entry, $"items[{index}]"));
            index++;
        }

        // Runs before the wearables count, so repeated ids cannot help a tab reach its minimum.
        CheckIds(reader, catalog.products);
        CheckWearables(reader, catalog.products);
        return catalog;
    }

    /// <summary>Refuses a bag item whose id has no bag among the <paramref name="bagCount"/> of punchbags.json.</summary>
    public static void CheckBags(StoreCatalog catalog, int bagCount, string fileName = FILE_NAME)
    {
        // Bag ids start at 0, so with 3 bags the ids 0 to 2 pass and 3 is refused.
        for (int i = 0; i < catalog.products.Count; i++)
        {
            var product = catalog.products[i];
            if (product.AccessoryType == AccessoryTypes.PunchBag && product.id >= bagCount)
            {
                throw new ContentReader(fileName).Fail($"items[{i}].id {product.id} has no bag in {ProductContent.FILE_NAME}: its bags are 0 to {bagCount - 1}.");
            }
        }
    }

    private static StoreProduct ReadItem(ContentReader reader, JsonElement entry, string path)
    {
        reader.OnlyFields(entry, path, ItemFields);
        var type = reader.Enum<AccessoryTypes>(entry, path, "type");
        // Swatches are chosen by their place in the colour lists, so they are refused as items.
        if (type is AccessoryTypes.SkinColor or AccessoryTypes.HairColor or AccessoryTypes.BeardColor)
        {
            throw reader.Fail($"{path}.type {StoreData.TypeName(type)} is a free swatch: colours come from hairColors and skinColors.");
        }

        int id = Whole(reader, entry, path, "id", 0f);
        // A type without a model count gives null, which fails the pattern and skips the check.
        // ShortsMeshes has 7 styles, so shorts with id 7 are refused with "0 to 6".
        if (ModelCount(type) is int count && id >= count)
        {
            throw reader.Fail($"{path}.id {id} has no {StoreData.TypeName(type)} model: its models are 0 to {count - 1}.");
        }

        // An entry without "buy" is sold for Coim; one that has the field must hold a valid
        // StoreBuyType name. Price and level fall back to 0, while id is given no fallback.
        var buy = entry.TryGetProperty("buy", out _) ? reader.Enum<StoreBuyType>(entry, path, "buy") : StoreBuyType.Coim;
        return new StoreProduct
        {
            name = reader.String(entry, path, "name"),
            id = id,
            AccessoryType = type,
            BuyType = buy,
            price = Whole(reader, entry, path, "price", 0f, 0f),
            Sprite = new Sprite(reader.Enum<SpriteShape>(entry, path, "icon")),
            Tint = reader.Colour(entry, path, "tint", Color.White),
            DefaultOpened = Flag(reader, entry, path, "open"),
            NeedLevel = Whole(reader, entry, path, "level", 0f, 0f),
            isProgress = Flag(reader, entry, path, "progress"),
        };
    }

    // The model builders fall back to a default look for an unknown id, so a typo in the catalogue would
    // sell a copy of another item. Bags are counted in punchbags.json: see CheckBags.
    private static int? ModelCount(AccessoryTypes type) => type switch
    {
        AccessoryTypes.Hair => HairMeshes.COUNT,
        AccessoryTypes.Short => ShortsMeshes.COUNT,
        AccessoryTypes.Gloves => GloveMeshes.COUNT,
        AccessoryTypes.Beard => BeardMeshes.COUNT,
        AccessoryTypes.SpecialMove => SpecialMoveModels.COUNT,
        _ => null,
    };

    /// <summary>
    /// Reads a number as a float and accepts it only if it has no fraction: 2.5 differs from its
    /// floor, 2, and is refused. The upper limit of 1,000,000,000 keeps the cast within int, whose
    /// largest value is 2,147,483,647. A larger number gets the same error text.
    /// </summary>
    private static int Whole(ContentReader reader, JsonElement entry, string path, string field, float min, float? fallback = null)
    {
        float value = reader.Number(entry, path, field, min, fallback);
        if (value != MathF.Floor(value) || value > 1_000_000_000f)
        {
            throw reader.Fail($"{path}.{field} must be a whole number.");
        }

        return (int)value;
    }

    /// <summary>
    /// A missing field means false. A present one must be a JSON true or false, so the text "true",
    /// the number 1 and null all raise an error.
    /// </summary>
    private static bool Flag(ContentReader reader, JsonElement entry, string path, string field)
    {
        if (!entry.TryGetProperty(field, out var value))
        {
            return false;
        }

        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw reader.Fail($"{path}.{field} must be true or false."),
        };
    }

    /// <summary>
    /// Appends the colours in file order, and that position is the index a player's record stores.
    /// Inserting or reordering entries would therefore recolour saved fighters; new colours belong
    /// at the end. A badly formed colour is reported with its list and position.
    /// </summary>
    private static void ReadColours(ContentReader reader, JsonElement list, string field, List<Color> into)
    {
        int index = 0;
        foreach (var value in list.EnumerateArray())
        {
            string text = value.ValueKind == JsonValueKind.String ? value.GetString()! : string.Empty;
            try
            {
                into.Add(Color.FromHex(text));
            }
            catch (FormatException)
            {
                throw reader.Fail($"{field}[{index}] '{text}' is not a colour of the form #RRGGBB.");
            }

            index++;
        }
    }

    private static void CheckIds(ContentReader reader, List<StoreProduct> products)
    {
        // The key pairs type with id, so hair 2 and gloves 2 can both exist, while a second hair 2
        // is refused.
        var seen = new HashSet<(AccessoryTypes, int)>();
        foreach (var product in products)
        {
            if (!seen.Add((product.AccessoryType, product.id)))
            {
                throw reader.Fail($"{StoreData.TypeName(product.AccessoryType)} id {product.id} appears twice.");
            }
        }

        // A listed type that has any items must include id 0, though gaps elsewhere are allowed:
        // 0, 2 and 5 pass, 1 to 6 do not. A type with no items is skipped here.
        foreach (AccessoryTypes type in Enum.GetValues<AccessoryTypes>())
        {
            if (type is AccessoryTypes.Hair or AccessoryTypes.Short or AccessoryTypes.Gloves or AccessoryTypes.Beard or AccessoryTypes.PunchBag or AccessoryTypes.SpecialMove
                && products.Exists(p => p.AccessoryType == type) && !seen.Contains((type, 0)))
            {
                throw reader.Fail($"{StoreData.TypeName(type)} needs an item with id 0: a new player wears it.");
            }
        }
    }

    private static void CheckWearables(ContentReader reader, List<StoreProduct> products)
    {
        foreach (var type in Wearables)
        {
            // A wearable type absent from the file counts 0 and fails here, though CheckIds let it
            // through.
            int count = products.FindAll(p => p.AccessoryType == type).Count;
            if (count < MIN_WEARABLES)
            {
                throw reader.Fail($"{StoreData.TypeName(type)} has {count} items; a wearable tab needs at least {MIN_WEARABLES}.");
            }
        }
    }
}
