namespace Ringside.Game.Offers;

/// <summary>One gym offer's authored values: its waits, the reward panel's title and text, and what it says.</summary>
public sealed record OfferText(float WaitAfterVisit, float Stay, string Title, string Text, string Speech);
