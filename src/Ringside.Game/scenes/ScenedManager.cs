using System.Globalization;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Game.Scenes;

/// <summary>The only component that changes scenes; puts the name and rate-us prompts on the way back from a match.</summary>
public class ScenedManager : MyBehaviour
{
    private const float ReturnDelay = 0.2f;
    private const float RateUsReturnDelay = 0.6f;
    private const float PlainReturnDelay = 0.1f;

    /// <summary>Loads the ring.</summary>
    public void GoMatch()
    {
        Host.Scenes.Load(SceneNames.SCENE_MATCH);
        SoundManager.Instance?.PlayUIClick();
    }

    /// <summary>Loads the gym and switches the surviving sound manager to the gym's music.</summary>
    public void GoTraining()
    {
        Host.Scenes.Load(SceneNames.SCENE_TRAINING);
        SoundManager.Instance?.OnGameModeChanged(GameMode.Training);
        SoundManager.Instance?.PlayUIClick();
    }

    /// <summary>Leaves a finished match through the name prompt and the rate-us prompt when they are due.</summary>
    public void LevelFinish() => Host.Tweens.After(ReturnDelay, ReturnFromMatch, this);

    private void ReturnFromMatch()
    {
        if (GameManager.MenuManager.OpenNameArea(GoTraining))
        {
            return;
        }

        int level = Prefs.GetIntData(PrefsValue.LEVEL);
        Log.Info("Level:" + level.ToString(CultureInfo.InvariantCulture));
        if (IsRateUsDue(level, Prefs.League))
        {
            OpenRateUs();
            Host.Tweens.After(RateUsReturnDelay, GoTraining, this);
            return;
        }

        Host.Tweens.After(PlainReturnDelay, GoTraining, this);
    }

    private void OpenRateUs()
    {
        // Each scene that can ask registers its own modal when it is built, replacing the previous scene's;
        // a modal destroyed with its scene (or on its own) stays in the table but is no prompt any more.
        if (Host.GetService<IRateUsPrompt>() is not { } prompt || prompt is Component { IsDestroyed: true })
        {
            // Stopping the clock without a prompt to close would keep the player in the ring for good.
            Log.Warn("ScenedManager: the scene has no rate-us prompt; returning without it.");
            return;
        }

        prompt.Open();
        Clock.TimeScale = 0f;
    }

    /// <summary>The rate-us prompt shows at "Level" 3 in the first league and at "Level" 20.</summary>
    public static bool IsRateUsDue(int level, int league) => (level == 3 && league == 0) || level == 20;
}
