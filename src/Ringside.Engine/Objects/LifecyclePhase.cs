namespace Ringside.Engine.Objects;

/// <summary>Where a component is in its lifecycle.</summary>
public enum LifecyclePhase
{
    Created,
    Awake,
    Enabled,
    Started,
    Disabled,
    Destroyed,
}
