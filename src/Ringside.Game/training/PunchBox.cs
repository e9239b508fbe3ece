using Ringside.Engine.Animation;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Engine.Tweens;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Game.Training;

/// <summary>
/// A punch bag of the gym: the regular bag, or the trainer's bag that stands in for it during god mode.
/// Every landed blow swings it, flashes it, throws its dust and sparks, pulses the haptics and plays its
/// sound. It wears the chosen skin, turns golden for the golden-bag boost, and resumes a boost that was
/// running when the last gym was left (the remaining times are the run's).
/// </summary>
public partial class PunchBox : MyBehaviour
{
    public const float goldenPunchTime = 60f;
    public const float godModeTime = 60f;

    private const float FlashHalf = 0.1f;
    private static readonly Color FlashEmission = new(0.2f, 0.2f, 0.2f, 1f);

    // The rows of the managers' events the bag listens to: the product record's, and the store record's, which
    // the bag reaches up to (a known back-edge), so it lists that row here rather than from the store's folder.
    private static readonly HubEvent<Action<Product>> PunchBagClaimed = new((hub, handler) => hub.ProductManager.OnPunchBagClaimed += handler, (hub, handler) => hub.ProductManager.OnPunchBagClaimed -= handler);

    private static readonly HubEvent<Action> StoreUpdated = new((hub, handler) => hub.StoreRecord.OnStoreUpdated += handler, (hub, handler) => hub.StoreRecord.OnStoreUpdated -= handler);

    public Animator? animator;
    public BagHitEffect? effectDamage;
    public MeshRenderer? mesh;
    public bool isTrainer;
    public Material? goldenPunchBag;
    public CircleTime? CircleTime;
    public SceneObject? goldEffect;
    public SceneObject? chain;
    public Material? defaultPunchBag;

    /// <summary>Seconds the next boost started on this bag runs.</summary>
    public float time = 60f;

    private ProductManager? _products;
    private IStoreRecord? _storeRecord;
    private HubSubscription _boostEvents;
    private HubHandler[]? mBoostEventsTable;
    private HubSubscription _bagEvents;
    private HubHandler[]? mBagEventsTable;

    private BoostTimes boosts => Host.Run().Part<BoostTimes>();

    /// <summary>Seconds left of a running god mode; −1 or 0 when none is to be resumed.</summary>
    public static float remainGodModeTime
    {
        get => GameRun.Current.Part<BoostTimes>().remainGodModeTime;
        set => GameRun.Current.Part<BoostTimes>().remainGodModeTime = value;
    }

    /// <summary>Seconds left of a running golden bag; −1 or 0 when none is to be resumed.</summary>
    public static float remaingoldenPunchTime
    {
        get => GameRun.Current.Part<BoostTimes>().remaingoldenPunchTime;
        set => GameRun.Current.Part<BoostTimes>().remaingoldenPunchTime = value;
    }

    /// <summary>True while this bag wears the golden material.</summary>
    public bool IsGolden { get; private set; }

    /// <summary>Blows this bag has reacted to.</summary>
    public int PunchCount { get; private set; }

    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        _boostEvents.On(entity, BoostEventsTable);
        if (boosts.TakeGodModeResume(out float left))
        {
            time = left;
            OnUsedGodMode();
        }
    }

    protected override void Start()
    {
        // A stopped start-up leaves the bag without its hub: it then stays still.
        if (!IsInitialized)
        {
            return;
        }

        if (!isTrainer)
        {
            _products = GameManager.ProductManager;
            _storeRecord = GameManager.StoreRecord;
        }

        _bagEvents.On(GameManager, BagEventsTable);
        // The flash's tween object is made now, so the first blow (seconds into play) allocates nothing.
        mesh?.ExtraEmissionTo(FlashEmission, FlashHalf).Kill();
        if (!isTrainer)
        {
            CustomOptions();
            ResumeGolden();
        }
    }

    protected override void OnDestroy()
    {
        _boostEvents.Off();
        _bagEvents.Off();
    }

    // The (event, handler) rows of the hub, made once per component.
    private HubHandler[] BoostEventsTable => mBoostEventsTable ??=
        [
            HubEvents.UsedGodMode.With(OnUsedGodMode),
            HubEvents.GodModeFinished.With(OnGodModeFinished),
        ];

    // The regular bag also follows the claimed skins, the store's choices and the golden bag.
    // The (event, handler) rows of the hub, made once per bag; a bag without the store's managers leaves out their rows.
    private HubHandler[] BagEventsTable => mBagEventsTable ??= _products is not null && _storeRecord is not null
        ?
        [
            HubEvents.PlayerPunched.With(Punched),
            HubEvents.UsedChallengerRV.With(OnUsedChallengerRV),
            HubEvents.ChallangerRVFinished.With(OnChallangerRVFinished),
            HubEvents.PlayerPunchedRot.With(PunchedWRot),
            PunchBagClaimed.With(UpdateSkin),
            StoreUpdated.With(CustomOptions),
            HubEvents.GoldenPunchBagGet.With(OnGoldenPunchBagGet),
        ]
        :
        [
            HubEvents.PlayerPunched.With(Punched),
            HubEvents.UsedChallengerRV.With(OnUsedChallengerRV),
            HubEvents.ChallangerRVFinished.With(OnChallangerRVFinished),
            HubEvents.PlayerPunchedRot.With(PunchedWRot),
        ];

    /// <summary>
    /// The reaction to a landed blow. A hidden bag only keeps its animator in step, so a blow is seen,
    /// felt and heard once whichever bag is up.
    /// </summary>
    public void Punched(IFighter character)
    {
        int reaction = GameManager.PunchManager.GetPunchAnimation(character.lastAttackType);
        if (animator is not null)
        {
            animator.SetTrigger(PunchBagAnimations.HIT);
            animator.SetInteger(PunchBagAnimations.HIT_VALUE, reaction);
        }

        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        PunchCount++;
        PlayHitEffect(character);
        StartFlash();
        VibrationManager.Play_Haptic(HapticType.MediumImpact);
        SoundManager.Instance?.PlayHitPunchBag();
    }

    // The dust and sparks burst where the striking glove meets the bag, not at a fixed point.
    private void PlayHitEffect(IFighter character)
    {
        if (effectDamage is null)
        {
            return;
        }

        if (effectDamage.Transform.Parent is { } bag && character.NearestMitt(bag.Position) is { } mitt)
        {
            effectDamage.PlayAt(mitt);
        }
        else
        {
            effectDamage.Play();
        }
    }

    /// <summary>Same as <see cref="Punched"/>; the angle is not used.</summary>
    public void PunchedWRot(float rot, IFighter character) => Punched(character);

    /// <summary>Dresses the regular bag in the product's material (kept for later while the bag is golden).</summary>
    public void UpdateSkin(Product product)
    {
        if (isTrainer || mesh is null || product.Material is null)
        {
            return;
        }

        if (IsGolden)
        {
            defaultPunchBag = product.Material;
            return;
        }

        mesh.Material = product.Material;
    }

    /// <summary>Puts on the chosen bag, <see cref="Prefs.Punch_Bag"/>.</summary>
    public void CustomOptions()
    {
        var bags = GameManager.ProductManager.punchBags;
        int index = Prefs.Punch_Bag;
        if (index >= 0 && index < bags.Count)
        {
            UpdateSkin(bags[index]);
        }
    }

    private void StartFlash()
    {
        if (mesh is null)
        {
            return;
        }

        // A new blow restarts the flash from the bag's own colour: up to the glow and back, linear on game time.
        mesh.ExtraEmission = Color.Black;
        mesh.ExtraEmissionTo(FlashEmission, FlashHalf).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
    }

    private void Show(bool visible)
    {
        SceneObject.SetActive(visible);
        chain?.SetActive(visible);
    }
}
