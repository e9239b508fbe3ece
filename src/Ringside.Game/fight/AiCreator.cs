using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Game.Fight;

/// <summary>
/// Picks the ring's opponent from the templates by the matches won, builds and scales it by the matches won
/// and the leagues completed, and decides the boss fight. In the gym it only publishes the next opponent's
/// base strength and stamina from the same templates.
/// </summary>
public class AiCreator : MyBehaviour
{
    /// <summary>Strength and stamina of the next opponent, published in the gym. Kept by the run.</summary>
    public static float Strenght
    {
        get => GameRun.Current.Part<FightRunState>().Strenght;
        set => GameRun.Current.Part<FightRunState>().Strenght = value;
    }

    public static float Stamina
    {
        get => GameRun.Current.Part<FightRunState>().Stamina;
        set => GameRun.Current.Part<FightRunState>().Stamina = value;
    }

    /// <summary>The opponent templates in match order.</summary>
    public List<OpponentTemplate> players = [];

    public float incPerStrenghtLevel = 2f;
    public float incPerStaminaLevel = 2f;
    public float incPerLifeLevel = 1f;
    public float incPerCoolOffLevel = 0.1f;
    public float incPerStrenghtLeague = 10f;
    public float incPerStaminaLeague = 10f;
    public float incPerLifeLeague = 5f;
    public float incPerCoolOffLeague = 0.2f;

    /// <summary>True in the ring (create the opponent), false in the gym (publish only).</summary>
    public bool createAi;

    public float powerScaleForAis = 2.8f;

    /// <summary>Where the opponent stands and which way its body turns (degrees about the vertical).</summary>
    public System.Numerics.Vector3 spot;
    public float facing;

    /// <summary>The opponent's bars, built with the scene; they follow the created opponent.</summary>
    public FighterBars? bars;

    private FightRunState FightRun => Host.Run().Part<FightRunState>();

    public IReadOnlyList<OpponentTemplate> Players => players;

    /// <summary>The opponent of this ring; null in the gym.</summary>
    public AIPlayer? CreatedAI { get; private set; }

    /// <summary>The difficulty this ring's opponent was built for (read once, so a change applies from the next match).</summary>
    public Difficulty MatchDifficulty { get; private set; }

    /// <summary>This ring's match is the league's boss fight (kept after the introduction clears the hub's flag).</summary>
    public bool BossMatch { get; private set; }

    public AiScaling Scaling => new(
        incPerStrenghtLevel, incPerStaminaLevel, incPerLifeLevel, incPerCoolOffLevel,
        incPerStrenghtLeague, incPerStaminaLeague, incPerLifeLeague, incPerCoolOffLeague, powerScaleForAis);

    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        if (players.Count == 0)
        {
            return;
        }

        if (!createAi)
        {
            PublishNextStats();
            entity.OnDifficultyChanged += PublishNextStats;
            return;
        }

        CreateAI();
        LevelReport.Send(ProgressionStatus.Start, Prefs.GetIntData(PrefsValue.LEVEL));
    }

    /// <summary>
    /// The gym: the next opponent's strength and stamina, which the fighter's "strong enough" signal compares
    /// with. A classic opponent publishes his base numbers, a Contender the ones he will fight with.
    /// </summary>
    public void PublishNextStats()
    {
        int level = Prefs.GetIntData(PrefsValue.LEVEL);
        int league = Prefs.GetIntData(PrefsValue.LEAGUE);
        var template = players[AiScaling.TemplateIndex(level, players.Count)];
        var scaling = ScalingFor(Prefs.Difficulty);
        FightRun.Strenght = scaling.NextStrength(template.Strength, level, league);
        FightRun.Stamina = scaling.NextStamina(template.Stamina, level, league);
    }

    // The gym publishes anew when the difficulty is switched; the ring keeps the opponent it built.
    protected override void OnDestroy()
    {
        if (!createAi && GameManager is not null)
        {
            GameManager.OnDifficultyChanged -= PublishNextStats;
        }
    }

    private void CreateAI()
    {
        int level = Prefs.GetIntData(PrefsValue.LEVEL);
        int league = Prefs.GetIntData(PrefsValue.LEAGUE);
        var template = players[AiScaling.TemplateIndex(level, players.Count)];
        GameManager.isBoss = AiScaling.IsBossMatch(level);
        BossMatch = GameManager.isBoss;

        MatchDifficulty = Prefs.Difficulty;

        var ai = OpponentBuilder.Build(SceneObject, template, facing, BossMatch);
        ai.Created();
        var scaling = ScalingFor(MatchDifficulty);
        ai.Strenght = scaling.FightStrength(template.Strength, level, league);
        ai.Stamina = scaling.FightStamina(template.Stamina, level, league);
        ShowValues(ai, scaling, template, level, league);
        ai.model.lifeValue = scaling.FightLife(template.Life, level, league);
        ai.model.maxLife = ai.model.lifeValue;
        ai.model.coolOff = scaling.FightCoolOff(template.CoolOff, level, league);
        ai.isContender = MatchDifficulty == Difficulty.Contender;
        ai.shrugsOffBlows = scaling.Contender is { HitsThroughBlows: true };
        var holder = ai.SceneObject.Parent!;
        holder.Transform.LocalPosition = spot;
        holder.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
        AttachBars(ai);
        ai.Initialize(GameManager);
        CreatedAI = ai;
    }

    /// <summary>The rules of a match on <paramref name="difficulty"/>; Contender's growth comes from the tuning values.</summary>
    public AiScaling ScalingFor(Difficulty difficulty) => difficulty == Difficulty.Contender
        ? Scaling with
        {
            Contender = new ContenderGrowth(
                RemoteConfigValues.contender_level_rate, RemoteConfigValues.contender_league_rate, RemoteConfigValues.contender_boss_scale,
                RemoteConfigValues.contender_stamina_scale, RemoteConfigValues.contender_life_scale)
            {
                RematchEase = RemoteConfigValues.contender_rematch_ease,
                Losses = Prefs.GetIntData(ContenderGrowth.LOSSES_IN_A_ROW),
            },
        }
        : Scaling;

    // A classic panel keeps its own reduced values; a Contender panel shows what the opponent fights with,
    // so the player can read a fight he is about to lose.
    private void ShowValues(AIPlayer ai, AiScaling scaling, OpponentTemplate template, int level, int league)
    {
        if (MatchDifficulty == Difficulty.Contender)
        {
            ai.StrenghtShowText = ai.Strenght;
            ai.StaminaShowText = ai.Stamina;
            return;
        }

        ai.StrenghtShowText = scaling.ShownStrength(template.Strength, level, league);
        ai.StaminaShowText = scaling.ShownStamina(template.Stamina, level, league);
    }

    private void AttachBars(AIPlayer ai)
    {
        if (bars is null)
        {
            return;
        }

        ai.healthValueImage = bars.Health;
        ai.energyValueImage = bars.Energy;
        ai.barGroup = bars.Group;
        if (bars.Group.GetComponent<BarFollow>() is { } follow)
        {
            follow.target = ai.SceneObject.Parent!.Transform;
        }

        // An opponent has no power bar.
        bars.PowerGroup.SceneObject.SetActive(false);
    }
}
