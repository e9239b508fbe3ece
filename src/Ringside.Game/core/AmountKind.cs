namespace Ringside.Game.Core;

/// <summary>Which text an amount is for: it decides the amount's form under <see cref="NumberFormat.Classic"/>.</summary>
public enum AmountKind
{
    /// <summary>A balance at rest: the general text form (2.5, 1.234568E+07).</summary>
    General,

    /// <summary>A whole amount: a counter while it counts, a store price, a reward.</summary>
    Whole,

    /// <summary>An upgrade price: from 10 000 up its last three characters become "K".</summary>
    Price,
}
