namespace Ringside.Game.Core;

/// <summary>What the current scene is doing: training in the gym, fighting in the ring, or waiting.</summary>
public enum GameMode
{
    Training = 0,
    Match = 1,
    Wait = 2,
}
