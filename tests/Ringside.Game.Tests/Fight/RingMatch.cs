using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Tests.Scenes;

namespace Ringside.Game.Tests.Fight;

/// <summary>
/// The real ring and gym on a fresh program with a trained fighter (the first-run gift spent), driven like
/// a player: start the fight, tap at a steady rate until the match is decided, continue back to the gym.
/// </summary>
internal sealed class RingMatch
{
    public const float Frame = 1f / 60f;

    public RingMatch(int level = 0, int league = 0, int power = 5, int burnout = 5, int life = 5, Action<MemoryKeyValueStore>? prepare = null)
    {
        Game = new RealScene(store =>
        {
            store.SetInt(PrefsValue.ISFIRST, 1);
            store.SetInt(PrefsValue.LEVEL, level);
            store.SetInt(PrefsValue.LEAGUE, league);
            store.SetInt("UpgradePower", power);
            store.SetInt("UpgradeBurnout", burnout);
            store.SetInt("UpgradeLife", life);
            prepare?.Invoke(store);
        });
    }

    public RealScene Game { get; }

    public GameManager Hub => Game.Hub;

    public AIPlayer Opponent => Hub.AIManager.AiCreator.CreatedAI!;

    public RingMatch Start()
    {
        Game.Start("match");
        return this;
    }

    /// <summary>Presses the pre-fight screen's start control.</summary>
    public void PressFight() => Game.Click("UI/PreFight/Start");

    /// <summary>Taps at <paramref name="perSecond"/> until the match is decided or <paramref name="seconds"/> have passed.</summary>
    public bool TapUntilDecided(float perSecond = 8f, float seconds = 90f)
    {
        float interval = 1f / perSecond;
        float next = 0f;
        for (float t = 0f; t < seconds; t += Frame)
        {
            if (Hub.alreadyShowed)
            {
                return true;
            }

            if (t >= next)
            {
                Game.Host.Tap();
                next += interval;
            }

            Game.Host.Step(Frame);
        }

        return Hub.alreadyShowed;
    }

    /// <summary>Starts the fight and knocks the opponent out by draining its life through real blows.</summary>
    public void WinByTapping()
    {
        PressFight();
        Assert.True(TapUntilDecided());
    }
}
