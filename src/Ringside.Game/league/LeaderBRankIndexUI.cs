using System.Globalization;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.League;

/// <summary>One row of the league table: rank "#n", name and score on a background coloured by rank.</summary>
public class LeaderBRankIndexUI : MyBehaviour
{
    public Text text_Rank = null!;
    public Text text_Name = null!;
    public Text text_OverallPoint = null!;
    public RectTransform RectTransform = null!;

    public void UpdateTexts(int rank, string name, int score)
    {
        UpdateRank(rank);
        text_Name.Value = name;
        UpdateScore(score);
    }

    public void UpdateRank(int rank) => text_Rank.Value = "#" + rank.ToString(CultureInfo.InvariantCulture);

    public void UpdateScore(int score) => text_OverallPoint.Value = score.ToString(CultureInfo.InvariantCulture);

    /// <summary>The player's colour for the player's row; the first three rivals get their podium colours.</summary>
    public void UpdateColor(bool isPlayer, int rank, ColorManager colors)
    {
        if (Image is null)
        {
            return;
        }

        Image.Color = isPlayer ? colors.LeaderBoardPlayerColor : rank switch
        {
            1 => colors.LeaderBoardRivalFirstColor,
            2 => colors.LeaderBoardRivalSecondColor,
            3 => colors.LeaderBoardRivalThirdColor,
            _ => colors.LeaderBoardRivalColor,
        };
    }
}
