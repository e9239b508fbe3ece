using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;

namespace Ringside.Game.Core;

/// <summary>
/// A component with one class-wide instance per <typeparamref name="T"/>. The instance created last wins;
/// there is no duplicate check, so each scene's copy replaces the previous scene's.
/// </summary>
public abstract class SingletonScript<T> : Component
    where T : class
{
    private static T? ins;

    static SingletonScript() => ProgramState.Register(ResetInstance);

    /// <summary>The registered instance, or null while none exists.</summary>
    public static T? Instance => ins;

    /// <summary>Registers this object as the instance.</summary>
    protected override void Awake() => ins = this as T;

    private static void ResetInstance() => ins = null;
}
