using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Particles;
using Ringside.Engine.Tweens;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Fight;

/// <summary>
/// Shows one player model per muscle stage (ten POWER levels a stage); a stage reached by an upgrade
/// swaps the model in, turns it to the camera and shows its muscles. Plays the upgrade effects, passes a
/// skin colour to every model, starts the shown model's special move and walks it into a new gym.
/// </summary>
public class CharachterControlChanger : MyBehaviour
{
    /// <summary>Seconds of the turns of the muscle show, and the pose held between them.</summary>
    public const float SHOW_TURN_SECONDS = 0.2f;
    public const float SHOW_HOLD_SECONDS = 2f;
    public const float WALK_SECONDS = 2f;
    public const float DELAY_TO_MODEL = 0.1f;

    public List<Player> players = [];
    public ParticleSystem? effectMuscleUp;
    public ParticleSystem? incomeUpgradeEffect;
    public ParticleSystem? staminaUpgradeEffect;
    public ParticleSystem? powerUpgradeEffect;
    public int changeMusclePerLevel = 10;
    public int activePlayer;
    public bool showMuscles;
    public readonly Vector3 SHOW_MUSCLE_ROTATION = new(0f, 75f, 0f);
    public Vector3 mDefault_Rotation;
    public Vector3 TrainingAreaGetInPosition = new(2.51f, 0.27f, -1.591f);

    private HubSubscription mHubEvents;
    private HubHandler[]? mHubEventsTable;

    /// <summary>The shown model, or null without models.</summary>
    public Player? ActivePlayer => activePlayer >= 0 && activePlayer < players.Count ? players[activePlayer] : null;

    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        for (int i = 0; i < players.Count; i++)
        {
            players[i].Initialize(entity);
        }
    }

    protected override void Start()
    {
        mHubEvents.On(GameManager, HubEventsTable);

        GetCharacter(true);
        showMuscles = true;
        if (ActivePlayer is { } shown)
        {
            mDefault_Rotation = shown.Transform.LocalEulerAngles;
        }
    }

    protected override void OnDestroy()
    {
        mHubEvents.Off();
    }

    // The (event, handler) rows of the hub, made once per component.
    private HubHandler[] HubEventsTable => mHubEventsTable ??=
        [
            HubEvents.DataUpgraded.With(OnDataUpgrade),
        ];

    /// <summary>Shows the model of the POWER level's stage; a change plays the muscle show once started.</summary>
    public void GetCharacter(bool isControl)
    {
        if (players.Count == 0 || !IsInitialized || GameManager.UpgradeManager?.GetData(DataType.POWER) is not { } power)
        {
            return;
        }

        int stage = FighterRules.MuscleStage(power.level, changeMusclePerLevel, players.Count);
        if (stage == activePlayer)
        {
            if (!isControl)
            {
                powerUpgradeEffect?.Play();
            }

            return;
        }

        players[activePlayer].SceneObject.SetActive(false);
        activePlayer = stage;
        var shown = players[stage];
        shown.SceneObject.SetActive(true);
        shown.Initialize(GameManager);
        GameManager.PlayerManager.Player = shown;

        // The mode is read before the show switches it to Wait, so a running god mode carries over.
        bool carryOver = Player.remainGodTime > 0.1f && GameManager.modeGame == GameMode.Training;
        if (showMuscles)
        {
            ShowMuscles();
        }

        if (carryOver)
        {
            Host.Tweens.After(DELAY_TO_MODEL, () => shown.ControlFewerMode(true, true, Player.remainGodTime), this, realTime: true);
        }
    }

    private void OnDataUpgrade(DataType type)
    {
        switch (type)
        {
            case DataType.INCOME:
                incomeUpgradeEffect?.Play();
                break;
            case DataType.POWER:
                GetCharacter(false);
                break;
            case DataType.BURNOUT:
                staminaUpgradeEffect?.Play();
                break;
        }
    }

    /// <summary>The muscle show: Wait, turn to the camera, flex for 2 s, turn back, Training (2.4 s in all).</summary>
    public void ShowMuscles()
    {
        if (ActivePlayer is not { } shown)
        {
            return;
        }

        GameManager.modeGame = GameMode.Wait;
        var back = mDefault_Rotation;
        shown.Transform.RotateTo(SHOW_MUSCLE_ROTATION, SHOW_TURN_SECONDS).OnComplete(() =>
        {
            if (shown.animator is { } animator)
            {
                animator.SetTrigger(PlayerAnimations.SHOW_MUSCLES);
                animator.ResetTrigger(PlayerAnimations.ONLY_WAIT);
            }

            effectMuscleUp?.Play();
            shown.Transform.RotateTo(back, SHOW_TURN_SECONDS).SetDelay(SHOW_HOLD_SECONDS)
                .OnComplete(() => GameManager.modeGame = GameMode.Training);
        });
    }

    /// <summary>Puts the skin colour on every model, hidden ones included, 0.1 s of real time later.</summary>
    public void UpdateSkinColor(Color color) =>
        Host.Tweens.After(
            DELAY_TO_MODEL,
            () =>
            {
                for (int i = 0; i < players.Count; i++)
                {
                    players[i].UpdateSkinColor(color);
                }
            },
            this,
            realTime: true);

    /// <summary>The special-move control: the shown model's special move, except in Wait.</summary>
    public void SpecialMove()
    {
        if (!IsInitialized || GameManager.modeGame == GameMode.Wait)
        {
            return;
        }

        ActivePlayer?.SpecialMove();
    }

    /// <summary>Back to Training without the mode event.</summary>
    public void ReturnToTraining() => GameManager.modeGame = GameMode.Training;

    /// <summary>Walks the shown model in from the gym's door to where it stands, bars hidden on the way.</summary>
    public void Walk()
    {
        if (ActivePlayer is not { } shown)
        {
            return;
        }

        var target = shown.Transform.Position;
        shown.Transform.Position = TrainingAreaGetInPosition;
        shown.Transform.LookAt(new Vector3(target.X, TrainingAreaGetInPosition.Y, target.Z));
        var facing = shown.Transform.LocalEulerAngles;
        shown.Transform.MoveTo(target, WALK_SECONDS).SetEase(Ease.Linear).OnComplete(() =>
        {
            shown.animator?.SetTrigger(PlayerAnimations.IDLETRIG);
            shown.Transform.LocalEulerAngles = mDefault_Rotation;
            SetBarsShown(shown, true);
        });
        shown.Transform.LocalEulerAngles = facing;
        shown.animator?.SetTrigger(PlayerAnimations.WALK);
        SetBarsShown(shown, false);
    }

    private static void SetBarsShown(Player shown, bool value)
    {
        shown.energyValueImage?.SceneObject.SetActive(value);
        shown.barValue?.SceneObject.Parent?.SetActive(value);
        shown.barsRoot?.SetActive(value);
    }
}
