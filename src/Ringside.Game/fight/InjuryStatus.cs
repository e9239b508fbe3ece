namespace Ringside.Game.Fight;

/// <summary>Life fractions of the injury steps.</summary>
public static class InjuryStatus
{
    public const float NORMAL = 1f;
    public const float INJURY1 = 0.75f;
    public const float INJURY2 = 0.5f;
    public const float INJURY3 = 0.25f;
    public const float DEAD = 0f;
}
