namespace Ringside.Game.Training;

/// <summary>The run's part of the tap surface and the bag's presentation, kept across scenes.</summary>
public sealed class TapRunState
{
    /// <summary>Opponents attack only while this is true.</summary>
    public bool canClick = true;

    /// <summary>Seconds without a hit before the automatic hit.</summary>
    public float timeAutokick = TapTiming.DEFAULT_AUTOKICK;

    /// <summary>A panel has started in this run.</summary>
    public bool alreadyInGame;

    /// <summary>A league was completed and its bag has not been presented yet.</summary>
    public bool isGettedNewPunchBox;
}
