using Ringside.Engine.Objects;

namespace Ringside.Game.Core;

/// <summary>
/// A component with one instance per <typeparamref name="T"/> in the run. The instance created last wins;
/// there is no duplicate check, so each scene's copy replaces the previous scene's.
/// </summary>
public abstract class SingletonScript<T> : Component
    where T : class
{
    /// <summary>The registered instance, or null while none exists.</summary>
    public static T? Instance => GameRun.Current.Part<RunSingleton<T>>().ins;

    /// <summary>Registers this object as the instance.</summary>
    protected override void Awake() => Host.Run().Part<RunSingleton<T>>().ins = this as T;
}
