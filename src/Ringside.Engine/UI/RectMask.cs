using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>Clips everything below its object to the object's drawn rectangle, for drawing and for presses.</summary>
public sealed class RectMask : Component
{
}
