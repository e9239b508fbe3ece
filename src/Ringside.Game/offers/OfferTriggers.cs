namespace Ringside.Game.Offers;

/// <summary>Animation triggers the walking offers fire.</summary>
public static class OfferTriggers
{
    public const string WALK = "walk";
    public const string IDLE = "idle";
    public const string IDLE_TRIG = "IdleTrig";
}
