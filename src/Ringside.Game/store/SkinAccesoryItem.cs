/*
 * Saves a colour choice when its button is pressed and shows its mark while its id is the chosen
 * one. The press changes only the record; the mark follows when the data manager raises
 * OnStoreUpdated.
 */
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

    protected override void Start()
    {
        SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnPress);
        // The event reports later choices only, so the current one is shown at once below when the
        // subscription is on.
        mStoreEvents.On(GameManager, WireStoreEvents);
        if (mStoreEvents.IsOn)
        {
            UpdateSelected();
        }
    }

    /// <summary>
    /// Without this the data manager's event would keep a reference to the destroyed swatch and go
    /// on calling it.
    /// </summary>
    protected override void OnDestroy() => mStoreEvents.Off(WireStoreEvents);

    public void OnPress() => GameManager.DataManager.StoreData.SaveAccessory(AccessoryType, id);

    private void WireStoreEvents(GameManager hub, bool on)
    {
        if (on)
        {
            hub.DataManager.OnStoreUpdated += UpdateSelected;
        }
        else
        {
            hub.DataManager.OnStoreUpdated -= UpdateSelected;
        }
    }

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
