using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Store;

/// <summary>
/// One catalogue entry. Entries are shared objects: the remote prices and the level locks change them in
/// memory and every list that holds them sees the change.
/// </summary>
public sealed class StoreProduct
{
    public string name = string.Empty;

    /// <summary>Id within its type; for punch bags the index into the punch bag list.</summary>
    public int id;

    public StoreBuyType BuyType;

    public AccessoryTypes AccessoryType;

    /// <summary>Money for <see cref="StoreBuyType.Coim"/>, diamonds for Diamond, videos for Rewarded.</summary>
    public int price;

    /// <summary>The item's picture.</summary>
    public Sprite Sprite = new(SpriteShape.Star);

    /// <summary>Colour the picture is drawn in.</summary>
    public Color Tint = Color.White;

    public bool DefaultOpened;

    /// <summary>Player level (1-based, as shown) that opens the item; 0 for none.</summary>
    public int NeedLevel;

    /// <summary>A money item with this flag has no price and opens only by level.</summary>
    public bool isProgress;

    /// <summary>An entry with the same values, for a scene of its own.</summary>
    public StoreProduct Copy() => (StoreProduct)MemberwiseClone();
}
