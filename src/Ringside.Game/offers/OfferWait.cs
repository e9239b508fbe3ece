namespace Ringside.Game.Offers;

/// <summary>The wait and the stay of one kind of offer, shared by every offer of that kind for the run.</summary>
public sealed class OfferWait(float firstWait)
{
    /// <summary>Seconds before the offer may come.</summary>
    public float time = firstWait;

    /// <summary>Seconds since the offer came.</summary>
    public float passedTime;
}
