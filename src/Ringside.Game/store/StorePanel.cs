using Ringside.Engine.Objects;
using Ringside.Game.Core;
using System.Numerics;

namespace Ringside.Game.Store;

/// <summary>One store tab's item list: fills itself with a copy of the item template per catalogue entry.</summary>
public class StorePanel : MyBehaviour
{
    public AccessoryTypes AccessoryType;

    public List<StoreProduct> products = [];

    /// <summary>The item button copied for each entry (an inactive template).</summary>
    public AccessoryItem? AccessoryItem;

    /// <summary>Where the copies go; the panel itself when unset.</summary>
    public SceneObject? content;

    /// <summary>Local position of the store camera while this tab is shown.</summary>
    public Vector3 positionCamera;

    /// <summary>The point the store camera aims at for this tab.</summary>
    public Vector3 lookCamera;

    /// <summary>Sets up each item copy for this tab (the punch bag and special move choices).</summary>
    public Action<AccessoryItem>? configureItem;

    /// <summary>The item buttons, in catalogue order.</summary>
    public readonly List<AccessoryItem> items = [];

    /// <summary>Lays out a copy as the panel places it (set by the scene).</summary>
    public Action<SceneObject, int>? place;

    protected override void Start() => AddItemsOnPanel();

    public void AddItemsOnPanel()
    {
        if (AccessoryItem is null || items.Count > 0 || GameManager is null)
        {
            return;
        }

        products = GameManager.StoreManager.GetItemOfType(AccessoryType);
        var parent = content ?? SceneObject;
        for (int i = 0; i < products.Count; i++)
        {
            var copy = SceneObject.Instantiate(AccessoryItem.SceneObject, parent);
            copy.Name = "Item" + products[i].id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            place?.Invoke(copy, i);
            var item = copy.RequireComponent<AccessoryItem>();
            item.Initialize(GameManager);
            configureItem?.Invoke(item);
            item.SetProduct(products[i]);
            copy.SetActive(true);
            items.Add(item);
        }
    }
}
