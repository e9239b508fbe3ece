namespace Ringside.Game.Training;

/// <summary>The punch bags and the new-bag panel's messages, as loaded from content.</summary>
public sealed class ProductCatalog
{
    public readonly List<Product> punchBags = [];
    public readonly List<string> messages = [];

    /// <summary>Message for the new league <paramref name="league"/> (1 to 4) with "XXX" replaced by the name.</summary>
    public string MessageFor(int league, string playerName) =>
        messages[Math.Clamp(league - 1, 0, messages.Count - 1)].Replace("XXX", playerName, StringComparison.Ordinal);

    /// <summary>Index of the bag a league gives: the league clamped into the list.</summary>
    public int BagIndexFor(int league) => Math.Clamp(league, 0, punchBags.Count - 1);
}
