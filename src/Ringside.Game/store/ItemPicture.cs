using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;

namespace Ringside.Game.Store;

/// <summary>
/// An item button's picture: the item's own model (see <see cref="ItemModels"/>) in the player's look,
/// shown through a <see cref="ModelPicture"/> instead of the catalogue's plain icon; a colour swatch's picture
/// is the head in the player's look painted in the swatch's colour. A change of the look
/// (another item worn, a colour chosen, a new muscle stage) builds the model again; a picture that is
/// hidden then waits until it shows.
/// </summary>
public class ItemPicture : MyBehaviour
{
    /// <summary>Where the model is shown.</summary>
    public ModelPicture? picture;

    /// <summary>The catalogue's plain icon, hidden while the model shows.</summary>
    public Image? icon;

    /// <summary>Shown behind the model only (a soft backdrop).</summary>
    public SceneObject? backdrop;

    /// <summary>The gym lights the model copies.</summary>
    public PictureLights lights;

    /// <summary>Width ÷ height of the picture, for framing.</summary>
    public float aspect = 1f;

    private StoreProduct? mProduct;
    private AccessoryTypes mColourType;
    private int mColourId = -1;
    private ItemLook mBuiltFor;
    private SceneObject? mModel;
    private HubSubscription mStoreEvents;
    private HubHandler[]? mStoreEventsTable;

    /// <summary>The built model's root (inactive), or null before <see cref="Show"/>.</summary>
    public SceneObject? Model => mModel;

    /// <summary>Times the model has been built.</summary>
    public int Builds { get; private set; }

    /// <summary>Shows <paramref name="product"/>'s model from now on.</summary>
    public void Show(StoreProduct product)
    {
        mProduct = product;
        mStoreEvents.On(GameManager, StoreEventsTable);
        Rebuild(Look());
    }

    /// <summary>
    /// Shows colour <paramref name="id"/> of <paramref name="type"/> (skin, hair or beard colour) from now on; the
    /// model is built when the picture first shows, so the colour tabs cost nothing until they are opened.
    /// </summary>
    public void ShowColour(AccessoryTypes type, int id)
    {
        mColourType = type;
        mColourId = id;
        mStoreEvents.On(GameManager, StoreEventsTable);
        if (SceneObject.ActiveInHierarchy)
        {
            Rebuild(Look());
        }
    }

    private bool HasSubject => mProduct is not null || mColourId >= 0;

    protected override void OnEnable()
    {
        if (HasSubject && GameManager is not null)
        {
            RebuildIfChanged();
        }
    }

    protected override void OnDestroy() => mStoreEvents.Off();

    /// <summary>The look the picture stands for now: the record's, with the item itself swapped in.</summary>
    public ItemLook Look()
    {
        var changer = GameManager.PlayerManager?.CharachterControlChanger;
        int stage = changer?.ActivePlayer?.body?.Stage ?? 0;
        var look = ItemLook.Of(GameManager.DataManager.StoreData, GameManager.StoreManager, stage);
        // A bag looks the same on anyone.
        if (mProduct is null && mColourId >= 0)
        {
            return look.Painted(mColourType, ItemLook.ColourOf(GameManager.StoreManager, mColourType, mColourId));
        }

        return mProduct switch
        {
            null => look,
            { AccessoryType: AccessoryTypes.PunchBag } => default,
            _ => look.Wearing(mProduct.AccessoryType, mProduct.id),
        };
    }

    /// <summary>Builds another copy of the shown model under <paramref name="parent"/> (a picture elsewhere); null before <see cref="Show"/>.</summary>
    public SceneObject? BuildModel(SceneObject parent, float pictureAspect) =>
        mProduct is null ? null : ItemModels.Build(parent, mProduct, Look(), lights, GameManager, pictureAspect);

    private void RebuildIfChanged()
    {
        var look = Look();
        if (mModel is null || look != mBuiltFor)
        {
            Rebuild(look);
        }
    }

    private void Rebuild(ItemLook look)
    {
        if (!HasSubject || picture is null)
        {
            return;
        }

        mModel?.Destroy();
        mModel = mProduct is not null
            ? ItemModels.Build(SceneObject, mProduct, look, lights, GameManager, aspect)
            : ItemModels.BuildColour(SceneObject, mColourType, look, lights, aspect);
        mBuiltFor = look;
        Builds++;
        picture.Model = mModel;
        picture.Enabled = true;
        if (icon is not null)
        {
            icon.Enabled = false;
        }

        backdrop?.SetActive(true);
    }

    private void OnStoreUpdated()
    {
        if (HasSubject && SceneObject.ActiveInHierarchy)
        {
            RebuildIfChanged();
        }
    }

    // The (event, handler) rows of the hub, made once per component.
    private HubHandler[] StoreEventsTable => mStoreEventsTable ??=
        [
            StoreHubEvents.StoreUpdated.With(OnStoreUpdated),
        ];
}
