using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tweens;

/// <summary>Tweens of a transform's position, rotation and scale; each targets the transform.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        RunnerOf(transform).To(() => transform.Position, p => transform.Position = p, position, duration).SetTarget(transform);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 localPosition, float duration) =>
        RunnerOf(transform).To(() => transform.LocalPosition, p => transform.LocalPosition = p, localPosition, duration).SetTarget(transform);

    /// <summary>Turns the local Euler angles (degrees) to <paramref name="localEulerAngles"/>; 0 to 360 spins a full turn.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 localEulerAngles, float duration) =>
        RunnerOf(transform).To(() => transform.LocalEulerAngles, e => transform.LocalEulerAngles = e, localEulerAngles, duration).SetTarget(transform);

    /// <summary>Turns the local rotation to <paramref name="localRotation"/> along the shortest arc.</summary>
    public static Tween LocalRotateTo(this Transform transform, Quaternion localRotation, float duration) =>
        RunnerOf(transform).To(() => transform.LocalRotation, r => transform.LocalRotation = r, localRotation, duration).SetTarget(transform);

    /// <summary>Scales the local scale to <paramref name="scale"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        RunnerOf(transform).To(() => transform.LocalScale, s => transform.LocalScale = s, scale, duration).SetTarget(transform);

    /// <summary>Scales uniformly to <paramref name="scale"/> on every axis.</summary>
    public static Tween ScaleTo(this Transform transform, float scale, float duration) =>
        transform.ScaleTo(new Vector3(scale), duration);

    /// <summary>
    /// A pulse: the scale grows by <paramref name="amount"/> (0.2 = 20 %) and returns to rest over
    /// <paramref name="duration"/>. A running punch on the same transform is completed first, so rapid
    /// punches never drift the rest scale.
    /// </summary>
    public static Tween PunchScale(this Transform transform, float amount, float duration)
    {
        var runner = RunnerOf(transform);
        runner.CompletePunches(transform);
        return runner.Add(new PunchScaleTween(runner, transform, amount, duration));
    }

    private static TweenRunner RunnerOf(Transform transform) => transform.SceneObject.Scene.Host.Tweens;
}
