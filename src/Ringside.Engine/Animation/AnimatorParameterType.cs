namespace Ringside.Engine.Animation;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorParameterType
{
    /// <summary>A whole number.</summary>
    Int,

    /// <summary>A true/false switch.</summary>
    Bool,

    /// <summary>A real number.</summary>
    Float,

    /// <summary>A switch that a transition resets when it uses it.</summary>
    Trigger,
}
