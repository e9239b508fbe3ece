using Ringside.Engine.Diagnostics;
using Ringside.Game.Core;

namespace Ringside.Game.Store;

/// <summary>The store's catalogue: the entries by type and the remote prices of the wearables.</summary>
public class StoreManager : MyBehaviour
{
    public List<StoreProduct> StoreProducts = [];

    public List<StorePanel> storePanels = [];

    /// <summary>The loaded catalogue file (swatch colours included), set by the scene.</summary>
    public StoreCatalog? Catalog;

    /// <summary>The reward pop-up that shows a bought item's picture.</summary>
    public RewardAnim? RewardAnim;

    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        for (int i = 0; i < storePanels.Count; i++)
        {
            storePanels[i].Initialize(entity);
        }
    }

    /// <summary>The entries of one type sorted by id; equal ids keep their catalogue order.</summary>
    public List<StoreProduct> GetItemOfType(AccessoryTypes type)
    {
        var items = new List<StoreProduct>();
        for (int i = 0; i < StoreProducts.Count; i++)
        {
            var product = StoreProducts[i];
            if (product.AccessoryType != type)
            {
                continue;
            }

            // Insertion keeps equal ids in list order (List.Sort is not stable).
            int at = items.Count;
            while (at > 0 && items[at - 1].id > product.id)
            {
                at--;
            }

            items.Insert(at, product);
        }

        return items;
    }

    /// <summary>Applies the four remote price strings: hair, shorts, beard, gloves.</summary>
    public void UpdateStoreRemoteValues()
    {
        UpdateRemoteData(AccessoryTypes.Hair, RemoteConfigValues.str_store_hair);
        UpdateRemoteData(AccessoryTypes.Short, RemoteConfigValues.str_store_short);
        UpdateRemoteData(AccessoryTypes.Beard, RemoteConfigValues.str_store_berd);
        UpdateRemoteData(AccessoryTypes.Gloves, RemoteConfigValues.str_store_gloves);
    }

    public void UpdateRemoteData(AccessoryTypes type, string list)
    {
        var entries = StoreProducts.FindAll(p => p.AccessoryType == type);
        if (!StoreRules.ApplyPrices(entries, list))
        {
            Log.Error($"Store: the price list of {StoreData.TypeName(type)} '{list}' is not a list of integers; the catalogue prices stay.");
        }
    }

    /// <summary>The first entry of a type and id, or null.</summary>
    public StoreProduct? Find(AccessoryTypes type, int id) =>
        StoreProducts.Find(p => p.AccessoryType == type && p.id == id);
}
