using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// Fades and locks a whole UI subtree. Groups nest: alphas multiply down the tree, and any group above that
/// is not interactable (or does not block raycasts) switches input off for everything below it.
/// A disabled group component has no effect.
/// </summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Opacity multiplied into every widget below, 0 to 1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether widgets below accept input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether widgets below catch pointer presses at all.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of every group on <paramref name="target"/> and its ancestors.</summary>
    public static float EffectiveAlpha(SceneObject target)
    {
        float alpha = 1f;
        for (var o = target; o is not null; o = o.Parent)
        {
            var group = ActiveGroupOn(o);
            if (group is not null)
            {
                alpha *= Math.Clamp(group.Alpha, 0f, 1f);
            }
        }

        return alpha;
    }

    /// <summary>True unless a group on <paramref name="target"/> or above is not interactable or lets presses through.</summary>
    public static bool AllowsInput(SceneObject target) =>
        FindNonInteractable(target) is null && FindNonBlocking(target) is null;

    /// <summary>The nearest group on <paramref name="target"/> or above that is not interactable, or null.</summary>
    public static CanvasGroup? FindNonInteractable(SceneObject target)
    {
        for (var o = target; o is not null; o = o.Parent)
        {
            var group = ActiveGroupOn(o);
            if (group is not null && !group.Interactable)
            {
                return group;
            }
        }

        return null;
    }

    /// <summary>The nearest group on <paramref name="target"/> or above that does not block raycasts, or null.</summary>
    public static CanvasGroup? FindNonBlocking(SceneObject target)
    {
        for (var o = target; o is not null; o = o.Parent)
        {
            var group = ActiveGroupOn(o);
            if (group is not null && !group.BlocksRaycasts)
            {
                return group;
            }
        }

        return null;
    }

    internal static CanvasGroup? ActiveGroupOn(SceneObject target)
    {
        var group = target.GetComponent<CanvasGroup>();
        return group is not null && group.Enabled ? group : null;
    }
}
