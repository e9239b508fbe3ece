using Ringside.Game.Fight;
using Ringside.Game.Store;

namespace Ringside.Game.Scenes;

/// <summary>
/// The store's catalogue for the scene and the accessories on every player model of it (the gym's four
/// muscle stages, the ring's one). Runs after the fighter part has built the models.
/// </summary>
public static class AccessoryPart
{
    /// <summary>Loads the catalogue into the store manager and dresses every player model.</summary>
    public static void Build(SceneContext ctx)
    {
        var catalog = Catalog(ctx);
        var changer = ctx.Hub.PlayerManager.CharachterControlChanger;
        foreach (var player in changer.players)
        {
            if (player.body is { } body)
            {
                AccessoryBuilder.Build(body, catalog, changer, ctx.Hub);
            }
        }
    }

    /// <summary>The scene's catalogue: loaded once per scene, its entries shared by every panel.</summary>
    public static StoreCatalog Catalog(SceneContext ctx)
    {
        if (ctx.Shared.TryGetValue(typeof(StoreCatalog), out var shared))
        {
            return (StoreCatalog)shared;
        }

        var catalog = ctx.Content.NewStoreCatalog();
        var store = ctx.Hub.StoreManager;
        store.Catalog = catalog;
        store.StoreProducts.AddRange(catalog.products);
        ctx.Shared[typeof(StoreCatalog)] = catalog;
        return catalog;
    }
}
