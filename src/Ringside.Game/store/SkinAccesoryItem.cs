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

    private bool _subscribed;

    protected override void Start()
    {
        SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnPress);
        if (GameManager is not null)
        {
            GameManager.DataManager.OnStoreUpdated += UpdateSelected;
            _subscribed = true;
            UpdateSelected();
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            GameManager.DataManager.OnStoreUpdated -= UpdateSelected;
        }
    }

    public void OnPress() => GameManager.DataManager.StoreData.SaveAccessory(AccessoryType, id);

    private void UpdateSelected()
    {
        var record = GameManager.DataManager.StoreData;
        int chosen = AccessoryType switch
        {
            AccessoryTypes.HairColor => record.HairColorID,
            AccessoryTypes.BeardColor => record.BeardColorID,
            _ => record.SkinColorID,
        };
        selectedMark?.SetActive(chosen == id);
    }
}
