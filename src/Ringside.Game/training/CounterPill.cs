using Ringside.Engine.UI;

namespace Ringside.Game.Training;

/// <summary>
/// One amount pill of a <see cref="CounterRow"/>: the pill, its amount label, the room its icon takes on the
/// left and its button (if any) on the right, and the width it never goes below.
/// </summary>
public sealed class CounterPill
{
    public CounterPill(RectTransform pill, Text amount, float leftRoom, float rightRoom, float minWidth)
    {
        Pill = pill;
        Amount = amount;
        LeftRoom = leftRoom;
        RightRoom = rightRoom;
        MinWidth = minWidth;
    }

    public RectTransform Pill { get; }

    public Text Amount { get; }

    /// <summary>Canvas units the icon covers at the pill's left end.</summary>
    public float LeftRoom { get; }

    /// <summary>Canvas units kept free at the right end (the "+" button, when there is one).</summary>
    public float RightRoom { get; set; }

    public float MinWidth { get; }

    /// <summary>The width the row lays the pill out at (worked out in <see cref="CounterRow.Layout"/>).</summary>
    internal float Width { get; set; }

    /// <summary>While the row shares its span: the pill keeps its least width.</summary>
    internal bool AtLeast { get; set; }

    /// <summary>The label's version the pill was last laid out for.</summary>
    internal int LaidOutVersion { get; set; } = -1;
}
