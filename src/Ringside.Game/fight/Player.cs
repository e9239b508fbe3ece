using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Particles;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Training;

namespace Ringside.Game.Fight;

/// <summary>
/// The user's fighter: turns the bought statistics into fighting values, every tap into an attack, a
/// landed training blow into income, and runs the power bar with its fever and god mode. The power bar
/// and the countdown's seconds left are shared by every player model and outlive the scene.
/// </summary>
public class Player : Character
{
    public const float godModeTime = 60f;

    /// <summary>Seconds of the fill animation of the power bar.</summary>
    public const float BAR_FILL_SECONDS = 0.2f;

    /// <summary>Seconds left of the running fever or god mode; −1 when none. Kept by the run.</summary>
    public static float remainGodTime
    {
        get => GameRun.Current.Part<FightRunState>().remainGodTime;
        set => GameRun.Current.Part<FightRunState>().remainGodTime = value;
    }

    public Image? barValue;
    public CanvasGroup? barGroup;

    /// <summary>The whole group of bars over the head (hidden during the walk-in).</summary>
    public SceneObject? barsRoot;
    public List<ParticleSystem> effectsFeverMode = [];
    public float moneyScale = 1f;

    private readonly FeverCountdown mFever = new();
    private readonly PowerBar mPowerBar;
    private HubSubscription mPlayerEvents;
    private HubHandler[]? mPlayerEventsTable;
    private Tween? mFill;

    public Player()
    {
        // Made before it joins a host: the flow's run is the one it is built for.
        mPowerBar = GameRun.Current.Part<PowerBar>();
        model.powerBar = mPowerBar;
        model.fever = mFever;
        nameCharacter = Prefs.Player_Name;
    }

    /// <summary>Power bar level 0 … 1, shared by every player model.</summary>
    public static float powerUsing
    {
        get => GameRun.Current.Part<PowerBar>().powerUsing;
        set => GameRun.Current.Part<PowerBar>().powerUsing = value;
    }

    public float feverModeTime
    {
        get => model.feverModeTime;
        set => model.feverModeTime = value;
    }

    public float incPowerPerClick
    {
        get => mPowerBar.incPowerPerClick;
        set => mPowerBar.incPowerPerClick = value;
    }

    public float decreaseFewerSpeed
    {
        get => mPowerBar.decreaseFewerSpeed;
        set => mPowerBar.decreaseFewerSpeed = value;
    }

    /// <summary>Start-up: the common one, the events and statistics, titles, stats check, saved energy, a resumed mode.</summary>
    protected override void Start()
    {
        base.Start();
        if (!IsInitialized)
        {
            return;
        }

        LoadEvents();
        crownObject?.SetActive(Prefs.CrownWhom == CrownWhom.Player);
        beltObject?.SetActive(Prefs.BeltWhom == CrownWhom.Player);
        StatsControl();
        if (IsMode(GameMode.Training))
        {
            if (FightRun.savedEnergy <= 0f)
            {
                FightRun.savedEnergy = model.maxEnergyValue;
            }

            model.energyValue = FightRun.savedEnergy;
        }

        UpdateEnergyValue();
        // The power bar's fill tween is made now, so the first blow allocates nothing.
        barValue?.FillTo(barValue.FillAmount, BAR_FILL_SECONDS).Kill();
        CatchUpAwayCountdown();
        if (FightRun.remainGodTime > -1f && IsMode(GameMode.Training))
        {
            ControlFewerMode(true, true, FightRun.remainGodTime);
        }
    }

    /// <summary>Every frame: the common step, then the power bar's drain and the fever countdown (in every mode).</summary>
    protected override void Update()
    {
        base.Update();
        if (!IsInitialized)
        {
            return;
        }

        DrainPowerBar();
        AdvanceFever();
    }

    protected override void OnDisable() => WithdrawAll();

    protected override void OnDestroy()
    {
        if (mFever.IsRunning)
        {
            FightRun.countdownAwaySince = Clock.TimePrecise;
        }

        powerUsing = 0f;
        WithdrawAll();
    }

    private void WithdrawAll()
    {
        DestroyEvents();
        UnsubscribeEvents();
    }

    private void LoadEvents()
    {
        if (mPlayerEvents.IsOn)
        {
            return;
        }

        mPlayerEvents.On(GameManager, PlayerEventsTable);
        if (BodyMaterial is { } material)
        {
            defaultColor = material.Color;
        }

        LoadDatas(DataType.BURNOUT);
    }

    private void DestroyEvents() => mPlayerEvents.Off();

    // The (event, handler) rows of the hub, made once per component.
    private HubHandler[] PlayerEventsTable => mPlayerEventsTable ??=
        [
            HubEvents.ClickedScreen.With(OnClickedAttack),
            HubEvents.GameWin.With(Win),
            HubEvents.DataUpgraded.With(DataUpgraded),
            HubEvents.UsedGodMode.With(OnUsedGodMode),
            HubEvents.GoldenPunchBagGet.With(nGoldenPunchBagGet),
            HubEvents.GoldenPunchFinished.With(OnGoldenPunchFinished),
            HubEvents.StoreActive.With(SetStore),
            HubEvents.UsedChallengerRV.With(Instance_OnUsedChallengerRV),
        ];

    /// <summary>Recomputes the fighting values from the upgrade records; only a BURNOUT load acts.</summary>
    public void LoadDatas(DataType type)
    {
        // A start-up that stopped before the upgrades were wired leaves the fighter on its first values.
        var upgrades = GameManager.UpgradeManager;
        if (upgrades is null || type != DataType.BURNOUT)
        {
            return;
        }

        var burnout = upgrades.GetData(DataType.BURNOUT);
        var coolOff = upgrades.GetData(DataType.COOLOFF);
        var power = upgrades.GetData(DataType.POWER);
        var life = upgrades.GetData(DataType.LIFE);
        if (burnout is null || coolOff is null || power is null || life is null)
        {
            return;
        }

        model.LoadDatas(type, burnout, coolOff, power, life);
    }

    private void DataUpgraded(DataType type)
    {
        LoadDatas(type);
        StatsControl();
        if (model.RefillAfterUpgrade(type))
        {
            UpdateEnergyValue();
            SyncBurnEffect();
        }
    }

    /// <summary>Raises <c>StatsEnough</c> when strength and stamina both beat the next opponent's.</summary>
    public void StatsControl()
    {
        if (RingStrength() > AiCreator.Strenght && model.Stamina > AiCreator.Stamina)
        {
            GameManager.StatsEnough();
        }
    }

    // The gym's fighter takes up a POWER level only at his next STAMINA reload; the ring's fighter hits with it
    // from the start, so the signal reckons with the record's strength.
    private float RingStrength() => GameManager.UpgradeManager?.GetData(DataType.POWER) is { } power
        ? power.startValue + (power.incValuePerLevel * power.level)
        : model.strenght;

    /// <summary>On <c>OnClickedScreen</c>: a tap (or the panel's automatic hit) becomes an attack.</summary>
    public void OnClickedAttack(int attackType, bool canDecreaseEnergey)
    {
        model.canDecreaseAttack = canDecreaseEnergey;
        Attack(attackType);
    }

    /// <summary>The income of a landed blow in the gym (twice with the golden bag).</summary>
    public void GetIncome()
    {
        if (!IsMode(GameMode.Training))
        {
            return;
        }

        float income = GameManager.UpgradeManager.GetIncome() * moneyScale;
        Prefs.AddMoney(income);
        GameManager.MoneyEffectPlayed((int)income);
    }

    /// <inheritdoc/>
    protected override void AfterEnergySpent(float powerBefore, bool feverStarted)
    {
        base.AfterEnergySpent(powerBefore, feverStarted);
        if (feverStarted)
        {
            OnFewerModeStarted();
        }
        else if (powerUsing != powerBefore)
        {
            ShowPowerRise();
        }
    }

    private void ShowPowerRise()
    {
        if (barGroup is not null)
        {
            barGroup.Alpha = 1f;
        }

        FillBar(powerUsing);
    }

    /// <summary>Animates the bar's fill to <paramref name="amount"/> over 0.2 s; a newer fill replaces an older one.</summary>
    private void FillBar(float amount)
    {
        if (barValue is null)
        {
            return;
        }

        mFill = barValue.FillTo(amount, BAR_FILL_SECONDS).SetEase(Ease.Linear);
    }

    private void DrainPowerBar()
    {
        if (model.fewerMode)
        {
            return;
        }

        mPowerBar.Drain(Clock.DeltaTime, model.fewerMode);
        if (mFill is not { IsActive: true } && barValue is not null)
        {
            barValue.FillAmount = Math.Max(0f, powerUsing);
        }
    }

    private void AdvanceFever()
    {
        if (!mFever.IsRunning)
        {
            return;
        }

        bool finished = mFever.Advance(Clock.DeltaTime);
        FightRun.remainGodTime = mFever.remainGodTime;
        if (finished)
        {
            FinishFewerMode();
        }
    }

    /// <summary>Starts a fever (or, with <paramref name="GodMode"/>, a god mode of <paramref name="time"/> s); unless forced it needs a full bar.</summary>
    public void ControlFewerMode(bool GodMode, bool force, float time)
    {
        if (model.ControlFewerMode(GodMode, force, time))
        {
            OnFewerModeStarted();
        }
    }

    // The seconds of game time that went by since the countdown's fighter went away come off what is left.
    private void CatchUpAwayCountdown()
    {
        if (FightRun.countdownAwaySince < 0 || FightRun.remainGodTime <= -1f)
        {
            return;
        }

        double now = Clock.TimePrecise;
        FightRun.remainGodTime = FeverCountdown.LeftAfter(FightRun.remainGodTime, (float)(now - FightRun.countdownAwaySince));
        FightRun.countdownAwaySince = FightRun.remainGodTime > -1f ? now : -1;
    }

    private void OnFewerModeStarted()
    {
        FightRun.countdownAwaySince = -1;
        FightRun.remainGodTime = mFever.remainGodTime;
        if (barGroup is not null)
        {
            barGroup.Alpha = 1f;
        }

        FillBar(1f);
        SetActiveFeverEffect(true, false);
        UpdateEnergyValue();
        SyncBurnEffect();
    }

    private void FinishFewerMode()
    {
        model.FinishFewerMode();
        FightRun.remainGodTime = -1f;
        mFill?.Kill();
        if (barValue is not null)
        {
            barValue.FillAmount = 0f;
        }

        SetActiveFeverEffect(false, true);
        UpdateEnergyValue();
    }

    /// <summary>On <c>OnUsedGodMode</c>: a full bar and 60 s of god mode.</summary>
    public void OnUsedGodMode()
    {
        powerUsing = 1f;
        FillBar(1f);
        ControlFewerMode(true, true, godModeTime);
    }

    /// <summary>
    /// Shows or hides the fever effects. With a fade, looping stops and the effect stops emitting, so the
    /// running particles die out over their life instead of vanishing.
    /// </summary>
    public void SetActiveFeverEffect(bool value, bool fadeAnim)
    {
        for (int i = 0; i < effectsFeverMode.Count; i++)
        {
            var effect = effectsFeverMode[i];
            if (value)
            {
                effect.Loop = true;
                effect.Play();
                continue;
            }

            effect.Loop = false;
            effect.Stop();
            if (!fadeAnim)
            {
                effect.Clear();
            }
        }
    }

    private void nGoldenPunchBagGet()
    {
        moneyScale = 2f;
        model.energyValue = model.maxEnergyValue;
        UpdateEnergyValue();
    }

    private void OnGoldenPunchFinished() => moneyScale = 1f;

    private void Instance_OnUsedChallengerRV() => model.energyValue = model.maxEnergyValue;

    /// <summary>On <c>OnStoreActive</c>: energy and tint freeze while the store is open, and the bars step aside.</summary>
    public void SetStore(bool value)
    {
        model.inStore = value;

        // The store's close-up camera would carry the bars over the top bar's widgets.
        barsRoot?.SetActive(!value);
        if (model.fewerMode)
        {
            SetActiveFeverEffect(!value, false);
        }

        if (value)
        {
            UpdateBurnOut(true);
            animator?.SetInteger(PlayerAnimations.IDLE_TYPE, (int)IdleType.Normal);
        }
    }

    /// <summary>A new skin colour; a dark skin (red below 0.7) shows no burnout tint.</summary>
    public void UpdateSkinColor(Color color)
    {
        defaultColor = color;
        burnColor = FighterRules.BurnColorForSkin(color, GameManager.ColorManager.BurnOutColor);
        if (body is not null)
        {
            body.SkinMaterial.Color = color;
        }
    }

    /// <summary>The blood overlay for the life left.</summary>
    public void PlayEffectBloodCanvas() => GameManager.BloodEffectPlayed(model.LifeFraction);

    /// <summary>Thrown back gently: the player's fighter falls where it stands.</summary>
    protected override float KnockOutPush => -1f;

    /// <summary>The camera stays on the opponent; only its knock-out is looked at.</summary>
    protected override bool CameraLooksAtKnockOut => false;

    /// <summary>In the gym the player's fighter loses life to the challenger but shows no injury and cannot be knocked out.</summary>
    protected override bool ShowsInjuryInTraining => false;

    protected override bool ShowsBurnTint => true;

    protected override bool PulsesCriticalHealth => true;

    /// <summary>A landed blow pays its income in the gym.</summary>
    protected override void OnBlowLanded() => GetIncome();

    /// <summary>The player feels and hears its own blows land, not the ones it takes.</summary>
    protected override void OnHitTaken()
    {
    }

    protected override void OnInjuryShown() => PlayEffectBloodCanvas();

    /// <summary>The player's fighter down loses the match.</summary>
    protected override void OnKnockedOut() => GameManager.GameLost();

    /// <summary>
    /// Too tired for a tapped blow: a feeble push and a soft thump, and the hub tells the money number and
    /// the energy bar to show that it earned nothing. A push already playing is not restarted.
    /// </summary>
    protected override void OnTooTired()
    {
        if (animator is not null && !animator.IsInState(FighterAnimations.TIRED_PUSH))
        {
            animator.SetTrigger(PlayerAnimations.TIRED);
            SoundManager.Instance?.PlayTiredThump();
        }

        GameManager.TiredBlow();
    }

    /// <summary>The tap panel lets the opponent attack again.</summary>
    protected override void OnResetHit() => PanelCicker.canClick = true;

    /// <summary>Adds a fraction of the maximum energy (for scene controls).</summary>
    /// <summary>Interval of the automatic hit while <see cref="AutoKickMode"/> runs, and how long it runs.</summary>
    public const float AUTO_KICK_FAST = 0.4f;
    public const float AUTO_KICK_SECONDS = 10f;

    public void ReFillStamina(float percent)
    {
        model.energyValue = Math.Clamp(model.energyValue + (model.maxEnergyValue * percent), 0f, model.maxEnergyValue);
        UpdateEnergyValue();
    }

    /// <summary>A scene control: an automatic hit every 0.4 s without taps for the next 10 s of game time.</summary>
    public void AutoKickMode()
    {
        PanelCicker.timeAutokick = AUTO_KICK_FAST;
        Host.Tweens.After(AUTO_KICK_SECONDS, static () => PanelCicker.timeAutokick = TapTiming.DEFAULT_AUTOKICK, this);
    }
}
