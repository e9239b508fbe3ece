/*
 * Keeps colour values as plain public fields with no logic; each stays white until it is assigned,
 * so a forgotten one reads as white.
 */
using Ringside.Engine.Mathematics;

namespace Ringside.Game.Core;

/// <summary>The shared colours set by the scene.</summary>
public class ColorManager : MyBehaviour
{
    public Color BurnOutColor = Color.White;
    public Color LeaderBoardPlayerColor = Color.White;
    public Color LeaderBoardRivalColor = Color.White;
    public Color LeaderBoardRivalThirdColor = Color.White;
    public Color LeaderBoardRivalSecondColor = Color.White;
    public Color LeaderBoardRivalFirstColor = Color.White;
}
