/*
 * Duplicates an object subtree in two passes under the target scene's building flag. CopyNode
 * first recreates the objects and clones their components, recording each template object,
 * transform and component against its copy in an identity map. RemapFields then rewrites the
 * cloned fields through that map, which must be complete by then because a field may refer to
 * something later in the tree. Lifecycle refresh comes last, so it meets components whose
 * references already point at the copies.
 */
using System.Collections;
using System.Reflection;

namespace Ringside.Engine.Objects;

/// <summary>
/// Deep copy of an object tree. Components are copied field by field; fields that refer to objects,
/// transforms or components inside the copied tree (directly, in lists or in arrays) are pointed at the
/// copies, and lists and arrays are copied so the copy never shares them with the template.
/// </summary>
internal static class ObjectCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];

    public static SceneObject Copy(SceneObject template, SceneObject? parent, Scene scene)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copiedComponents = new List<(Component Original, Component Copy)>();

        // The parent's scene wins over the argument, so a copy always lands in the same scene as
        // its parent.
        var targetScene = parent?.Scene ?? scene;
        bool wasBuilding = targetScene.IsBuilding;
        targetScene.IsBuilding = true;
        SceneObject root;
        try
        {
            root = CopyNode(template, parent, targetScene, map, copiedComponents);
            foreach (var (original, copy) in copiedComponents)
            {
                // OnCopied sees its own component remapped, while components later in the list
                // still hold references into the template.
                RemapFields(copy, map);
                copy.OnCopied(original);
            }
        }
        finally
        {
            targetScene.IsBuilding = wasBuilding;
        }

        // A copy made while the scene is already building is left for Scene.Build, which calls
        // FinishBuild once the builder returns.
        if (!wasBuilding)
        {
            foreach (var (_, copy) in copiedComponents)
            {
                targetScene.Lifecycle.RefreshComponent(copy);
            }
        }

        return root;
    }

    private static SceneObject CopyNode(
        SceneObject source,
        SceneObject? parent,
        Scene scene,
        Dictionary<object, object> map,
        List<(Component, Component)> copied)
    {
        var node = scene.CreateObject(source.Name, parent);
        node.Tag = source.Tag;
        node.Transform.LocalPosition = source.Transform.LocalPosition;
        node.Transform.LocalRotation = source.Transform.LocalRotation;
        node.Transform.LocalScale = source.Transform.LocalScale;
        if (!source.ActiveSelf)
        {
            node.SetActive(false);
        }

        map[source] = node;
        map[source.Transform] = node.Transform;

        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var copy = component.ShallowCopy();
            // The shallow copy still names the template's object, and AddComponent throws unless
            // this is null.
            copy.SceneObject = null!;
            copy.ResetLifecycleForCopy();
            map[component] = copy;
            node.AddComponent(copy);
            copied.Add((component, copy));
        }

        foreach (var child in source.Transform.Children)
        {
            CopyNode(child.SceneObject, node, scene, map, copied);
        }

        return node;
    }

    private static void RemapFields(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null)
            {
                continue;
            }

            var remapped = Remap(value, field.FieldType, map);
            if (!ReferenceEquals(remapped, value))
            {
                field.SetValue(copy, remapped);
            }
        }
    }

    /// <summary>
    /// Swaps a mapped reference for its copy and leaves one from outside the tree alone: with root
    /// A and child B copied, a field holding B gets B's copy, while one holding A's parent keeps
    /// it. Arrays and lists are rebuilt recursively, once per field, so two fields sharing a list
    /// end up with separate lists.
    /// </summary>
    private static object Remap(object value, Type declared, Dictionary<object, object> map)
    {
        if (value is SceneObject or Transform or Component)
        {
            return map.TryGetValue(value, out var mapped) ? mapped : value;
        }

        if (value is Array array && array.Rank == 1)
        {
            var copy = (Array)array.Clone();
            for (int i = 0; i < copy.Length; i++)
            {
                var item = copy.GetValue(i);
                if (item is not null)
                {
                    copy.SetValue(Remap(item, item.GetType(), map), i);
                }
            }

            return copy;
        }

        var type = value.GetType();
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            foreach (var item in list)
            {
                copy.Add(item is null ? null : Remap(item, item.GetType(), map));
            }

            return copy;
        }

        _ = declared;
        return value;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached))
            {
                return cached;
            }

            var fields = new List<FieldInfo>();
            // Walks level by level because reflection on a derived type omits its bases' private
            // fields. Stopping at Component keeps its own fields out of the remapping.
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            {
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Plain value types such as int or Vector3 were already duplicated by the
                    // shallow copy.
                    if (!field.FieldType.IsValueType || field.FieldType.IsGenericType)
                    {
                        fields.Add(field);
                    }
                }
            }

            cached = [.. fields];
            FieldCache[type] = cached;
            return cached;
        }
    }
}
