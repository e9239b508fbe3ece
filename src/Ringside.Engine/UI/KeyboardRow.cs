namespace Ringside.Engine.UI;

/// <summary>A row of a <see cref="KeyboardNavigation"/>: the widget Up and Down land on, and whether it is a row of tabs.</summary>
internal sealed class KeyboardRow
{
    public Func<Selectable?>? Entry { get; set; }

    public bool IsTabs { get; set; }
}
