namespace Ringside.Game.Core;

/// <summary>The run's one instance of a component kept once per run (a <see cref="SingletonScript{T}"/>, the sound manager).</summary>
public sealed class RunSingleton<T>
    where T : class
{
    public T? ins;
}
