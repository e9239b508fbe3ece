using Ringside.Engine.Objects;

namespace Ringside.Game.Core;

/// <summary>
/// How many characters an amount label holds at a readable size (its pill's room). An amount whose text in the
/// chosen number format runs longer takes a shorter form (see <see cref="AmountText.Write(double, AmountKind, NumberFormat, Span{char}, int)"/>),
/// so a counter never shrinks a 39-digit number to specks.
/// </summary>
public sealed class AmountRoom : Component
{
    /// <summary>Characters the label shows readably.</summary>
    public int chars = AmountText.Capacity;
}
