/*
 * Runs the extension helpers that animate transforms, UI components, materials and renderers on a
 * real object tree from TweenScene. The tests check the final values, and also which object each
 * tween reports as its target, since killing by target depends on it. The remaining tests cover
 * what a helper must leave alone: the rest scale under repeated punches, the colour under a fade,
 * and tweens whose object has been destroyed.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Rendering;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.Tweens;

public class TweenHelperTests
{
    private readonly TweenScene _scene = new();

    [Fact]
    public void Transform_helpers_reach_their_ends_and_target_the_transform()
    {
        var parent = _scene.Root.Transform;
        // Shifting the parent makes world and local positions differ: moving to world (0, 5, 0)
        // must give local (-10, 5, 0), while LocalMoveTo ignores the shift.
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        var mover = _scene.Root.CreateChild("Mover").Transform;
        var local = _scene.Root.CreateChild("Local").Transform;
        var spinner = _scene.Root.CreateChild("Spinner").Transform;
        var turner = _scene.Root.CreateChild("Turner").Transform;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);
        Tween[] tweens =
        [
            mover.MoveTo(new Vector3(0f, 5f, 0f), 0.5f),
            local.LocalMoveTo(new Vector3(1f, 2f, 3f), 0.5f),
            spinner.RotateTo(new Vector3(0f, 90f, 0f), 0.5f),
            turner.LocalRotateTo(turn, 0.5f),
            local.ScaleTo(new Vector3(1f, 2f, 3f), 0.5f),
            mover.ScaleTo(0.5f, 0.5f),
        ];

        _scene.Run(0.5f);

        AssertClose(new Vector3(0f, 5f, 0f), mover.Position);
        AssertClose(new Vector3(-10f, 5f, 0f), mover.LocalPosition);
        Assert.Equal(new Vector3(1f, 2f, 3f), local.LocalPosition);
        AssertClose(new Vector3(0f, 90f, 0f), spinner.LocalEulerAngles);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, turner.LocalRotation)) > 0.9999f);
        Assert.Equal(new Vector3(1f, 2f, 3f), local.LocalScale);
        Assert.Equal(new Vector3(0.5f), mover.LocalScale);
        // Targets are listed in the order the tweens were created; local and mover appear twice
        // because each has two tweens.
        Assert.Equal([mover, local, spinner, turner, local, mover], tweens.Select(t => t.Target));
    }

    [Fact]
    public void Rotate_to_turns_through_the_euler_angles_so_a_full_turn_spins()
    {
        var wheel = _scene.Root.CreateChild("Wheel").Transform;
        // As quaternions, 0 and 360 degrees are the same rotation, and blending between them would
        // not move. Going through the angles gives 180 at the halfway point.
        wheel.RotateTo(new Vector3(0f, 0f, 360f), 1f).SetEase(Ease.Linear);

        _scene.Step(0.5f);

        // The sign is dropped because 180 and -180 degrees are the same turn.
        AssertClose(new Vector3(0f, 0f, 180f), Abs(wheel.LocalEulerAngles));
    }

    [Fact]
    public void Punch_scale_swells_and_returns_exactly_to_rest()
    {
        var t = _scene.Root.Transform;
        t.LocalScale = new Vector3(2f);
        t.PunchScale(0.5f, 1f);
        float peak = 0f;

        // 1/16 is exact in binary, so 16 steps add up to exactly one second and the punch ends on
        // the last one.
        for (int i = 0; i < 16; i++)
        {
            _scene.Step(1f / 16f);
            peak = MathF.Max(peak, t.LocalScale.X);
        }

        // The punch is relative to the rest scale: 2 + 2 * 0.5 = 3 at most. The lower limit leaves
        // room for a peak that falls between two frames.
        Assert.InRange(peak, 2.9f, 3f);
        Assert.Equal(new Vector3(2f), t.LocalScale);
    }

    [Fact]
    public void Punching_again_mid_punch_does_not_drift_the_rest_scale()
    {
        var t = _scene.Root.Transform;
        // Each punch lasts 0.5 but the next comes after 0.125, so every new one starts on a scale
        // that is already swollen. Taking that as the rest scale would make the object grow with
        // each call.
        for (int i = 0; i < 10; i++)
        {
            t.PunchScale(0.3f, 0.5f);
            _scene.Step(0.125f);
        }

        // Confirms that the last punch is still under way, so the later return to exactly one is a
        // real result.
        Assert.True(t.LocalScale.X > 1f);
        _scene.Run(1f);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(0, _scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Ui_helpers_reach_their_ends_and_target_their_widget()
    {
        var bar = _scene.Root.CreateChild("Bar");
        var image = bar.AddComponent<Image>(i => i.FillAmount = 0f);
        var rect = bar.AddComponent<RectTransform>();
        var group = bar.AddComponent<CanvasGroup>();
        var label = bar.AddComponent<Text>();
        var tinted = _scene.Root.CreateChild("Tinted").AddComponent<Image>();
        Tween[] tweens =
        [
            image.FillTo(0.75f, 0.5f),
            image.FadeTo(0.25f, 0.5f),
            tinted.ColorTo(Color.Red, 0.5f),
            group.FadeTo(0f, 0.5f),
            rect.AnchorMoveTo(new Vector2(40f, -20f), 0.5f),
            rect.SizeTo(new Vector2(300f, 60f), 0.5f),
            label.ColorTo(new Color(0f, 0f, 1f, 0.5f), 0.5f),
        ];

        _scene.Run(0.5f);

        Assert.Equal(0.75f, image.FillAmount);
        // The fade must keep the white RGB and change alpha alone.
        Assert.Equal(Color.White.WithAlpha(0.25f), image.Color);
        Assert.Equal(Color.Red, tinted.Color);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector2(40f, -20f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(300f, 60f), rect.SizeDelta);
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), label.Color);
        Assert.Equal<object?>([image, image, tinted, group, rect, rect, label], tweens.Select(t => t.Target));
    }

    [Fact]
    public void Fades_touch_only_alpha_even_while_the_colour_changes()
    {
        var label = _scene.Root.AddComponent<Text>(t => t.Color = Color.Yellow);
        label.FadeTo(0f, 1f).SetEase(Ease.Linear);
        _scene.Step(0.5f);

        // Swaps the colour halfway while keeping the faded alpha. A fade that blended whole
        // colours from its start would bring the yellow back on the next step.
        label.Color = Color.Green.WithAlpha(label.Color.A);
        _scene.Step(0.5f);

        Assert.Equal(Color.Green.WithAlpha(0f), label.Color);
    }

    [Fact]
    public void Material_and_renderer_helpers_change_colours_and_are_killed_by_their_target()
    {
        var renderer = _scene.Root.AddComponent<MeshRenderer>();
        var material = new Material(Color.White);
        renderer.Material = material;
        renderer.TintTo(Color.Red, 0.5f);
        // A material is not a component, so the caller passes the tween runner or, as with the
        // shared material below, a renderer.
        material.ColorTo(_scene.Tweens, Color.Blue, 0.5f);
        material.EmissionTo(_scene.Tweens, Color.White, 1f);
        var shared = new Material(Color.Black);
        shared.ColorTo(renderer, Color.White, 0.5f);

        _scene.Run(0.5f);
        // The colour tween on this material has already finished, so only the emission tween is
        // left to kill. The extra half second would otherwise have brought the emission to white.
        Assert.Equal(1, _scene.Tweens.Kill(material));
        _scene.Run(0.5f);

        Assert.Equal(Color.Red, renderer.Tint);
        Assert.Equal(Color.Blue, material.Color);
        Assert.Equal(Color.White, shared.Color);
        Assert.NotEqual(Color.White, material.Emission);
    }

    [Fact]
    public void A_helper_tween_dies_with_its_component_when_the_object_is_destroyed()
    {
        var panel = _scene.Root.CreateChild("Panel");
        var group = panel.AddComponent<CanvasGroup>();
        var fade = group.FadeTo(0f, 1f);
        var slide = panel.Transform.LocalMoveTo(Vector3.One, 1f);

        panel.Destroy();
        _scene.Step(0.1f);
        _scene.Step(0.1f);

        Assert.False(fade.IsActive);
        Assert.False(slide.IsActive);
        // An inactive tween may have been finished or killed; this shows that destroying the
        // object killed the fade without completing it.
        Assert.False(fade.IsComplete);
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    /// <summary>
    /// Compares by distance, as world positions and Euler angles pass through rounded float
    /// calculations.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
