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

    // Static accessors and cached callbacks: the ladder's moves and fade run while the fight is on.
    private static readonly Func<RectTransform, float> GetY = static rect => rect.AnchoredPosition.Y;
    private static readonly Action<RectTransform, float> SetRoundedY = static (rect, y) => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, MathF.Round(y));
    private static readonly Action<RectTransform, float> SetExactY = static (rect, y) => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);

    private bool _movesDown;
    private Action? _playDown;
    private Action? _fadeOut;
    private Action? _hide;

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

        _movesDown = n <= 0;
        _playDown = PlayDown;
        _fadeOut = FadeOut;
        _hide = Hide;
        WarmTweens();
        // Both calls are booked now: a call booked from inside another cannot reuse that one's pooled object.
        Host.Tweens.After(MOVE_DELAY, _playDown, this, realTime: true);
        Host.Tweens.After(MOVE_DELAY + FadeDelay(_movesDown), _fadeOut, this, realTime: true);
    }

    /// <summary>
    /// Makes the reusable tweens of the moves and the fade now, as no-ops, so the ladder's show during the
    /// fight allocates nothing.
    /// </summary>
    private void WarmTweens()
    {
        if (CurrentIndex is { } marker)
        {
            Host.Tweens.To(marker, GetY, SetRoundedY, marker.AnchoredPosition.Y, 0f).SetUpdate(true).SetTarget(this);
        }

        if (BackPanel is { } back)
        {
            Host.Tweens.To(back, GetY, SetExactY, back.AnchoredPosition.Y, 0f).SetUpdate(true).SetTarget(this);
        }

        group?.FadeTo(group.Alpha, 0f);
    }

    private void PlayDown() => MoveToThisMatch(_movesDown);

    private static float MoveSeconds(bool isDown) => isDown ? 1.5f : 1f;

    private static float FadeDelay(bool isDown) => MoveSeconds(isDown) + 2f;

    /// <summary>Moves the marker and the highlight to this match's row, then fades the ladder out.</summary>
    public void PlayAninationDown(bool isDown)
    {
        MoveToThisMatch(isDown);
        Host.Tweens.After(FadeDelay(isDown), _fadeOut ??= FadeOut, this, realTime: true);
    }

    private void MoveToThisMatch(bool isDown)
    {
        int t = Prefs.GetIntData(PrefsValue.LEVEL) % GameValuess.LEAGUE_LAST_MATCH_INDEX;
        t = Math.Min(t, CombatUIs.Count - 1);
        float d = MoveSeconds(isDown);
        if (CurrentIndex is { } marker)
        {
            float target = RowY(t);
            Host.Tweens.To(marker, GetY, SetRoundedY, target, d).SetUpdate(true).SetTarget(this);
        }

        if (BackPanel is { } back)
        {
            float target = CombatUIs[t].mPanelPosY;
            Host.Tweens.To(back, GetY, SetExactY, target, d).SetUpdate(true).SetTarget(this);
        }
    }

    private void FadeOut()
    {
        if (group is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        group.FadeTo(0f, 0.5f).OnComplete(_hide ??= Hide);
    }

    private void Hide() => SceneObject.SetActive(false);

    private float RowY(int row) => CombatUIs[row].SceneObject.GetComponent<RectTransform>()?.AnchoredPosition.Y ?? 0f;

    private static void SetY(RectTransform? rect, float y)
    {
        if (rect is not null)
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
        }
    }
}
