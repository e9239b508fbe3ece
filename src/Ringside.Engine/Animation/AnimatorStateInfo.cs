namespace Ringside.Engine.Animation;

/// <summary>What an animator is playing: state, normalized time (1 = one pass; grows past 1), clip length.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, float Speed, bool Loop)
{
    /// <summary>True when the state is called <paramref name="name"/>.</summary>
    public bool IsName(string name) => Name == name;
}
