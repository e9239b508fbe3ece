using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>
/// The league ladder in the ring: the league's five opponents with their portraits, the beaten ones greyed,
/// and a highlight and a marker that move from the last match to this one; then it fades away.
/// </summary>
public class CombatPanel : Component
{
    public const float MOVE_DELAY = 1.5f;

    public List<CombatUI> CombatUIs = [];
    public RectTransform? BackPanel;
    public RectTransform? CurrentIndex;
    public CanvasGroup? group;

    /// <summary>The opponents' creator, whose templates the ladder shows.</summary>
    public AiCreator? creator;

    protected override void Start()
    {
        if (creator is null || CombatUIs.Count == 0)
        {
            return;
        }

        int league = Prefs.League;
        int n = Prefs.GetIntData(PrefsValue.LEVEL) % GameValuess.LEAGUE_LAST_MATCH_INDEX;
        if (n > 0)
        {
            SetY(BackPanel, CombatUIs[n - 1].mPanelPosY);
            SetY(CurrentIndex, RowY(n - 1));
        }

        var players = creator.Players;
        for (int r = 0; r < CombatUIs.Count; r++)
        {
            if (players.Count > 0)
            {
                CombatUIs[r].UpdateCharacterImage(players[(((league * 5) % players.Count) + r) % players.Count]);
            }

            if (r < n)
            {
                CombatUIs[r].TurnDisabeled();
            }
        }

        Host.Tweens.DelayedCall(MOVE_DELAY, () => PlayAninationDown(n <= 0)).SetUpdate(true).SetTarget(this);
    }

    /// <summary>Moves the marker and the highlight to this match's row, then fades the ladder out.</summary>
    public void PlayAninationDown(bool isDown)
    {
        int t = Prefs.GetIntData(PrefsValue.LEVEL) % GameValuess.LEAGUE_LAST_MATCH_INDEX;
        t = Math.Min(t, CombatUIs.Count - 1);
        float d = isDown ? 1.5f : 1f;
        if (CurrentIndex is { } marker)
        {
            float target = RowY(t);
            Host.Tweens.To(() => marker.AnchoredPosition.Y, y => marker.AnchoredPosition = new Vector2(marker.AnchoredPosition.X, MathF.Round(y)), target, d)
                .SetUpdate(true).SetTarget(this);
        }

        if (BackPanel is { } back)
        {
            float target = CombatUIs[t].mPanelPosY;
            Host.Tweens.To(() => back.AnchoredPosition.Y, y => back.AnchoredPosition = new Vector2(back.AnchoredPosition.X, y), target, d)
                .SetUpdate(true).SetTarget(this);
        }

        Host.Tweens.DelayedCall(d + 2f, FadeOut).SetUpdate(true).SetTarget(this);
    }

    private void FadeOut()
    {
        if (group is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        var ladder = SceneObject;
        group.FadeTo(0f, 0.5f).OnComplete(() => ladder.SetActive(false));
    }

    private float RowY(int row) => CombatUIs[row].SceneObject.GetComponent<RectTransform>()?.AnchoredPosition.Y ?? 0f;

    private static void SetY(RectTransform? rect, float y)
    {
        if (rect is not null)
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
        }
    }
}
