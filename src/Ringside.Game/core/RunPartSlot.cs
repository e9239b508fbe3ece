namespace Ringside.Game.Core;

/// <summary>The slot of the <typeparamref name="T"/> part in every run.</summary>
internal static class RunPartSlot<T>
{
    public static readonly int Index = RunPartSlots.Next();
}
