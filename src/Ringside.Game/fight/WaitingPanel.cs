using System.Globalization;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.League;
using Ringside.Game.Training;

namespace Ringside.Game.Fight;

/// <summary>
/// The ring's pre-fight panel: both names, the league in its colours, and the player's stamina and
/// strength (upgrade level + 1) against the opponent's shown values, the stronger side green and the
/// weaker red. A boss keeps his values hidden. On Contender both sides show the numbers they fight with,
/// the boss's too. Its start control starts the fight once.
/// </summary>
public class WaitingPanel : MyBehaviour
{
    public static readonly Color Stronger = new(0f, 1f, 0f, 1f);
    public static readonly Color Weaker = new(1f, 0f, 0f, 1f);

    /// <summary>The difficulty tag's colour on Contender.</summary>
    public static readonly Color ContenderTag = Color.FromHex("#B0122E");

    private static readonly Sprite AheadSign = new(SpriteShape.ArrowUp);
    private static readonly Sprite BehindSign = new(SpriteShape.ArrowDown);

    /// <summary>The name of the arrow beside each compared value.</summary>
    public const string SignName = "Sign";

    /// <summary>The current opponent, set when it is created. Kept by the run.</summary>
    public static AIPlayer? activeAI
    {
        get => GameRun.Current.Part<FightRunState>().activeAI;
        set => GameRun.Current.Part<FightRunState>().activeAI = value;
    }

    public SceneObject? panel;
    public Text? textPStamina;
    public Text? textPStrenght;
    public Text? textAIStamina;
    public Text? textAIStrenght;
    public Text? textPlayerName;
    public Text? textAiName;
    public Text? textLeagueName;

    /// <summary>The tag naming the match's difficulty.</summary>
    public Text? textDifficulty;
    public Image? difficultyTag;
    public Image? firstColor;
    public Image? secondColor;
    public Data? dataStamina;
    public Data? dataStrenght;

    /// <summary>The opponent's portrait and the boss badge.</summary>
    public PortraitView? portrait;
    public SceneObject? bossBadge;

    private bool mStarted;

    private FightRunState FightRun => Host.Run().Part<FightRunState>();

    /// <summary>The start control: hides the panel and starts the fight (a boss fight with its introduction).</summary>
    public void StartFight()
    {
        if (mStarted)
        {
            return;
        }

        mStarted = true;
        panel?.SetActive(false);
        GameManager.StartFight();
    }

    protected override void Start()
    {
        if (panel is null)
        {
            return;
        }

        dataStamina = GameManager.UpgradeManager.GetData(DataType.BURNOUT);
        dataStrenght = GameManager.UpgradeManager.GetData(DataType.POWER);
        var ai = FightRun.activeAI;
        SetText(textAiName, ai?.nameCharacter ?? string.Empty);
        portrait?.Show(ai?.characterSprite);
        SetText(textPlayerName, Prefs.Player_Name.ToUpperInvariant());
        bool contender = GameManager.AIManager.AiCreator.MatchDifficulty == Difficulty.Contender;
        int playerStamina = contender ? FightValue(dataStamina) : (dataStamina?.level ?? 0) + 1;
        int playerStrength = contender ? FightValue(dataStrenght) : (dataStrenght?.level ?? 0) + 1;
        SetText(textPStamina, Number(playerStamina));
        SetText(textPStrenght, Number(playerStrength));
        ShowLeague();
        ShowDifficulty(contender);

        bool boss = AiScaling.IsBossMatch(Prefs.GetIntData(PrefsValue.LEVEL));
        bossBadge?.SetActive(boss);
        if ((boss && !contender) || ai is null)
        {
            return;
        }

        int aiStamina = (int)ai.StaminaShowText;
        int aiStrength = (int)ai.StrenghtShowText;
        SetText(textAIStamina, Number(aiStamina));
        SetText(textAIStrenght, Number(aiStrength));
        Compare(aiStamina, playerStamina, textAIStamina, textPStamina);
        Compare(aiStrength, playerStrength, textAIStrenght, textPStrenght);
    }

    /// <summary>The player's fighting value of an upgrade: its start value plus one step per level.</summary>
    private static int FightValue(Data? data) => data is null ? 0 : (int)(data.startValue + (data.incValuePerLevel * data.level));

    private void ShowDifficulty(bool contender)
    {
        if (textDifficulty is not null)
        {
            LocalizedText.Show(textDifficulty, contender ? "difficulty.contender" : "difficulty.classic");
        }

        if (contender && difficultyTag is not null)
        {
            difficultyTag.Color = ContenderTag;
        }
    }

    private void ShowLeague()
    {
        var leagues = GameManager.LeaderBoardManager.LeagueDatas;
        if (leagues.Count == 0)
        {
            return;
        }

        var league = leagues[LeagueRules.ClampLeague(Prefs.League, leagues.Count)];
        if (textLeagueName is not null)
        {
            LocalizedText.ShowContent(textLeagueName, league.nameLeague);
        }

        if (firstColor is not null)
        {
            firstColor.Color = league.firstColor;
        }

        if (secondColor is not null)
        {
            secondColor.Color = league.secondColor;
        }
    }

    /// <summary>
    /// The larger value's label turns green with an up arrow beside it, the other red with a down arrow; equal
    /// values keep their colours and show no arrow.
    /// </summary>
    private static void Compare(int ai, int player, Text? aiText, Text? playerText)
    {
        if (aiText is null || playerText is null)
        {
            return;
        }

        ShowSign(aiText, Math.Sign(ai - player));
        ShowSign(playerText, Math.Sign(player - ai));
        if (ai == player)
        {
            return;
        }

        aiText.Color = ai > player ? Stronger : Weaker;
        playerText.Color = ai > player ? Weaker : Stronger;
    }

    // The arrow sits in the value's row: up when ahead, down when behind, none when level.
    private static void ShowSign(Text value, int ahead)
    {
        if (value.SceneObject.Parent?.Find(SignName)?.GetComponent<Image>() is not { } sign)
        {
            return;
        }

        sign.SceneObject.SetActive(ahead != 0);
        sign.Sprite = ahead > 0 ? AheadSign : BehindSign;
        sign.Color = ahead > 0 ? Stronger : Weaker;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
