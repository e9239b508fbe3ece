using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Particles;
using Ringside.Engine.Physics;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>
/// The common fighter: life, energy and strength (held by <see cref="model"/>), the attack and the special
/// move, the reaction to a landed blow with the injury look and the bars, the burnout tint, the knock-out
/// into a ragdoll with slow motion, and the win. It drives its animator only through the parameters of
/// <see cref="PlayerAnimations"/>; the attack clips report the impact back through the animation events.
/// The base class behaves as a computer opponent; the player's fighter answers the hooks differently
/// (<c>Character.Hooks.cs</c>). The other concerns live beside this file: <c>Character.Attack.cs</c>,
/// <c>Character.Energy.cs</c> and <c>Character.Injury.cs</c>.
/// </summary>
public abstract partial class Character : MyBehaviour, IAnimationEventReceiver, IFighter
{
    /// <summary>The "hitType" of the fighter's latest attack; the punch bag picks its reaction by it.</summary>
    public PunchType lastAttackType => (PunchType)model.lastAttackType;

    /// <summary>Game time scale during a knock-out.</summary>
    public const float KNOCKOUT_TIME_SCALE = 0.4f;

    /// <summary>Real seconds the slow motion lasts.</summary>
    public const float KNOCKOUT_SLOW_SECONDS = 1.3f;

    /// <summary>Real seconds from a special move to its blow, and to its end.</summary>
    public const float SPECIAL_MOVE_BLOW_DELAY = 0.3f;
    public const float SPECIAL_MOVE_LENGTH = 1f;

    /// <summary>Game seconds of each half of the death camera look.</summary>
    public const float LOOK_AT_SECONDS = 0.5f;

    /// <summary>Energy carried across scene changes for the gym; 0 or less means none. Class-wide.</summary>
    public static float savedEnergy
    {
        get => GameRun.Current.Part<FightRunState>().savedEnergy;
        set => GameRun.Current.Part<FightRunState>().savedEnergy = value;
    }

    /// <summary>The run's fight part, reached through the host.</summary>
    private protected FightRunState FightRun => Host.Run().Part<FightRunState>();

    public Color burnColor = Color.White;
    public string nameCharacter = string.Empty;
    public Animator? animator;

    /// <summary>The built body: its skin renderers show the injury look and the burnout tint.</summary>
    public BoxerBody? body;

    /// <summary>The centre of the body's glove nearer <paramref name="target"/>; null before the body is built.</summary>
    public Vector3? NearestMitt(Vector3 target) => body?.NearestMitt(target);

    public List<Material> damagedMaterials = [];
    public List<RigidBody> ragDollObjects = [];
    public ParticleSystem? effectDamage;
    public SceneObject? crownObject;
    public SceneObject? beltObject;
    public Image? healthValueImage;
    public Image? energyValueImage;
    public ParticleSystem? effectBurn;
    public Color defaultColor = Color.White;
    public bool isRvChallenger;
    public bool alreadyPlayingAnim;
    public bool alreadylooking;

    /// <summary>The fighter's numbers and rules.</summary>
    public readonly FighterModel model = new();

    private readonly List<Vector3> mRagDollRestPositions = [];
    private readonly List<Quaternion> mRagDollRestRotations = [];
    private HubSubscription mFightEvents;
    private HubHandler[]? mFightEventsTable;
    private bool mBlowPending;
    private bool mBurnShown;

    public float Strenght
    {
        get => model.Strenght;
        set => model.Strenght = value;
    }

    public float Stamina
    {
        get => model.Stamina;
        set => model.Stamina = value;
    }

    public Animator? Animator => animator;

    /// <summary>The material on the bare skin now (the injury look replaces it).</summary>
    protected Material? BodyMaterial => body is { SkinRenderers.Count: > 0 } b ? b.SkinRenderers[0].Material : null;

    /// <summary>True while the hub's mode is <paramref name="mode"/>.</summary>
    protected bool IsMode(GameMode mode) => GameManager.modeGame == mode;

    /// <summary>
    /// Start-up: subscriptions and the attack routine (not for the gym challenger, whose fight opens later),
    /// life scaled, energy as maximum, the mode applied.
    /// </summary>
    protected override void Start()
    {
        if (!IsInitialized)
        {
            return;
        }

        if (!isRvChallenger)
        {
            SubscribeEvents();
        }

        model.StartUp();
        burnColor = GameManager.ColorManager.BurnOutColor;
        OnGameModeChanged(GameManager.modeGame);
        CaptureRagDollRest();
        if (!isRvChallenger)
        {
            StartAttackRoutine();
        }
    }

    /// <summary>Every frame outside Wait: regeneration, then the burnout tint unless the store is open.</summary>
    protected override void Update()
    {
        if (!IsInitialized || IsMode(GameMode.Wait))
        {
            return;
        }

        IncreaseEnergy();
        if (!model.inStore)
        {
            BurnTint();
        }
    }

    protected override void OnDestroy() => UnsubscribeEvents();

    /// <summary>Subscribes the four hub handlers (once).</summary>
    protected void SubscribeEvents() => mFightEvents.On(GameManager, FightEventsTable);

    /// <summary>The withdrawal step: removes the four hub handlers.</summary>
    public void UnsubscribeEvents() => mFightEvents.Off();

    // The (event, handler) rows of the hub, made once per component.
    private HubHandler[] FightEventsTable => mFightEventsTable ??=
        [
            HubEvents.PlayerPunched.With(GetDamaged),
            HubEvents.PlayerPunchedRot.With(GetDamagedWDegree),
            HubEvents.GivedDamaged.With(DecreaseLife),
            HubEvents.GameModeChanged.With(OnGameModeChanged),
        ];

    /// <summary>
    /// The gym challenger's fight opens: subscribed, life from the matches won and leagues completed on top
    /// of its first life, and its attack routine started.
    /// </summary>
    public void OpenChallenger()
    {
        SubscribeEvents();
        int level = Prefs.GetIntData(PrefsValue.LEVEL);
        int league = Prefs.GetIntData(PrefsValue.LEAGUE);
        if (model.maxLife == 0f)
        {
            model.firstLife = model.lifeValue;
        }

        model.maxLife = FighterRules.ChallengerLife(level, league, model.firstLife);
        model.lifeValue = model.maxLife;
        StartAttackRoutine();
    }

    /// <summary>The gym challenger's fight closes: the four handlers withdrawn.</summary>
    public void ChallengerClose() => UnsubscribeEvents();

    /// <summary>The win: −5 animation values, the win pose, no more attacks.</summary>
    public void Win()
    {
        SetAttackValues(PlayerAnimations.DECIDED, PlayerAnimations.DECIDED);
        animator?.SetTrigger(PlayerAnimations.WIN);
        model.isAlreadyDead = true;
    }

    /// <summary>On <c>OnGameModeChanged</c>: "fightStarted" unless the mode is Wait.</summary>
    public void OnGameModeChanged(GameMode mode)
    {
        if (mode != GameMode.Wait)
        {
            animator?.SetTrigger(PlayerAnimations.FIGHT_STARTED);
        }
    }
}
