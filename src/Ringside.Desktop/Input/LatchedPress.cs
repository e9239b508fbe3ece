using System.Numerics;

namespace Ringside.Desktop.Input;

/// <summary>One press (<see cref="Down"/>) or release of a control, with the pointer's position when it was seen.</summary>
internal readonly record struct LatchedPress(int Control, bool Down, Vector2 Position);
