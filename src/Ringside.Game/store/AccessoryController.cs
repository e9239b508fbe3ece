using Ringside.Engine.Mathematics;
using Ringside.Game.Core;

namespace Ringside.Game.Store;

/// <summary>
/// Shows exactly the chosen items on one fighter model and colours its hair and beard. It keeps no state:
/// the look follows the store record alone and is redrawn at every record change and whenever the model is
/// changed (the hidden muscle-stage models too, so a model swapped in already wears it).
/// </summary>
public class AccessoryController : MyBehaviour
{
    public List<Accessory> Accessories = [];

    /// <summary>Hair and beard colours, by the record's colour indices.</summary>
    public List<Color> HairColors = [];

    private HubSubscription mStoreEvents;
    private HubHandler[]? mStoreEventsTable;

    /// <summary>Times the look has been redrawn.</summary>
    public int RefreshCount { get; private set; }

    /// <summary>
    /// Subscribes at once, not when the model starts: a hidden muscle-stage model never starts until it is
    /// swapped in, and it must already wear the current look then.
    /// </summary>
    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        mStoreEvents.On(entity, StoreEventsTable);
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy() => mStoreEvents.Off();

    /// <summary>Closes every item, opens the chosen one of each type, then colours hair and beard.</summary>
    public void Refresh()
    {
        if (!mStoreEvents.IsOn)
        {
            return;
        }

        RefreshCount++;
        for (int i = 0; i < Accessories.Count; i++)
        {
            Accessories[i].Close();
        }

        var record = GameManager.DataManager.StoreData;
        for (var type = AccessoryTypes.Hair; type < AccessoryTypes.MAX; type++)
        {
            // A stored id this model does not have (an item since removed) shows the type's default.
            var chosen = Find(type, record.GetData(type)) ?? Find(type, 0);
            chosen?.Open();
        }

        if (HairColors.Count == 0)
        {
            return;
        }

        Colour(AccessoryTypes.Hair, HairColors[AccessoryRules.ColorIndex(record.HairColorID, HairColors.Count)]);
        Colour(AccessoryTypes.Beard, HairColors[AccessoryRules.ColorIndex(record.BeardColorID, HairColors.Count)]);
    }

    /// <summary>The first accessory of a type and id, or null.</summary>
    public Accessory? Find(AccessoryTypes type, int id)
    {
        for (int i = 0; i < Accessories.Count; i++)
        {
            var accessory = Accessories[i];
            if (accessory.AccessoryTypes == type && accessory.id == id)
            {
                return accessory;
            }
        }

        return null;
    }

    // The (event, handler) rows of the hub, made once per component.
    private HubHandler[] StoreEventsTable => mStoreEventsTable ??=
        [
            StoreHubEvents.StoreUpdated.With(Refresh),
        ];

    private void Colour(AccessoryTypes type, Color color)
    {
        for (int i = 0; i < Accessories.Count; i++)
        {
            if (Accessories[i].AccessoryTypes == type)
            {
                Accessories[i].SetColor(color);
            }
        }
    }
}
