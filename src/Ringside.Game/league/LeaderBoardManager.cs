using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.League;

/// <summary>
/// The leagues (names, icons, rivals) and the ring's league table: the rows in score order with the
/// player's row at its old score, which then grows, slides to its new rank while the rows it passes
/// shift by one slot and are renumbered, and shows the money effect after a win. The table presents a
/// committed <see cref="MatchResult"/>; it never writes the store.
/// </summary>
public class LeaderBoardManager : MyBehaviour
{
    /// <summary>Canvas units per table unit: the rules lay slots 30 units apart, the screen draws them this much larger.</summary>
    public const float UNIT = 2.2f;

    public const float MOVE_DELAY = 1f;
    public const float MOVE_SECONDS = 1f;

    public List<LeagueData> LeagueDatas = [];
    public SceneObject? leaderBoardParent;
    public SceneObject? leaderBRankIndexUI;
    public RectTransform? context;
    public Text? leagueText;
    public Image? leagueIcon;
    public SceneObject? effectMoney;
    public float scaleGrowUp = 1.1f;
    public float scaleNormal = 1f;
    public int leagueIndex;
    public bool isWin;
    public int index;

    private readonly List<LeaderBRankIndexUI> mRows = [];

    /// <summary>Set on the league's last win: the player's row goes above the top rival.</summary>
    public bool IsLastWinGame { get; set; }

    /// <summary>The plan of the table last shown.</summary>
    public LeagueTablePlan? Plan { get; private set; }

    /// <summary>The rows on screen in slot order once the animation has ended.</summary>
    public IReadOnlyList<LeaderBRankIndexUI> Rows => mRows;

    /// <summary>Builds the table of <paramref name="result"/>'s league and animates the player's row.</summary>
    public void ShowLeague(MatchResult result, int level)
    {
        index = result.League;
        isWin = result.IsWin;
        leagueIndex = LeagueRules.ClampLeague(index, LeagueDatas.Count);
        IsLastWinGame |= result.LeagueCompleted;
        if (LeagueDatas.Count == 0 || leaderBoardParent is null || leaderBRankIndexUI is null)
        {
            return;
        }

        var league = LeagueDatas[leagueIndex];
        Plan = LeagueRules.Plan(league.LeaderBoardDatas, Prefs.Player_Name, result.OldScore, result.ShownScore);
        BuildRows(Plan);
        if (leagueText is not null)
        {
            LocalizedText.ShowContent(leagueText, LeagueRules.CaptionShown(index, leagueIndex, level) ? league.nameLeague : string.Empty);
        }

        PlayAnimationOurScore(Plan);
        if (leagueIcon is not null)
        {
            leagueIcon.Sprite = league.iconLeague.Sprite;
            leagueIcon.Color = league.iconLeague.Color;
        }
    }

    private void BuildRows(LeagueTablePlan plan)
    {
        mRows.Clear();
        for (int slot = 0; slot < plan.Rows.Count; slot++)
        {
            var data = plan.Rows[slot];
            var copy = SceneObject.Instantiate(leaderBRankIndexUI!, leaderBoardParent);
            copy.SetActive(true);
            var row = copy.GetComponent<LeaderBRankIndexUI>()!;
            row.Initialize(GameManager);
            row.UpdateTexts(slot + 1, data.nameP, data.overallScore);
            row.UpdateColor(data.isOurScore, slot + 1, GameManager.ColorManager);
            row.RectTransform.AnchoredPosition = SlotPosition(slot);
            mRows.Add(row);
        }
    }

    private void PlayAnimationOurScore(LeagueTablePlan plan)
    {
        var mine = mRows[plan.MySlot];
        mine.SceneObject.Transform.SetAsLastSibling();
        mine.UpdateScore(plan.NewScore);
        if (context is not null)
        {
            context.AnchoredPosition = new Vector2(context.AnchoredPosition.X, -plan.ScrollStart * UNIT);
            if (plan.NewSlot != plan.MySlot)
            {
                var end = new Vector2(context.AnchoredPosition.X, -plan.ScrollEnd * UNIT);
                context.AnchorMoveTo(end, MOVE_SECONDS).SetDelay(MOVE_DELAY);
            }
        }

        mine.SceneObject.Transform.ScaleTo(scaleGrowUp, 0.2f);
        var destination = plan.Forced ? SlotPosition(0)
            : plan.TargetAbove ? SlotPosition(plan.TargetSlot + 1)
            : SlotPosition(plan.TargetSlot);
        mine.RectTransform.AnchorMoveTo(destination, MOVE_SECONDS).SetDelay(MOVE_DELAY).OnComplete(() => UpdateAllRanks(plan));
    }

    private void UpdateAllRanks(LeagueTablePlan plan)
    {
        int s = plan.MySlot;
        int n = plan.NewSlot;
        var mine = mRows[s];
        mRows.RemoveAt(s);
        mRows.Insert(n, mine);
        int from = Math.Min(s, n);
        int to = Math.Max(s, n);
        for (int slot = from; slot <= to; slot++)
        {
            var row = mRows[slot];
            if (row != mine)
            {
                row.RectTransform.AnchorMoveTo(SlotPosition(slot), 0.1f);
            }

            row.UpdateRank(slot + 1);
        }

        mine.SceneObject.Transform.SetSiblingIndex(n);
        mine.SceneObject.Transform.ScaleTo(scaleNormal, 0.2f);
        if (isWin)
        {
            effectMoney?.SetActive(true);
        }
    }

    private static Vector2 SlotPosition(int slot) => new(0f, LeagueRules.SLOT * slot * UNIT);
}
