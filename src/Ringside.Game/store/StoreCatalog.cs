using Ringside.Engine.Mathematics;

namespace Ringside.Game.Store;

/// <summary>What content/store.json holds: the entries and the colour swatches.</summary>
public sealed class StoreCatalog
{
    public readonly List<StoreProduct> products = [];

    /// <summary>Hair and beard colours, by the record's colour indices.</summary>
    public readonly List<Color> hairColors = [];

    /// <summary>Skin colours, by the record's skin colour id.</summary>
    public readonly List<Color> skinColors = [];
}
