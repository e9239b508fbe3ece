namespace Ringside.Game.Store;

/// <summary>Which stored choice a model shows when the record names something the game no longer has.</summary>
public static class AccessoryRules
{
    /// <summary>The id worn for a stored id: itself when it exists, otherwise the type's default, 0.</summary>
    public static int ShownId(int stored, Core.AccessoryTypes type, StoreManager? catalogue) =>
        catalogue is null || catalogue.Find(type, stored) is not null ? stored : 0;

    /// <summary>A stored colour index, or the first colour when it lies outside the list.</summary>
    public static int ColorIndex(int stored, int count) => stored >= 0 && stored < count ? stored : 0;
}
