using System.Numerics;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Desktop.Tests.Input;

/// <summary>A floor that takes taps and a button "Go" in the middle of a full-screen canvas: where input lands.</summary>
internal static class TapAndButtonScene
{
    /// <summary>Builds the floor and the button into <paramref name="scene"/>; returns the canvas for more widgets.</summary>
    public static SceneObject Build(Scene scene, Action tapped, Action clicked)
    {
        scene.CreateObject("Floor").AddComponent<TapSurface>().Tapped += _ => tapped();
        var canvas = scene.CreateObject("UI");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero));
        var button = canvas.CreateChild("Go");
        button.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(200, 80));
        button.AddComponent<Image>();
        button.AddComponent<Button>().OnClick.AddListener(clicked);
        return canvas;
    }
}
