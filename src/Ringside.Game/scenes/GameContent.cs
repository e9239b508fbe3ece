using Ringside.Engine.Hosting;
using Ringside.Engine.Rendering;
using Ringside.Engine.Runtime;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.League;
using Ringside.Game.Offers;
using Ringside.Game.Store;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>
/// Every content file, read and validated once at start-up (the boot registers it on the host)
/// and read by the scene builders from there. It sits with the builders because it names every subsystem's
/// records; core's own content (the palette, the languages) is registered beside it for the folders below.
/// It hands each scene fresh copies of what a scene may change (the upgrade records cache levels, the bag
/// materials are worn), so nothing leaks from one load to the next.
/// To add a content file: its JSON under content/, a record type and a loader built on
/// <see cref="ContentReader"/>, a property here and one line in <see cref="Load(string)"/>.
/// </summary>
public sealed class GameContent
{
    // The shipped palette and languages are core's own copies, so the process holds one of each.
    private static readonly Lazy<GameContent> ShippedContent = new(() => Load(ContentReader.ContentDirectory, static _ => PaletteContent.Shipped, static _ => LanguageContent.Shipped));

    private readonly IReadOnlyList<Data> _upgrades;
    private readonly ProductCatalog _bags;
    private readonly StoreCatalog _store;

    private GameContent(IReadOnlyList<Data> upgrades, ProductCatalog bags, Palette palette, IReadOnlyList<OpponentTemplate> opponents, IReadOnlyList<LeagueData> leagues, OfferContent offers, StoreCatalog store, IReadOnlyList<LanguageTable> languages)
    {
        Languages = languages;
        _upgrades = upgrades;
        _bags = bags;
        Palette = palette;
        Opponents = opponents;
        Leagues = leagues;
        Offers = offers;
        _store = store;
    }

    /// <summary>The shipped content folder's files, loaded the first time they are asked for and kept for the process.</summary>
    public static GameContent Shipped => ShippedContent.Value;

    /// <summary>The new-bag panel's messages, one per new league from 1 ("XXX" stands for the player's name).</summary>
    public IReadOnlyList<string> BagMessages => _bags.messages;

    /// <summary>The colours of the scenes and the boxers' looks.</summary>
    public Palette Palette { get; }

    /// <summary>The opponent templates in match order (records: nothing to copy).</summary>
    public IReadOnlyList<OpponentTemplate> Opponents { get; }

    /// <summary>The leagues with their rivals, icons and scenery; no scene changes them.</summary>
    public IReadOnlyList<LeagueData> Leagues { get; }

    /// <summary>The gym offers' waits and texts, and the sponsor reel's.</summary>
    public OfferContent Offers { get; }

    /// <summary>The shipped languages, English first, each with every interface text and a translation of every shown content text.</summary>
    public IReadOnlyList<LanguageTable> Languages { get; }

    /// <summary>Reads and validates every content file in <paramref name="directory"/>; a bad one throws a <see cref="ContentException"/> naming file and field.</summary>
    public static GameContent Load(string directory) =>
        Load(directory, static d => PaletteContent.Load(Path.Combine(d, PaletteContent.FILE_NAME)), LanguageContent.Load);

    private static GameContent Load(string directory, Func<string, Palette> loadPalette, Func<string, IReadOnlyList<LanguageTable>> loadLanguages)
    {
        var upgrades = UpgradeContent.Load(Path.Combine(directory, UpgradeContent.FILE_NAME));
        var bags = ProductContent.Load(Path.Combine(directory, ProductContent.FILE_NAME));
        var palette = loadPalette(directory);
        var opponents = OpponentContent.Load(Path.Combine(directory, OpponentContent.FILE_NAME));
        var leagues = LeagueContent.Load(Path.Combine(directory, LeagueContent.FILE_NAME));
        var offers = OfferContent.Load(Path.Combine(directory, OfferContent.FILE_NAME));
        var store = StoreContent.Load(Path.Combine(directory, StoreContent.FILE_NAME));
        StoreContent.CheckBags(store, bags.punchBags.Count);
        var content = new GameContent(upgrades, bags, palette, opponents, leagues, offers, store, loadLanguages(directory));
        content.CheckTranslations();
        return content;
    }

    // Names of people and the sponsor's brand stay as they are; every other shown content text is translated.
    private void CheckTranslations()
    {
        var upgrades = new List<string>();
        foreach (var upgrade in _upgrades)
        {
            upgrades.Add(upgrade.name);
        }

        var leagues = new List<string>();
        foreach (var league in Leagues)
        {
            leagues.Add(league.nameLeague);
        }

        var products = new List<string>();
        foreach (var product in _store.products)
        {
            products.Add(product.name);
        }

        LanguageContent.CheckContent(Languages, UpgradeContent.FILE_NAME, upgrades);
        LanguageContent.CheckContent(Languages, ProductContent.FILE_NAME, _bags.messages, NewProductPanel.PLAYER_NAME_MARK);
        LanguageContent.CheckContent(Languages, LeagueContent.FILE_NAME, leagues);
        LanguageContent.CheckContent(Languages, StoreContent.FILE_NAME, products);
        LanguageContent.CheckContent(Languages, OfferContent.FILE_NAME, Offers.ShownTexts);
    }

    /// <summary>Registers the content on <paramref name="host"/> for the scene builders, and its palette for the folders below them.</summary>
    public void RegisterOn(EngineHost host)
    {
        host.SetService(this);
        host.SetService(Palette);
    }

    /// <summary>
    /// The content registered on <paramref name="host"/>; a host the boot did not configure (a headless test)
    /// gets the shipped content.
    /// </summary>
    public static GameContent Of(HostContext host) => host.GetService<GameContent>() ?? Shipped;

    /// <summary>A fresh copy of the upgrade records, one per statistic, levels not yet read.</summary>
    public List<Data> NewUpgradeRecords()
    {
        var records = new List<Data>(_upgrades.Count);
        foreach (var record in _upgrades)
        {
            records.Add(new Data
            {
                name = record.name,
                recordName = record.recordName,
                level = record.level,
                startValue = record.startValue,
                incValuePerLevel = record.incValuePerLevel,
                startMoney = record.startMoney,
                incMoneyPerLevel = record.incMoneyPerLevel,
                type = record.type,
            });
        }

        return records;
    }

    /// <summary>A fresh copy of the punch bags (each with its own material) and the new-bag messages.</summary>
    public ProductCatalog NewBagCatalog()
    {
        var catalog = new ProductCatalog();
        foreach (var bag in _bags.punchBags)
        {
            catalog.punchBags.Add(new Product { name = bag.name, sprite = bag.sprite, Material = Copy(bag.Material) });
        }

        catalog.messages.AddRange(_bags.messages);
        return catalog;
    }

    /// <summary>A fresh copy of the store catalogue: remote prices and level locks change its entries for one scene only.</summary>
    public StoreCatalog NewStoreCatalog()
    {
        var catalog = new StoreCatalog();
        foreach (var product in _store.products)
        {
            catalog.products.Add(product.Copy());
        }

        catalog.hairColors.AddRange(_store.hairColors);
        catalog.skinColors.AddRange(_store.skinColors);
        return catalog;
    }

    private static Material? Copy(Material? material) => material is null ? null : new Material(material.Color, material.Name)
    {
        Emission = material.Emission,
        Glossiness = material.Glossiness,
        Unlit = material.Unlit,
    };
}
