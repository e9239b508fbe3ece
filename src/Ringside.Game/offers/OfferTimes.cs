using Ringside.Game.Core;

namespace Ringside.Game.Offers;

/// <summary>The run's part of the gym offers: each kind's wait, the rotation and the pause between video requests.</summary>
public sealed class OfferTimes
{
    /// <summary>The challenger's and the trainer's first wait.</summary>
    public const float WalkInFirstWait = 90f;

    public readonly OfferWait Challenger = new(WalkInFirstWait);
    public readonly OfferWait Trainer = new(WalkInFirstWait);
    public readonly OfferWait Flying = new(0f);

    /// <summary>The rotation's current placement.</summary>
    public int index;

    /// <summary>Whether the offer that left last was watched.</summary>
    public bool hasWatchedBeforeRV = true;

    /// <summary>The offer a selector chose last.</summary>
    public int selectorId;

    /// <summary>Seconds until the plain video request may offer a video again.</summary>
    public float timeRewarded = 1f;

    /// <summary>This flow's run's part, behind the design's class-wide names.</summary>
    public static OfferTimes OfRun => GameRun.Current.Part<OfferTimes>();
}
