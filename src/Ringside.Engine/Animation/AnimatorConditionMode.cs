namespace Ringside.Engine.Animation;

/// <summary>How a transition condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>Bool or trigger is set.</summary>
    If,

    /// <summary>Bool or trigger is not set.</summary>
    IfNot,

    /// <summary>Int equals the threshold.</summary>
    Equals,

    /// <summary>Int differs from the threshold.</summary>
    NotEqual,

    /// <summary>Int or float is above the threshold.</summary>
    Greater,

    /// <summary>Int or float is below the threshold.</summary>
    Less,
}
