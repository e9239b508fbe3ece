using Ringside.Game.Core;

namespace Ringside.Game.Store;

/// <summary>Owns the scene's store record and announces every accessory choice.</summary>
public class DataManager : MyBehaviour, IStoreRecord
{
    /// <summary>Raised after every accessory choice.</summary>
    public event Action? OnStoreUpdated;

    /// <summary>The scene's record, loaded when the manager is created.</summary>
    public StoreData StoreData
    {
        get
        {
            if (_record is null)
            {
                GetDatas();
            }

            return _record!;
        }
        set => _record = value;
    }

    private StoreData? _record;

    /// <summary>Loads the record before anything of the scene starts.</summary>
    protected override void Awake()
    {
        if (_record is null)
        {
            GetDatas();
        }
    }

    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        Awake();
    }

    public void GetDatas() => _record = JsonConvertor.GetData(new StoreData());

    public void StoreUpdated() => OnStoreUpdated?.Invoke();
}
