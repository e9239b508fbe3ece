namespace Ringside.Game.Core;

/// <summary>
/// The run's part of the hub: the flags one scene leaves for the next, and the mode changes told to what
/// outlives a scene's hub.
/// </summary>
public sealed class HubRunState
{
    /// <summary>The next fight is the league's boss fight.</summary>
    public bool isBoss;

    /// <summary>The last finished match was lost.</summary>
    public bool lastGameLosted;

    /// <summary>The current scene has had its first hit (the tap surface's mark; the tutorials wait for it).</summary>
    public bool isGameStarted;

    /// <summary>A hub has begun its start-up in this run; the progression reports wait for it.</summary>
    public bool hubStarted;

    /// <summary>Raised after a hub's <c>OnGameModeChanged</c>, for a listener that outlives the scene (the sound manager's music).</summary>
    public event Action<GameMode>? GameModeChanged;

    /// <summary>Tells the run's listeners that the game's mode changed.</summary>
    public void RaiseGameModeChanged(GameMode mode) => GameModeChanged?.Invoke(mode);
}
