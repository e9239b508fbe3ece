namespace Ringside.Desktop.Rendering;

/// <summary>One point of a profile revolved around Y: distance from the axis, height and the outward normal in that plane.</summary>
internal readonly record struct LatheProfilePoint(float Radius, float Y, float NormalRadius, float NormalY);
