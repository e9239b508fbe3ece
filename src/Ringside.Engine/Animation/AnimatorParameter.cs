namespace Ringside.Engine.Animation;

/// <summary>A named controller parameter and its default (bools and triggers store 0 or 1).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
