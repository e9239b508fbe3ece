namespace Ringside.Game.Core;

/// <summary>Something that is set up by an owner entity (the hub, or the offers' controller).</summary>
public interface IInitiliaze<in T>
{
    /// <summary>Stores the owner and sets up what this object owns.</summary>
    void Initialize(T entity);
}
