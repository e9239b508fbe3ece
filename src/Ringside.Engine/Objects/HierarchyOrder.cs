namespace Ringside.Engine.Objects;

/// <summary>
/// The order in which a depth-first walk of a scene meets its components: roots in order, a parent
/// before its children, children in sibling order, an object's components in the order they were added.
/// Lets a short list kept by registration come out as a walk of the whole scene would give it.
/// </summary>
internal static class HierarchyOrder
{
    /// <summary>Negative when <paramref name="a"/> comes first, positive when <paramref name="b"/> does (same scene).</summary>
    public static int Compare(Component a, Component b)
    {
        if (a.SceneObject == b.SceneObject)
        {
            var components = a.SceneObject.Components;
            return IndexOf(components, a) - IndexOf(components, b);
        }

        return Compare(a.Transform, b.Transform);
    }

    private static int Compare(Transform a, Transform b)
    {
        int depthA = Depth(a);
        int depthB = Depth(b);
        for (; depthA > depthB; depthA--)
        {
            a = a.Parent!;
            if (a == b)
            {
                return 1;
            }
        }

        for (; depthB > depthA; depthB--)
        {
            b = b.Parent!;
            if (b == a)
            {
                return -1;
            }
        }

        while (a.Parent != b.Parent)
        {
            a = a.Parent!;
            b = b.Parent!;
        }

        return a.SiblingIndex - b.SiblingIndex;
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            depth++;
        }

        return depth;
    }

    private static int IndexOf(IReadOnlyList<Component> components, Component component)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] == component)
            {
                return i;
            }
        }

        return -1;
    }
}
