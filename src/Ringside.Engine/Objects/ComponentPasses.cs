using System.Collections.Concurrent;
using System.Reflection;

namespace Ringside.Engine.Objects;

/// <summary>Which per-frame passes a component type takes part in: those whose method it overrides.</summary>
internal readonly record struct ComponentPasses(bool Update, bool LateUpdate)
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, ComponentPasses> Known = new();

    /// <summary>The passes of <paramref name="type"/>, looked up once per type.</summary>
    public static ComponentPasses Of(Type type) =>
        Known.GetOrAdd(type, static t => new ComponentPasses(Overrides(t, "Update"), Overrides(t, "LateUpdate")));

    private static bool Overrides(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var declared = t.GetMethod(name, Instance | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (declared is not null && declared.IsVirtual && declared.GetBaseDefinition().DeclaringType == typeof(Component))
            {
                return true;
            }
        }

        return false;
    }
}
