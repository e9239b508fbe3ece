using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tweens;

/// <summary>
/// Tweens of a transform's position, rotation and scale; each targets the transform and reuses the transform's
/// tween of that property (a new <c>ScaleTo</c> replaces the running one), so they allocate nothing once warm.
/// The <see cref="TweenChain"/> overloads add a step to a chain on a transform.
/// </summary>
public static class TransformTweens
{
    private static readonly Func<Transform, Vector3> GetPosition = static t => t.Position;
    private static readonly Action<Transform, Vector3> SetPosition = static (t, p) => t.Position = p;
    private static readonly Func<Transform, Vector3> GetLocalPosition = static t => t.LocalPosition;
    private static readonly Action<Transform, Vector3> SetLocalPosition = static (t, p) => t.LocalPosition = p;
    private static readonly Func<Transform, Vector3> GetEuler = static t => t.LocalEulerAngles;
    private static readonly Action<Transform, Vector3> SetEuler = static (t, e) => t.LocalEulerAngles = e;
    private static readonly Func<Transform, Quaternion> GetRotation = static t => t.LocalRotation;
    private static readonly Action<Transform, Quaternion> SetRotation = static (t, r) => t.LocalRotation = r;
    private static readonly Func<Transform, Vector3> GetScale = static t => t.LocalScale;
    private static readonly Action<Transform, Vector3> SetScale = static (t, s) => t.LocalScale = s;

    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        RunnerOf(transform).Bind<Transform, Vector3, Vector3Lerp>(transform, GetPosition, SetPosition, position, duration, 0);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 localPosition, float duration) =>
        RunnerOf(transform).Bind<Transform, Vector3, Vector3Lerp>(transform, GetLocalPosition, SetLocalPosition, localPosition, duration, 0);

    /// <summary>Turns the local Euler angles (degrees) to <paramref name="localEulerAngles"/>; 0 to 360 spins a full turn.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 localEulerAngles, float duration) =>
        RunnerOf(transform).Bind<Transform, Vector3, Vector3Lerp>(transform, GetEuler, SetEuler, localEulerAngles, duration, 0);

    /// <summary>Turns the local rotation to <paramref name="localRotation"/> along the shortest arc.</summary>
    public static Tween LocalRotateTo(this Transform transform, Quaternion localRotation, float duration) =>
        RunnerOf(transform).Bind<Transform, Quaternion, QuaternionLerp>(transform, GetRotation, SetRotation, localRotation, duration, 0);

    /// <summary>Scales the local scale to <paramref name="scale"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        RunnerOf(transform).Bind<Transform, Vector3, Vector3Lerp>(transform, GetScale, SetScale, scale, duration, 0);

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
        var punch = runner.Keyed(transform, PunchScaleTween.Property, PunchScaleTween.Create);
        punch.Setup(transform, amount, duration);
        return punch;
    }

    /// <summary>Next step of a chain on a transform: moves to a world position.</summary>
    public static Tween MoveTo(this TweenChain chain, Vector3 position, float duration) =>
        chain.Step(chain.Runner.Bind<Transform, Vector3, Vector3Lerp>(chain.TargetAs<Transform>("MoveTo"), GetPosition, SetPosition, position, duration, chain.ChainId));

    /// <summary>Next step of a chain on a transform: moves to a position relative to the parent.</summary>
    public static Tween LocalMoveTo(this TweenChain chain, Vector3 localPosition, float duration) =>
        chain.Step(chain.Runner.Bind<Transform, Vector3, Vector3Lerp>(chain.TargetAs<Transform>("LocalMoveTo"), GetLocalPosition, SetLocalPosition, localPosition, duration, chain.ChainId));

    /// <summary>Next step of a chain on a transform: turns the local Euler angles.</summary>
    public static Tween RotateTo(this TweenChain chain, Vector3 localEulerAngles, float duration) =>
        chain.Step(chain.Runner.Bind<Transform, Vector3, Vector3Lerp>(chain.TargetAs<Transform>("RotateTo"), GetEuler, SetEuler, localEulerAngles, duration, chain.ChainId));

    /// <summary>Next step of a chain on a transform: scales the local scale.</summary>
    public static Tween ScaleTo(this TweenChain chain, Vector3 scale, float duration) =>
        chain.Step(chain.Runner.Bind<Transform, Vector3, Vector3Lerp>(chain.TargetAs<Transform>("ScaleTo"), GetScale, SetScale, scale, duration, chain.ChainId));

    /// <summary>Next step of a chain on a transform: scales uniformly.</summary>
    public static Tween ScaleTo(this TweenChain chain, float scale, float duration) => chain.ScaleTo(new Vector3(scale), duration);

    private static TweenRunner RunnerOf(Transform transform) => transform.SceneObject.Scene.Host.Tweens;
}
