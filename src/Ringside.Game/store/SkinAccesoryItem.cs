using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Store;

/// <summary>A free colour swatch of the store: a press chooses the skin, hair or beard colour.</summary>
public class SkinAccesoryItem : MyBehaviour
{
    public int id;

    public AccessoryTypes AccessoryType;

    /// <summary>Ring shown round the chosen swatch.</summary>
    public Engine.Objects.SceneObject? selectedMark;

    private HubSubscription mStoreEvents;
    private HubHandler[]? mStoreEventsTable;

    protected override void Start()
    {
        SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnPress);
        mStoreEvents.On(GameManager, StoreEventsTable);
        if (mStoreEvents.IsOn)
        {
            UpdateSelected();
        }
    }

    protected override void OnDestroy() => mStoreEvents.Off();

    public void OnPress() => GameManager.DataManager.StoreData.SaveAccessory(AccessoryType, id);

    // The (event, handler) rows of the hub, made once per component.
    private HubHandler[] StoreEventsTable => mStoreEventsTable ??=
        [
            StoreHubEvents.StoreUpdated.With(UpdateSelected),
        ];

    private void UpdateSelected()
    {
        var record = GameManager.DataManager.StoreData;
        // Types other than the hair and beard colours are compared with the skin colour.
        int chosen = AccessoryType switch
        {
            AccessoryTypes.HairColor => record.HairColorID,
            AccessoryTypes.BeardColor => record.BeardColorID,
            _ => record.SkinColorID,
        };
        selectedMark?.SetActive(chosen == id);
    }
}
