using System.Globalization;
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.League;

/// <summary>
/// The gym's progress through the league: one picture per match, green for the matches won in this
/// league, yellow and larger for the next one with the marker over it, the current and next league
/// icons, and "Fight n".
/// </summary>
public class BarProgression : MyBehaviour
{
    public static readonly Color Won = new(0f, 1f, 0f, 1f);
    public static readonly Color Next = new(1f, 0.92156863f, 0.015686275f, 1f);

    public List<Image> imageProgress = [];
    public RectTransform? index;
    public Image? CurrentLeagueIcon;
    public Image? NextLeagueIcon;
    public Text? TextLevel;

    protected override void Start()
    {
        int level = Prefs.GetIntData(PrefsValue.LEVEL);
        if (imageProgress.Count > 0)
        {
            int next = level % imageProgress.Count;
            for (int i = 0; i < next; i++)
            {
                imageProgress[i].Color = Won;
            }

            imageProgress[next].Color = Next;
            imageProgress[next].SceneObject.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
            if (index is not null && imageProgress[next].SceneObject.GetComponent<RectTransform>() is { } target)
            {
                index.AnchoredPosition = new Vector2(target.AnchoredPosition.X, index.AnchoredPosition.Y);
            }
        }

        var leagues = GameManager.LeaderBoardManager.LeagueDatas;
        if (leagues.Count > 0)
        {
            SetIcon(CurrentLeagueIcon, leagues[LeagueRules.ClampLeague(Prefs.League, leagues.Count)]);
            SetIcon(NextLeagueIcon, leagues[LeagueRules.ClampLeague(Prefs.League + 1, leagues.Count)]);
        }

        if (TextLevel is not null)
        {
            LocalizedText.Show(TextLevel, "league.fight", "number", (level + 1).ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void SetIcon(Image? image, LeagueData league)
    {
        if (image is not null)
        {
            image.Sprite = league.iconLeague.Sprite;
            image.Color = league.iconLeague.Color;
        }
    }
}
