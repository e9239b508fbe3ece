namespace Ringside.Game.Core;

/// <summary>Storage keys of the JSON records.</summary>
public static class DataNames
{
    public const string STORE_DATA = "StoreData";
}
