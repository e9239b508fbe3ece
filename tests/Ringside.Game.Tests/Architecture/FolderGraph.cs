using System.Reflection;
using ArchUnitNET.Loader;

namespace Ringside.Game.Tests.Architecture;

/// <summary>
/// The type-level dependencies between the folders of one assembly: every use of a type of another folder
/// (fields, signatures, calls, bases, attributes, generic arguments), read from the compiled code. A folder
/// is the first namespace part under the assembly's root; a nested or compiler-made type counts as the
/// type it sits in, so a lambda's closure is charged to the class that wrote it.
/// </summary>
public sealed class FolderGraph
{
    private FolderGraph(IReadOnlyList<FolderDependency> dependencies) => Dependencies = dependencies;

    /// <summary>Each type-to-type dependency that crosses a folder, once.</summary>
    public IReadOnlyList<FolderDependency> Dependencies { get; }

    public static FolderGraph Of(Assembly assembly, string root)
    {
        var architecture = new ArchLoader().LoadAssemblies(assembly).Build();
        var dependencies = new SortedDictionary<string, FolderDependency>(StringComparer.Ordinal);
        foreach (var type in architecture.Types)
        {
            if (Place(type.FullName, root) is not { } from)
            {
                continue;
            }

            foreach (var dependency in type.Dependencies)
            {
                if (Place(dependency.Target.FullName, root) is { } to && to.Folder != from.Folder)
                {
                    var found = new FolderDependency(from.Folder, from.Type, to.Folder, to.Type);
                    dependencies.TryAdd(found.ToString(), found);
                }
            }
        }

        return new FolderGraph([.. dependencies.Values]);
    }

    /// <summary>The pairs of folders that use each other both ways, as "A ↔ B" with A before B.</summary>
    public IReadOnlyList<string> MutualPairs()
    {
        var edges = new HashSet<(string, string)>();
        foreach (var d in Dependencies)
        {
            edges.Add((d.FromFolder, d.ToFolder));
        }

        var pairs = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (a, b) in edges)
        {
            if (string.CompareOrdinal(a, b) < 0 && edges.Contains((b, a)))
            {
                pairs.Add($"{a} ↔ {b}");
            }
        }

        return [.. pairs];
    }

    private static (string Folder, string Type)? Place(string fullName, string root)
    {
        if (!fullName.StartsWith(root + ".", StringComparison.Ordinal))
        {
            return null;
        }

        string name = fullName[(root.Length + 1)..];
        int nested = name.IndexOfAny(['+', '/']);
        if (nested >= 0)
        {
            name = name[..nested];
        }

        int generic = name.IndexOf('`', StringComparison.Ordinal);
        if (generic >= 0)
        {
            name = name[..generic];
        }

        int folderEnd = name.IndexOf('.', StringComparison.Ordinal);
        int typeStart = name.LastIndexOf('.');
        return folderEnd < 0 ? null : (name[..folderEnd], name[(typeStart + 1)..]);
    }
}
