using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Engine.Tweens;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Fight;

/// <summary>
/// The computer opponent. Its attack routine ticks every <see cref="waitTime"/> seconds of game time and
/// attacks at random, heavy once <see cref="time"/> seconds of fighting have passed; before a boss fight
/// it plays the boss introduction; it wears the crown and belt the opponents hold and wins when the
/// player's fighter is knocked out. The knock-out of an opponent wins the match (the fighter base's own
/// rule), unless it is the gym's challenger. It only needs the hub it was initialised with, so code can
/// spawn it anywhere (the gym's challenger).
/// </summary>
public class AIPlayer : Character
{
    /// <summary>Real seconds from the boss introduction to the fight.</summary>
    public const float BOSS_INTRO_SECONDS = 4f;

    /// <summary>Game seconds of the camera's turn to the boss and of its push in.</summary>
    public const float BOSS_TURN_SECONDS = 0.3f;
    public const float BOSS_PUSH_SECONDS = 0.5f;

    /// <summary>Game seconds the camera stays on the boss before it moves back.</summary>
    public const float BOSS_HOLD_SECONDS = 3.5f;

    /// <summary>Heavy attacks restart the fighting clock this far below zero.</summary>
    public const float HEAVY_RESTART = -10f;

    public int percentCanAttack = 20;
    public float waitTime = 0.2f;
    public bool isChallanger;
    public float time = 10f;
    public float passedTime;
    public bool attack;

    /// <summary>
    /// A Contender: a blow that lands on him does not hold back his next one, and his own blow goes through the
    /// player's, so a player who keeps tapping still gets hit.
    /// </summary>
    public bool shrugsOffBlows;

    /// <summary>A Contender match's opponent: a fight lost to him counts toward the rematch's ease, whether or not he still shrugs off blows.</summary>
    public bool isContender;

    /// <summary>Game seconds after which his own blow counts as over even if its impact never came.</summary>
    public const float OWN_BLOW_SECONDS = 0.6f;

    /// <summary>The opponent's look, which its portrait on the ladder and the pre-fight panel is drawn from.</summary>
    public OpponentTemplate? characterSprite;

    /// <summary>The group of the opponent's bars, hidden during the boss introduction.</summary>
    public SceneObject? barGroup;

    /// <summary>Real seconds from the gym challenger's knock-out to the end of its challenge.</summary>
    public const float CHALLENGE_FINISH_SECONDS = 1f;

    private bool mRoutineRunning;
    private bool mChallengeFinishing;
    private float mTickIn;
    private bool mSubscribedOwn;
    private float mOwnBlowFor = -1f;

    public float StrenghtShowText { get; set; }

    public float StaminaShowText { get; set; }

    /// <summary>True while the attack routine runs.</summary>
    public bool IsAttackRoutineRunning => mRoutineRunning;

    /// <summary>Takes a template's name, look and base numbers.</summary>
    public void CopyTemplate(OpponentTemplate template)
    {
        nameCharacter = template.Name;
        characterSprite = template;
        model.strenght = template.Strength;
        model.Stamina = template.Stamina;
        model.maxEnergyValue = 0f;
        model.lifeValue = template.Life;
        model.coolOff = template.CoolOff;
    }

    /// <summary>The creation step: the pre-fight panel's opponent, and the fighting time of the first heavy attack.</summary>
    public void Created()
    {
        FightRun.activeAI = this;
        time = 8f + ((float)Host.Random.NextDouble() * 4f);
    }

    /// <summary>Starts the attack routine (its first tick comes at once).</summary>
    public void CanAttack()
    {
        mRoutineRunning = true;
        mTickIn = 0f;
    }

    /// <summary>Stops the attack routine (the challenger leaves).</summary>
    public void StopAttack() => mRoutineRunning = false;

    /// <summary>Life and its maximum grow by <paramref name="value"/>.</summary>
    public void AddLife(float value)
    {
        model.lifeValue += value;
        model.maxLife = model.lifeValue;
    }

    public void AddCoolOff(float value) => model.coolOff += value;

    /// <summary>
    /// One tick of the attack routine. <paramref name="draw"/> is the random 0 … 99 of a new decision; it is
    /// only looked at when no decision is pending.
    /// </summary>
    public void AttackTick(int draw)
    {
        if (!IsInPlay)
        {
            return;
        }

        if (!attack)
        {
            attack = draw <= percentCanAttack;
        }

        // A decision taken while the fighter is busy waits for the first free tick.
        if (attack && PanelCicker.canClick && IsFreeToStrike)
        {
            if (passedTime >= time)
            {
                Attack(FighterModel.HEAVY_ATTACK);
                passedTime = HEAVY_RESTART;
            }
            else
            {
                Attack(1);
            }

            GameManager.AIAttacked();
            attack = false;
            mOwnBlowFor = shrugsOffBlows && animator is not null && animator.GetInteger(PlayerAnimations.ATTACK_TYPE) >= 0 ? 0f : -1f;
        }
        else if (mOwnBlowFor >= 0f)
        {
            mOwnBlowFor = mOwnBlowFor + waitTime >= OWN_BLOW_SECONDS ? -1f : mOwnBlowFor + waitTime;
        }

        passedTime += waitTime;
    }

    /// <summary>True while his own blow is under way (only tracked for one who shrugs off blows).</summary>
    public bool IsStriking => mOwnBlowFor >= 0f;

    // Reeling from a blow holds back a classic opponent; one who shrugs off blows only waits for his own.
    private bool IsFreeToStrike => shrugsOffBlows ? !IsStriking : !alreadyPlayingAnim;

    /// <inheritdoc/>
    protected override bool StaggersWhenHit => !IsStriking;

    /// <inheritdoc/>
    protected override void OnBlowLanded() => mOwnBlowFor = -1f;

    /// <summary>The boss introduction: the pose, the camera on the boss and back, and the fight 4 s of real time later.</summary>
    public void OnGoingBoss()
    {
        animator?.SetBool(PlayerAnimations.BOSS, true);
        animator?.SetTrigger(PlayerAnimations.BOSS_TRIG);
        Host.Tweens.DelayedCall(BOSS_INTRO_SECONDS, StartFight).SetUpdate(true).SetTarget(this);
        barGroup?.SetActive(false);
        if (Scene.FindComponent<Camera>() is { } camera)
        {
            MoveCameraToBoss(camera.Transform);
        }
    }

    protected override void Start()
    {
        base.Start();
        if (!isRvChallenger)
        {
            CanAttack();
        }

        if (GameManager is not null)
        {
            GameManager.OnGameLost += Win;
            GameManager.OnGameLost += CountContenderLoss;
            GameManager.OnGoingBoss += OnGoingBoss;
            GameManager.OnGameWin += ShowKnockOut;
            mSubscribedOwn = true;
        }

        crownObject?.SetActive(Prefs.CrownWhom == CrownWhom.Enemy);
        beltObject?.SetActive(Prefs.BeltWhom == CrownWhom.Enemy);
    }

    protected override void Update()
    {
        base.Update();
        if (!mRoutineRunning || GameManager is null)
        {
            return;
        }

        mTickIn -= Clock.DeltaTime;
        while (mTickIn <= 0f)
        {
            AttackTick(!attack && IsInPlay ? Host.Random.Next(100) : -1);
            mTickIn += waitTime;
        }
    }

    protected override void OnDisable() => mRoutineRunning = false;

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // The class-wide slot would otherwise keep the whole ring it belongs to after the scene goes.
        if (FightRun.activeAI == this)
        {
            FightRun.activeAI = null;
        }

        if (mSubscribedOwn && GameManager is not null)
        {
            GameManager.OnGameLost -= Win;
            GameManager.OnGameLost -= CountContenderLoss;
            GameManager.OnGoingBoss -= OnGoingBoss;
            GameManager.OnGameWin -= ShowKnockOut;
            mSubscribedOwn = false;
        }
    }

    /// <summary>The gym challenger's fight opening starts its attack routine (the ring's opponent starts at once).</summary>
    protected override void StartAttackRoutine()
    {
        mChallengeFinishing = false;
        CanAttack();
    }

    /// <summary>
    /// The gym challenger's knock-out wins no match: 1 s of real time later the challenge finishes, once per
    /// challenge (a blow landing after the knock-out schedules nothing more).
    /// </summary>
    protected override void OnKnockedOut()
    {
        if (!isChallanger)
        {
            base.OnKnockedOut();
            return;
        }

        StopAttack();
        if (mChallengeFinishing)
        {
            return;
        }

        mChallengeFinishing = true;
        Host.Tweens.DelayedCall(CHALLENGE_FINISH_SECONDS, FinishChallengeRV).SetUpdate(true).SetTarget(this);
    }

    /// <summary>The challenge is over: the hub hears of it, then the money of a won match is paid.</summary>
    private void FinishChallengeRV()
    {
        if (GameManager is null)
        {
            return;
        }

        GameManager.ChallangerRVFinished();
        Prefs.AddMoney(GameValuess.MONEY_PER_WIN);
    }

    // Only an opponent's knock-out wins a match, so the match's win is this opponent's knock-out: the banner.
    private void ShowKnockOut()
    {
        if (!isChallanger)
        {
            GameManager.PunchManager.PlayKOAnimation();
            StoreContenderLosses(0);
        }
    }

    // A Contender who beat the player comes back to the rematch with less of his edge (ContenderGrowth).
    private void CountContenderLoss()
    {
        if (isContender && !isChallanger)
        {
            StoreContenderLosses(Prefs.GetIntData(ContenderGrowth.LOSSES_IN_A_ROW) + 1);
        }
    }

    // Saved at once, as the match's result is: a restart finds the count the fight left.
    private static void StoreContenderLosses(int losses)
    {
        if (Prefs.GetIntData(ContenderGrowth.LOSSES_IN_A_ROW) != losses)
        {
            Prefs.SetIntData(ContenderGrowth.LOSSES_IN_A_ROW, losses);
            Prefs.Store.Save();
        }
    }

    private bool IsInPlay => GameManager is not null && (GameManager.modeGame == GameMode.Match || isChallanger);

    private void StartFight()
    {
        barGroup?.SetActive(true);
        animator?.SetBool(PlayerAnimations.BOSS, false);
        GameManager.StartFight();
    }

    private void MoveCameraToBoss(Transform view)
    {
        var restPosition = view.LocalPosition;
        var restRotation = view.LocalRotation;
        view.LookAt(Transform.Position + Vector3.UnitY);
        var look = view.LocalRotation;
        view.LocalRotation = restRotation;
        view.LocalRotateTo(look, BOSS_TURN_SECONDS).SetTarget(this)
            .OnComplete(() => view.LocalMoveTo(view.LocalPosition + (view.Forward * 1.5f), BOSS_PUSH_SECONDS).SetTarget(this));
        Host.Tweens.DelayedCall(BOSS_HOLD_SECONDS, () =>
        {
            view.LocalMoveTo(restPosition, BOSS_PUSH_SECONDS).SetTarget(this);
            view.LocalRotateTo(restRotation, BOSS_PUSH_SECONDS).SetTarget(this);
        }).SetTarget(this);
    }
}
