namespace Ringside.Game.Core;

/// <summary>
/// The scene's store record and the news of every accessory choice, as the folders below the store see
/// them; the store's <c>DataManager</c> is it.
/// </summary>
public interface IStoreRecord
{
    StoreData StoreData { get; }

    /// <summary>Raised after every accessory choice.</summary>
    event Action? OnStoreUpdated;

    void StoreUpdated();
}
