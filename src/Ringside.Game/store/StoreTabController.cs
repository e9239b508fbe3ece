using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;

namespace Ringside.Game.Store;

/// <summary>
/// The store's tab bar, the store camera and the store button's lock. The camera turns to the fighter
/// while the store is open and glides to the shown tab's spot; closing the store takes it back.
/// </summary>
public class StoreTabController : MyBehaviour
{
    public const float CAMERA_SECONDS = 0.3f;
    public const float SELECTED_TAB_SCALE = 1.2f;

    public List<SceneObject> Tabs = [];
    public List<Button> TabButtons = [];
    public List<StorePanel> StorePanels = [];
    public Transform? StoreCamera;
    public Button? storeButton;
    public SceneObject? lockImage;
    public TabController? tabController;

    /// <summary>The fighter's turn (local angles) while the store is open: facing the store camera.</summary>
    public Vector3 fighterFacing = new(0f, 75f, 0f);

    /// <summary>The tab shown now.</summary>
    public int SelectedTab { get; private set; }

    private Vector3 _fighterHome;
    private Transform? _fighter;
    private Vector3 _cameraHome;
    private Quaternion _cameraHomeRotation;
    private HubSubscription mHubEvents;
    private HubHandler[]? mHubEventsTable;

    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        bool open = Prefs.Store_Tutorail;
        if (storeButton is not null)
        {
            storeButton.Interactable = open;
        }

        lockImage?.SetActive(!open);
    }

    protected override void Start()
    {
        if (GameManager is null)
        {
            return;
        }

        if (Prefs.Store_Tutorail && storeButton is not null)
        {
            storeButton.Interactable = true;
        }

        GameManager.StoreManager.UpdateStoreRemoteValues();
        mHubEvents.On(GameManager, HubEventsTable);
    }

    protected override void OnDestroy() => mHubEvents.Off();

    public void SelectATab(int index)
    {
        // An index outside Tabs leaves the current tab, its button and the camera as they are.
        if (index < 0 || index >= Tabs.Count)
        {
            return;
        }

        SelectedTab = index;
        for (int i = 0; i < Tabs.Count; i++)
        {
            Tabs[i].SetActive(false);
        }

        for (int i = 0; i < TabButtons.Count; i++)
        {
            TabButtons[i].Transform.LocalScale = Vector3.One;
        }

        Tabs[index].SetActive(true);
        if (index < TabButtons.Count)
        {
            var button = TabButtons[index].SceneObject;
            button.Transform.LocalScale = new Vector3(SELECTED_TAB_SCALE);
            if (tabController is not null)
            {
                tabController.SetTabFront(button);
            }
            else
            {
                button.Transform.SetAsLastSibling();
            }
        }

        MoveCamera(index);
    }

    private void MoveCamera(int index)
    {
        if (StoreCamera is null || index >= StorePanels.Count)
        {
            return;
        }

        var panel = StorePanels[index];
        // Stops the previous glide first, so a quick change of tab does not leave two tweens
        // pulling the camera; the new glide starts from wherever it stands.
        Host.Tweens.Kill(StoreCamera);
        StoreCamera.LocalMoveTo(panel.positionCamera, CAMERA_SECONDS).SetEase(Ease.OutQuad);
        // Each tab also aims the camera at what it dresses (the head, the gloves, the whole fighter, the bag).
        StoreCamera.LocalRotateTo(LookRotation(panel.positionCamera, panel.lookCamera), CAMERA_SECONDS).SetEase(Ease.OutQuad);
    }

    private void OnStoreActive(bool open)
    {
        if (StoreCamera is null)
        {
            return;
        }

        if (open)
        {
            // Read before SelectATab starts the glide, because closing returns the camera to this
            // pose.
            _cameraHome = StoreCamera.LocalPosition;
            _cameraHomeRotation = StoreCamera.LocalRotation;
            TurnFighter(true);
            SelectATab(SelectedTab);
            return;
        }

        TurnFighter(false);
        Host.Tweens.Kill(StoreCamera);
        StoreCamera.LocalMoveTo(_cameraHome, CAMERA_SECONDS).SetEase(Ease.OutQuad);
        StoreCamera.LocalRotateTo(_cameraHomeRotation, CAMERA_SECONDS);
    }

    // The (event, handler) rows of the hub, made once per component.
    private HubHandler[] HubEventsTable => mHubEventsTable ??=
        [
            HubEvents.StoreActive.With(OnStoreActive),
        ];

    private void TurnFighter(bool toStore)
    {
        if (toStore)
        {
            _fighter = GameManager.PlayerManager.Player?.Transform;
            if (_fighter is null)
            {
                return;
            }

            _fighterHome = _fighter.LocalEulerAngles;
            _fighter.LocalEulerAngles = fighterFacing;
            return;
        }

        // Restores the transform taken at opening rather than asking for the player again;
        // clearing it makes a repeated close leave the fighter alone.
        if (_fighter is not null)
        {
            _fighter.LocalEulerAngles = _fighterHome;
            _fighter = null;
        }
    }

    /// <summary>The rotation of a camera at <paramref name="from"/> looking at <paramref name="target"/>.</summary>
    public static Quaternion LookRotation(Vector3 from, Vector3 target)
    {
        // The two points must differ: normalizing a zero vector gives NaN.
        var forward = Vector3.Normalize(target - from);
        // Yaw is measured from +Z toward +X, so a target straight along +X gives 90 degrees.
        float yaw = MathF.Atan2(forward.X, forward.Z);
        // A positive pitch tips +Z downward, hence the minus: forward (0, 0.707, 0.707) gives -45
        // degrees, looking up. The clamp keeps a rounding overshoot past 1 from making Asin return
        // NaN.
        float pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
