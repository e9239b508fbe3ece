/*
 * Numbers the four blows explicitly, so reordering the members keeps their values.
 */
namespace Ringside.Game.Core;

/// <summary>The four blows.</summary>
public enum PunchType
{
    LeftPunch = 0,
    RightPunch = 1,
    LeftKick = 2,
    RightKick = 3,
}
