using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.League;

/// <summary>
/// The gym's league completion panel: "… Champion!" with the old and new league icons and the won belt;
/// the game stands still while it shows. After 9 s the belt flies to the store button, 1.2 s later the
/// clock runs again and the new punch bag is presented. The panel stays until the player closes it.
/// </summary>
public class LeagueCompletionFlow : MyBehaviour
{
    public const float SHOW_DELAY = 0.3f;
    public const float BELT_FLIGHT_TIME = 9f;
    public const float NEW_BAG_DELAY = 1.2f;

    public SceneObject? panel;
    public Text? subCaption;
    public Image? iconOldLeague;
    public Image? iconNewLeague;
    public Image? iconBelt;

    /// <summary>Belt colours, index = completed league number − 1.</summary>
    public List<Ringside.Engine.Mathematics.Color> Belts = [];

    public BeltAnimation? BeltAnimation;

    // The calls the flow books and the caption it shows, made when the gym starts, so showing the panel in
    // the middle of play takes no memory.
    private Action? _open;
    private Action? _flyBelt;
    private Action? _handOverBag;
    private Ringside.Engine.Mathematics.Color _belt;
    private int _captionLeague = -1;
    private LanguageTable? _captionLanguage;
    private string _caption = string.Empty;

    /// <summary>True from the panel's showing until it is closed.</summary>
    public bool IsShown => panel is { ActiveSelf: true };

    /// <summary>Opens the panel 0.3 s of real time later, unless every league is done.</summary>
    public void Show() => Host.Tweens.After(SHOW_DELAY, _open ??= Open, this, realTime: true);

    protected override void Start()
    {
        _open ??= Open;
        _flyBelt ??= FlyBelt;
        _handOverBag ??= HandOverBag;
        if (IsInitialized)
        {
            _ = CaptionFor(Prefs.League);
        }
    }

    /// <summary>The close button.</summary>
    public void Close() => panel?.SetActive(false);

    private void Open()
    {
        var leagues = GameManager.LeaderBoardManager.LeagueDatas;
        int league = Prefs.League;
        if (league >= leagues.Count || leagues.Count == 0)
        {
            return;
        }

        panel?.SetActive(true);
        Clock.TimeScale = 0f;
        var belt = Belts.Count == 0 ? Ringside.Engine.Mathematics.Color.White : Belts[Math.Clamp(league - 1, 0, Belts.Count - 1)];
        if (iconBelt is not null)
        {
            iconBelt.Color = belt;
        }

        var old = leagues[LeagueRules.ClampLeague(league - 1, leagues.Count)];
        var next = leagues[league];
        if (subCaption is not null)
        {
            subCaption.Value = CaptionFor(league);
        }

        SetIcon(iconOldLeague, old);
        SetIcon(iconNewLeague, next);
        _belt = belt;
        Host.Tweens.After(BELT_FLIGHT_TIME, _flyBelt ??= FlyBelt, this, realTime: true);
        Host.Tweens.After(BELT_FLIGHT_TIME + NEW_BAG_DELAY, _handOverBag ??= HandOverBag, this, realTime: true);
    }

    // "… Champion!" for the league just completed, made once per league and language.
    private string CaptionFor(int league)
    {
        if (league != _captionLeague || _captionLanguage != Texts.Current)
        {
            var leagues = GameManager.LeaderBoardManager.LeagueDatas;
            if (leagues.Count == 0)
            {
                return string.Empty;
            }

            _caption = Texts.Format("league.champion", "league", Texts.Content(leagues[LeagueRules.ClampLeague(league - 1, leagues.Count)].nameLeague));
            _captionLeague = league;
            _captionLanguage = Texts.Current;
        }

        return _caption;
    }

    private void FlyBelt() => BeltAnimation?.PlayAnimation(iconBelt?.Sprite, _belt);

    private void HandOverBag()
    {
        Clock.TimeScale = 1f;
        GameManager.ProductManager.ShowNewPunchBag();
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
