using Ringside.Engine.Hosting;
using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Game.Core;

/// <summary>Puts every class-wide value of the game back to its program-start value.</summary>
public static class GameStatics
{
    /// <summary>Resets the game's class-wide values and everything registered with <see cref="ProgramState"/>.</summary>
    public static void ResetAll()
    {
        GameRun.BeginDetached();

        // Touch each class so its static constructor has registered its reset before the run.
        _ = GameManager.Instance;
        _ = Prefs.Store;
        _ = RemoteConfigValues.ListKeys;
        _ = SoundManager.Instance;
        _ = EventLoggingService.IsReady;
        _ = ProgressionService.IsInitialized;
        _ = AnalyticsJournal.HasWriter;
        _ = Fight.Character.savedEnergy;
        _ = Fight.Player.remainGodTime;
        _ = Fight.AiCreator.Strenght;
        VibrationManager.Use(null);
        ProgramState.ResetAll();
    }
}
