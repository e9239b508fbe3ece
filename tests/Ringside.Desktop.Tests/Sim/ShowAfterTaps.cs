using System.Numerics;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;

namespace Ringside.Desktop.Tests.Sim;

/// <summary>A tap surface that shows <see cref="Target"/> once it has counted <see cref="TapsNeeded"/> taps.</summary>
internal sealed class ShowAfterTaps : Component
{
    public const int TapsNeeded = 3;

    public SceneObject? Target;

    public int Taps { get; private set; }

    protected override void Awake() => SceneObject.AddComponent<TapSurface>().Tapped += OnTapped;

    private void OnTapped(Vector2 point)
    {
        Taps++;
        if (Taps >= TapsNeeded)
        {
            Target?.SetActive(true);
        }
    }
}
