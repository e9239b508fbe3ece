namespace Ringside.Game.Core;

/// <summary>The run's instance of a <see cref="SingletonScript{T}"/>.</summary>
public sealed class RunSingleton<T>
    where T : class
{
    public T? ins;
}
