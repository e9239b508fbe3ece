using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Hosting;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Particles;
using Ringside.Engine.Physics;
using Ringside.Engine.Rendering;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Training;
using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Game.Fight;

/// <summary>
/// The common fighter: life, energy and strength (held by <see cref="model"/>), the attack and the special
/// move, the reaction to a landed blow with the injury look and the bars, the burnout tint, the knock-out
/// into a ragdoll with slow motion, and the win. It drives its animator only through the parameters of
/// <see cref="PlayerAnimations"/>; the attack clips report the impact back through the animation events.
/// </summary>
public abstract class Character : MyBehaviour, IAnimationEventReceiver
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
    public static float savedEnergy = -1f;

    public Color burnColor = Color.White;
    public string nameCharacter = string.Empty;
    public Animator? animator;

    /// <summary>The built body: its skin renderers show the injury look and the burnout tint.</summary>
    public BoxerBody? body;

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
    private bool mSubscribed;
    private bool mBlowPending;
    private bool mBurnShown;

    static Character() => ProgramState.Register(() => savedEnergy = -1f);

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
    protected bool IsMode(GameMode mode) => GameManager is not null && GameManager.modeGame == mode;

    /// <summary>Start-up: subscriptions (not for the gym challenger), life scaled, energy as maximum, the mode applied.</summary>
    protected override void Start()
    {
        if (!isRvChallenger)
        {
            SubscribeEvents();
        }

        model.StartUp();
        if (GameManager is not null)
        {
            burnColor = GameManager.ColorManager.BurnOutColor;
            OnGameModeChanged(GameManager.modeGame);
        }

        CaptureRagDollRest();
    }

    /// <summary>Every frame outside Wait: regeneration, then the burnout tint unless the store is open.</summary>
    protected override void Update()
    {
        if (GameManager is null || IsMode(GameMode.Wait))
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
    protected void SubscribeEvents()
    {
        if (mSubscribed || GameManager is null)
        {
            return;
        }

        mSubscribed = true;
        GameManager.OnPlayerPunched += GetDamaged;
        GameManager.OnPlayerPunchedRot += GetDamagedWDegree;
        GameManager.OnGivedDamaged += DecreaseLife;
        GameManager.OnGameModeChanged += OnGameModeChanged;
    }

    /// <summary>The withdrawal step: removes the four hub handlers.</summary>
    public void UnsubscribeEvents()
    {
        if (!mSubscribed || GameManager is null)
        {
            return;
        }

        mSubscribed = false;
        GameManager.OnPlayerPunched -= GetDamaged;
        GameManager.OnPlayerPunchedRot -= GetDamagedWDegree;
        GameManager.OnGivedDamaged -= DecreaseLife;
        GameManager.OnGameModeChanged -= OnGameModeChanged;
    }

    /// <summary>An attack: 1 normal, 0 heavy. Refused during a special move, after winning or without energy.</summary>
    public void Attack(int attackType)
    {
        if (GameManager is null)
        {
            return;
        }

        float powerBefore = model.powerBar?.powerUsing ?? 0f;
        var result = model.Attack(attackType, GameManager.alreadyShowed, Host.Random);
        if (result.Outcome == AttackOutcome.Refused)
        {
            return;
        }

        if (result.Outcome == AttackOutcome.ResultDecided)
        {
            SetAttackValues(PlayerAnimations.DECIDED, PlayerAnimations.DECIDED);
            return;
        }

        AfterEnergySpent(powerBefore, result.FeverStarted);
        RequestBlow(result.AttackType, result.HitType);
        GameManager.GivedDamaged(this, result.Damage);
    }

    /// <summary>The special move: five times the strength 0.3 s of real time later; attacks are refused for 1 s.</summary>
    public void SpecialMove()
    {
        if (GameManager is null)
        {
            return;
        }

        float powerBefore = model.powerBar?.powerUsing ?? 0f;
        var result = model.SpecialMove(GameManager.alreadyShowed, Host.Random);
        if (result.Outcome == AttackOutcome.Refused)
        {
            return;
        }

        if (result.Outcome == AttackOutcome.ResultDecided)
        {
            SetAttackValues(PlayerAnimations.DECIDED, PlayerAnimations.DECIDED);
            return;
        }

        AfterEnergySpent(powerBefore, result.FeverStarted);
        RequestBlow(result.AttackType, result.HitType);
        var hub = GameManager;
        float damage = result.Damage;
        Host.Tweens.After(SPECIAL_MOVE_BLOW_DELAY, () => hub.GivedDamaged(this, damage), this, realTime: true);
        Host.Tweens.After(SPECIAL_MOVE_LENGTH, model.EndSpecialMove, this, realTime: true);
    }

    /// <summary>
    /// After an attack or special move spent its energy: the energy display, and for the player's fighter
    /// the power bar's rise and a fever that has just started.
    /// </summary>
    protected virtual void AfterEnergySpent(float powerBefore, bool feverStarted)
    {
        SyncBurnEffect();
        UpdateEnergyValue();
    }

    /// <summary>
    /// Sets the animation values of a blow. A request the animator has not taken yet (two in one frame)
    /// lands at once, so every attack gives exactly one impact.
    /// </summary>
    private void RequestBlow(int attackType, int hitType)
    {
        if (mBlowPending && animator is not null && animator.GetInteger(PlayerAnimations.ATTACK_TYPE) >= 0)
        {
            PlayerPunched(1);
        }

        mBlowPending = animator is not null && animator.Enabled;
        SetAttackValues(attackType, hitType);
    }

    private void SetAttackValues(int attackType, int hitType)
    {
        if (animator is null)
        {
            return;
        }

        animator.SetInteger(PlayerAnimations.ATTACK_TYPE, attackType);
        animator.SetInteger(PlayerAnimations.HIT_TYPE, hitType);
    }

    /// <summary>Regeneration of one frame of game time.</summary>
    public void IncreaseEnergy()
    {
        if (model.IncreaseEnergy(Clock.DeltaTime))
        {
            SyncBurnEffect();
            UpdateEnergyValue();
        }
    }

    /// <summary>Spends <c>decreaseEnergyValue × scale</c>; free in the store, fever and god mode.</summary>
    public void DecreaseEnergy(float scale)
    {
        if (model.DecreaseEnergy(scale))
        {
            SyncBurnEffect();
            UpdateEnergyValue();
        }
    }

    /// <summary>Energy display: the saved energy in the gym, the idle look and the bar.</summary>
    protected void UpdateEnergyValue()
    {
        if (model.inStore)
        {
            return;
        }

        if (IsMode(GameMode.Training))
        {
            savedEnergy = model.energyValue;
        }

        animator?.SetInteger(PlayerAnimations.IDLE_TYPE, (int)model.IdleTypeNow);
        if (energyValueImage is not null)
        {
            energyValueImage.FillAmount = model.EnergyFill;
        }
    }

    /// <summary>Body back to its own colour and the burnout effect hidden (the store opens).</summary>
    protected void UpdateBurnOut(bool force)
    {
        if (this is Player && BodyMaterial is { } material)
        {
            material.Color = defaultColor;
        }

        model.burnEffectOn = false;
        SyncBurnEffect();
    }

    /// <summary>Shows or hides the burnout effect as the model says.</summary>
    protected void SyncBurnEffect()
    {
        if (effectBurn is null || mBurnShown == model.burnEffectOn)
        {
            return;
        }

        mBurnShown = model.burnEffectOn;
        if (mBurnShown)
        {
            effectBurn.Play();
        }
        else
        {
            effectBurn.Stop();
        }
    }

    /// <summary>The player's body fades from its own colour to the burnout colour as energy runs out.</summary>
    private void BurnTint()
    {
        if (model.inStore || this is not Player || BodyMaterial is not { } material)
        {
            return;
        }

        material.Color = FighterRules.BurnTint(defaultColor, burnColor, model.energyValue, model.maxEnergyValue);
    }

    /// <summary>On <c>OnGivedDamaged</c>: another fighter's blow lowers life at once.</summary>
    public void DecreaseLife(Character character, float damage)
    {
        if (character != this)
        {
            model.DecreaseLife(damage);
        }
    }

    public void GetDamagedWDegree(float degree, Character character) => GetDamaged(character);

    /// <summary>On <c>OnPlayerPunched</c>: another fighter's blow lands; the hit shows and may knock out.</summary>
    public void GetDamaged(Character character)
    {
        if (character == this)
        {
            return;
        }

        if (this is not Player)
        {
            VibrationManager.Play_Haptic(HapticType.MediumImpact);
            SoundManager.Instance?.PlayHitEnemy();
        }

        if (!model.onSpecialMove)
        {
            animator?.SetInteger(PlayerAnimations.DEAL_TYPE, 1);
        }

        effectDamage?.Play();
        if (IsMode(GameMode.Training) && this is Player)
        {
            return;
        }

        ShowInjury();
    }

    /// <summary>The injury step: bar, deepest injury look reached, knock-out, blood overlay and tint.</summary>
    protected void ShowInjury()
    {
        float p = model.LifeFraction;
        SetHealthBarValue(p);
        int injury = FighterRules.InjuryIndex(p);
        if (injury >= 0 && injury < damagedMaterials.Count)
        {
            body?.SetSkinMaterial(damagedMaterials[injury]);
        }

        if (model.lifeValue <= InjuryStatus.DEAD)
        {
            Dead();
        }

        if (this is Player player)
        {
            player.PlayEffectBloodCanvas();
        }

        BurnTint();
    }

    /// <summary>Life bar fill and colour; at a quarter or less the player's bar group pulses.</summary>
    protected void SetHealthBarValue(float lifePercent)
    {
        if (healthValueImage is null)
        {
            return;
        }

        healthValueImage.FillAmount = lifePercent;
        healthValueImage.Color = FighterRules.HealthBarColor(lifePercent);
        if (this is Player && FighterRules.IsHealthCritical(lifePercent) && healthValueImage.SceneObject.Parent is { } group
            && !Host.Tweens.IsTweening(group.Transform))
        {
            group.Transform.PunchScale(0.15f, 0.4f);
        }
    }

    /// <summary>Knock-out: no saved energy, the ragdoll, and the match result.</summary>
    protected void Dead()
    {
        savedEnergy = -1f;
        OpenRagDoll();
        if (GameManager is null)
        {
            return;
        }

        if (this is Player)
        {
            GameManager.GameLost();
        }
        else
        {
            GameManager.GameWin();
        }
    }

    /// <summary>Slow motion for 1.3 s of real time, the animator off, the bodies thrown back.</summary>
    private void OpenRagDoll()
    {
        var clock = Clock;
        clock.TimeScale = KNOCKOUT_TIME_SCALE;
        Host.Tweens.DelayedCall(KNOCKOUT_SLOW_SECONDS, () => clock.TimeScale = 1f).SetUpdate(true);
        if (this is not Player)
        {
            LookAtZoom();
        }

        if (animator is not null)
        {
            animator.Enabled = false;
        }

        var push = Transform.Forward * (this is Player ? -1f : -8f);
        for (int i = 0; i < ragDollObjects.Count; i++)
        {
            ragDollObjects[i].IsKinematic = false;
            ragDollObjects[i].WakeUp();
            ragDollObjects[i].Velocity = push;
        }
    }

    /// <summary>Once per fighter: the camera turns to look at it and back, on game time; its bars hide.</summary>
    private void LookAtZoom()
    {
        if (alreadylooking || Scene.FindComponent<Camera>() is not { } camera)
        {
            return;
        }

        alreadylooking = true;
        var view = camera.Transform;
        var rest = view.LocalRotation;
        view.LookAt(Transform.Position + new Vector3(0f, 1f, 0f));
        var look = view.LocalRotation;
        view.LocalRotation = rest;
        view.LocalRotateTo(look, LOOK_AT_SECONDS).SetLoops(2, LoopType.Yoyo);
        healthValueImage?.SceneObject.Parent?.Parent?.SetActive(false);
    }

    /// <summary>Back on its feet: animator on, full life, bodies kinematic and back in place.</summary>
    public void CloseRagDoll()
    {
        if (animator is not null)
        {
            animator.Enabled = true;
        }

        model.lifeValue = model.maxLife;
        ShowInjury();
        for (int i = 0; i < ragDollObjects.Count; i++)
        {
            var rigidBody = ragDollObjects[i];
            rigidBody.IsKinematic = true;
            rigidBody.Velocity = Vector3.Zero;
            if (i < mRagDollRestPositions.Count)
            {
                rigidBody.Transform.LocalPosition = mRagDollRestPositions[i];
                rigidBody.Transform.LocalRotation = mRagDollRestRotations[i];
            }
        }
    }

    private void CaptureRagDollRest()
    {
        mRagDollRestPositions.Clear();
        mRagDollRestRotations.Clear();
        for (int i = 0; i < ragDollObjects.Count; i++)
        {
            mRagDollRestPositions.Add(ragDollObjects[i].Transform.LocalPosition);
            mRagDollRestRotations.Add(ragDollObjects[i].Transform.LocalRotation);
        }
    }

    /// <summary>
    /// The gym challenger's fight opens: subscribed, and life from the matches won and leagues completed
    /// on top of its first life. The opponent's attack routine is started by the opponent itself.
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

    /// <summary>Animation event: a blow lands (nothing for 0).</summary>
    public void PlayerPunched(int value)
    {
        if (value == 0)
        {
            return;
        }

        mBlowPending = false;
        LandIncome();
        GameManager?.PlayerPunched(this);
    }

    /// <summary>Animation event: a blow lands from a direction (the angle is passed on, unused).</summary>
    public void PlayerPunchedRot(float degree)
    {
        mBlowPending = false;
        LandIncome();
        GameManager?.PlayerPunchedRot(degree, this);
    }

    /// <summary>Animation event: for the player's fighter, the tap panel lets the opponent attack again.</summary>
    public void ResetHit()
    {
        if (this is Player)
        {
            PanelCicker.canClick = true;
        }
    }

    private void LandIncome()
    {
        if (this is Player player)
        {
            player.GetIncome();
        }
    }

    void IAnimationEventReceiver.OnAnimationEvent(string name)
    {
    }

    void IAnimationEventReceiver.OnAnimationEvent(AnimationEvent animationEvent)
    {
        switch (animationEvent.Name)
        {
            case FighterAnimations.PLAYER_PUNCHED:
                PlayerPunched(animationEvent.IntParameter);
                break;
            case FighterAnimations.PLAYER_PUNCHED_ROT:
                PlayerPunchedRot(animationEvent.FloatParameter);
                break;
            case FighterAnimations.RESET_HIT:
                if (this is Player)
                {
                    ResetHit();
                }

                break;
        }
    }
}
